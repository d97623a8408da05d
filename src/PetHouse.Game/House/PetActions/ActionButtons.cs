using PetHouse.Engine;

namespace PetHouse.Game.House;

/// <summary>
/// The dance button and the buttons of the instruments the room offers, on the room's navigation
/// canvas: hidden while the pet is busy in the bathroom or at an activity.
/// </summary>
public sealed class ActionButtons : Behaviour
{
    private readonly List<SceneObject> instrumentButtons = [];

    public SceneObject? DanceButton { get; private set; }

    /// <summary>Finds the dance button and the offered instruments' buttons once the navigation canvas is made.</summary>
    public void Find(IEnumerable<InstrumentSlot> instruments)
    {
        var group = World.Find("EpicBasicButtonCanvas(Clone)")?.Transform.Find("Charachter Animations");
        if (group is null) return;
        DanceButton = group.Find("Button - Animation 1")?.SceneObject;
        instrumentButtons.Clear();
        foreach (var slot in instruments)
            if (slot.Offered && group.Find("Button - Animation " + slot.Instrument.Name)?.SceneObject is { } button)
                instrumentButtons.Add(button);
    }

    public void SetInstruments(bool shown)
    {
        foreach (var button in instrumentButtons) button.SetActive(shown);
    }

    /// <summary>Shows or hides the dance button with the instruments' buttons.</summary>
    public void SetAll(bool shown)
    {
        DanceButton?.SetActive(shown);
        SetInstruments(shown);
    }
}
