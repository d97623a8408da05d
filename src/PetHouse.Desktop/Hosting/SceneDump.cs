/*
 * Turns the live scene into an indented JSON report. Write emits the scene name and view size,
 * then hands each root to WriteTree, which walks the hierarchy depth first and has WriteObject add
 * an entry for each active object it reaches. The entries form one flat array, so parentage shows
 * in an entry's path rather than in nesting. TextOf, SpriteOf and ClipOf take their value from the
 * first component that supplies one, and a missing value becomes JSON null.
 */
using System.Text.Json;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// Writes the loaded scene and its active objects as JSON: each object's path, name, tag, layer, world
/// position, on-screen rectangle (logical pixels from the top-left), text, sprite and animation clip.
/// </summary>
public static class SceneDump
{
    public static void Write(World world, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        // An existing file is overwritten. The writer is declared after the stream, so it is
        // disposed first and flushes its buffered JSON while the stream is still open.
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", world.Scenes.ActiveSceneName);
        json.WriteStartObject("view");
        json.WriteNumber("width", world.Screen.Width);
        json.WriteNumber("height", world.Screen.Height);
        json.WriteEndObject();
        json.WriteStartArray("objects");
        foreach (var root in world.Roots) WriteTree(json, root);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The clip the object's animation component plays now, else its controller's state, or null.</summary>
    public static string? ClipOf(SceneObject obj) =>
        (obj.GetBehaviour<Animation>() is { } animation && animation.IsPlaying() ? animation.CurrentClipName : null)
        ?? obj.GetBehaviour<AnimationController>()?.CurrentStateName;

    public static string? TextOf(SceneObject obj) =>
        obj.GetBehaviour<Text>()?.Value ?? obj.GetBehaviour<TextMesh>()?.Text;

    /// <summary>
    /// Tries the sprite renderer, then the image, then the raw image; a component with nothing to
    /// show falls through to the next.
    /// </summary>
    public static string? SpriteOf(SceneObject obj) =>
        obj.GetBehaviour<SpriteRenderer>()?.Sprite?.Name
        ?? obj.GetBehaviour<Image>()?.ShownSprite?.Name
        ?? obj.GetBehaviour<RawImage>()?.Texture?.Name;

    private static void WriteTree(Utf8JsonWriter json, SceneObject obj)
    {
        // An inactive object ends the walk here, so its whole subtree is left out.
        if (!obj.ActiveInHierarchy) return;
        WriteObject(json, obj);
        for (var i = 0; i < obj.Transform.ChildCount; i++) WriteTree(json, obj.Transform.GetChild(i).SceneObject);
    }

    private static void WriteObject(Utf8JsonWriter json, SceneObject obj)
    {
        json.WriteStartObject();
        json.WriteString("path", obj.Transform.Path);
        json.WriteString("name", obj.Name);
        json.WriteString("tag", obj.Tag);
        json.WriteNumber("layer", obj.Layer);
        var p = obj.Transform.Position;
        json.WriteStartArray("position");
        Number(json, p.X);
        Number(json, p.Y);
        Number(json, p.Z);
        json.WriteEndArray();
        if (ScreenBounds.Of(obj) is { } bounds)
        {
            var r = ScreenBounds.ToTopLeft(bounds, obj.World.Screen);
            json.WriteStartArray("rect");
            Number(json, r.X);
            Number(json, r.Y);
            Number(json, r.Width);
            Number(json, r.Height);
            json.WriteEndArray();
        }
        else json.WriteNull("rect");
        json.WriteString("text", TextOf(obj));
        json.WriteString("sprite", SpriteOf(obj));
        json.WriteString("clip", ClipOf(obj));
        json.WriteEndObject();
    }

    /// <summary>
    /// Rounds after widening to double, so 0.1f, which widens to about 0.100000001, is written as
    /// 0.1. The writer throws on NaN or infinity.
    /// </summary>
    private static void Number(Utf8JsonWriter json, float value) =>
        json.WriteNumberValue(Math.Round((double)value, 2));
}
