using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.Development.DevTest;

/// <summary>Sways its object gently from side to side (a drifting cloud).</summary>
public sealed class DevTestDrift : Behaviour
{
    public float Distance { get; set; } = 0.3f;

    private Vector3 basePosition;

    protected override void OnStart() => basePosition = Transform.LocalPosition;

    protected override void OnUpdate() =>
        Transform.LocalPosition = basePosition + new Vector3(MathF.Sin((float)Time.GameSeconds * 0.8f) * Distance, 0, 0);
}
