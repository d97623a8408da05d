namespace PetHouse.Engine.Rendering;

/// <summary>
/// A flat colour over a screen rectangle, drawn above the world and every canvas (a fade curtain).
/// It shows while the behaviour is enabled.
/// </summary>
public sealed class ScreenOverlay : Behaviour
{
    public Color Color { get; set; } = Color.Black;

    /// <summary>The covered rectangle in screen coordinates.</summary>
    public ScreenRect Rect { get; set; } = new(0, 0, Screen.PortraitWidth, Screen.PortraitHeight);

    /// <summary>Overlays draw in rising order.</summary>
    public int Order { get; set; }
}
