using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The bathroom's toilet visit behind the fader, as delayed calls: darkening at once, on the toilet at
/// 0.5 s, darkening again from 9 s, taps back at 10 s and the pet back at the sink with the flush at 10.8 s.
/// Each fade is fully dark by the time the pet is moved, so no jump shows through it.
/// </summary>
public sealed class ToiletVisit(PetController pet, ActionButtons buttons) : Behaviour
{
    /// <summary>How long the visit keeps the pet, and how long it sits before the screen darkens again.</summary>
    public const float LooTime = 10f, FadeBeforeLoo = 0.5f, SittingTime = 8.5f, LeaveLooDelay = 0.8f;

    public required SceneObject? ToiletDoor { get; init; }
    public required SceneObject? FlushWater { get; init; }
    public required SceneObject BrushButton { get; init; }
    public required SceneObject ShowerButton { get; init; }

    /// <summary>Where the toilet door rests closed; the visit ends with the door back there.</summary>
    public required float DoorClosedX { get; init; }

    private SceneObject? screenFader;

    private ScreenFader? Fader => screenFader?.GetBehaviour<ScreenFader>();

    /// <summary>Runs when the behaviour is created: the pet's return to idle ends a visit.</summary>
    protected override void OnCreated() => pet.IdleStarting += LeaveSoon;

    /// <summary>Runs once, before the first frame: the room's fader is found.</summary>
    protected override void OnStart() => screenFader = World.Find("ScreenFader");

    /// <summary>The toilet door was slid open: the pet goes to the toilet behind a fade to black.</summary>
    public void Loo()
    {
        pet.Actions?.StopStar();
        pet.RevertToIdle();
        pet.IsInLoo = true;
        pet.CancelScheduled(nameof(PetController.EndSlap));
        pet.Suspend();
        pet.Schedule(nameof(PetController.RevertToIdle), LooTime);
        buttons.SetAll(false);
        BrushButton.SetActive(false);
        ShowerButton.SetActive(false);
        FlushWater?.SetActive(false);
        FadeOut();
        Schedule(nameof(SitDown), FadeBeforeLoo);
    }

    /// <summary>Behind the black: the pet sits on the toilet and the screen clears.</summary>
    public void SitDown()
    {
        Fader?.BlackNow();
        pet.PlaySound(pet.Sounds?.loo, loop: false);
        pet.PlayPetClip("Loo", 0.3f);
        if (pet.Pet is { } body && pet.Actions is { } places)
        {
            body.Transform.Position = places.myPoitionInLoo;
            body.Transform.LocalScale = places.myScaleInLoo;
        }
        pet.Actions?.myTowel?.SetActive(false);
        FadeIn();
        Schedule(nameof(FadeOut), SittingTime);
    }

    private void LeaveSoon()
    {
        if (pet.IsInLoo) Schedule(nameof(Leave), LeaveLooDelay);
    }

    /// <summary>The end of the visit: back at the sink, the door closed, the flush heard, the buttons back.</summary>
    public void Leave()
    {
        Fader?.BlackNow();
        if (pet.Pet is { } body && pet.Actions is { } places)
        {
            body.Transform.Position = places.myPosInBathRoom;
            body.Transform.LocalScale = Vector3.One;
        }
        var door = ToiletDoor ?? World.Find("ToiletDoor");
        if (door is not null) door.Transform.Position = door.Transform.Position with { X = DoorClosedX };
        pet.Clips?.Play("Idle");
        pet.ListenAgain();
        pet.PlaySound(pet.Sounds?.flush, loop: false);
        buttons.SetAll(true);
        BrushButton.SetActive(true);
        ShowerButton.SetActive(true);
        FlushWater?.SetActive(true);
        pet.IsInLoo = false;
        FadeIn();
    }

    public void FadeIn()
    {
        if (Fader is { } fader) StartSequence(fader.FadeIn());
    }

    /// <summary>Darkens the screen to full black in <see cref="FadeBeforeLoo"/>: dark before the pet is moved.</summary>
    public void FadeOut()
    {
        if (Fader is { } fader) StartSequence(fader.FadeOutWithin(FadeBeforeLoo));
    }

    /// <summary>Runs when the object is destroyed: it no longer follows the pet.</summary>
    protected override void OnDestroyed() => pet.IdleStarting -= LeaveSoon;
}
