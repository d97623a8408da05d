using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The bathroom's activities: the toilet visit behind the fader, brushing the teeth and the shower
/// view. The visit runs as delayed calls: dark at once, on the toilet from 0.5 s, dark again from 9 s,
/// taps back at 10 s and the pet back at the sink with the flush at 10.8 s.
/// </summary>
public sealed partial class AnimationHandler
{
    /// <summary>How long the visit keeps the pet, and how long it sits before the screen darkens again.</summary>
    public const float LooTime = 10f, FadeBeforeLoo = 0.5f, SittingTime = 8.5f, LeaveLooDelay = 0.8f;

    public Sprite? brushOnSprite, brushOffSprite, showerOnSprite, showerOffSprite;

    /// <summary>Where the toilet door rests closed; the visit ends with the door back there.</summary>
    public float toiletDoorClosedX;

    private ScreenFader? Fader => screenFader?.GetBehaviour<ScreenFader>();

    // ---- the toilet visit ----

    /// <summary>The toilet door was slid open: the pet goes to the toilet behind a fade to black.</summary>
    public void Loo()
    {
        myCharacterDetectActions?.StopStar();
        RevertToIdle();
        isInLoo = true;
        CancelScheduled(nameof(RemoveSlap));
        StopRecording();
        Schedule(nameof(RevertToIdle), LooTime);
        danceButton?.SetActive(false);
        HideUnnecessaryButtons();
        brushButton?.SetActive(false);
        showerButton?.SetActive(false);
        flushWater?.SetActive(false);
        helpFadeOutFunction();
        Schedule(nameof(NowLoo), FadeBeforeLoo);
    }

    /// <summary>Behind the black: the pet sits on the toilet and the screen clears.</summary>
    public void NowLoo()
    {
        PlayClip(Sounds?.loo, loop: false);
        PlayPetClip("Loo", 0.3f);
        if (myCharacter is not null && myCharacterDetectActions is { } places)
        {
            myCharacter.Transform.Position = places.myPoitionInLoo;
            myCharacter.Transform.LocalScale = places.myScaleInLoo;
        }
        Towel()?.SetActive(false);
        helpFadeInFunction();
        Schedule(nameof(helpFadeOutFunction), SittingTime);
    }

    /// <summary>The end of the visit: back at the sink, the door closed, the flush heard, the buttons back.</summary>
    public void GeneralPosFromLoo()
    {
        if (myCharacter is not null && myCharacterDetectActions is { } places)
        {
            myCharacter.Transform.Position = places.myPosInBathRoom;
            myCharacter.Transform.LocalScale = Vector3.One;
        }
        var door = toiletDoor ?? World.Find("ToiletDoor");
        if (door is not null) door.Transform.Position = door.Transform.Position with { X = toiletDoorClosedX };
        Pet?.Play("Idle");
        Voice?.SubsequentRecord();
        PlayClip(Sounds?.flush, loop: false);
        danceButton?.SetActive(true);
        ShowUnnecessaryButtons();
        brushButton?.SetActive(true);
        showerButton?.SetActive(true);
        flushWater?.SetActive(true);
        isInLoo = false;
        helpFadeInFunction();
    }

    public void helpFadeInFunction()
    {
        if (Fader is { } fader) StartSequence(fader.FadeIn());
    }

    public void helpFadeOutFunction()
    {
        if (Fader is { } fader) StartSequence(fader.FadeOut());
    }

    public void hideRegularObjectsBathroom()
    {
        toiletDoor?.SetActive(false);
        flushWater?.SetActive(false);
    }

    public void showRegularObjectsBathroom()
    {
        toiletDoor?.SetActive(true);
        flushWater?.SetActive(true);
    }

    // ---- brushing ----

    /// <summary>The brush button: its look flips with every press (unless the pet is soaped), then brushing toggles.</summary>
    public void toggleBrushButton()
    {
        if (isSoapOnBody) return;
        var wasOn = isBrushOn;
        isBrushOn = !isBrushOn;
        SetButtonSprite(brushButton, wasOn ? brushOnSprite : brushOffSprite);
        Brush();
    }

    /// <summary>Shows the toothbrush and brushes until the next press or a return to idle.</summary>
    public void Brush()
    {
        if (AreAnyInstrumentPlaying()) RevertToIdle();
        if (isInLoo || isSoapOnBody || PanelOpen) return;
        StopSoundChannel();
        if (BrushShown) RevertToIdle();
        else
        {
            toothBrush?.SetActive(true);
            PlayPetClip("Brushing", 0.2f);
            StopRecording();
            Towel()?.SetActive(false);
        }
        myCharacterDetectActions?.StopStar();
    }

    // ---- the shower view ----

    /// <summary>The shower button: the curtain and the pet's place in the shower, on or off.</summary>
    public void toggleShowerButton()
    {
        if (isSoapOnBody) return;
        if (AreAnyInstrumentPlaying()) RevertToIdle();
        isShowerOn = !isShowerOn;
        var places = myCharacterDetectActions;
        SetButtonSprite(showerButton, isShowerOn ? showerOffSprite : showerOnSprite);
        showerCanvas?.SetActive(isShowerOn);
        if (myCharacter is not null && places is not null)
            myCharacter.Transform.Position = isShowerOn ? places.myPosInShower : places.myPosInBathRoom;
        if (isShowerOn) hideRegularObjectsBathroom();
        else showRegularObjectsBathroom();
        SetInstrumentButtons(!isShowerOn);
        danceButton?.SetActive(!isShowerOn);
    }
}
