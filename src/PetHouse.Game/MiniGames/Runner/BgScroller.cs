using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// Scrolls a repeating background sideways: the texture moves <see cref="Speed"/> texture widths per
/// second of game time, for as long as the scene runs. Several at different speeds make the parallax.
/// </summary>
public sealed class BgScroller : Behaviour
{
    public float Speed = 0.3f;
    public MeshRenderer? Renderer;

    /// <summary>Runs before the first frame: finds the renderer on the same object when the scene gave none.</summary>
    protected override void OnStart() => Renderer ??= GetBehaviour<MeshRenderer>();

    /// <summary>Runs every physics step: sets the texture offset from the game clock.</summary>
    protected override void OnPhysicsStep()
    {
        if (Renderer is null) return;
        // Whole texture widths look the same on a repeating texture; dropping them in double precision
        // keeps the float offset exact however long the scene runs.
        var offset = Time.GameSeconds * Speed % 1.0;
        Renderer.Material.TextureOffset = new Vector2((float)offset, 0f);
    }
}
