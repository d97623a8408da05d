using System.Collections;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using static PetHouse.Game.House.ButtonLook;

namespace PetHouse.Game.House;

/// <summary>
/// The playground's trampoline: five bounces under the physics world's gravity, with the ball and the
/// toys put aside meanwhile. Every new reaction and every return to idle through the pet ends the run.
/// </summary>
public sealed class TrampolineBounces(PetController pet, ActionButtons buttons) : Behaviour
{
    /// <summary>The trampoline's x when it is out and when it is put away.</summary>
    public const float OutX = 0.2f, AwayX = 8f;

    public const float RunTime = 11f;

    /// <summary>The upward push of a bounce, acting over one physics step; the gravity rising and falling.</summary>
    public const float JumpForce = 700f, RisingGravity = -9.81f, FallingGravity = -10f;

    /// <summary>Falls in a bounce run: at the top of the last one the trampoline goes away.</summary>
    public const int BouncesPerRun = 5;

    public required SceneObject Trampoline { get; init; }
    public required SceneObject JumpButton { get; init; }
    public required Sprite Pressed { get; init; }
    public required Sprite Normal { get; init; }
    public required SceneObject Football { get; init; }

    /// <summary>The two toys put aside during a run, and where their animated children rest.</summary>
    public required SceneObject FirstToy { get; init; }
    public required SceneObject SecondToy { get; init; }
    public Vector3 FirstToyPlace { get; set; }
    public Vector3 SecondToyPlace { get; set; }

    public bool Active { get; private set; }
    public bool IsJumping { get; set; }
    public int Falls { get; private set; }

    /// <summary>The pending first bounce, kept so that it can be stopped.</summary>
    private Sequence? firstJump;

    private Rigidbody2D? petBody;

    /// <summary>The pet's rigid body, found once: the frame update reads it while the pet bounces.</summary>
    private Rigidbody2D? PetBody => petBody ??= pet.Pet?.GetBehaviour<Rigidbody2D>();

    /// <summary>Runs when the behaviour is created: it follows the pet's reactions.</summary>
    protected override void OnCreated() => pet.ReactionStarting += EndForReaction;

    /// <summary>The jump button: starts a bounce run, or ends the one going on.</summary>
    public void Toggle()
    {
        if (pet.IsPlayingInstrument()) pet.RevertToIdle();
        if (Active)
        {
            PutAway();
            Land();
            return;
        }
        if (pet.PanelOpen) return;
        Set(JumpButton, Pressed);
        if (pet.Pet is not null && pet.Actions is { } places) pet.Pet.Transform.LocalScale = places.myScaleInPlayroom;
        pet.Actions?.StopStar();
        buttons.SetAll(false);
        Football.SetActive(false);
        FirstToyPlace = HideToy(FirstToy);
        SecondToyPlace = HideToy(SecondToy);
        Falls = 0;
        Trampoline.Transform.Position = Trampoline.Transform.Position with { X = OutX };
        var first = FirstJump();
        pet.StopSound();
        firstJump = StartSequence(first);
        pet.Suspend();
        Active = true;
    }

    private static Vector3 HideToy(SceneObject toy)
    {
        toy.SetActive(false);
        return toy.Transform.Position;
    }

    /// <summary>The first bounce: the pet's body becomes solid and may only move up and down, and it is thrown up.</summary>
    private IEnumerator FirstJump()
    {
        yield return Wait.Seconds(0.05f);
        var colliders = pet.Pet?.GetBehaviour<RoomColliders>();
        if (colliders is not null) colliders.Colliders.Body.Enabled = true;
        var body = PetBody;
        if (body is not null)
        {
            body.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
            IsJumping = true;
            body.Velocity = Vector2.UnitY;
            body.AddForce(new Vector2(0f, JumpForce));
        }
        pet.PlaySound(pet.Sounds?.jump, loop: false);
        Bounce();
        pet.Schedule(nameof(PetController.RevertToIdle), RunTime);
    }

    /// <summary>Each bounce: the rising gravity, the "Jump" clip and the trampoline's mat springing.</summary>
    public void Bounce()
    {
        World.Physics.Gravity = new Vector2(0f, RisingGravity);
        pet.PlayPetClip("Jump", 1.5f);
        pet.CancelReturns();
        var mat = Trampoline.GetBehaviour<Animation>();
        if (mat is null || !mat.HasClip("TrampolineFarm")) return;
        mat.SetSpeed("TrampolineFarm", 0.8f);
        mat.Play();
    }

    /// <summary>
    /// Every frame: the top of a bounce (the pet starts to come down) counts a fall and switches to the
    /// falling gravity; after the last one the trampoline goes and the pet, once down, is put back.
    /// </summary>
    protected override void OnUpdate()
    {
        if (pet.Pet is not { } body || !Active || PetBody is not { } rigid) return;
        if (rigid.Velocity.Y < 0f && IsJumping)
        {
            World.Physics.Gravity = new Vector2(0f, FallingGravity);
            pet.PlayPetClip("Fall", 1f);
            IsJumping = false;
            Falls++;
            if (Falls >= BouncesPerRun) PutAway();
        }
        else if (Falls >= BouncesPerRun && body.Transform.Position.Y < pet.PlaygroundPlace.Y + 0.5f)
            Land();
    }

    /// <summary>A new reaction ends a bounce run first.</summary>
    private void EndForReaction()
    {
        if (firstJump is not null) StopSequence(firstJump);
        if (!Active) return;
        PutAway();
        Land();
    }

    /// <summary>Puts the trampoline away and brings back the ball and the two toys it hid.</summary>
    public void PutAway()
    {
        Set(JumpButton, Normal);
        if (firstJump is not null) StopSequence(firstJump);
        Trampoline.Transform.Position = Trampoline.Transform.Position with { X = AwayX };
        Football.SetActive(true);
        BringBackToy(FirstToy, FirstToyPlace);
        BringBackToy(SecondToy, SecondToyPlace);
    }

    /// <summary>The toy comes back with its animated child at rest, its animation and sprite frames stopped.</summary>
    private static void BringBackToy(SceneObject toy, Vector3 position)
    {
        var child = toy.Transform.ChildCount > 0 ? toy.Transform.GetChild(0).SceneObject : null;
        if (child is not null) child.Transform.Position = position;
        toy.SetActive(true);
        if (child?.GetBehaviour<PlaygroundAnimationsParameters>() is not { Enabled: true } events) return;
        events.AnimationEnded();
        events.StopSpriteAnimation();
    }

    /// <summary>Ends a bounce run: the pet stands still at its playground place, its buttons back, idle.</summary>
    public void Land()
    {
        Falls = 0;
        if (pet.Pet is { } body)
        {
            var colliders = body.GetBehaviour<RoomColliders>();
            if (colliders is not null) colliders.Colliders.Body.Enabled = false;
            var rigid = body.GetBehaviour<Rigidbody2D>();
            if (rigid is not null) rigid.Constraints = RigidbodyConstraints2D.FreezeAll;
            body.Transform.Position = pet.PlaygroundPlace;
            body.Transform.LocalScale = Vector3.One;
        }
        buttons.SetAll(true);
        Active = false;
        pet.RevertToIdle();
    }

    /// <summary>Runs when the object is destroyed: it no longer follows the pet.</summary>
    protected override void OnDestroyed() => pet.ReactionStarting -= EndForReaction;
}
