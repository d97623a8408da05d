namespace PetHouse.Engine.Ui;

/// <summary>
/// The root of a screen-space user interface. Its <see cref="UiRect"/> children lay out against the whole
/// screen. Canvases draw above the world in rising <see cref="SortOrder"/>; within a canvas, children draw
/// in hierarchy order, later ones on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set; }
}
