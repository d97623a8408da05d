using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Art;

/// <summary>
/// The fur-coloured parts of one skin. A skin swaps the tail, hair, body and head; the ears, arms and
/// legs carry the fur colour too, so each skin has its own. Eyes, mouths and blush are shared.
/// </summary>
public sealed class PetSkinArt
{
    private readonly Dictionary<PetPart, Lazy<Sprite>> parts = [];

    internal PetSkinArt(string skinName, PetSkinColours colours, ArtShelf shelf)
    {
        Name = skinName;
        foreach (var part in FurParts)
        {
            var box = PetLayout.Box(part);
            parts[part] = shelf.Add($"Pet/{skinName}/{part}",
                () => SvgText.Window(box.X, box.Y, box.W, box.H, PetDrawing.Part(part, colours)), box.Pivot);
        }
    }

    /// <summary>The parts whose art depends on the skin.</summary>
    public static readonly IReadOnlyList<PetPart> FurParts =
    [
        PetPart.Tail, PetPart.LegLeft, PetPart.LegRight, PetPart.Body, PetPart.ArmLeft, PetPart.ArmRight,
        PetPart.EarLeft, PetPart.EarRight, PetPart.Head, PetPart.Hair,
    ];

    public string Name { get; }

    public Sprite Tail => parts[PetPart.Tail].Value;
    public Sprite Hair => parts[PetPart.Hair].Value;
    public Sprite Body => parts[PetPart.Body].Value;
    public Sprite Head => parts[PetPart.Head].Value;
    public Sprite EarLeft => parts[PetPart.EarLeft].Value;
    public Sprite EarRight => parts[PetPart.EarRight].Value;
    public Sprite ArmLeft => parts[PetPart.ArmLeft].Value;
    public Sprite ArmRight => parts[PetPart.ArmRight].Value;
    public Sprite LegLeft => parts[PetPart.LegLeft].Value;
    public Sprite LegRight => parts[PetPart.LegRight].Value;

    /// <summary>
    /// The sprite a part shows at rest in this skin: the skin's own fur parts, and for the face the
    /// shared open eyes, smile and blush.
    /// </summary>
    public Sprite Part(PetPart part) => part switch
    {
        PetPart.EyeLeft or PetPart.EyeRight => PetArt.EyesOpen,
        PetPart.Mouth => PetArt.MouthSmile,
        PetPart.BlushLeft or PetPart.BlushRight => PetArt.Blush,
        _ => parts[part].Value,
    };
}

/// <summary>The colours of a skin.</summary>
internal sealed record PetSkinColours(string Fur, string Shade, string Cream, string InnerEar, string? Stripes);
