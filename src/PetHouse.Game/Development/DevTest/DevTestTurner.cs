using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.Development.DevTest;

/// <summary>Turns its object about the vertical axis, like a figure spinning on the spot, with a little bounce.</summary>
public sealed class DevTestTurner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 90f;

    private Vector3 basePosition;

    protected override void OnStart() => basePosition = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        var t = (float)Time.GameSeconds;
        Transform.LocalEulerAngles = new Vector3(0, t * DegreesPerSecond % 360f, 0);
        Transform.LocalPosition = basePosition + new Vector3(0, MathF.Abs(MathF.Sin(t * 3f)) * 0.12f, 0);
    }
}
