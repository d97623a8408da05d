using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;
using static PetHouse.Game.House.ButtonLook;

namespace PetHouse.Game.House;

/// <summary>
/// The gym's treadmill: walking, and running at four speeds. Every new reaction and every return to
/// idle puts it away.
/// </summary>
public sealed class TreadmillWorkout(PetController pet) : Behaviour
{
    /// <summary>The treadmill's x when it is out and when it is put away.</summary>
    public const float OutX = 0f, AwayX = 7f;

    public const float WalkTime = 11f, RunTime = 15f;

    /// <summary>The running speeds, one per press of the run button, and the run button's fill at each.</summary>
    public static readonly float[] RunSpeeds = [1f, 1.3f, 1.6f, 1.9f];
    public static readonly float[] RunFills = [0.25f, 0.5f, 0.75f, 1f];

    public required SceneObject Treadmill { get; init; }
    public required SceneObject WalkButton { get; init; }
    public required SceneObject RunButton { get; init; }
    public required Sprite WalkOn { get; init; }
    public required Sprite WalkOff { get; init; }
    public required Sprite RunOn { get; init; }
    public required Sprite RunOff { get; init; }

    public float RunSpeed { get; private set; } = 1f;

    /// <summary>The pending step onto the treadmill, kept so that it can be stopped.</summary>
    private Sequence? step;

    /// <summary>Runs when the behaviour is created: it follows the pet's reactions and returns to idle.</summary>
    protected override void OnCreated()
    {
        pet.ReactionStarting += EndForReaction;
        pet.Idled += PutAway;
    }

    /// <summary>The walk button: walks for 11 s, or stops walking when the pet walks already.</summary>
    public void Walk()
    {
        if (pet.IsPlayingInstrument()) pet.RevertToIdle();
        if (pet.IsPlaying("Walk"))
        {
            pet.RevertToIdle();
            return;
        }
        if (HouseFlags.Of(World).PopupPanelOpen) return;
        RunSpeed = 1f;
        StepOn("Walk", WalkTime, 1f);
        Set(WalkButton, WalkOff);
        Set(RunButton, RunOn);
    }

    /// <summary>The run button: each press runs faster, through four speeds; a fifth press ends the run.</summary>
    public void Run()
    {
        if (pet.IsPlayingInstrument()) pet.RevertToIdle();
        if (pet.PanelOpen) return;
        Set(RunButton, RunOff);
        var level = pet.IsPlaying("Run") ? Array.IndexOf(RunSpeeds, RunSpeed) + 1 : 0;
        if (level >= RunSpeeds.Length)
        {
            RunSpeed = 1f;
            pet.RevertToIdle();
            return;
        }
        RunSpeed = RunSpeeds[level];
        SetRunFill(RunFills[level]);
        pet.Actions?.StopStar();
        StepOn("Run", RunTime, RunSpeed);
        Set(WalkButton, WalkOn);
    }

    /// <summary>
    /// Gets the pet onto the treadmill. From idle it cheers first and steps on after a second, with the
    /// gym music; switching between walking and running, or changing speed, follows at once. A press
    /// during the cheer leaves the step already waiting as it is.
    /// </summary>
    private void StepOn(string animationName, float playTime, float speed)
    {
        var onTreadmill = pet.IsPlaying("Walk") || pet.IsPlaying("Run");
        IEnumerator? next = null;
        if (onTreadmill) next = StepAfter(0.001f, animationName, playTime, speed);
        else if (!pet.IsPlaying("Success"))
        {
            pet.PlayPetClip("Success", 2f);
            pet.PlaySound(pet.Sounds?.yippee, loop: false);
            next = StepAfter(1f, animationName, playTime, speed);
            Treadmill.Transform.Position = Treadmill.Transform.Position with { X = OutX };
        }
        pet.Actions?.StopStar();
        if (next is not null)
        {
            if (step is not null) StopSequence(step);
            step = StartSequence(next);
        }
        pet.Suspend();
    }

    /// <summary>Steps on the treadmill after a wait; only a step from idle (a long wait) starts the gym music.</summary>
    private IEnumerator StepAfter(float wait, string animationName, float playTime, float speed)
    {
        yield return Wait.Seconds(wait);
        pet.PlayPetClip(animationName, speed);
        pet.CancelReturns();
        pet.Schedule(nameof(PetController.RevertToIdle), playTime);
        if (wait <= 0.5f || !HouseSound.IsOn(Prefs)) yield break;
        pet.SoundChannel?.Stop();
        pet.PlaySound(pet.Sounds?.gym, loop: true);
    }

    private void EndForReaction()
    {
        if (step is not null) StopSequence(step);
        PutAway();
    }

    /// <summary>Puts the treadmill away and gives both gym buttons their resting look.</summary>
    public void PutAway()
    {
        if (step is not null) StopSequence(step);
        Treadmill.Transform.Position = Treadmill.Transform.Position with { X = AwayX };
        Set(WalkButton, WalkOn);
        Set(RunButton, RunOn);
        SetRunFill(1f);
    }

    private void SetRunFill(float amount)
    {
        var image = RunButton.GetBehaviour<Image>();
        if (image is not null) image.FillAmount = amount;
    }

    /// <summary>Runs when the object is destroyed: it no longer follows the pet.</summary>
    protected override void OnDestroyed()
    {
        pet.ReactionStarting -= EndForReaction;
        pet.Idled -= PutAway;
    }
}
