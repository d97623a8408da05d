using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Development.DevTest;

/// <summary>Scrolls the texture of the mesh on its object sideways, like a treadmill.</summary>
public sealed class DevTestScroller : Behaviour
{
    /// <summary>Texture widths per second.</summary>
    public float Speed { get; set; } = 0.25f;

    protected override void OnUpdate()
    {
        var material = GetBehaviour<MeshRenderer>()?.Material;
        if (material is null) return;
        var x = (material.TextureOffset.X + Speed * Time.DeltaTime) % 1f;
        material.TextureOffset = new Vector2(x, material.TextureOffset.Y);
    }
}
