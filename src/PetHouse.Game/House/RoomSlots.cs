namespace PetHouse.Game.House;

/// <summary>
/// The house's rooms and instruments as the room being played has them: every room's button and lock on
/// the bar, and every instrument offered or not, with its price, button, lock and props.
/// </summary>
public sealed class RoomSlots
{
    /// <summary>Makes the slots of the room of that scene, offering that room's instruments.</summary>
    public RoomSlots(string scene)
    {
        foreach (var slot in Instruments) slot.Offered = slot.Instrument.IsIn(scene);
    }

    /// <summary>Every instrument of the house as this room has it: offered or not, its price, button and lock.</summary>
    public IReadOnlyList<InstrumentSlot> Instruments { get; } = HouseInstruments.All.Select(i => new InstrumentSlot(i)).ToArray();

    /// <summary>Every room of the house as this room's bar has it: its button and, for a room for sale, its lock.</summary>
    public IReadOnlyList<RoomSlot> Rooms { get; } = HouseRooms.All.Select(r => new RoomSlot(r)).ToArray();

    /// <summary>Whether this room offers the instrument of that name ("Sing" for singing).</summary>
    public bool Offers(string instrument) => Slot(instrument).Offered;

    /// <summary>The room's slot of the instrument of that name.</summary>
    public InstrumentSlot Slot(string instrument)
    {
        foreach (var slot in Instruments)
            if (slot.Instrument.Name == instrument) return slot;
        throw new ArgumentException($"The house has no instrument \"{instrument}\".", nameof(instrument));
    }

    /// <summary>The room's slot of that instrument.</summary>
    public InstrumentSlot Slot(Instrument instrument) => Slot(instrument.Name);

    /// <summary>The bar's slot of the room of that scene, or null when the scene is not a room.</summary>
    public RoomSlot? RoomSlotOf(string scene)
    {
        foreach (var slot in Rooms)
            if (slot.Room.Scene == scene) return slot;
        return null;
    }
}
