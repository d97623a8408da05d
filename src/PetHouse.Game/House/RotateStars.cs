using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.House;

/// <summary>A ring of stars spinning about an axis tipped well over, so it wheels like a halo seen from the side.</summary>
public sealed class RotateStars : Behaviour
{
    public const float Tilt = 100f, DegreesPerSecond = 70f;

    /// <summary>Every frame: a little more turn about the tipped axis.</summary>
    protected override void OnUpdate()
    {
        var y = Transform.LocalEulerAngles.Y;
        Transform.LocalEulerAngles = new Vector3(Tilt, y + DegreesPerSecond * Time.DeltaTime, 0f);
    }
}
