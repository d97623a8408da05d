using System.Globalization;

namespace PetHouse.Game.Tests.Snapshots;

/// <summary>
/// One step of a scene's scripted play, written as text:
/// "tap NAME" taps the centre of the named active object (on screen or in the world);
/// "tap-at X Y" taps a point in logical pixels from the top-left of the screen;
/// "type TEXT" types into the on-screen keyboard and submits;
/// "load SCENE" loads another scene, to reach this one the way play does;
/// "wait SECONDS" runs frames; "back" presses the phone's back key; "ads" answers every pending ad event.
/// </summary>
public sealed record ScriptStep(string Text)
{
    public void Run(TestGame game)
    {
        var (verb, argument) = Split(Text);
        switch (verb)
        {
            case "tap": game.Host.Tap(argument); break;
            case "tap-at": TapAt(game, argument); break;
            case "type": game.Host.Type(argument, submit: true); game.Host.Step(); break;
            case "load": game.Load(argument); break;
            case "wait": game.Wait(Number(argument)); break;
            case "back": game.Back(); break;
            case "ads": game.PumpAds(); break;
            default: throw new InvalidOperationException($"Unknown script step \"{Text}\".");
        }
    }

    public override string ToString() => Text;

    public static implicit operator ScriptStep(string text) => new(text);

    private static void TapAt(TestGame game, string point)
    {
        var (x, y) = Split(point);
        var screen = game.World.Screen.FromTopLeft(Number(x), Number(y));
        game.Host.Tap(screen.X, screen.Y);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static (string Verb, string Argument) Split(string text)
    {
        var space = text.IndexOf(' ');
        return space < 0 ? (text, "") : (text[..space], text[(space + 1)..]);
    }
}
