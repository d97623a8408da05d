using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.Care;

/// <summary>The stars of a clean pet: they spin, and in the bedroom they are gone after half a second.</summary>
public sealed class WashStars : Behaviour
{
    /// <summary>Degrees per second of the spin.</summary>
    public const float SpinSpeed = 200f;

    /// <summary>How long the stars last in the bedroom.</summary>
    public const float BedRoomLifetime = 0.5f;

    /// <summary>Runs each time the stars are shown.</summary>
    protected override void OnEnabled()
    {
        if (Scenes.ActiveSceneName == Shell.SceneNames.BedRoom) Destroy(SceneObject, BedRoomLifetime);
    }

    /// <summary>Every frame: a little more of the spin about the screen axis.</summary>
    protected override void OnUpdate()
    {
        var z = Transform.LocalEulerAngles.Z;
        Transform.LocalEulerAngles = new Vector3(0, 0, z + SpinSpeed * Time.DeltaTime);
    }

    /// <summary>Hides the stars; an animation event at the end of their burst calls it.</summary>
    public void DisableIt() => SceneObject.SetActive(false);
}
