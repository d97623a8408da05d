using System.Numerics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Art;

/// <summary>
/// One art group's sprites, each built from its SVG text the first time it is asked for. Every
/// sprite is declared once, through <see cref="Add"/>, so the group's list cannot miss one.
/// </summary>
internal sealed class ArtShelf
{
    /// <summary>Reference pixels per world unit for every sprite of the game.</summary>
    public const float PixelsPerUnit = 100f;

    private readonly List<Lazy<Sprite>> sprites = [];

    public Lazy<Sprite> Add(string name, Func<string> svg, Vector2 pivot)
    {
        var sprite = new Lazy<Sprite>(() => new Sprite(name, svg(), PixelsPerUnit, pivot));
        sprites.Add(sprite);
        return sprite;
    }

    public IReadOnlyList<Sprite> All => sprites.Select(s => s.Value).ToList();
}

/// <summary>Pivots as the engine wants them: 0..1 from the bottom-left of the picture.</summary>
internal static class Pivot
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The pivot for the point (x, y), in SVG pixels (y down), of a picture width by height.</summary>
    public static Vector2 At(float x, float y, float width, float height) => new(x / width, 1f - y / height);
}
