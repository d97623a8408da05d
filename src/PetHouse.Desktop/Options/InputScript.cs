using System.Globalization;
using PetHouse.Engine;

namespace PetHouse.Desktop.Options;

public enum ScriptAction { Press, Release, Move, Tap, Key, Hold, Text, Tilt, Window }

/// <summary>
/// One line of an input script: what happens before frame <see cref="Frame"/> runs. Points are logical
/// pixels from the top-left, as measured on a screenshot.
/// </summary>
public readonly record struct ScriptEvent(int Frame, ScriptAction Action, float X = 0, float Y = 0, string Argument = "", Key Key = Key.Back);

/// <summary>A bad line in an input script.</summary>
public sealed class InputScriptException(string message) : Exception(message);

/// <summary>Reads input scripts: lines "at FRAME ACTION ARGUMENTS", with "#" starting a comment.</summary>
public static class InputScript
{
    /// <summary>
    /// Names match in any letter case, and Escape and Back give the same key. The names are also
    /// listed in the unknown-key message.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Escape"] = Key.Back, ["Back"] = Key.Back, ["Space"] = Key.Space, ["Up"] = Key.Up, ["Down"] = Key.Down,
        ["Left"] = Key.Left, ["Right"] = Key.Right, ["Enter"] = Key.Enter, ["Backspace"] = Key.Backspace,
    };

    /// <summary>
    /// Read failures become InputScriptException too, so a caller has one exception type to handle
    /// for a missing file and a malformed line.
    /// </summary>
    public static List<ScriptEvent> Load(string file)
    {
        try { return Parse(File.ReadAllText(file), file); }
        catch (IOException e) { throw new InputScriptException($"{file}: cannot be read ({e.Message})."); }
        catch (UnauthorizedAccessException e) { throw new InputScriptException($"{file}: cannot be read ({e.Message})."); }
    }

    /// <summary>The script's events in frame order (lines of the same frame keep their order).</summary>
    public static List<ScriptEvent> Parse(string text, string source = "input")
    {
        var events = new List<ScriptEvent>();
        // Blank and comment lines stay in the array so that i + 1 is the true line number. The
        // Trim below also removes the carriage return of Windows line endings.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            try { events.Add(ParseLine(line)); }
            catch (FormatException e) { throw new InputScriptException($"{source}:{i + 1}: {e.Message} (in \"{line}\")"); }
        }
        // OrderBy is stable: events of one frame keep the order of their lines.
        return [.. events.OrderBy(e => e.Frame)];
    }

    private static string StripComment(string line)
    {
        // A "#" counts anywhere in the line, so tap names and typed text cannot contain one.
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static ScriptEvent ParseLine(string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 3 || words[0] != "at")
            throw new FormatException("expected \"at FRAME ACTION ...\"");
        if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw new FormatException($"\"{words[1]}\" is not a frame number (1 or more)");
        var action = words[2];
        return action switch
        {
            "press" => Point(frame, ScriptAction.Press, words),
            "release" => Point(frame, ScriptAction.Release, words),
            "move" => Point(frame, ScriptAction.Move, words),
            "tap" => new ScriptEvent(frame, ScriptAction.Tap, Argument: RestAfter(line, action, "an object name")),
            "key" => new ScriptEvent(frame, ScriptAction.Key, Key: KeyNamed(Single(words, "a key name"))),
            "hold" => Hold(frame, words),
            "text" => new ScriptEvent(frame, ScriptAction.Text, Argument: RestAfter(line, action, "the words to type")),
            "tilt" => new ScriptEvent(frame, ScriptAction.Tilt, X: Tilt(Single(words, "a tilt from -1 to 1"))),
            "window" => WindowSize(frame, words),
            _ => throw new FormatException($"unknown action \"{action}\" (press, release, move, tap, key, hold, text, tilt, window)"),
        };
    }

    /// <summary>
    /// Needs exactly five words, so even a release must give its point.
    /// </summary>
    private static ScriptEvent Point(int frame, ScriptAction action, string[] words)
    {
        if (words.Length != 5) throw new FormatException($"{words[2]} needs X Y");
        return new ScriptEvent(frame, action, Number(words[3]), Number(words[4]));
    }

    /// <summary>A key held down for a number of frames, as a child holds an arrow key to steer.</summary>
    private static ScriptEvent Hold(int frame, string[] words)
    {
        if (words.Length != 5) throw new FormatException("hold needs a key name and FRAMES");
        if (!int.TryParse(words[4], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
            throw new FormatException($"\"{words[4]}\" is not a number of frames (1 or more)");
        return new ScriptEvent(frame, ScriptAction.Hold, X: frames, Key: KeyNamed(words[3]));
    }

    private static string Single(string[] words, string what)
    {
        if (words.Length != 4) throw new FormatException($"{words[2]} needs {what}");
        return words[3];
    }

    /// <summary>Everything after the action word, so object names and typed text may hold spaces.</summary>
    private static string RestAfter(string line, string action, string what)
    {
        // Cuts the line itself rather than joining the words, which keeps repeated spaces inside
        // the text. The first match is the action, as just "at" and the frame's digits precede it:
        // in "at 5 tap Food tap" the match is at 4, the cut at 8, and the rest is "Food tap".
        var rest = line[(line.IndexOf(" " + action, StringComparison.Ordinal) + action.Length + 1)..].Trim();
        if (rest.Length == 0) throw new FormatException($"{action} needs {what}");
        return rest;
    }

    private static Key KeyNamed(string name) => KeyNames.TryGetValue(name, out var key)
        ? key
        : throw new FormatException($"unknown key \"{name}\" ({string.Join(", ", KeyNames.Keys)})");

    /// <summary>A window size in window pixels, as a parent dragging the window's corner would leave it.</summary>
    private static ScriptEvent WindowSize(int frame, string[] words)
    {
        if (words.Length != 5) throw new FormatException("window needs WIDTH HEIGHT");
        var (width, height) = (Number(words[3]), Number(words[4]));
        // Fractions are refused here because ScriptPlayer casts both sizes to int.
        if (width < 1 || height < 1 || width != MathF.Floor(width) || height != MathF.Floor(height))
            throw new FormatException("window needs a whole WIDTH and HEIGHT of 1 or more");
        return new ScriptEvent(frame, ScriptAction.Window, width, height);
    }

    private static float Tilt(string word)
    {
        var value = Number(word);
        if (value is < -1 or > 1) throw new FormatException($"tilt {word} is outside -1 to 1");
        return value;
    }

    /// <summary>
    /// Accepts a sign, a decimal point and an exponent whatever the system's culture. "NaN" and
    /// "Infinity" parse as floats, so the finite check is what refuses them.
    /// </summary>
    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"\"{word}\" is not a number");
}
