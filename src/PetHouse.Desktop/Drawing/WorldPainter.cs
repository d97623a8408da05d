using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using Raylib_cs;

namespace PetHouse.Desktop.Drawing;

/// <summary>
/// Draws the world through every enabled camera in rising depth: the camera's background, then the
/// renderers and particle effects in rising sorting layer and order, farther z first. Transforms are full
/// parent chains, so a turn about the vertical axis narrows and mirrors a sprite as it would a card.
/// </summary>
public sealed class WorldPainter(DrawContext context, ParticlePainter particles)
{
    private readonly List<Camera> cameras = [];
    private readonly List<DrawItem> items = [];

    /// <summary>Runs once a frame, before the canvases.</summary>
    public void Draw()
    {
        var world = context.World;
        cameras.Clear();
        items.Clear();
        var behaviours = world.AllBehaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case Camera c when c.IsActiveAndEnabled: cameras.Add(c); break;
                case Renderer r when r.Visible: items.Add(DrawItem.Of(r, r.SortingLayer, r.SortingOrder, items.Count)); break;
                case ParticleEmitter p when p.IsActiveAndEnabled && p.AliveCount > 0:
                    items.Add(DrawItem.Of(p, 0, p.SortingOrder, items.Count)); break;
            }
        }
        // Sorting with a cached comparison delegate: an IComparer would be wrapped in a new delegate every call.
        cameras.Sort(ByDepth);
        items.Sort(InDrawOrder);
        foreach (var camera in cameras) DrawThrough(camera);
    }

    private void DrawThrough(Camera camera)
    {
        var layout = context.Layout;
        if (camera.BackgroundColor.A > 0)
            Paint.Fill(new Rectangle(layout.OffsetX, layout.OffsetY, layout.PixelWidth, layout.PixelHeight),
                Paint.Premultiplied(camera.BackgroundColor));
        foreach (var item in items)
        {
            switch (item.Behaviour)
            {
                case SpriteRenderer s: DrawSprite(camera, s); break;
                case MeshRenderer m: DrawMesh(camera, m); break;
                case TextMesh t: DrawText(camera, t); break;
                case ParticleEmitter p: particles.Draw(camera, p); break;
            }
        }
    }

    private void DrawSprite(Camera camera, SpriteRenderer renderer)
    {
        // A renderer without a sprite (an empty socket, a sprite set later) draws nothing.
        if (renderer.Sprite is not { } sprite) return;
        ScreenBounds.TryLocalRect(renderer, out var min, out var max);
        var (p0, p1, p2, p3) = Corners(camera, renderer.Transform.LocalToWorld, min, max);
        var scale = MathF.Max(Vector2.Distance(p0, p1) / sprite.Height, Vector2.Distance(p1, p2) / sprite.Width);
        if (scale <= 0) return;
        var texture = context.Sprites.Get(sprite, scale);
        if (texture is null) return;
        var (u0, u1) = renderer.FlipX ? (1f, 0f) : (0f, 1f);
        var (v0, v1) = renderer.FlipY ? (1f, 0f) : (0f, 1f);
        Paint.Quad(texture.Value.Id, p0, p1, p2, p3,
            new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0),
            Paint.Premultiplied(renderer.Color));
    }

    private void DrawMesh(Camera camera, MeshRenderer renderer)
    {
        var material = renderer.Material;
        var tint = Paint.Premultiplied(material.Color * renderer.Color);
        var (p0, p1, p2, p3) = Corners(camera, renderer.Transform.LocalToWorld, -renderer.Size / 2, renderer.Size / 2);
        if (material.Texture is not { } sprite)
        {
            Paint.Fill(p0, p1, p2, p3, tint);
            return;
        }
        var tiles = material.TextureScale;
        var tileScale = MathF.Max(
            Vector2.Distance(p0, p1) / MathF.Max(MathF.Abs(tiles.Y), 1e-3f) / sprite.Height,
            Vector2.Distance(p1, p2) / MathF.Max(MathF.Abs(tiles.X), 1e-3f) / sprite.Width);
        if (tileScale <= 0) return;
        var texture = context.Sprites.Get(sprite, tileScale, repeat: true);
        if (texture is null) return;
        // Texture v runs down the picture; the material's offset and scale count up from the bottom.
        var offset = material.TextureOffset;
        var u0 = offset.X;
        var u1 = offset.X + tiles.X;
        var vTop = -(offset.Y + tiles.Y);
        var vBottom = -offset.Y;
        Paint.Quad(texture.Value.Id, p0, p1, p2, p3,
            new Vector2(u0, vTop), new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), tint);
    }

    private void DrawText(Camera camera, TextMesh text)
    {
        var matrix = text.Transform.LocalToWorld;
        var origin = context.WorldToWindow(camera, Vector3.Transform(Vector3.Zero, matrix));
        var up = context.WorldToWindow(camera, Vector3.Transform(new Vector3(0, text.CharacterSize, 0), matrix));
        var size = Vector2.Distance(origin, up);
        if (size < 1f) return;
        var extent = context.Text.Measure(text.Text, size);
        var anchor = ScreenBounds.AnchorPoint(text.Anchor);
        // The anchor point is measured from the bottom-left; window rows run down.
        var rect = new Rectangle(origin.X - anchor.X * extent.X, origin.Y - (1f - anchor.Y) * extent.Y, extent.X, extent.Y);
        context.Text.DrawInRect(text.Text, rect, size, text.Anchor, Paint.Premultiplied(text.Color), default, 0);
    }

    /// <summary>The four corners of a local rectangle in window pixels: top-left, bottom-left, bottom-right, top-right.</summary>
    private (Vector2, Vector2, Vector2, Vector2) Corners(Camera camera, Matrix4x4 m, Vector2 min, Vector2 max) => (
        context.WorldToWindow(camera, Vector3.Transform(new Vector3(min.X, max.Y, 0), m)),
        context.WorldToWindow(camera, Vector3.Transform(new Vector3(min.X, min.Y, 0), m)),
        context.WorldToWindow(camera, Vector3.Transform(new Vector3(max.X, min.Y, 0), m)),
        context.WorldToWindow(camera, Vector3.Transform(new Vector3(max.X, max.Y, 0), m)));

    private readonly record struct DrawItem(Behaviour Behaviour, int Layer, int Order, float Z, int Index)
    {
        public static DrawItem Of(Behaviour b, int layer, int order, int index) =>
            new(b, layer, order, b.Transform.Position.Z, index);
    }

    private static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>Rising layer, rising order, farther (greater) z first, then the order they were found.</summary>
    private static readonly Comparison<DrawItem> InDrawOrder = static (a, b) =>
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.Index.CompareTo(b.Index);
    };
}
