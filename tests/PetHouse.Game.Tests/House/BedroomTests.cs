/*
 * Tests the bedroom, where the light decides whether the pet is awake. Turning it off, by the
 * button or by LightOnOff, starts sleep, snoring and charging, and turning it on ends them. The
 * switch and the scenery follow the light's intensity itself, so they stay right when something
 * else changes it. SleepEnergyTests covers the charging in detail; here it matters only as far as
 * the light starts and stops it.
 */
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.House;
using PetHouse.Game.Sound;

namespace PetHouse.Game.Tests.House;

public sealed class BedroomTests
{
    [Fact]
    public void In_bed_only_the_head_can_be_tapped_and_the_animation_buttons_are_hidden()
    {
        using var room = new RoomFixture(scene: "BedRoom");
        var colliders = room.Pet.GetBehaviour<RoomColliders>()!.Colliders;
        Assert.True(colliders.Head.Enabled);
        // The other colliders are off in bed, so a tap there can't set off the reactions of a
        // standing pet.
        Assert.All(new[] { colliders.Tummy, colliders.Feet, colliders.LeftCheek, colliders.RightCheek, colliders.Body },
            c => Assert.False(c.Enabled));
        Assert.False(room.Room.DanceButton!.ActiveSelf);
        Assert.False(room.Room.FartButton!.ActiveSelf);
        Assert.Same(room.Room.CurrentRoomSprite, room.Slots.RoomSlotOf("BedRoom")!.Button!.GetBehaviour<Image>()!.Sprite);
    }

    [Fact]
    public void Switching_the_light_off_puts_the_pet_to_sleep_and_a_head_tap_wakes_it_briefly()
    {
        using var room = new RoomFixture(scene: "BedRoom");
        room.Press("RoomSpecificCanvas/Button - LightToggleButton");
        Assert.Equal(0f, room.Light.RoomLight.Intensity);
        Assert.Equal("Sleep", room.Clip);
        Assert.Same(HouseSounds.snoring, room.Controller.SoundChannel!.Clip);
        Assert.True(room.Controller.SoundChannel.IsPlaying);
        Assert.Same(room.Light.SwitchOnSprite, room.Light.Switch.GetBehaviour<Image>()!.OverrideSprite);
        Assert.True(room.SleepEnergy.EnergyHolder.ActiveSelf);
        Assert.True(room.World.SceneServices.Get<BedroomNight>().Stars.GetBehaviourInChildren<SpriteRenderer>()!.Enabled);

        // A head tap wakes the pet without touching the light. It must stop the snoring and put
        // the pet at its normal place in the room.
        room.TapOn("Head");
        Assert.Equal("Idle", room.Clip);
        Assert.False(room.Controller.SoundChannel.IsPlaying);
        Assert.Equal(HouseRooms.Find("BedRoom")!.PetPlace, room.Pet.Transform.Position);
        // Since the light is still off, the waking lasts only about three seconds before sleep
        // returns.
        room.Wait(3.1f);
        Assert.Equal("Sleep", room.Clip);
    }

    [Fact]
    public void Switching_the_light_on_wakes_the_pet_and_stops_the_charger_without_pay()
    {
        using var room = new RoomFixture(scene: "BedRoom", coins: 10);
        room.Light.LightOnOff();
        // Chosen as the last moment before the bar fills at twenty seconds, where an almost full
        // charge would most easily be paid out by mistake.
        room.Wait(19.9f);
        room.Light.LightOnOff();
        Assert.Equal(0.5f, room.Light.RoomLight.Intensity);
        Assert.Equal("Idle", room.Clip);
        Assert.Equal(0f, room.SleepEnergy.Energy);
        Assert.False(room.SleepEnergy.EnergyHolder.ActiveSelf);
        Assert.False(room.SleepEnergy.BonusCoin.ActiveSelf);
        Assert.Same(room.Light.SwitchOffSprite, room.Light.Switch.GetBehaviour<Image>()!.OverrideSprite);
        // Eight seconds is well beyond the three or so after which a briefly woken pet goes back
        // to sleep, so a leftover return to sleep would be noticed.
        room.Wait(8f);
        Assert.Equal("Idle", room.Clip);
        Assert.Equal(10, room.Prefs.GetInt("MyCoins"));
    }

    [Fact]
    public void The_switch_and_the_bed_follow_the_room_light_whoever_changes_it()
    {
        using var room = new RoomFixture(scene: "BedRoom");
        var switchImage = room.Light.Switch.GetBehaviour<Image>()!;
        // Sets the light directly, bypassing LightOnOff. The step that follows is needed because
        // the sprites are brought into line with the intensity during a frame, not by the
        // assignment.
        room.Light.RoomLight.Intensity = 0f;
        room.Host.Step();
        Assert.Same(room.Light.SwitchOnSprite, switchImage.OverrideSprite);
        Assert.Same(room.Light.BackgroundNight, room.Light.Background.Sprite);

        room.Light.RoomLight.Intensity = 0.5f;
        room.Host.Step();
        Assert.Same(room.Light.SwitchOffSprite, switchImage.OverrideSprite);
        Assert.Equal(PetHouse.Engine.Color.White, room.Light.BedFront.Color);
    }
}
