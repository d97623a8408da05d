using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>
/// The pet's face as one square picture: the default skin's ears, hair and head with the open eyes,
/// blush and smile it shows at rest, each the very sprite the pet is made of, set where it sits in the
/// figure. It is the game's icon (the window's, the launcher's, the packages'), so it stays a face: a
/// whole figure would be a speck at 16 px.
/// </summary>
public static class PetPortrait
{
    /// <summary>The square of the figure drawing that the face fills, with room for the outline.</summary>
    private const float Left = 20f, Top = -8f, Side = 180f;

    private static readonly PetPart[] FaceParts =
    [
        PetPart.EarLeft, PetPart.EarRight, PetPart.Head, PetPart.Hair,
        PetPart.BlushLeft, PetPart.BlushRight, PetPart.EyeLeft, PetPart.EyeRight, PetPart.Mouth,
    ];

    /// <summary>The face as SVG text, <paramref name="pixels"/> wide and high.</summary>
    public static string Svg(int pixels)
    {
        var skin = PetArt.Yellow;
        var body = string.Concat(FaceParts.Select(part => Placed(part, skin.Part(part).Svg)));
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{pixels}\" height=\"{pixels}\" " +
               $"viewBox=\"{N(Left)} {N(Top)} {N(Side)} {N(Side)}\">{body}</svg>";
    }

    /// <summary>A part's own picture nested at the top-left corner of its window onto the figure.</summary>
    private static string Placed(PetPart part, string svg)
    {
        var box = PetLayout.Box(part);
        return svg.Replace("<svg ", $"<svg x=\"{N(box.X)}\" y=\"{N(box.Y)}\" ", StringComparison.Ordinal);
    }
}
