using System.Numerics;

namespace PetHouse.Engine.Rendering;

/// <summary>A surface look: a colour and an optional texture, with a texture offset that scrolls it.</summary>
public sealed class Material
{
    public Material(Sprite? texture = null, Color? color = null)
    {
        Texture = texture;
        Color = color ?? Color.White;
    }

    public Sprite? Texture { get; set; }
    public Color Color { get; set; }

    /// <summary>Shifts the texture in texture widths; a changing offset scrolls a repeating background.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the texture repeats across the surface.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;
}
