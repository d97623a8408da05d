using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The math runner's pace: the questions, the time to answer, how many wrong answers a run forgives,
/// how fast the obstacles come and how long the jump and the slide carry the runner. Gentle play asks
/// only sums and differences within 10, gives twice the time, forgives three wrong answers, and runs
/// slower with a floatier jump and a longer slide, so the windows for both are wider.
/// </summary>
public sealed record MathRunnerPace
{
    /// <summary>Only sums and differences within 10, never a negative answer.</summary>
    public required bool SmallSums { get; init; }

    /// <summary>Seconds on the countdown for each question.</summary>
    public required int AnswerSeconds { get; init; }

    /// <summary>Wrong answers a run lets pass (each brings a new question) before the next one ends it.</summary>
    public required int ForgivenWrongAnswers { get; init; }

    /// <summary>How fast the obstacles come, in units per second (negative: leftward).</summary>
    public required float RunSpeed { get; init; }

    /// <summary>The share of the runner's own weight it jumps with: below 1 it rises and falls slower.</summary>
    public required float JumpWeight { get; init; }

    /// <summary>Seconds a slide lasts.</summary>
    public required float SlideSeconds { get; init; }

    public static readonly MathRunnerPace Designed = new()
    {
        SmallSums = false, AnswerSeconds = 10, ForgivenWrongAnswers = 0,
        RunSpeed = PlayerControl.RunSpeed, JumpWeight = 1f, SlideSeconds = PlayerControl.SlideSeconds,
    };

    public static readonly MathRunnerPace Gentle = new()
    {
        SmallSums = true, AnswerSeconds = 20, ForgivenWrongAnswers = 3,
        RunSpeed = -3.5f, JumpWeight = 0.65f, SlideSeconds = 2.5f,
    };

    /// <summary>The pace of the run's scene in this world, chosen once from the saved gentle-play choice.</summary>
    public static MathRunnerPace Of(World world) => GentlePlay.Pace(world, Designed, Gentle);

    /// <summary>A sum within 10 or a difference of two numbers up to 10 that is not negative.</summary>
    public static (int First, int Second, string Sign, int Right) SmallSum(Random random)
    {
        if (random.Next(2) == 0)
        {
            var a = random.Next(1, 10);
            var b = random.Next(1, 11 - a);
            return (a, b, "+", a + b);
        }
        var first = random.Next(1, 11);
        var second = random.Next(1, first + 1);
        return (first, second, "-", first - second);
    }
}
