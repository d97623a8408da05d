/*
 * Feeds script text to InputScript.Parse and compares the resulting events, or the error for a
 * line it cannot read. The good script covers ordering, comments, a blank line and how actions
 * fill a ScriptEvent; the bad ones hold one faulty line each. Errors are matched by prefix for the
 * place and by fragment for the reason.
 */
using PetHouse.Desktop.Options;
using PetHouse.Engine;

namespace PetHouse.Desktop.Tests.Options;

public class InputScriptTests
{
    [Fact]
    public void A_script_reads_every_action_in_frame_order_and_skips_comments()
    {
        // Frame 3 is written after the first frame 12 line yet comes out first, while press and
        // release, both at 12, keep their written order.
        var events = InputScript.Parse("""
            # a comment line
            at 12 press 100 200.5
            at 3 tap Button - Play   # an end-of-line comment
            at 12 release 100 200.5
            at 14 move 5 6
            at 15 tap Canvas/Button - Play

            at 20 key Escape
            at 21 key backspace
            at 22 text Hello  world ÷ 3
            at 30 tilt -0.5
            at 31 hold Left 30
            """);

        // Tilt's amount and hold's 30 frames land in the slot that holds x for a press. Escape
        // becomes Key.Back, a key name in lower case still matches, and text keeps its double
        // space.
        Assert.Equal(
        [
            new ScriptEvent(3, ScriptAction.Tap, Argument: "Button - Play"),
            new ScriptEvent(12, ScriptAction.Press, 100, 200.5f),
            new ScriptEvent(12, ScriptAction.Release, 100, 200.5f),
            new ScriptEvent(14, ScriptAction.Move, 5, 6),
            new ScriptEvent(15, ScriptAction.Tap, Argument: "Canvas/Button - Play"),
            new ScriptEvent(20, ScriptAction.Key, Key: Key.Back),
            new ScriptEvent(21, ScriptAction.Key, Key: Key.Backspace),
            new ScriptEvent(22, ScriptAction.Text, Argument: "Hello  world ÷ 3"),
            new ScriptEvent(30, ScriptAction.Tilt, -0.5f),
            new ScriptEvent(31, ScriptAction.Hold, 30, Key: Key.Left),
        ], events);
    }

    [Theory]
    [InlineData("press 1 2", "expected \"at FRAME ACTION")]
    [InlineData("at 0 press 1 2", "is not a frame number")]
    [InlineData("at 5 press 1", "press needs X Y")]
    [InlineData("at 5 move one 2", "\"one\" is not a number")]
    [InlineData("at 5 jump 1 2", "unknown action \"jump\"")]
    [InlineData("at 5 key F5", "unknown key \"F5\"")]
    [InlineData("at 5 tilt 2", "outside -1 to 1")]
    [InlineData("at 5 tap", "tap needs an object name")]
    [InlineData("at 5 hold Left", "hold needs a key name and FRAMES")]
    [InlineData("at 5 hold Left 0", "\"0\" is not a number of frames")]
    public void A_bad_line_is_reported_with_its_line_number(string line, string message)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse($"# first\nat 1 move 0 0\n{line}\n", "s.txt"));
        Assert.StartsWith("s.txt:3: ", error.Message);
        Assert.Contains(message, error.Message);
    }
}
