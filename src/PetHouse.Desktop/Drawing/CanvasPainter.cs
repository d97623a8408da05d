using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = PetHouse.Engine.Ui.Image;

namespace PetHouse.Desktop.Drawing;

/// <summary>
/// Draws the canvases above the world in rising sort order, with the immediate-mode commands of each
/// order drawn just above the canvases of that order; inside a canvas the elements draw in hierarchy
/// order, later ones on top. A button, toggle or slider tints the graphic on its own object
/// with its state's tint, and a pressed button shows its pressed sprite.
/// </summary>
public sealed class CanvasPainter(DrawContext context)
{
    private readonly List<Canvas> canvases = [];

    /// <summary>
    /// Runs twice a frame: the scene's canvases after the world, with <paramref name="drawGui"/> drawing the
    /// immediate-mode commands whose sort order lies from its first argument up to (not including) its
    /// second (null: no bound); then the canvases above the overlays last of all, with no immediate-mode pass.
    /// </summary>
    public void Draw(bool aboveOverlays, Action<int, int?>? drawGui)
    {
        canvases.Clear();
        var behaviours = context.World.AllBehaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Canvas c && c.IsActiveAndEnabled && c.AboveOverlays == aboveOverlays) canvases.Add(c);
        // Insertion sort: stable, so canvases of one order keep their creation order.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > c.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = c;
        }
        var from = int.MinValue;
        foreach (var canvas in canvases)
        {
            if (canvas.SortOrder > from)
            {
                drawGui?.Invoke(from, canvas.SortOrder);
                from = canvas.SortOrder;
            }
            Visit(canvas.SceneObject);
        }
        drawGui?.Invoke(from, null);
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var list = obj.Behaviours;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Graphic g && g.IsActiveAndEnabled && g.Color.A > 0) DrawGraphic(obj, g);
        for (var i = 0; i < obj.Transform.ChildCount; i++) Visit(obj.Transform.GetChild(i).SceneObject);
    }

    private void DrawGraphic(SceneObject obj, Graphic graphic)
    {
        var rect = context.ToWindow(graphic.ScreenRect);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var selectable = obj.GetBehaviour<Selectable>();
        var color = selectable is null ? graphic.Color : graphic.Color * selectable.StateTint;
        var tint = Paint.Premultiplied(color);
        switch (graphic)
        {
            case Image image: DrawImage(image, selectable as Button, rect, tint); break;
            case RawImage raw when raw.Texture is { } texture: DrawStretched(texture, rect, tint); break;
            case Text text: DrawText(text, rect, tint); break;
        }
    }

    private void DrawImage(Image image, Button? button, Rectangle rect, Color tint)
    {
        var sprite = button is { IsPressed: true, PressedSprite: { } pressed } ? pressed : image.ShownSprite;
        if (sprite is not null && image.PreserveAspect) rect = Fit(rect, sprite.Width / sprite.Height);
        var texture = sprite is null ? null : context.Sprites.Get(sprite, Scale(rect, sprite));
        var id = texture?.Id ?? Rlgl.GetTextureIdDefault();
        if (sprite is not null && texture is null) return;
        if (image.Type == ImageType.Simple)
        {
            Paint.Image(id, rect, 0, 0, 1, 1, tint);
            return;
        }
        var amount = Math.Clamp(image.FillAmount, 0f, 1f);
        if (amount <= 0) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                Paint.Image(id, rect with { Width = rect.Width * amount }, 0, 0, amount, 1, tint);
                break;
            case FillMethod.Vertical:
                var height = rect.Height * amount;
                Paint.Image(id, new Rectangle(rect.X, rect.Y + rect.Height - height, rect.Width, height), 0, 1 - amount, 1, 1, tint);
                break;
            case FillMethod.Radial360:
                DrawRadial(id, rect, amount, tint);
                break;
        }
    }

    /// <summary>
    /// A dial filled clockwise from the top: a fan of triangles from the centre to the rectangle's edge,
    /// through each corner the fill passes (the edges between corners are straight, so the fan is exact).
    /// </summary>
    private static void DrawRadial(uint texture, Rectangle rect, float amount, Color tint)
    {
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var half = new Vector2(rect.Width / 2, rect.Height / 2);
        var end = amount * MathF.Tau;
        var corner = MathF.Atan2(half.X, half.Y);
        Span<float> stops = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        var previous = EdgePoint(centre, half, 0f);
        foreach (var stop in stops)
        {
            if (stop >= end) break;
            var next = EdgePoint(centre, half, stop);
            Wedge(texture, rect, centre, previous, next, tint);
            previous = next;
        }
        Wedge(texture, rect, centre, previous, EdgePoint(centre, half, end), tint);
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reach = MathF.Max(MathF.Abs(direction.X) / half.X, MathF.Abs(direction.Y) / half.Y);
        return centre + direction / reach;
    }

    private static void Wedge(uint texture, Rectangle rect, Vector2 centre, Vector2 a, Vector2 b, Color tint)
    {
        Vector2 Uv(Vector2 p) => new((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Paint.Triangle(texture, centre, a, b, Uv(centre), Uv(a), Uv(b), tint);
    }

    private void DrawStretched(Sprite sprite, Rectangle rect, Color tint)
    {
        var texture = context.Sprites.Get(sprite, Scale(rect, sprite));
        if (texture is not null) Paint.Image(texture.Value.Id, rect, 0, 0, 1, 1, tint);
    }

    private void DrawText(Text text, Rectangle rect, Color tint)
    {
        var shown = text.Shown;
        if (shown.Length == 0) return;
        var scale = context.Layout.Scale;
        context.Text.DrawInRect(shown, rect, text.FontSize * scale, text.Alignment, tint,
            Paint.Premultiplied(text.OutlineColor), text.OutlineWidth * scale);
    }

    private static float Scale(Rectangle rect, Sprite sprite) =>
        MathF.Max(rect.Width / sprite.Width, rect.Height / sprite.Height);

    /// <summary>The largest rectangle of the aspect ratio centred inside <paramref name="rect"/>.</summary>
    private static Rectangle Fit(Rectangle rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) / 2, Width = width };
        }
        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) / 2, Height = height };
    }
}
