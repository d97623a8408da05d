using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>The colours of button bases: a face colour and the darker bottom edge.</summary>
public enum ButtonColour { Orange, Blue, Green, Pink, Purple, Yellow, Red, Navy }

/// <summary>
/// The interface pieces: button bases (96 x 96 face, radius 16, a 4 px darker bottom edge), round
/// bases, ready-made two-state buttons, the confirmation panel, its yes and no buttons, the padlock
/// marker, the coin and the coin counter.
/// </summary>
public static class UiArt
{
    /// <summary>A button face's side at the reference size; the picture adds the edge and outline.</summary>
    public const float ButtonFace = 96f;

    private const float Margin = 4f;
    private const float Edge = 4f;

    private static ArtShelf Shelf => ShelfHolder.Shelf;

    private static readonly Dictionary<ButtonColour, Lazy<Sprite>> buttons = Enum.GetValues<ButtonColour>()
        .ToDictionary(c => c, c => Shelf.Add($"Ui/Button/{c}", () => Doc(ButtonSize, ButtonSize + Edge, SquareBase(c)), Pivot.Centre));

    private static readonly Dictionary<ButtonColour, Lazy<Sprite>> roundButtons = Enum.GetValues<ButtonColour>()
        .ToDictionary(c => c, c => Shelf.Add($"Ui/RoundButton/{c}", () => Doc(ButtonSize, ButtonSize + Edge, RoundBase(c)), Pivot.Centre));

    /// <summary>
    /// Two-state buttons of the rooms: "On" is the resting look that offers the action, "Off" the
    /// marked look while the action runs (or the light is off).
    /// </summary>
    private static readonly (string Name, string Icon, ButtonColour Resting)[] StateButtons =
    [
        ("Light", "LightOn", ButtonColour.Purple),
        ("Brush", "Brush", ButtonColour.Blue),
        ("Shower", "Shower", ButtonColour.Blue),
        ("Walk", "Walk", ButtonColour.Green),
        ("Run", "Run", ButtonColour.Orange),
        ("Jump", "Jump", ButtonColour.Pink),
    ];

    private static readonly Dictionary<string, Lazy<Sprite>> stateButtons = StateButtons
        .SelectMany(b => new[]
        {
            ($"{b.Name}On", Shelf.Add($"Ui/{b.Name}On", () => IconButton(b.Resting, b.Icon), Pivot.Centre)),
            ($"{b.Name}Off", Shelf.Add($"Ui/{b.Name}Off", () => b.Name == "Light" ? IconButton(ButtonColour.Navy, "LightOff") : IconButton(ButtonColour.Yellow, b.Icon), Pivot.Centre)),
        })
        .ToDictionary(p => p.Item1, p => p.Item2);

    private static readonly Lazy<Sprite> panel = Shelf.Add("Ui/Panel", PanelSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> yes = Shelf.Add("Ui/YesButton", () => WideButton(ButtonColour.Green, "Check"), Pivot.Centre);
    private static readonly Lazy<Sprite> no = Shelf.Add("Ui/NoButton", () => WideButton(ButtonColour.Red, "Close"), Pivot.Centre);
    private static readonly Lazy<Sprite> close = Shelf.Add("Ui/CloseButton", () => Doc(ButtonSize, ButtonSize + Edge, RoundBase(ButtonColour.Red) + IconAt("Close", Margin + ButtonFace / 2, Margin + ButtonFace / 2, 0.8f)), Pivot.Centre);
    private static readonly Lazy<Sprite> padlock = Shelf.Add("Ui/Lock", LockSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> coin = Shelf.Add("Ui/Coin", () => Doc(72, 72, CoinDrawing(36, 36, 32)), Pivot.Centre);
    private static readonly Lazy<Sprite> coinShine = Shelf.Add("Ui/CoinShine", CoinShineSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> coinCounter = Shelf.Add("Ui/CoinCounter", CoinCounterSvg, Pivot.Centre);

    private static float ButtonSize => ButtonFace + 2 * Margin;

    public static Sprite Button(ButtonColour colour) => buttons[colour].Value;
    public static Sprite RoundButton(ButtonColour colour) => roundButtons[colour].Value;

    /// <summary>A two-state button: "Light", "Brush", "Shower", "Walk", "Run" or "Jump", on (resting) or off (marked).</summary>
    public static Sprite StateButton(string name, bool on) => stateButtons[name + (on ? "On" : "Off")].Value;

    /// <summary>The confirmation panel's card, 480 x 330, with room for a text and a row of buttons.</summary>
    public static Sprite Panel => panel.Value;

    public static Sprite YesButton => yes.Value;
    public static Sprite NoButton => no.Value;
    public static Sprite CloseButton => close.Value;

    /// <summary>The padlock laid over a locked room or instrument button.</summary>
    public static Sprite Lock => padlock.Value;

    public static Sprite Coin => coin.Value;

    /// <summary>A sparkle to flash over a coin.</summary>
    public static Sprite CoinShine => coinShine.Value;

    /// <summary>The pill behind the coin balance, with a coin at its left; the number goes right of x 78.</summary>
    public static Sprite CoinCounter => coinCounter.Value;

    public static IReadOnlyList<Sprite> All => Shelf.All;

    public static (string Face, string Edge) Colours(ButtonColour colour) => colour switch
    {
        ButtonColour.Orange => ("#FF9E4D", "#E07B2A"),
        ButtonColour.Blue => ("#5BB8F0", "#3A93CC"),
        ButtonColour.Green => ("#6CCB7A", "#46A558"),
        ButtonColour.Pink => ("#FF8FA8", "#E0687F"),
        ButtonColour.Purple => ("#A98BF0", "#8466D0"),
        ButtonColour.Yellow => ("#FFC83D", "#E0A51C"),
        ButtonColour.Red => ("#FF6B6B", "#D94C4C"),
        _ => ("#5B6FB8", "#3F4F94"),
    };

    /// <summary>A gold coin with a star and a shine, centred on (cx, cy).</summary>
    internal static string CoinDrawing(float cx, float cy, float r) =>
        Circle(cx, cy, r, "#F59E0B") + Circle(cx, cy - r * 0.06f, r * 0.9f, "#FFC83D", outlined: false)
        + Circle(cx, cy - r * 0.06f, r * 0.66f, "#FFD95C", outlined: false)
        + $"<circle cx=\"{N(cx)}\" cy=\"{N(cy - r * 0.06f)}\" r=\"{N(r * 0.66f)}\" fill=\"none\" stroke=\"#F59E0B\" stroke-width=\"{N(r * 0.07f)}\"/>"
        + Flat(StarPath(cx, cy - r * 0.04f, r * 0.42f, r * 0.19f), "#F59E0B")
        + Stroke($"M{N(cx - r * 0.55f)},{N(cy - r * 0.2f)} Q{N(cx - r * 0.5f)},{N(cy - r * 0.55f)} {N(cx - r * 0.18f)},{N(cy - r * 0.62f)}", r * 0.12f, "#FFFFFF")
        + Circle(cx + r * 0.5f, cy - r * 0.55f, r * 0.08f, "#FFFFFF", outlined: false);

    private static string SquareBase(ButtonColour colour)
    {
        var (face, edge) = Colours(colour);
        return Rect(Margin, Margin + Edge, ButtonFace, ButtonFace - Edge, 16, edge)
               + Rect(Margin, Margin, ButtonFace, ButtonFace - Edge, 16, face)
               + Rect(Margin + 12, Margin + 8, ButtonFace - 40, 8, 4, "#FFFFFF", outlined: false, opacity: 0.35f);
    }

    private static string RoundBase(ButtonColour colour)
    {
        var (face, edge) = Colours(colour);
        var c = Margin + ButtonFace / 2;
        return Circle(c, c + Edge, ButtonFace / 2 - Edge / 2, edge)
               + Circle(c, c, ButtonFace / 2 - Edge / 2, face)
               + Ellipse(c - 16, c - 26, 12, 6, "#FFFFFF", outlined: false, opacity: 0.35f);
    }

    /// <summary>A square button base with a white icon on its face.</summary>
    private static string IconButton(ButtonColour colour, string icon) =>
        Doc(ButtonSize, ButtonSize + Edge, SquareBase(colour) + IconAt(icon, Margin + ButtonFace / 2, Margin + (ButtonFace - Edge) / 2, 1f));

    private static string IconAt(string icon, float cx, float cy, float scale)
    {
        var glyph = IconArt.Glyphs[icon];
        var half = IconArt.Size * scale / 2;
        var place = $"translate({N(cx - half)} {N(cy - half)}) scale({N(scale)})";
        return Group(place, Faded(0.22f, Group("translate(0 3)", glyph(Ink))) + glyph("#FFFFFF"));
    }

    private static string WideButton(ButtonColour colour, string icon)
    {
        var (face, edge) = Colours(colour);
        return Doc(208, 92,
            Rect(4, 8, 200, 80, 16, edge) + Rect(4, 4, 200, 80, 16, face)
            + Rect(18, 12, 120, 8, 4, "#FFFFFF", outlined: false, opacity: 0.35f)
            + IconAt(icon, 104, 44, 0.85f));
    }

    private static string PanelSvg() => Doc(480, 330,
        Rect(14, 20, 456, 304, 30, Ink, outlined: false, opacity: 0.18f)
        + Rect(8, 8, 456, 300, 30, "#FFF8EE")
        + Rect(22, 22, 428, 272, 22, "none", outlined: false)
        + $"<rect x=\"22\" y=\"22\" width=\"428\" height=\"272\" rx=\"22\" fill=\"none\" stroke=\"#FFD9C2\" stroke-width=\"4\" stroke-dasharray=\"2 12\" stroke-linecap=\"round\"/>"
        + Shape(StarPath(40, 40, 14, 6.5f), "#FFC83D") + Shape(StarPath(432, 40, 14, 6.5f), "#FF9EAA"));

    private static string LockSvg() => Doc(56, 64,
        Stroke("M16,30 V20 C16,10 22,6 28,6 C34,6 40,10 40,20 V30", 12f)
        + Stroke("M16,30 V20 C16,10 22,6 28,6 C34,6 40,10 40,20 V30", 5.5f, "#D9DEE8")
        + Rect(6, 28, 44, 32, 10, "#FFC83D")
        + Circle(28, 41, 5, Ink, outlined: false) + Rect(26, 42, 4, 10, 2, Ink, outlined: false)
        + Rect(12, 32, 14, 4, 2, "#FFFFFF", outlined: false, opacity: 0.6f));

    private static string CoinShineSvg() => Doc(48, 48,
        Flat("M24,2 C26,16 32,22 46,24 C32,26 26,32 24,46 C22,32 16,26 2,24 C16,22 22,16 24,2 Z", "#FFFFFF")
        + Flat("M24,12 C25,20 28,23 36,24 C28,25 25,28 24,36 C23,28 20,25 12,24 C20,23 23,20 24,12 Z", "#FFF6C8"));

    private static string CoinCounterSvg() => Doc(210, 76,
        Rect(30, 12, 174, 56, 28, "#FFFFFF") + Rect(44, 20, 120, 8, 4, "#FFF1C9", outlined: false)
        + CoinDrawing(38, 38, 32));

    /// <summary>Made when the first sprite of the group is declared, whichever field (or file) of the group comes first.</summary>
    private static class ShelfHolder
    {
        public static readonly ArtShelf Shelf = new();
    }
}
