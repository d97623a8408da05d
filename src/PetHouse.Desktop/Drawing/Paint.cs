using System.Numerics;
using Raylib_cs;
using EngineColor = PetHouse.Engine.Color;

namespace PetHouse.Desktop.Drawing;

/// <summary>
/// The low-level drawing every painter shares. The whole frame draws with premultiplied alpha (sprite
/// textures, font atlases and colours alike), so filtered edges blend without dark fringes.
/// </summary>
public static class Paint
{
    /// <summary>The engine colour as premultiplied bytes.</summary>
    public static Color Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    /// <summary>A textured quad between four window points (in order around it) with their texture coordinates.</summary>
    public static void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color tint)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(uv2.X, uv2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uv3.X, uv3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned part of a texture (coordinates 0..1, v down) stretched over a window rectangle.</summary>
    public static void Image(uint texture, Rectangle dest, float u0, float v0, float u1, float v1, Color tint) =>
        Quad(texture,
            new Vector2(dest.X, dest.Y), new Vector2(dest.X, dest.Y + dest.Height),
            new Vector2(dest.X + dest.Width, dest.Y + dest.Height), new Vector2(dest.X + dest.Width, dest.Y),
            new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), tint);

    /// <summary>A flat colour over four window points.</summary>
    public static void Fill(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint) =>
        Quad(Rlgl.GetTextureIdDefault(), p0, p1, p2, p3, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, tint);

    /// <summary>A flat colour over a window rectangle.</summary>
    public static void Fill(Rectangle r, Color tint) =>
        Fill(new Vector2(r.X, r.Y), new Vector2(r.X, r.Y + r.Height),
            new Vector2(r.X + r.Width, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y), tint);

    /// <summary>
    /// A triangle with texture coordinates (for radial fills and star points), sent as a quad with its last
    /// corner twice: a batch keeps its texture only while the draw mode stays the same, and raylib draws quads.
    /// </summary>
    public static void Triangle(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) =>
        Quad(texture, a, b, c, c, uvA, uvB, uvC, uvC, tint);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
