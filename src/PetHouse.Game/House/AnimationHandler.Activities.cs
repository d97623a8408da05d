using System.Collections;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The room activities that take the pet over for longer: walking and running on the gym's treadmill
/// at four speeds, and five bounces on the playground's trampoline under the physics world's gravity.
/// Every new reaction and every return to idle puts them away.
/// </summary>
public sealed partial class AnimationHandler
{
    /// <summary>The treadmill's x when it is out and when it is put away.</summary>
    public const float TreadmillOutX = 0f, TreadmillAwayX = 7f;

    /// <summary>The trampoline's x when it is out and when it is put away.</summary>
    public const float TrampolineOutX = 0.2f, TrampolineAwayX = 8f;

    public SceneObject? treadmill;
    public SceneObject? walkButton, runButton;
    public Sprite? walkOn, walkOff, runOn, runOff;
    public float runSpeed = 1f;
    public SceneObject? trampoline;
    public SceneObject? jumpButton;
    public Sprite? TrampPressed, TrampNormal;
    public SceneObject? animationObject1, animationObject2;
    public Vector3 tempPositionAnimationObject1, tempPositionAnimationObject2;
    public Vector3 characterPosInPlayground;
    /// <summary>The running speeds, one per press of the run button, and the run button's fill at each.</summary>
    public static readonly float[] RunSpeeds = [1f, 1.3f, 1.6f, 1.9f];
    public static readonly float[] RunFills = [0.25f, 0.5f, 0.75f, 1f];

    public const float WalkTime = 11f, RunTime = 15f, BounceRunTime = 11f;

    /// <summary>The upward push of a bounce, acting over one physics step; the gravity rising and falling.</summary>
    public const float JumpForce = 700f, RisingGravity = -9.81f, FallingGravity = -10f;

    /// <summary>Falls in a bounce run: at the top of the last one the trampoline goes away.</summary>
    public const int BouncesPerRun = 5;

    public bool trampolineActive;
    public bool isJumping;
    public int countOfJump;

    /// <summary>The pending treadmill step and the pending first bounce, kept so that both can be stopped.</summary>
    public Sequence? treadmillSequence, firstJumpSequence;

    private Rigidbody2D? petBody;

    /// <summary>The pet's rigid body, found once: the frame update reads it while the pet bounces.</summary>
    private Rigidbody2D? PetBody => petBody ??= myCharacter?.GetBehaviour<Rigidbody2D>();

    /// <summary>Plays one of the pet's clips at a speed, when the pet has it.</summary>
    private void PlayPetClip(string name, float speed)
    {
        var pet = Pet;
        if (pet is null || !pet.HasClip(name)) return;
        pet.SetSpeed(name, speed);
        pet.Play(name);
    }

    // ---- the treadmill ----

    /// <summary>The walk button: walks for 11 s, or stops walking when the pet walks already.</summary>
    public void Walk()
    {
        if (AreAnyInstrumentPlaying()) RevertToIdle();
        if (Pet?.IsPlaying("Walk") == true)
        {
            RevertToIdle();
            return;
        }
        if (HouseFlags.Of(World).PopupPanelOpen) return;
        runSpeed = 1f;
        GymAnim("Walk", WalkTime, 1f);
        SetButtonSprite(walkButton, walkOff);
        SetButtonSprite(runButton, runOn);
    }

    /// <summary>The run button: each press runs faster, through four speeds; a fifth press ends the run.</summary>
    public void Run()
    {
        if (AreAnyInstrumentPlaying()) RevertToIdle();
        if (PanelOpen) return;
        SetButtonSprite(runButton, runOff);
        var level = Pet?.IsPlaying("Run") == true ? Array.IndexOf(RunSpeeds, runSpeed) + 1 : 0;
        if (level >= RunSpeeds.Length)
        {
            runSpeed = 1f;
            RevertToIdle();
            return;
        }
        runSpeed = RunSpeeds[level];
        SetRunFill(RunFills[level]);
        myCharacterDetectActions?.StopStar();
        GymAnim("Run", RunTime, runSpeed);
        SetButtonSprite(walkButton, walkOn);
    }

    /// <summary>
    /// Gets the pet onto the treadmill. From idle it cheers first and steps on after a second, with the
    /// gym music; switching between walking and running, or changing speed, follows at once. A press
    /// during the cheer leaves the step already waiting as it is.
    /// </summary>
    public void GymAnim(string animationName, float playTime, float speed)
    {
        var pet = Pet;
        var onTreadmill = pet is not null && (pet.IsPlaying("Walk") || pet.IsPlaying("Run"));
        var cheering = pet?.IsPlaying("Success") == true;
        IEnumerator? step = null;
        if (onTreadmill) step = TreadmillStep(0.001f, animationName, playTime, speed);
        else if (!cheering)
        {
            PlayPetClip("Success", 2f);
            PlayClip(Sounds?.yippee, loop: false);
            step = TreadmillStep(1f, animationName, playTime, speed);
            if (treadmill is not null) treadmill.Transform.Position = treadmill.Transform.Position with { X = TreadmillOutX };
        }
        myCharacterDetectActions?.StopStar();
        if (step is not null)
        {
            if (treadmillSequence is not null) StopSequence(treadmillSequence);
            treadmillSequence = StartSequence(step);
        }
        StopRecording();
    }

    /// <summary>Steps on the treadmill after a wait; only a step from idle (a long wait) starts the gym music.</summary>
    private IEnumerator TreadmillStep(float wait, string animationName, float playTime, float speed)
    {
        yield return Wait.Seconds(wait);
        PlayPetClip(animationName, speed);
        CancelScheduled(nameof(RevertToIdle));
        CancelScheduled(nameof(RemoveSlap));
        Schedule(nameof(RevertToIdle), playTime);
        if (wait <= 0.5f || !HouseSound.IsOn(Prefs)) yield break;
        SoundChannel?.Stop();
        PlayClip(Sounds?.gym, loop: true);
    }

    // ---- the trampoline ----

    /// <summary>The jump button: starts a bounce run, or ends the one going on.</summary>
    public void Trampoline()
    {
        if (AreAnyInstrumentPlaying()) RevertToIdle();
        if (trampolineActive)
        {
            RemoveTrampoline();
            BringBackCharacterToNormalAfterJump();
            return;
        }
        if (PanelOpen) return;
        SetButtonSprite(jumpButton, TrampPressed);
        if (myCharacter is not null && myCharacterDetectActions is { } places) myCharacter.Transform.LocalScale = places.myScaleInPlayroom;
        myCharacterDetectActions?.StopStar();
        danceButton?.SetActive(false);
        HideUnnecessaryButtons();
        football?.SetActive(false);
        tempPositionAnimationObject1 = HideToy(animationObject1, tempPositionAnimationObject1);
        tempPositionAnimationObject2 = HideToy(animationObject2, tempPositionAnimationObject2);
        countOfJump = 0;
        if (trampoline is not null) trampoline.Transform.Position = trampoline.Transform.Position with { X = TrampolineOutX };
        var first = FirstJump();
        StopSoundChannel();
        firstJumpSequence = StartSequence(first);
        StopRecording();
        trampolineActive = true;
    }

    private static Vector3 HideToy(SceneObject? toy, Vector3 remembered)
    {
        if (toy is null) return remembered;
        toy.SetActive(false);
        return toy.Transform.Position;
    }

    /// <summary>The first bounce: the pet's body becomes solid and may only move up and down, and it is thrown up.</summary>
    private IEnumerator FirstJump()
    {
        yield return Wait.Seconds(0.05f);
        var colliders = myCharacter?.GetBehaviour<RoomColliders>();
        if (colliders is not null) colliders.Colliders.Body.Enabled = true;
        var body = PetBody;
        if (body is not null)
        {
            body.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
            isJumping = true;
            body.Velocity = Vector2.UnitY;
            body.AddForce(new Vector2(0f, JumpForce));
        }
        PlayClip(Sounds?.jump, loop: false);
        playJumpAnim();
        Schedule(nameof(RevertToIdle), BounceRunTime);
    }

    /// <summary>Each bounce: the rising gravity, the "Jump" clip and the trampoline's mat springing.</summary>
    public void playJumpAnim()
    {
        World.Physics.Gravity = new Vector2(0f, RisingGravity);
        PlayPetClip("Jump", 1.5f);
        CancelScheduled(nameof(RevertToIdle));
        CancelScheduled(nameof(RemoveSlap));
        var mat = trampoline?.GetBehaviour<Animation>();
        if (mat is null || !mat.HasClip("TrampolineFarm")) return;
        mat.SetSpeed("TrampolineFarm", 0.8f);
        mat.Play();
    }

    /// <summary>
    /// Every frame: the top of a bounce (the pet starts to come down) counts a fall and switches to the
    /// falling gravity; after the last one the trampoline goes and the pet, once down, is put back.
    /// </summary>
    partial void UpdateActivities()
    {
        if (myCharacter is null || !trampolineActive) return;
        var body = PetBody;
        if (body is null) return;
        if (body.Velocity.Y < 0f && isJumping)
        {
            World.Physics.Gravity = new Vector2(0f, FallingGravity);
            PlayPetClip("Fall", 1f);
            isJumping = false;
            countOfJump++;
            if (countOfJump >= BouncesPerRun) RemoveTrampoline();
        }
        else if (countOfJump >= BouncesPerRun && myCharacter.Transform.Position.Y < characterPosInPlayground.Y + 0.5f)
            BringBackCharacterToNormalAfterJump();
    }

    /// <summary>A new reaction ends a walk, a run or a bounce run first.</summary>
    private void EndTreadmillAndTrampoline()
    {
        if (treadmillSequence is not null) StopSequence(treadmillSequence);
        if (firstJumpSequence is not null) StopSequence(firstJumpSequence);
        if (treadmill is not null) RemoveTreadmill();
        if (!trampolineActive) return;
        RemoveTrampoline();
        BringBackCharacterToNormalAfterJump();
    }

    /// <summary>Puts the treadmill away and gives both gym buttons their resting look.</summary>
    public void RemoveTreadmill()
    {
        if (treadmillSequence is not null) StopSequence(treadmillSequence);
        if (treadmill is null) return;
        var at = treadmill.Transform.Position;
        treadmill.Transform.Position = at with { X = TreadmillAwayX };
        SetButtonSprite(walkButton, walkOn);
        SetButtonSprite(runButton, runOn);
        SetRunFill(1f);
    }

    private void SetRunFill(float amount)
    {
        var image = runButton?.GetBehaviour<Image>();
        if (image is not null) image.FillAmount = amount;
    }

    /// <summary>Puts the trampoline away and brings back the ball and the two toys it hid.</summary>
    public void RemoveTrampoline()
    {
        if (trampoline is null) return;
        SetButtonSprite(jumpButton, TrampNormal);
        if (firstJumpSequence is not null) StopSequence(firstJumpSequence);
        var at = trampoline.Transform.Position;
        trampoline.Transform.Position = at with { X = TrampolineAwayX };
        football?.SetActive(true);
        BringBackToy(animationObject1, tempPositionAnimationObject1);
        BringBackToy(animationObject2, tempPositionAnimationObject2);
    }

    private static void BringBackToy(SceneObject? toy, Vector3 position)
    {
        if (toy is null) return;
        var child = toy.Transform.ChildCount > 0 ? toy.Transform.GetChild(0).SceneObject : null;
        if (child is not null) child.Transform.Position = position;
        toy.SetActive(true);
        child?.SendMessage("AnimationEnded");
        child?.SendMessage("StopSpriteAnimation");
    }

    /// <summary>Ends a bounce run: the pet stands still at its playground place, its buttons back, idle.</summary>
    public void BringBackCharacterToNormalAfterJump()
    {
        countOfJump = 0;
        if (myCharacter is not null)
        {
            var colliders = myCharacter.GetBehaviour<RoomColliders>();
            if (colliders is not null) colliders.Colliders.Body.Enabled = false;
            var body = myCharacter.GetBehaviour<Rigidbody2D>();
            if (body is not null) body.Constraints = RigidbodyConstraints2D.FreezeAll;
            myCharacter.Transform.Position = characterPosInPlayground;
            myCharacter.Transform.LocalScale = Vector3.One;
        }
        danceButton?.SetActive(true);
        ShowUnnecessaryButtons();
        trampolineActive = false;
        RevertToIdle();
    }

    private static void SetButtonSprite(SceneObject? button, Sprite? sprite)
    {
        var image = button?.GetBehaviour<Image>();
        if (image is not null && sprite is not null) image.OverrideSprite = sprite;
    }
}
