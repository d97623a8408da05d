using System.Numerics;

namespace PetHouse.Engine.Rendering;

/// <summary>
/// A flat rectangle of <see cref="Size"/> world units centred on its object, drawn with its first
/// material (the others are slots that a skin or effect may set; a figure's parts read their slot).
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private readonly List<Material> materials = [new Material()];

    public Vector2 Size { get; set; } = Vector2.One;

    public IReadOnlyList<Material> Materials => materials;

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => materials[0];
        set => materials[0] = value;
    }

    /// <summary>Sets the material in a slot, adding empty slots up to it.</summary>
    public void SetMaterial(int slot, Material material)
    {
        while (materials.Count <= slot) materials.Add(new Material());
        materials[slot] = material;
    }
}
