using PetHouse.Engine;

namespace PetHouse.Game.Ads;

/// <summary>
/// A card that stands in for an ad. While it shows, the scene under it is held still (time, physics,
/// sequences, sounds, presses and keys), so nothing the child did not see happens there; the back key
/// closes the card and does nothing else.
/// </summary>
public sealed class AdCard : Behaviour
{
    /// <summary>Runs when the back key closes the card.</summary>
    public required Action BackPressed { get; init; }

    /// <summary>Runs once, when the card is made: the scene under it stops; the ad manager's object around it goes on.</summary>
    protected override void OnCreated() => World.Hold.Hold(SceneObject, Transform.Parent?.SceneObject);

    /// <summary>Every frame: the back key closes the card.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) BackPressed();
    }

    /// <summary>Runs when the card goes: the scene under it goes on from the next frame.</summary>
    protected override void OnDestroyed() => World.Hold.Release(SceneObject);
}
