/*
 * Builds and hands out the pet's sprites, all registered on one shared shelf. The static fields
 * are filled in the order they are written: first the shelf, then the two skins, which add their
 * own fur parts to it, then the eyes, mouths and blush. Each face field holds a Lazy<Sprite>, and
 * its public property reads Value, so callers see only the finished sprite. PetSkinArt.Part reads
 * the open eyes, smile and blush back from here, so both skins rest with the same face.
 */
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>
/// The pet's cut-out parts: two skins of fur parts, and the shared eyes, mouths and blush. Every
/// part's pivot is its joint from <see cref="PetLayout"/>; the eye pictures fit either eye slot and
/// every mouth picture the mouth slot, so swapping one for another keeps the face in place.
/// </summary>
public static class PetArt
{
    /// <summary>
    /// Must stay above the other static fields. C# runs static initialisers from top to bottom, so
    /// a skin or sprite declared earlier would be given a shelf that is not set yet.
    /// </summary>
    private static readonly ArtShelf Shelf = new();

    public static readonly PetSkinArt Yellow = new("Yellow",
        new PetSkinColours(Fur: "#FFC83D", Shade: "#F59E0B", Cream: "#FFF1C9", InnerEar: "#FF9EAA", Stripes: null), Shelf);

    public static readonly PetSkinArt WhiteTiger = new("WhiteTiger",
        new PetSkinColours(Fur: "#FAFAF7", Shade: "#D9DEE8", Cream: "#FFFFFF", InnerEar: "#FF9EAA", Stripes: "#3A3F4B"), Shelf);

    private static readonly Lazy<Sprite> eyesOpen = EyeSprite("Open", PetDrawing.Eye(0));
    private static readonly Lazy<Sprite> eyesHalf = EyeSprite("Half", PetDrawing.HalfEye());
    private static readonly Lazy<Sprite> eyesClosed = EyeSprite("Closed", PetDrawing.ClosedEye());
    private static readonly Lazy<Sprite> eyesLookLeft = EyeSprite("LookLeft", PetDrawing.Eye(-3.5f));
    private static readonly Lazy<Sprite> eyesLookRight = EyeSprite("LookRight", PetDrawing.Eye(3.5f));

    /// <summary>
    /// Runs from the nose's lowest point, y 122 in PetDrawing.Head, to y 128, where the middle of
    /// the smile and the top of the O begin. Move either end and a gap opens.
    /// </summary>
    private const string Philtrum = "M110,122 L110,128";
    /// <summary>
    /// Spans y 144 to 160 while the laughing mouth ends at y 154, so the tongue rises from the
    /// bottom of the mouth rather than floating in it.
    /// </summary>
    private const string TongueBlob = "<ellipse cx=\"110\" cy=\"152\" rx=\"13\" ry=\"8\" fill=\"#FF7F91\"/>";

    private static readonly Lazy<Sprite> mouthSmile = MouthSprite("Smile",
        Stroke(Philtrum) + Stroke("M95,127 Q102,137 110,128 Q118,137 125,127"));

    private static readonly Lazy<Sprite> mouthO = MouthSprite("O",
        Stroke(Philtrum) + Shaded("M110,128 C116,128 119,134 119,140 C119,146 115,150 110,150 C105,150 101,146 101,140 C101,134 104,128 110,128 Z",
            PetDrawing.MouthInside, "<ellipse cx=\"110\" cy=\"149\" rx=\"7\" ry=\"5\" fill=\"#FF7F91\"/>"));

    private static readonly Lazy<Sprite> mouthLaugh = MouthSprite("Laugh",
        Shaded("M90,126 Q110,132 130,126 Q129,153 110,154 Q91,153 90,126 Z", PetDrawing.MouthInside, TongueBlob));

    private static readonly Lazy<Sprite> mouthAh = MouthSprite("Ah",
        Shaded("M97,127 Q110,125 123,127 Q122,148 110,149 Q98,148 97,127 Z", PetDrawing.MouthInside,
            "<ellipse cx=\"110\" cy=\"149\" rx=\"10\" ry=\"7\" fill=\"#FF7F91\"/>"));

    /// <summary>
    /// The white band ends at y 133 and the mouth at y 144, which puts teeth along the top and
    /// leaves the dark inside showing below.
    /// </summary>
    private static readonly Lazy<Sprite> mouthEe = MouthSprite("Ee",
        Shaded("M91,128 Q110,125 129,128 Q125,144 110,144 Q95,144 91,128 Z", PetDrawing.MouthInside,
            "<rect x=\"88\" y=\"120\" width=\"44\" height=\"13\" fill=\"#FFFFFF\"/>"));

    private static readonly Lazy<Sprite> mouthSad = MouthSprite("Sad",
        Stroke("M97,141 Q103,131 110,135 Q117,131 123,141"));

    private static readonly Lazy<Sprite> mouthSleep = MouthSprite("Sleep",
        Shape("M110,131 C114,131 116,134 116,137 C116,141 113,143 110,143 C107,143 104,141 104,137 C104,134 106,131 110,131 Z", PetDrawing.MouthInside));

    /// <summary>
    /// The 34 by 22 picture matches both blush boxes, whose joints lie at their middle (60 - 43 =
    /// 17, 124 - 113 = 11), so one centred sprite serves both cheeks.
    /// </summary>
    private static readonly Lazy<Sprite> blush = Shelf.Add("Pet/Blush", () =>
        Doc(34, 22, Ellipse(17, 11, 14, 8, PetDrawing.BlushPink, outlined: false, opacity: 0.85f)
                    + Stroke("M10,9 L8,13 M17,8 L15,12 M24,9 L22,13", 1.8f, "#F27F91")), Pivot.Centre);

    public static Sprite EyesOpen => eyesOpen.Value;
    public static Sprite EyesHalf => eyesHalf.Value;
    public static Sprite EyesClosed => eyesClosed.Value;
    public static Sprite EyesLookLeft => eyesLookLeft.Value;
    public static Sprite EyesLookRight => eyesLookRight.Value;

    public static Sprite MouthSmile => mouthSmile.Value;
    public static Sprite MouthO => mouthO.Value;
    public static Sprite MouthLaugh => mouthLaugh.Value;
    public static Sprite MouthAh => mouthAh.Value;
    public static Sprite MouthEe => mouthEe.Value;
    public static Sprite MouthSad => mouthSad.Value;
    public static Sprite MouthSleep => mouthSleep.Value;

    public static Sprite Blush => blush.Value;

    /// <summary>Both skins by name, the default first.</summary>
    public static IReadOnlyList<PetSkinArt> Skins => [Yellow, WhiteTiger];

    public static IReadOnlyList<Sprite> All => Shelf.All;

    private static Lazy<Sprite> EyeSprite(string name, string eye)
    {
        // Eyes are drawn around the origin, so the group shifts them to the middle of the 40 by 46
        // box, at (20, 23). The right eye's box has the same size and a central joint, so the left
        // one can stand for both.
        var box = PetLayout.Box(PetPart.EyeLeft);
        return Shelf.Add($"Pet/Eyes/{name}", () => Doc(box.W, box.H, Group($"translate({N(box.W / 2)} {N(box.H / 2)})", eye)), Pivot.Centre);
    }

    private static Lazy<Sprite> MouthSprite(string name, string mouth)
    {
        // Mouths are already in figure coordinates and need no shift, but they must stay inside
        // the box: x 82 to 138, y 116 to 156.
        var box = PetLayout.Box(PetPart.Mouth);
        return Shelf.Add($"Pet/Mouth/{name}", () => Window(box.X, box.Y, box.W, box.H, mouth), box.Pivot);
    }
}
