using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Ui;

public enum GuiCommandKind { Texture, Label, Box }

/// <summary>
/// One thing drawn by the immediate-mode pass. Rectangles have their origin at the top-left. The host
/// draws it after every canvas whose sort order is at most <see cref="SortOrder"/> and before the rest.
/// </summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, ScreenRect Rect, Sprite? Sprite, string? Text, int FontSize, Color Color,
    TextAnchor Anchor = TextAnchor.MiddleCenter, int SortOrder = ImmediateGui.AboveCanvases);

/// <summary>
/// The immediate-mode pass: behaviours draw into it from their immediate-gui moment every frame, and the
/// host draws the commands above the canvases, or among them where a command names a sort order.
/// Coordinates here are logical pixels from the top-left corner, y pointing down.
/// </summary>
public sealed class ImmediateGui
{
    /// <summary>The sort order of commands drawn above every canvas.</summary>
    public const int AboveCanvases = int.MaxValue;

    private readonly List<GuiCommand> commands = [];
    private readonly World world;

    internal ImmediateGui(World world) => this.world = world;

    /// <summary>What the last frame drew, in order.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    /// <summary>
    /// A picture in the rectangle; with a <paramref name="sortOrder"/> it is drawn just above the canvases
    /// of that order, so a heads-up display stays under the panels that open over it.
    /// </summary>
    public void DrawTexture(ScreenRect rect, Sprite sprite, int sortOrder = AboveCanvases) =>
        commands.Add(new GuiCommand(GuiCommandKind.Texture, rect, sprite, null, 0, Color.White, SortOrder: sortOrder));

    /// <summary>Text placed in the rectangle by <paramref name="anchor"/> (centred unless told otherwise).</summary>
    public void Label(ScreenRect rect, string text, int fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        commands.Add(new GuiCommand(GuiCommandKind.Label, rect, null, text, fontSize, color, anchor));

    public void Box(ScreenRect rect, Color color) =>
        commands.Add(new GuiCommand(GuiCommandKind.Box, rect, null, null, 0, color));

    /// <summary>Draws a labelled box and tells whether the pointer was released over it this frame.</summary>
    public bool Button(ScreenRect rect, string text, int fontSize, Color color)
    {
        Box(rect, color);
        Label(rect, text, fontSize, Color.White);
        var input = world.Input;
        if (!input.PointerUp) return false;
        var p = input.PointerPosition;
        var fromTop = new System.Numerics.Vector2(p.X, world.Screen.Height - p.Y);
        return fromTop.X >= rect.X && fromTop.X < rect.XMax && fromTop.Y >= rect.Y && fromTop.Y < rect.YMax;
    }

    internal void BeginPass() => commands.Clear();
}
