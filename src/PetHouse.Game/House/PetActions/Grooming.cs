using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using static PetHouse.Game.House.ButtonLook;

namespace PetHouse.Game.House;

/// <summary>The bathroom's brush and shower buttons: brushing the teeth, and the pet's place in the shower.</summary>
public sealed class Grooming(PetController pet, ActionButtons buttons) : Behaviour
{
    public required SceneObject BrushButton { get; init; }
    public required SceneObject ShowerButton { get; init; }
    public required Sprite BrushOn { get; init; }
    public required Sprite BrushOff { get; init; }
    public required Sprite ShowerOn { get; init; }
    public required Sprite ShowerOff { get; init; }

    /// <summary>The curtain shown while the pet is in the shower; the toilet door and flush hidden meanwhile.</summary>
    public required SceneObject? ShowerCanvas { get; init; }
    public required SceneObject? ToiletDoor { get; init; }
    public required SceneObject? FlushWater { get; init; }

    /// <summary>Runs once, before the first frame: the toothbrush and the curtain start hidden.</summary>
    protected override void OnStart()
    {
        pet.ToothBrush?.SetActive(false);
        ShowerCanvas?.SetActive(false);
    }

    /// <summary>The brush button: its look flips with every press (unless the pet is soaped), then brushing toggles.</summary>
    public void ToggleBrush()
    {
        if (pet.IsSoapOnBody) return;
        var wasOn = pet.IsBrushOn;
        pet.IsBrushOn = !pet.IsBrushOn;
        Set(BrushButton, wasOn ? BrushOn : BrushOff);
        Brush();
    }

    /// <summary>Shows the toothbrush and brushes until the next press or a return to idle.</summary>
    public void Brush()
    {
        if (pet.IsPlayingInstrument()) pet.RevertToIdle();
        if (pet.IsInLoo || pet.IsSoapOnBody || pet.PanelOpen) return;
        pet.StopSound();
        if (pet.BrushShown) pet.RevertToIdle();
        else
        {
            pet.ToothBrush?.SetActive(true);
            pet.PlayPetClip("Brushing", 0.2f);
            pet.Suspend();
            pet.Actions?.myTowel?.SetActive(false);
        }
        pet.Actions?.StopStar();
    }

    /// <summary>The shower button: the curtain and the pet's place in the shower, on or off.</summary>
    public void ToggleShower()
    {
        if (pet.IsSoapOnBody) return;
        if (pet.IsPlayingInstrument()) pet.RevertToIdle();
        pet.IsShowerOn = !pet.IsShowerOn;
        var on = pet.IsShowerOn;
        Set(ShowerButton, on ? ShowerOff : ShowerOn);
        ShowerCanvas?.SetActive(on);
        if (pet.Pet is { } body && pet.Actions is { } places)
            body.Transform.Position = on ? places.myPosInShower : places.myPosInBathRoom;
        ToiletDoor?.SetActive(!on);
        FlushWater?.SetActive(!on);
        buttons.SetInstruments(!on);
        buttons.DanceButton?.SetActive(!on);
    }
}
