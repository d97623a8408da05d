using PetHouse.Engine;
using PetHouse.Game.Pet;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// Sets the pet's colliders for the room. The body collider is on only while the pet bounces; in bed
/// only the head can be tapped.
/// </summary>
public sealed class RoomColliders(PetColliders colliders) : Behaviour
{
    public PetColliders Colliders => colliders;

    /// <summary>Runs once, before the pet's first frame: the colliders the room does not use are switched off.</summary>
    protected override void OnStart()
    {
        colliders.Body.Enabled = false;
        if (Scenes.ActiveSceneName != Shell.SceneNames.BedRoom) return;
        foreach (var collider in new[] { colliders.Tummy, colliders.RightCheek, colliders.LeftCheek, colliders.Feet })
            collider.Enabled = false;
    }
}
