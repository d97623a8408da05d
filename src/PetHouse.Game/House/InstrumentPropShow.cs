using PetHouse.Engine;

namespace PetHouse.Game.House;

/// <summary>
/// The props and sticks of the room's instruments: hidden when the pet is created, shown while the pet
/// plays their instrument and hidden again when its play time is over.
/// </summary>
public sealed class InstrumentPropShow : Behaviour
{
    /// <summary>How long one play of each instrument lasts, in seconds, by the instrument's name.</summary>
    public required IReadOnlyDictionary<string, float> PlaySeconds { get; init; }

    private RoomSlots? Slots => World.SceneServices.Find<RoomSlots>();

    /// <summary>Runs when the pet is created: the room's instrument props are found and hidden.</summary>
    protected override void OnCreated()
    {
        if (Slots is not { } slots) return;
        foreach (var slot in slots.Instruments)
        {
            if (!slot.Offered) continue;
            slot.Props.Clear();
            foreach (var name in slot.Instrument.Props)
                if (HideProp(name) is { } prop) slot.Props.Add(prop);
            if (slot.Instrument.StickTag is { } tag) CollectSticks(tag, slot.Sticks);
        }
    }

    private SceneObject? HideProp(string name)
    {
        var prop = World.Find(name);
        prop?.SetActive(false);
        return prop;
    }

    private void CollectSticks(string tag, List<SceneObject> sticks)
    {
        sticks.Clear();
        World.FindAllWithTag(tag, sticks);
        foreach (var stick in sticks) stick.SetActive(false);
    }

    /// <summary>How long one play of the instrument lasts.</summary>
    public float PlaySecondsOf(Instrument instrument) => PlaySeconds.GetValueOrDefault(instrument.Name);

    /// <summary>Shows an instrument's props and sticks unless they are shown already, and hides them again after its play time.</summary>
    public void Show(InstrumentSlot slot)
    {
        if (slot.Props.Count == 0 || slot.Props[0].ActiveSelf) return;
        foreach (var prop in slot.Props) prop.SetActive(true);
        var seconds = PlaySecondsOf(slot.Instrument);
        slot.HideDue = Time.GameSeconds + Math.Max(0f, seconds);
        Schedule(nameof(HideFinished), seconds);
        foreach (var stick in slot.Sticks) stick.SetActive(true);
    }

    /// <summary>Hides an instrument's shown props and sticks; its pending hide is dropped.</summary>
    public void Hide(InstrumentSlot slot)
    {
        if (slot.Props.Count == 0 || !slot.Props[0].ActiveSelf) return;
        slot.HideDue = null;
        foreach (var prop in slot.Props) prop.SetActive(false);
        foreach (var stick in slot.Sticks) stick.SetActive(false);
    }

    /// <summary>Hides the props whose play time is over; each show schedules this once.</summary>
    public void HideFinished()
    {
        if (Slots is not { } slots) return;
        var now = Time.GameSeconds;
        foreach (var slot in slots.Instruments)
            if (slot.HideDue <= now) Hide(slot);
    }
}
