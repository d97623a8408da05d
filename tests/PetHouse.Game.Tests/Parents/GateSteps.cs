using System.Globalization;
using PetHouse.Game.Parents;

namespace PetHouse.Game.Tests.Parents;

/// <summary>A grown-up at the parental gate, tapping its digit buttons as a parent would.</summary>
public static class GateSteps
{
    public const string Gate = "ParentalGate(Clone)/Dim";

    public static ParentalGate OpenGate(this TestGame game) =>
        game.World.FindBehaviour<ParentalGate>() ?? throw new InvalidOperationException($"No parental gate is open in {game.Scene}.");

    /// <summary>Types a number on the gate's keys and taps OK.</summary>
    public static void AnswerGate(this TestGame game, int answer)
    {
        foreach (var digit in answer.ToString(CultureInfo.InvariantCulture)) game.Tap($"{Gate}/AskBox/Button - {digit}");
        game.Tap($"{Gate}/AskBox/Button - OK");
        game.Host.Step();
    }

    /// <summary>Answers the open gate's question rightly.</summary>
    public static void PassGate(this TestGame game)
    {
        game.Host.Step();
        game.AnswerGate(game.OpenGate().Expected);
    }

    /// <summary>Passes the gate before a way out and taps its explicit "Open".</summary>
    public static void PassGateAndOpen(this TestGame game)
    {
        game.PassGate();
        game.Tap($"{Gate}/LeaveBox/Button - Open");
        game.Host.Step();
    }
}
