namespace PetHouse.Engine.Ui;

/// <summary>
/// The root of a screen-space user interface. Its <see cref="UiRect"/> children lay out against the whole
/// screen. Canvases draw above the world in rising <see cref="SortOrder"/>; within a canvas, children draw
/// in hierarchy order, later ones on top. A canvas <see cref="AboveOverlays"/> draws after the screen
/// overlays, above every canvas and fade of the scene.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set; }

    /// <summary>Drawn (and pressed) above everything the scene draws, its fades included: the cards that stand in for ads.</summary>
    public bool AboveOverlays { get; set; }

    /// <summary>The order presses and drawing follow: the above-overlays layer first, then the sort order.</summary>
    public long Layer => (AboveOverlays ? 1L << 32 : 0L) + SortOrder;
}
