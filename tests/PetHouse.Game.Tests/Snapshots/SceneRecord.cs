using System.Globalization;
using System.Text;
using System.Text.Json;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Tests.Snapshots;

/// <summary>
/// Writes what a player, a save or a script can observe of a world as sorted lines of text: the active
/// scene, every active object (path, tag, layer, on-screen rectangle, text, sprite, tint, clip), the labels
/// the immediate GUI drew in the last frame, the playing sound sources, the outside programs the game
/// started and the saved values. Behaviours are never named by their type, so renaming code leaves the
/// record as it was.
/// </summary>
public static class SceneRecord
{
    /// <param name="counted">
    /// Objects whose place is not the same on every run: "tag T" or "path P" (an object and what hangs
    /// below it). They are counted under their selector instead of listed one by one.
    /// </param>
    public static string Of(World world, string prefsJson, IEnumerable<(string Program, string[] Arguments)> started,
        IReadOnlyList<string> counted)
    {
        var text = new StringBuilder();
        text.Append("scene: ").Append(world.Scenes.ActiveSceneName).Append('\n');
        Section(text, "objects", Objects(world, counted));
        Section(text, "gui labels", GuiLabels(world));
        Section(text, "playing sounds", PlayingSounds(world));
        Section(text, "started programs", started.Select(s => string.Join(' ', [s.Program, .. s.Arguments.Select(Quoted)])).ToList());
        Section(text, "saved values", SavedValues(prefsJson));
        return text.ToString();
    }

    private static void Section(StringBuilder text, string title, List<string> lines)
    {
        lines.Sort(StringComparer.Ordinal);
        text.Append('\n').Append(title).Append(" (").Append(lines.Count).Append("):\n");
        foreach (var line in lines) text.Append("  ").Append(line).Append('\n');
    }

    private static List<string> Objects(World world, IReadOnlyList<string> counted)
    {
        var lines = new List<string>();
        var counts = new int[counted.Count];
        foreach (var root in world.Roots) AddTree(root, lines, counted, counts);
        for (var i = 0; i < counted.Count; i++)
            lines.Add($"({counted[i]}: {counts[i]} active objects, counted and not listed)");
        return lines;
    }

    private static void AddTree(SceneObject obj, List<string> lines, IReadOnlyList<string> counted, int[] counts)
    {
        if (!obj.ActiveInHierarchy || SceneScripts.MachineDependent.Contains(obj.Name)) return;
        var selector = Selector(obj, counted);
        if (selector >= 0)
        {
            counts[selector] += ActiveCount(obj);
            return;
        }
        lines.Add(Describe(obj));
        for (var i = 0; i < obj.Transform.ChildCount; i++) AddTree(obj.Transform.GetChild(i).SceneObject, lines, counted, counts);
    }

    private static int Selector(SceneObject obj, IReadOnlyList<string> counted)
    {
        for (var i = 0; i < counted.Count; i++)
            if (counted[i] == "tag " + obj.Tag || counted[i] == "path " + obj.Transform.Path) return i;
        return -1;
    }

    private static int ActiveCount(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return 0;
        var count = 1;
        for (var i = 0; i < obj.Transform.ChildCount; i++) count += ActiveCount(obj.Transform.GetChild(i).SceneObject);
        return count;
    }

    private static string Describe(SceneObject obj)
    {
        var line = new StringBuilder(obj.Transform.Path);
        if (obj.Tag != SceneObject.Untagged) line.Append(" | tag ").Append(obj.Tag);
        if (obj.Layer != 0) line.Append(" | layer ").Append(obj.Layer);
        if (ScreenBounds.Of(obj) is { } bounds) line.Append(" | rect ").Append(Rect(ScreenBounds.ToTopLeft(bounds, obj.World.Screen)));
        if (TextOf(obj) is { } shown) line.Append(" | text ").Append(Quoted(shown));
        if (SpriteOf(obj) is { } sprite) line.Append(" | sprite ").Append(sprite);
        if (ColorOf(obj) is { } color && color != Color.White) line.Append(" | color ").Append(Hex(color));
        if (ClipOf(obj) is { } clip) line.Append(" | clip ").Append(clip);
        return line.ToString();
    }

    private static string? TextOf(SceneObject obj) =>
        obj.GetBehaviour<Text>()?.Value ?? obj.GetBehaviour<TextMesh>()?.Text;

    private static string? SpriteOf(SceneObject obj) =>
        obj.GetBehaviour<SpriteRenderer>()?.Sprite?.Name
        ?? obj.GetBehaviour<Image>()?.ShownSprite?.Name
        ?? obj.GetBehaviour<RawImage>()?.Texture?.Name;

    /// <summary>The tint of what the object draws; an alpha of 0 hides it however active it is.</summary>
    private static Color? ColorOf(SceneObject obj) =>
        obj.GetBehaviour<Graphic>()?.Color ?? obj.GetBehaviour<Renderer>()?.Color;

    private static string Hex(Color c) => $"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}";

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>The clip an animation component plays now, else the state its controller is in.</summary>
    private static string? ClipOf(SceneObject obj) =>
        (obj.GetBehaviour<Animation>() is { } animation && animation.IsPlaying() ? animation.CurrentClipName : null)
        ?? obj.GetBehaviour<AnimationController>()?.CurrentStateName;

    private static List<string> GuiLabels(World world)
    {
        var lines = new List<string>();
        foreach (var command in world.ImmediateGui.Commands)
            if (command.Kind == GuiCommandKind.Label && command.Text is { } label)
                lines.Add($"{Quoted(label)} | rect {Rect(command.Rect)}");
        return lines;
    }

    /// <summary>
    /// Every active source that sounds now, with the clip it holds; the engine does not name the one-shots
    /// a source plays over its clip, so a source playing only one-shots shows the clip it holds.
    /// </summary>
    private static List<string> PlayingSounds(World world)
    {
        var lines = new List<string>();
        foreach (var source in world.Audio.Sources)
        {
            if (!source.IsActiveAndEnabled || !source.IsPlaying) continue;
            var line = source.SceneObject.Transform.Path + " | clip " + (source.Clip?.Name ?? "(none)");
            if (source.Loop) line += " | loop";
            if (source.Mute) line += " | muted";
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>The saved values as <c>prefs.json</c> holds them: whole numbers bare, texts quoted.</summary>
    private static List<string> SavedValues(string prefsJson)
    {
        var lines = new List<string>();
        using var saved = JsonDocument.Parse(prefsJson);
        foreach (var value in saved.RootElement.EnumerateObject())
        {
            var shown = value.Value.ValueKind == JsonValueKind.String
                ? Quoted(value.Value.GetString()!)
                : value.Value.GetRawText();
            lines.Add($"{Quoted(value.Name)} = {shown}");
        }
        return lines;
    }

    /// <summary>Whole logical pixels from the top-left: coarse enough that float noise never shows.</summary>
    private static string Rect(ScreenRect r) => string.Create(CultureInfo.InvariantCulture,
        $"{Whole(r.X)},{Whole(r.Y)} {Whole(r.Width)}x{Whole(r.Height)}");

    private static int Whole(float value) => (int)MathF.Round(value);

    private static string Quoted(string text) =>
        "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"";
}
