using System.Globalization;

namespace PetHouse.Game.Art;

/// <summary>
/// Small builders for the game's SVG text, so every picture shares one outline style and the
/// drawings stay short. Coordinates are pixels at the reference size, y down as in SVG.
/// </summary>
internal static class SvgText
{
    /// <summary>The dark warm brown of every outline.</summary>
    public const string Ink = "#5B3A29";

    /// <summary>The standard outline: 3.5 px, round joins and caps.</summary>
    public const string Outline = "stroke=\"#5B3A29\" stroke-width=\"3.5\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    /// <summary>A thinner outline for small details inside a shape.</summary>
    public const string Thin = "stroke=\"#5B3A29\" stroke-width=\"2.5\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    public static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A whole picture of the given size.</summary>
    public static string Doc(float width, float height, string body) =>
        Window(0, 0, width, height, body);

    /// <summary>A picture showing the window (x, y, width, height) of a larger drawing.</summary>
    public static string Window(float x, float y, float width, float height, string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(width)}\" height=\"{N(height)}\" viewBox=\"{N(x)} {N(y)} {N(width)} {N(height)}\">{body}</svg>";

    /// <summary>A filled shape with the standard outline.</summary>
    public static string Shape(string d, string fill) => $"<path d=\"{d}\" fill=\"{fill}\" {Outline}/>";

    /// <summary>A filled shape with no outline (shading, highlights, inner details).</summary>
    public static string Flat(string d, string fill, float opacity = 1f) =>
        opacity >= 1f
            ? $"<path d=\"{d}\" fill=\"{fill}\"/>"
            : $"<path d=\"{d}\" fill=\"{fill}\" opacity=\"{N(opacity)}\"/>";

    /// <summary>An open line in the outline colour.</summary>
    public static string Stroke(string d, float width = 3.5f, string colour = Ink) =>
        $"<path d=\"{d}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{N(width)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"/>";

    public static string Circle(float cx, float cy, float r, string fill, bool outlined = true) =>
        $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"{(outlined ? " " + Outline : "")}/>";

    public static string Ellipse(float cx, float cy, float rx, float ry, string fill, bool outlined = true, float opacity = 1f) =>
        $"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\"{(outlined ? " " + Outline : "")}{Opacity(opacity)}/>";

    public static string Rect(float x, float y, float w, float h, float r, string fill, bool outlined = true, float opacity = 1f) =>
        $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(r)}\" fill=\"{fill}\"{(outlined ? " " + Outline : "")}{Opacity(opacity)}/>";

    /// <summary>
    /// A shape with shading clipped inside it: the fill, then the shading drawn only where the shape
    /// is, then the outline on top, so the shading never spills over the edge.
    /// </summary>
    public static string Shaded(string d, string fill, string shading) =>
        $"<clipPath id=\"{ClipId(d)}\"><path d=\"{d}\"/></clipPath>" +
        $"<path d=\"{d}\" fill=\"{fill}\"/>" +
        $"<g clip-path=\"url(#{ClipId(d)})\">{shading}</g>" +
        $"<path d=\"{d}\" fill=\"none\" {Outline}/>";

    /// <summary>A tube with an outline: the line drawn wide in ink, then narrower in its colour.</summary>
    public static string Tube(string d, float width, string fill) =>
        Stroke(d, width + 7f) + Stroke(d, width, fill);

    public static string Group(string transform, string body) => $"<g transform=\"{transform}\">{body}</g>";

    public static string Faded(float opacity, string body) => $"<g opacity=\"{N(opacity)}\">{body}</g>";

    /// <summary>A soft radial glow for halos and lights.</summary>
    public static string Glow(float cx, float cy, float r, string colour, float opacity = 0.8f)
    {
        var id = "glow" + Hash($"{cx},{cy},{r},{colour}");
        return $"<radialGradient id=\"{id}\"><stop offset=\"0\" stop-color=\"{colour}\" stop-opacity=\"{N(opacity)}\"/>" +
               $"<stop offset=\"0.55\" stop-color=\"{colour}\" stop-opacity=\"{N(opacity * 0.55f)}\"/>" +
               $"<stop offset=\"1\" stop-color=\"{colour}\" stop-opacity=\"0\"/></radialGradient>" +
               $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"url(#{id})\"/>";
    }

    /// <summary>A five-pointed star with rounded points, centred on (cx, cy).</summary>
    public static string StarPath(float cx, float cy, float outer, float inner)
    {
        var points = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -Math.PI / 2 + i * Math.PI / 5;
            points.Add($"{N(cx + (float)(r * Math.Cos(a)))},{N(cy + (float)(r * Math.Sin(a)))}");
        }
        return "M" + string.Join(" L", points) + " Z";
    }

    /// <summary>Mirrors a drawing left to right inside a picture of the given width.</summary>
    public static string Mirror(float width, string body) => Group($"translate({N(width)} 0) scale(-1 1)", body);

    private static string Opacity(float opacity) => opacity >= 1f ? "" : $" opacity=\"{N(opacity)}\"";

    private static string ClipId(string d) => "clip" + Hash(d);

    // A stable hash, so the same drawing always gives the same SVG text.
    private static uint Hash(string text)
    {
        var h = 2166136261u;
        foreach (var c in text) h = (h ^ c) * 16777619u;
        return h;
    }
}
