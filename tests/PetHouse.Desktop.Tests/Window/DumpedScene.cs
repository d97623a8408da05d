using System.Text.Json;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// A scene dump the game wrote: the scene's name, the view's size and every active object with its
/// path, name, tag, layer, position, on-screen rect, text, sprite and clip.
/// </summary>
public sealed class DumpedScene : IDisposable
{
    private readonly JsonDocument document;

    private DumpedScene(JsonDocument document) => this.document = document;

    public static DumpedScene Read(string path) =>
        File.Exists(path)
            ? new DumpedScene(JsonDocument.Parse(File.ReadAllText(path)))
            : throw new Xunit.Sdk.XunitException($"The game wrote no dump {Path.GetFileName(path)}.");

    public JsonElement Root => document.RootElement;

    public string? Scene => Root.GetProperty("scene").GetString();

    public int ViewWidth => Root.GetProperty("view").GetProperty("width").GetInt32();

    public int ViewHeight => Root.GetProperty("view").GetProperty("height").GetInt32();

    public IEnumerable<JsonElement> Objects => Root.GetProperty("objects").EnumerateArray();

    /// <summary>The first object shown at the path, or null when none is.</summary>
    public JsonElement? Find(string path)
    {
        foreach (var obj in Objects)
            if (PathOf(obj) == path) return obj;
        return null;
    }

    public bool Has(string path) => Find(path) is not null;

    /// <summary>The one object at the path; fails the test when there is none or more than one.</summary>
    public JsonElement Object(string path)
    {
        var found = Objects.Where(o => PathOf(o) == path).ToList();
        return found.Count switch
        {
            1 => found[0],
            0 => throw new Xunit.Sdk.XunitException($"\"{path}\" is not shown."),
            var n => throw new Xunit.Sdk.XunitException($"\"{path}\" is shown {n} times."),
        };
    }

    /// <summary>The object's text; empty when it shows none.</summary>
    public string TextOf(string path) => Object(path).GetProperty("text").GetString() ?? "";

    public string? ClipOf(string path) => Object(path).GetProperty("clip").GetString();

    public string? SpriteOf(string path) => Object(path).GetProperty("sprite").GetString();

    /// <summary>The object's on-screen rect: left, top, width and height in logical pixels from the top-left.</summary>
    public double[] RectOf(string path) => Rect(Object(path));

    /// <summary>The object's position in the world: x, y and z.</summary>
    public float[] PositionOf(string path) => [.. Object(path).GetProperty("position").EnumerateArray().Select(v => v.GetSingle())];

    public static string? PathOf(JsonElement obj) => obj.GetProperty("path").GetString();

    public static string? NameOf(JsonElement obj) => obj.GetProperty("name").GetString();

    public static double[] Rect(JsonElement obj) => [.. obj.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];

    public void Dispose() => document.Dispose();
}
