using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The run controller: the question with its two answers, the ten-second countdown, the score and the
/// end of the run. It shares the run with the buttons, the obstacles and the runner through
/// <see cref="MathRunnerPlay"/>, and leaves the score and the reason to the game-over scene in
/// <see cref="MathRunnerLastRun"/>.
/// </summary>
public sealed class MathRunnerGame : Behaviour
{
    public const string ObstacleDownName = "obs-down";
    public const string ObstacleUpName = "obs-up";
    public const string GameOverText = "Game Over!";
    public const string TimeUpText = "Time Up!";
    public const string IncorrectText = "Incorrect!";

    /// <summary>The barrel on the ground.</summary>
    public required SceneObject ObstacleDown { get; init; }

    /// <summary>The bird overhead.</summary>
    public required SceneObject ObstacleUp { get; init; }
    public Text? ScoreNumber;
    public Text? TimeNumber;
    public Text? FirstNumber;
    public Text? SecondNumber;
    public Text? Operator;
    public Text? FirstAnswer;
    public Text? SecondAnswer;

    /// <summary>What the buttons, the obstacles and the runner share with the controller during this run.</summary>
    public required MathRunnerPlay Play { get; init; }

    /// <summary>The score and the end of the run, kept for the game-over scene.</summary>
    public required MathRunnerLastRun LastRun { get; init; }

    public bool IsOver;
    public int CurrentTimerNumber;
    public int TotalTime = 10;
    public AudioClip? DeadClip;
    public AudioClip? JumpClip;
    public AudioClip? SlideClip;
    public AudioClip? ButtonClip;
    public AudioClip? CorrectClip;
    public AudioClip? WrongClip;
    public bool IsSoundMuted;

    /// <summary>The countdown goes red from this many seconds left, so the child sees time running out.</summary>
    public int HurryFrom = 3;
    public Color TimeColour = new(0.357f, 0.227f, 0.161f);
    public Color HurryColour = new(0.9f, 0.25f, 0.2f);

    /// <summary>Game seconds between the countdown's ticks.</summary>
    private const float TickSeconds = 1f;

    /// <summary>Runs when the scene object is created: draws which obstacle runs first.</summary>
    protected override void OnCreated()
    {
        Play.OverheadCollider = ObstacleUp.GetBehaviour<BoxCollider2D>();
        Play.MovingObstacle = World.Random.Next(1, 3) > 1 ? 2 : 1;
        Play.ObstaclesMove = true;
        Play.Speed = MathRunnerPace.Of(World).RunSpeed;
    }

    /// <summary>Runs before the first frame: a fresh run with the first question and the countdown going.</summary>
    protected override void OnStart()
    {
        MathRunnerPrefs.Landscape(Screen);
        IsSoundMuted = MathRunnerPrefs.IsMuted(Prefs);
        Play.RightAnswerGiven = false;
        LastRun.Over = false;
        IsOver = false;
        LastRun.Score = 0;
        CurrentTimerNumber = TotalTime = MathRunnerPace.Of(World).AnswerSeconds;
        UpdateScore();
        UpdateTimer();
        StartTimer();
        SetQuestionAnswers();
        Play.DeadSound = MathRunnerPrefs.AddSource(SceneObject, DeadClip);
        Play.JumpSound = MathRunnerPrefs.AddSource(SceneObject, JumpClip);
        Play.SlideSound = MathRunnerPrefs.AddSource(SceneObject, SlideClip);
        Play.ButtonSound = MathRunnerPrefs.AddSource(SceneObject, ButtonClip);
        Play.CorrectSound = MathRunnerPrefs.AddSource(SceneObject, CorrectClip);
        Play.WrongSound = MathRunnerPrefs.AddSource(SceneObject, WrongClip);
    }

    /// <summary>Runs every frame: takes up a right (or forgiven) answer, and leads to the game-over scene once the run has ended.</summary>
    protected override void OnUpdate()
    {
        if (Play.RightAnswerGiven || Play.WrongAnswerForgiven)
        {
            if (Play.RightAnswerGiven) LastRun.Score++;
            Play.RightAnswerGiven = false;
            Play.WrongAnswerForgiven = false;
            UpdateScore();
            CancelScheduled(nameof(tick));
            SetQuestionAnswers();
            CurrentTimerNumber = TotalTime;
            UpdateTimer();
            StartTimer();
        }
        if (LastRun.Over && !IsOver)
        {
            IsOver = true;
            StartSequence(nameof(ShowGameOver));
        }
    }

    /// <summary>Draws a question of two numbers from 1 to 10 (in gentle play a sum or difference within 10) and shows it with the right and a near-miss answer.</summary>
    public void SetQuestionAnswers()
    {
        var random = World.Random;
        var smallSums = MathRunnerPace.Of(World).SmallSums;
        var (first, second, sign, right) = smallSums ? MathRunnerPace.SmallSum(random) : Question(random);
        var near = random.Next(1, 4);
        var wrong = random.Next(1, 3) == 1 ? right + near : right - near;
        // Gentle play shows no negative number, not even as the wrong answer.
        if (smallSums && wrong < 0) wrong = right + near;
        var rightFirst = random.Next(1, 3) == 1;
        Play.RightButton = rightFirst ? 1 : 2;
        Show(FirstNumber, first);
        Show(SecondNumber, second);
        if (Operator is not null) Operator.Value = sign;
        Show(FirstAnswer, rightFirst ? right : wrong);
        Show(SecondAnswer, rightFirst ? wrong : right);
    }

    private static (int First, int Second, string Sign, int Right) Question(Random random)
    {
        var a = random.Next(1, 11);
        var b = random.Next(1, 11);
        return random.Next(1, 5) switch
        {
            1 => (a, b, "+", a + b),
            2 => (a, b, "-", a - b),
            3 => (a, b, "x", a * b),
            // Division is shown as a product divided by one factor, so it always comes out even.
            _ => (a * b, a, "÷", b),
        };
    }

    /// <summary>
    /// The countdown: one tick a second until the run ends; a tick at 0 ends the run with "Time Up!".
    /// Each tick is a delayed call that schedules the next, so a running countdown allocates nothing.
    /// </summary>
    public void StartTimer()
    {
        if (!LastRun.Over) Schedule(nameof(tick), TickSeconds);
    }

    private void tick()
    {
        if (CurrentTimerNumber <= 0)
        {
            LastRun.Over = true;
            CurrentTimerNumber = TotalTime;
            UpdateTimer();
            LastRun.EndText = TimeUpText;
        }
        else
        {
            CurrentTimerNumber--;
            UpdateTimer();
        }
        StartTimer();
    }

    public void UpdateScore() => Show(ScoreNumber, LastRun.Score);

    public void UpdateTimer()
    {
        Show(TimeNumber, CurrentTimerNumber);
        if (TimeNumber is not null) TimeNumber.Color = CurrentTimerNumber <= HurryFrom ? HurryColour : TimeColour;
    }

    /// <summary>Waits a moment after the end of the run, so the runner's fall is seen, then shows the game-over scene.</summary>
    public IEnumerator ShowGameOver()
    {
        yield return Wait.Seconds(0.7f);
        Scenes.Load(MathRunnerScenes.GameOver);
    }

    /// <summary>The in-game home button: back to the menu at normal speed.</summary>
    public void OnButtonHome()
    {
        MathRunnerPrefs.Play(Play.ButtonSound, IsSoundMuted);
        Time.TimeScale = 1f;
        Scenes.Load(MathRunnerScenes.Menu);
    }

    private static void Show(Text? label, int value)
    {
        label?.SetNumber(value);
    }
}
