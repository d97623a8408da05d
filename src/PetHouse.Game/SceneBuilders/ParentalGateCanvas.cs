/*
 * Builds the gate's canvas: a dim layer with two centred boxes, one asking the question and one
 * announcing the way out. The order matters in both directions: ParentalGate is constructed with
 * the labels and boxes it works on, so those come first, and the buttons call the gate's methods,
 * so they come after it. Neither box is hidden here; the gate holds both objects. The canvas
 * object is returned to the caller.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Parents;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The parental gate resource: a question in words, the typed answer, big digit buttons, and the way-out notice.</summary>
public sealed class ParentalGateCanvas : IResourceBuilder
{
    /// <summary>Above every scene's canvases and the bedtime screen.</summary>
    public const int SortOrder = 1000;

    /// <summary>
    /// Side of a square key. It must stay below the 120 and 110 steps in KeyPlace, or neighbouring
    /// keys overlap.
    /// </summary>
    private const int Key = 96;

    public string ResourceName => ParentalGate.RESOURCE;

    public SceneObject Build(World world)
    {
        var canvas = UiKit.Canvas(world, ResourceName, SortOrder);
        var dim = UiKit.FillImage(canvas.Transform, "Dim", ShellArt.Solid, new Color(0.15f, 0.1f, 0.08f, 0.7f));
        var ask = UiKit.Image(dim.Transform, "AskBox", ShellArt.Panel(500, 800), UiKit.Center, Vector2.Zero, new Vector2(500, 800));
        UiKit.Label(ask.Transform, "Heading", "For grown-ups", 36, UiKit.Top, new Vector2(0, -56), new Vector2(400, 56));
        var hint = UiKit.Label(ask.Transform, "Hint", "Please answer to go on:", 24, UiKit.Top, new Vector2(0, -104), new Vector2(440, 36));
        var question = UiKit.Label(ask.Transform, "Question", "", 34, UiKit.Top, new Vector2(0, -170), new Vector2(460, 96));
        UiKit.Image(ask.Transform, "AnswerBox", ShellArt.Panel(200, 84, "#FFFFFF"), UiKit.Top, new Vector2(0, -270), new Vector2(200, 84));
        var answer = UiKit.Label(ask.Transform, "Answer", "", 48, UiKit.Top, new Vector2(0, -270), new Vector2(180, 72));
        // The box comes without its buttons, because the gate they call does not exist yet;
        // WireLeaveBox adds them below.
        var leave = LeaveBox(dim.Transform, out var address);

        var gate = canvas.AddBehaviour(new ParentalGate
        {
            Question = question, Answer = answer, Hint = hint, AskBox = ask.SceneObject, LeaveBox = leave, Address = address,
        });
        Keys(ask.Transform, gate);
        UiKit.Button(ask.Transform, "Button - Close", ShellArt.Red, UiKit.TopRight, new Vector2(-52, -52), new Vector2(80, 80),
            ShellArt.IconClose, null, gate.Close);
        WireLeaveBox(leave.Transform, gate);
        return canvas;
    }

    /// <summary>Digits 1 to 9 in three rows, then delete, 0 and OK.</summary>
    private static void Keys(Transform box, ParentalGate gate)
    {
        for (var digit = 0; digit <= 9; digit++)
        {
            // A for loop has one variable for all its passes, so a handler capturing digit itself
            // would type 10 on every key. The copy keeps each key's own digit.
            var d = digit;
            // Columns and rows count from 0. Digit 7 gives 6 % 3 = 0 and 6 / 3 = 2, the left of
            // the third row; 0 goes to the middle of the fourth, between delete and OK.
            var (column, row) = digit == 0 ? (1, 3) : ((digit - 1) % 3, (digit - 1) / 3);
            UiKit.Button(box, "Button - " + digit, ShellArt.Blue, UiKit.Top, KeyPlace(column, row), new Vector2(Key, Key), null,
                digit.ToString(System.Globalization.CultureInfo.InvariantCulture), () => gate.Type(d));
        }
        UiKit.Button(box, "Button - Delete", ShellArt.Grey, UiKit.Top, KeyPlace(0, 3), new Vector2(Key, Key), ShellArt.IconBack, null,
            gate.Delete);
        UiKit.Button(box, "Button - OK", ShellArt.Green, UiKit.Top, KeyPlace(2, 3), new Vector2(Key, Key), null, "OK", gate.Confirm);
    }

    /// <summary>
    /// Column 1 is the centre line, so x is -120, 0 or 120. Rows go down from the box's top: row 0
    /// at -380, row 3 at -710. With keys of 96 the gaps are 24 across and 14 down.
    /// </summary>
    private static Vector2 KeyPlace(int column, int row) => new((column - 1) * 120, -380 - row * 110);

    /// <summary>
    /// Hands back the address label separately, since the gate needs it as well as the box.
    /// </summary>
    private static SceneObject LeaveBox(Transform parent, out Engine.Ui.Text address)
    {
        var box = UiKit.Image(parent, "LeaveBox", ShellArt.Panel(500, 520), UiKit.Center, Vector2.Zero, new Vector2(500, 520));
        UiKit.Label(box.Transform, "Heading", "This leaves Pet House", 34, UiKit.Top, new Vector2(0, -60), new Vector2(440, 56));
        UiKit.Label(box.Transform, "Text", "It would open this address\nin another program:", 26, UiKit.Top, new Vector2(0, -130),
            new Vector2(440, 80));
        address = UiKit.Label(box.Transform, "Address", "", 24, UiKit.Center, new Vector2(0, 10), new Vector2(460, 120));
        return box.SceneObject;
    }

    /// <summary>
    /// Runs once the gate exists. Cancel calls the same Close as the question box's close button,
    /// so both ways out end alike.
    /// </summary>
    private static void WireLeaveBox(Transform box, ParentalGate gate)
    {
        UiKit.Button(box, "Button - Open", ShellArt.Green, UiKit.Bottom, new Vector2(105, 80), new Vector2(190, 96), null, "Open",
            gate.OpenOutside);
        UiKit.Button(box, "Button - Cancel", ShellArt.Grey, UiKit.Bottom, new Vector2(-105, 80), new Vector2(190, 96), null, "Cancel",
            gate.Close);
    }
}
