using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The loss line. It keeps its top a little below the lowest edge the camera has shown at its highest,
/// so it rises as the figure climbs but never comes down: objects that drop more than a unit below it
/// are out of sight and go back to their pools, and a figure that falls onto it ends the run.
/// </summary>
public sealed class RisingFloor : Behaviour
{
    /// <summary>How far below the view's lower edge the floor's top lies.</summary>
    public float GapBelowView = 0.5f;

    /// <summary>Half the floor's thickness: its centre lies this far below its top.</summary>
    public float HalfHeight = 0.5f;

    /// <summary>Every frame, after the camera has moved: rises with it, never sinks.</summary>
    protected override void OnAfterFrame()
    {
        if (World.MainCamera is not { } camera) return;
        var (_, bottom, _, _) = camera.WorldView;
        var y = bottom - GapBelowView - HalfHeight;
        var p = Transform.Position;
        if (y > p.Y) Transform.Position = new Vector3(p.X, y, p.Z);
    }
}
