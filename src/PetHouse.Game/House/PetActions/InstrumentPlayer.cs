using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The instrument buttons: offers an instrument through the shop while it is not owned, plays an
/// owned one with its props and music, and hides the props again when the pet goes back to idle.
/// </summary>
public sealed class InstrumentPlayer(PetController pet) : Behaviour
{
    private RoomUIManager? Room => World.SceneServices.Find<RoomUIManager>();

    /// <summary>Runs when the behaviour is created: it follows the pet's returns to idle.</summary>
    protected override void OnCreated() => pet.IdleStarting += HidePlayingInstrument;

    /// <summary>
    /// One instrument button: offers the instrument while it is not owned; a press while it plays stops
    /// it; otherwise the pet returns to idle, shows the props and plays the instrument for its play time.
    /// </summary>
    public void Play(Instrument instrument)
    {
        if (pet.PanelOpen) return;
        var room = Room;
        if (!CoinWallet.Owns(Prefs, instrument.OwnershipKey))
        {
            Offer(room, instrument);
            return;
        }
        if (pet.IsPlaying(instrument.Clip))
        {
            pet.RevertToIdle();
            return;
        }
        if (pet.BrushShown) return;
        pet.RevertToIdle();
        var props = pet.Actions;
        if (props is not null && room is not null && instrument.Props.Length > 0) props.ShowProps(room.Slot(instrument));
        pet.SoundChannel?.Stop();
        if (pet.Pet is not null) instrument.Pose?.Invoke(pet.Pet);
        pet.PlayReaction(instrument.Clip, props?.PlaySecondsOf(instrument) ?? 0f, instrument.Speed);
        pet.PlaySound(pet.Sounds?.MusicOf(instrument), instrument.LoopsSound);
    }

    private static void Offer(RoomUIManager? room, Instrument instrument)
    {
        if (room is null) return;
        room.showPopup("Do you want to buy the " + instrument.ShopName + " for " + room.Slot(instrument).Price + " coins?", true);
        room.roomClicked = instrument.OwnershipKey;
    }

    /// <summary>The instrument the pet was playing puts its props away, and its music stops.</summary>
    private void HidePlayingInstrument()
    {
        var clips = pet.Clips;
        var props = pet.Actions;
        if (clips is null || props is null) return;
        var name = clips.CurrentClipName;
        // Indexed: the pet comes back to idle often, and the read-only list's enumerator would be a new object each time.
        for (var i = 0; i < HouseInstruments.All.Count; i++)
        {
            var instrument = HouseInstruments.All[i];
            if (instrument.Clip != name) continue;
            if (Room is { } room) props.HideProps(room.Slot(instrument));
            pet.SoundChannel?.Stop();
            return;
        }
    }

    /// <summary>Runs when the object is destroyed: it no longer follows the pet.</summary>
    protected override void OnDestroyed() => pet.IdleStarting -= HidePlayingInstrument;
}
