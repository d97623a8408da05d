namespace PetHouse.Engine.Rendering;

/// <summary>
/// A light over the scene. Its <see cref="Intensity"/> (0 is dark) and colour are data that the
/// scene's behaviours read and write; a room darkens its own pictures from it.
/// </summary>
public sealed class Light : Behaviour
{
    public float Intensity { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
}
