using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The pet's named colliders. The body collider is on only while the pet bounces; in bed only the
/// head can be tapped.
/// </summary>
public sealed class MyColliders : Behaviour
{
    public BoxCollider2D? body, head, leftCheek, rightCheek, tummy, feet, secondFeet;

    /// <summary>Runs once, before the pet's first frame: the colliders the room does not use are switched off.</summary>
    protected override void OnStart()
    {
        if (body is not null) body.Enabled = false;
        if (Scenes.ActiveSceneName != Shell.SceneNames.BedRoom) return;
        foreach (var collider in new[] { tummy, rightCheek, leftCheek, feet, secondFeet })
            if (collider is not null) collider.Enabled = false;
    }
}
