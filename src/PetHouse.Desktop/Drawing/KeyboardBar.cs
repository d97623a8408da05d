using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using Raylib_cs;
using EngineColor = PetHouse.Engine.Color;

namespace PetHouse.Desktop.Drawing;

/// <summary>
/// The desktop's stand-in for the phone's on-screen keyboard: while it is open, a text-entry bar along
/// the bottom of the view shows what has been typed, with a blinking caret.
/// </summary>
public sealed class KeyboardBar(DrawContext context)
{
    private const float Height = OnScreenKeyboard.Height;
    private const float Margin = 16f;
    private const float FontSize = 36f;
    private const float HintSize = 20f;
    private const string Hint = "Type, then press Enter";

    private static readonly EngineColor Panel = EngineColor.FromHex("#FFF1C9");
    private static readonly EngineColor Outline = EngineColor.FromHex("#5B3A29");
    private static readonly EngineColor Field = EngineColor.White;

    /// <summary>Runs once a frame above the world and its interface, below the screen overlays.</summary>
    public void Draw()
    {
        var keyboard = context.World.Input.Keyboard;
        if (!keyboard.Visible) return;
        var view = context.World.Screen;
        var s = context.Layout.Scale;
        var panel = context.TopLeftToWindow(new ScreenRect(0, view.Height - Height, view.Width, Height));
        Paint.Fill(panel, Paint.Premultiplied(Panel));
        Paint.Fill(panel with { Height = 4 * s }, Paint.Premultiplied(Outline));
        var field = context.TopLeftToWindow(new ScreenRect(Margin, view.Height - Height + 40, view.Width - 2 * Margin, Height - 40 - Margin));
        Raylib.DrawRectangleRounded(field, 0.35f, 8, Paint.Premultiplied(Outline));
        var inner = new Rectangle(field.X + 3 * s, field.Y + 3 * s, field.Width - 6 * s, field.Height - 6 * s);
        Raylib.DrawRectangleRounded(inner, 0.35f, 8, Paint.Premultiplied(Field));
        var hint = new Rectangle(panel.X + Margin * s, panel.Y + 8 * s, panel.Width, 28 * s);
        context.Text.DrawInRect(Hint, hint, HintSize * s, TextAnchor.MiddleLeft, Paint.Premultiplied(Outline.WithAlpha(0.7f)), default, 0);
        DrawEntry(keyboard.Text, inner, s);
    }

    private void DrawEntry(string text, Rectangle inner, float s)
    {
        var size = FontSize * s;
        var padding = 14 * s;
        var width = context.Text.MeasureLine(text, size);
        // Long entries scroll so the caret stays in the field.
        var room = inner.Width - 2 * padding;
        var left = inner.X + padding - MathF.Max(0, width - room);
        var top = inner.Y + (inner.Height - size) / 2;
        Raylib.BeginScissorMode((int)inner.X, (int)inner.Y, (int)inner.Width, (int)inner.Height);
        context.Text.DrawLine(text, new Vector2(left, top), size, Paint.Premultiplied(Outline));
        if (context.World.Time.RealSeconds % 1.0 < 0.6)
            Paint.Fill(new Rectangle(left + width + 2 * s, top, 3 * s, size), Paint.Premultiplied(Outline));
        Raylib.EndScissorMode();
        context.ClipToView();
    }
}
