using PetHouse.Engine;

namespace PetHouse.Game.Care;

/// <summary>A water surface that sinks slowly and settles at <see cref="LowestHeight"/>.</summary>
public sealed class WaterMotion : Behaviour
{
    /// <summary>World units per second the surface sinks.</summary>
    public const float SinkSpeed = 0.03f;

    public const float LowestHeight = -0.25f;

    /// <summary>Every frame: the surface sinks a little, never below its lowest height.</summary>
    protected override void OnUpdate()
    {
        var p = Transform.Position;
        p.Y -= SinkSpeed * Time.DeltaTime;
        if (p.Y < LowestHeight) p.Y = LowestHeight;
        Transform.Position = p;
    }
}
