using System.Globalization;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.MathRunner;

namespace PetHouse.Bench;

/// <summary>The math runner's question as its players read it off the screen.</summary>
public static class MathRunnerQuestion
{
    /// <summary>Works the shown question out, as a child does, and says whether the first answer holds the result.</summary>
    public static bool RightAnswerIsFirst(MathRunnerGame game)
    {
        var a = Read(game.FirstNumber);
        var b = Read(game.SecondNumber);
        var right = game.Operator?.Value switch
        {
            "+" => a + b,
            "-" => a - b,
            "x" => a * b,
            "÷" => a / b,
            var sign => throw new InvalidOperationException($"The math runner shows an unknown sign \"{sign}\"."),
        };
        return Read(game.FirstAnswer) == right;
    }

    /// <summary>The number a label shows, read from its characters: its text would be a new string each question.</summary>
    private static int Read(Text? label) => int.Parse(label!.Shown, CultureInfo.InvariantCulture);
}
