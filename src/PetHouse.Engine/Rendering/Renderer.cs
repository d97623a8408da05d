namespace PetHouse.Engine.Rendering;

/// <summary>
/// Something drawn in the world through the main camera. Renderers draw in rising sorting layer, then
/// rising sorting order, then farther z first.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>The tint, multiplied with the picture; alpha 0 is invisible.</summary>
    public Color Color { get; set; } = Color.White;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Whether the renderer draws; an inactive object or disabled renderer never draws.</summary>
    public bool Visible => IsActiveAndEnabled && Color.A > 0f;
}
