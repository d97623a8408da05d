/*
 * Holds the development scene's pictures as SVG text, each wrapped in a named Sprite held in a
 * static field, so they are built together once, when the class is initialised, and then shared.
 * Each drawing's viewBox matches its width and height, so the numbers inside are plain units of
 * that picture. Shapes are painted in the order written, so moving an element changes what covers
 * what. The sun, cloud and figure take their line style from one shared constant, the two large
 * button states come from one method, and the rest are fixed text with their own strokes. Only the
 * planks set a scale and pivot here.
 */
using System.Numerics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Development.DevTest;

/// <summary>The development scene's pictures, drawn in the house style: soft brown outlines, warm pastels.</summary>
internal static class DevTestArt
{
    /// <summary>
    /// A run of SVG attributes, not an element: it is pasted inside an opening tag. On a group, the
    /// children inherit it, so one use outlines all of them. A tag that receives it must not set
    /// any of these four attributes again, since XML rejects a repeated attribute.
    /// </summary>
    private const string Outline = "stroke=\"#5B3A29\" stroke-width=\"4\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";

    /// <summary>
    /// The eight rays are one bar turned about the centre (100, 100) in steps of 45 degrees. Each
    /// bar runs from y 8 to 44, and the disc's edge lies at 100 - 56 = 44, so the rays just meet
    /// it; a change of radius needs the bars moved too. The disc comes after the rays so that its
    /// outline covers their inner ends.
    /// </summary>
    public static readonly Sprite Sun = new("devtest-sun", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">
          <g fill="#FFC83D" {Outline}>
            <rect x="91" y="8" width="18" height="36" rx="9"/>
            <rect x="91" y="8" width="18" height="36" rx="9" transform="rotate(45 100 100)"/>
            <rect x="91" y="8" width="18" height="36" rx="9" transform="rotate(90 100 100)"/>
            <rect x="91" y="8" width="18" height="36" rx="9" transform="rotate(135 100 100)"/>
            <rect x="91" y="8" width="18" height="36" rx="9" transform="rotate(180 100 100)"/>
            <rect x="91" y="8" width="18" height="36" rx="9" transform="rotate(225 100 100)"/>
            <rect x="91" y="8" width="18" height="36" rx="9" transform="rotate(270 100 100)"/>
            <rect x="91" y="8" width="18" height="36" rx="9" transform="rotate(315 100 100)"/>
            <circle cx="100" cy="100" r="56"/>
          </g>
          <path d="M64 128 A56 56 0 0 0 150 124 A48 48 0 0 1 64 128 Z" fill="#F59E0B" opacity="0.55"/>
          <ellipse cx="80" cy="94" rx="8" ry="11" fill="#5B3A29"/>
          <ellipse cx="120" cy="94" rx="8" ry="11" fill="#5B3A29"/>
          <circle cx="77" cy="89" r="3.5" fill="#FFFFFF"/>
          <circle cx="117" cy="89" r="3.5" fill="#FFFFFF"/>
          <ellipse cx="66" cy="114" rx="10" ry="6" fill="#FF9EAA"/>
          <ellipse cx="134" cy="114" rx="10" ry="6" fill="#FF9EAA"/>
          <path d="M86 116 Q100 130 114 116" fill="none" {Outline}/>
        </svg>
        """);

    /// <summary>
    /// The grey shading is painted over the white body and before the face. Its flat base lies at y
    /// 128, while the body's outline, 4 wide around y 132, begins at 130, so the shading leaves the
    /// line uncovered.
    /// </summary>
    public static readonly Sprite Cloud = new("devtest-cloud", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="260" height="150" viewBox="0 0 260 150">
          <path d="M60 132 H200 A40 40 0 0 0 205 52 A55 55 0 0 0 105 42 A45 45 0 0 0 40 77 A30 30 0 0 0 60 132 Z"
                fill="#FFFFFF" {Outline}/>
          <path d="M66 128 H198 A36 36 0 0 0 226 106 Q180 122 130 118 Q84 116 48 104 A26 26 0 0 0 66 128 Z" fill="#D9DEE8" opacity="0.7"/>
          <circle cx="112" cy="88" r="5" fill="#5B3A29"/>
          <circle cx="150" cy="88" r="5" fill="#5B3A29"/>
          <path d="M122 100 Q131 107 140 100" fill="none" stroke="#5B3A29" stroke-width="3.5" stroke-linecap="round"/>
          <ellipse cx="100" cy="100" rx="7" ry="4" fill="#FF9EAA" opacity="0.8"/>
          <ellipse cx="162" cy="100" rx="7" ry="4" fill="#FF9EAA" opacity="0.8"/>
        </svg>
        """);

    /// <summary>A round little figure with its tail and tuft on one side, so a turn shows which way it faces.</summary>
    public static readonly Sprite Figure = new("devtest-figure", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="240" viewBox="0 0 200 240">
          <path d="M140 190 Q188 196 182 150 Q178 132 166 142" fill="none" stroke="#5B3A29" stroke-width="14" stroke-linecap="round"/>
          <path d="M140 190 Q188 196 182 150 Q178 132 166 142" fill="none" stroke="#FFC83D" stroke-width="7" stroke-linecap="round"/>
          <g {Outline}>
            <rect x="66" y="196" width="26" height="38" rx="13" fill="#FFC83D"/>
            <rect x="108" y="196" width="26" height="38" rx="13" fill="#FFC83D"/>
            <ellipse cx="100" cy="176" rx="50" ry="44" fill="#FFC83D"/>
            <ellipse cx="52" cy="168" rx="14" ry="22" fill="#FFC83D" transform="rotate(20 52 168)"/>
            <ellipse cx="148" cy="168" rx="14" ry="22" fill="#FFC83D" transform="rotate(-20 148 168)"/>
            <circle cx="46" cy="42" r="20" fill="#FFC83D"/>
            <circle cx="154" cy="42" r="20" fill="#FFC83D"/>
            <circle cx="100" cy="88" r="68" fill="#FFC83D"/>
            <path d="M92 22 Q98 2 112 8 Q104 12 106 22" fill="#F59E0B"/>
          </g>
          <ellipse cx="100" cy="180" rx="28" ry="26" fill="#FFF1C9"/>
          <circle cx="46" cy="42" r="9" fill="#FF9EAA"/>
          <circle cx="154" cy="42" r="9" fill="#FF9EAA"/>
          <ellipse cx="100" cy="116" rx="28" ry="18" fill="#FFF1C9"/>
          <ellipse cx="74" cy="84" rx="12" ry="16" fill="#5B3A29"/>
          <ellipse cx="126" cy="84" rx="12" ry="16" fill="#5B3A29"/>
          <circle cx="70" cy="77" r="5" fill="#FFFFFF"/>
          <circle cx="122" cy="77" r="5" fill="#FFFFFF"/>
          <ellipse cx="100" cy="108" rx="7" ry="5" fill="#5B3A29"/>
          <path d="M90 120 Q100 128 110 120" fill="none" stroke="#5B3A29" stroke-width="3.5" stroke-linecap="round"/>
          <ellipse cx="56" cy="106" rx="10" ry="6" fill="#FF9EAA"/>
          <ellipse cx="144" cy="106" rx="10" ry="6" fill="#FF9EAA"/>
        </svg>
        """);

    /// <summary>
    /// Both states come from the same method and keep the same 280 by 100 canvas, so swapping one
    /// for the other moves only the face, not the button's outer edge.
    /// </summary>
    public static readonly Sprite Button = new("devtest-button", ButtonSvg(pressed: false));
    public static readonly Sprite ButtonPressed = new("devtest-button-pressed", ButtonSvg(pressed: true));

    /// <summary>
    /// The light face starts at 3.5, the inner edge of the base's stroke (2 + 1.5), and ends at
    /// 62.5. The base's stroke begins again at 68.5, which leaves 6 units of darker blue showing as
    /// the bottom edge.
    /// </summary>
    public static readonly Sprite SmallButton = new("devtest-small-button", """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="72" viewBox="0 0 120 72">
          <rect x="2" y="2" width="116" height="68" rx="16" fill="#7BA7D9" stroke="#5B3A29" stroke-width="3"/>
          <rect x="3.5" y="3.5" width="113" height="59" rx="14.5" fill="#A8CCF0"/>
        </svg>
        """);

    /// <summary>
    /// The corner radius of 18 is half the height of 36, which makes the ends full half circles.
    /// </summary>
    public static readonly Sprite BarTrack = new("devtest-bar-track", """
        <svg xmlns="http://www.w3.org/2000/svg" width="360" height="40" viewBox="0 0 360 40">
          <rect x="2" y="2" width="356" height="36" rx="18" fill="#FFF1C9" stroke="#5B3A29" stroke-width="3"/>
        </svg>
        """);

    /// <summary>
    /// Smaller than the track by 12 each way, so centred on it at the same scale it leaves 6 units
    /// all round: the track's stroke takes 3.5 of them and 2.5 of cream stay visible. Resizing one
    /// picture means resizing the other to keep that margin.
    /// </summary>
    public static readonly Sprite BarFill = new("devtest-bar-fill", """
        <svg xmlns="http://www.w3.org/2000/svg" width="348" height="28" viewBox="0 0 348 28">
          <rect x="0" y="0" width="348" height="28" rx="14" fill="#6FCF97"/>
          <rect x="10" y="5" width="328" height="7" rx="3.5" fill="#FFFFFF" opacity="0.45"/>
        </svg>
        """);

    /// <summary>
    /// The outer circle reaches 46 + 2 = 48 units from the centre with its stroke, leaving 2 clear,
    /// so the canvas edge does not cut the line.
    /// </summary>
    public static readonly Sprite Dial = new("devtest-dial", """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <circle cx="50" cy="50" r="46" fill="#D9CCFF" stroke="#5B3A29" stroke-width="4"/>
          <circle cx="50" cy="50" r="20" fill="#FFFFFF" stroke="#5B3A29" stroke-width="3"/>
        </svg>
        """);

    /// <summary>
    /// Shares its 64 by 64 canvas with the tick, so the two line up when drawn at the same place
    /// and size.
    /// </summary>
    public static readonly Sprite CheckBox = new("devtest-check-box", """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="3" y="3" width="58" height="58" rx="14" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/>
        </svg>
        """);

    /// <summary>
    /// Has no background, so the box shows through around it. With its 8-wide stroke the mark spans
    /// x 12 to 53 and y 15 to 49, inside the box's inner edges at 5 and 59.
    /// </summary>
    public static readonly Sprite Tick = new("devtest-tick", """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <path d="M16 33 L28 45 L49 19" fill="none" stroke="#3FA66B" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>
        </svg>
        """);

    /// <summary>One plank of the floor band; the floor repeats it and scrolls it sideways.</summary>
    public static readonly Sprite Planks = new("devtest-planks", """
        <svg xmlns="http://www.w3.org/2000/svg" width="80" height="80" viewBox="0 0 80 80">
          <rect x="0" y="0" width="80" height="80" fill="#E8B48F"/>
          <rect x="0" y="0" width="80" height="6" fill="#F3C9A8"/>
          <rect x="0" y="38" width="80" height="4" fill="#C98F6B"/>
          <rect x="38" y="0" width="4" height="38" fill="#C98F6B"/>
          <rect x="8" y="42" width="4" height="38" fill="#C98F6B"/>
          <circle cx="62" cy="20" r="3" fill="#C98F6B"/>
        </svg>
        """, pixelsPerUnit: 100f, pivot: new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Builds either state of the large button; only the face's height and the shine differ.
    /// Raised, the face covers y 3.5 to 88.5 and leaves 8 units of dark edge above the base's
    /// stroke at 96.5; pressed, it covers 7.5 to 92.5 and leaves 4 below and 4 above.
    /// </summary>
    private static string ButtonSvg(bool pressed)
    {
        // The face sits on a darker bottom edge; pressed, it sinks onto it.
        var faceY = pressed ? 7.5 : 3.5;
        // The shine's y is fixed at 12 and does not follow the face, which works because it is
        // drawn only on the raised button. Pressed, the empty text leaves just a blank line in the
        // SVG.
        var shine = pressed ? "" : "<rect x=\"18\" y=\"12\" width=\"244\" height=\"14\" rx=\"7\" fill=\"#FFFFFF\" opacity=\"0.35\"/>";
        // The order matters: the base lies under the face, and the shine on top. The face's radius
        // of 14.5 is the base's 16 less half its stroke, so the corners run parallel.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="280" height="100" viewBox="0 0 280 100">
              <rect x="2" y="2" width="276" height="96" rx="16" fill="#E07A4F" stroke="#5B3A29" stroke-width="3"/>
              <rect x="3.5" y="{faceY:0.0}" width="273" height="85" rx="14.5" fill="#FF9966"/>
              {shine}
            </svg>
            """;
    }
}
