using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using Raylib_cs;

namespace PetHouse.Desktop.Drawing;

/// <summary>
/// Draws the immediate-mode pass (rectangles from the top-left) among the canvases, each command by its
/// sort order, then the screen overlays (the fade curtain) above everything in rising order.
/// </summary>
public sealed class OverlayPainter(DrawContext context)
{
    /// <summary>The corner radius of immediate-mode boxes, in logical pixels.</summary>
    private const float BoxRadius = 12f;

    private readonly List<ScreenOverlay> overlays = [];

    /// <summary>
    /// Draws, in the order they were made, the commands whose sort order is at least <paramref name="from"/>
    /// and below <paramref name="below"/> (no bound when null); the canvas painter calls it between canvases.
    /// </summary>
    public void DrawImmediateGui(int from, int? below)
    {
        var commands = context.World.ImmediateGui.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.SortOrder < from || command.SortOrder >= below) continue;
            var rect = context.TopLeftToWindow(command.Rect);
            if (rect.Width <= 0 || rect.Height <= 0) continue;
            var tint = Paint.Premultiplied(command.Color);
            switch (command.Kind)
            {
                case GuiCommandKind.Texture when command.Sprite is { } sprite:
                    var texture = context.Sprites.Get(sprite, MathF.Max(rect.Width / sprite.Width, rect.Height / sprite.Height));
                    if (texture is not null) Paint.Image(texture.Value.Id, rect, 0, 0, 1, 1, tint);
                    break;
                case GuiCommandKind.Box:
                    var roundness = MathF.Min(1f, 2f * BoxRadius * context.Layout.Scale / MathF.Min(rect.Width, rect.Height));
                    Raylib.DrawRectangleRounded(rect, roundness, 8, tint);
                    break;
                case GuiCommandKind.Label when command.Text is { Length: > 0 } text:
                    context.Text.DrawInRect(text, rect, command.FontSize * context.Layout.Scale, command.Anchor, tint, default, 0);
                    break;
            }
        }
    }

    /// <summary>Runs once a frame, last of all the world's drawing.</summary>
    public void DrawOverlays()
    {
        overlays.Clear();
        var behaviours = context.World.AllBehaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is ScreenOverlay o && o.IsActiveAndEnabled && o.Color.A > 0) overlays.Add(o);
        for (var i = 1; i < overlays.Count; i++)
        {
            var o = overlays[i];
            var j = i - 1;
            for (; j >= 0 && overlays[j].Order > o.Order; j--) overlays[j + 1] = overlays[j];
            overlays[j + 1] = o;
        }
        foreach (var overlay in overlays) Paint.Fill(context.ToWindow(overlay.Rect), Paint.Premultiplied(overlay.Color));
    }
}
