using PetHouse.Engine;

namespace PetHouse.Game.House;

/// <summary>
/// One instrument in the room being played: its price here, its button and lock when the room offers
/// it, the props and sticks it shows while it plays, and when they hide again.
/// </summary>
public sealed class InstrumentSlot(Instrument instrument)
{
    public Instrument Instrument { get; } = instrument;

    public bool Offered { get; set; }

    public int Price { get; set; } = instrument.Price;

    public SceneObject? Button { get; set; }

    public SceneObject? Lock { get; set; }

    /// <summary>The shown props, the instrument first.</summary>
    public List<SceneObject> Props { get; } = [];

    public List<SceneObject> Sticks { get; } = [];

    /// <summary>The game time at which the shown props hide, or null while they are hidden.</summary>
    public double? HideDue { get; set; }
}
