using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The playground's trampoline: whatever lands on it moving down springs up again with the same push,
/// whatever its speed; the pet's bounce run is told of each bounce.
/// </summary>
public sealed class Trampoline(TrampolineBounces bounces, PetController pet) : Behaviour
{
    /// <summary>The upward push of a bounce, acting over one physics step.</summary>
    public const float BounceForce = 700f;

    /// <summary>Runs in the physics step in which a body starts touching the trampoline.</summary>
    protected override void OnContactEnter(Contact contact)
    {
        var body = contact.OtherRigidbody;
        if (body is null || contact.RelativeVelocity.Y >= 0f) return;
        body.Velocity = Vector2.UnitY;
        body.AddForce(new Vector2(0f, BounceForce));
        bounces.Bounce();
        bounces.IsJumping = true;
        var channel = pet.SoundChannel;
        var clip = World.SceneServices.Find<InGameSoundManager>()?.jump;
        if (!HouseSound.IsOn(Prefs) || channel is null || clip is null) return;
        channel.Clip = clip;
        channel.Play();
    }
}
