using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// A background layer that scrolls by moving its texture: the offset follows game time, so layers with
/// different speeds give the depth of parallax. It keeps scrolling after the run has ended.
/// </summary>
public sealed class Scroller : Behaviour
{
    /// <summary>Texture widths per second of game time (scene).</summary>
    public float Speed;

    private MeshRenderer? surface;

    /// <summary>Runs before the first frame: finds the layer's renderer.</summary>
    protected override void OnStart() => surface = GetBehaviour<MeshRenderer>();

    /// <summary>Runs every frame: the offset is game time times the speed (its whole widths dropped, the texture repeats).</summary>
    protected override void OnUpdate()
    {
        if (surface is null) return;
        var offset = Time.GameSeconds * Speed;
        surface.Material.TextureOffset = new Vector2((float)(offset - Math.Floor(offset)), 0f);
    }
}
