using PetHouse.Engine.Rendering;
using PetHouse.Game.House;

namespace PetHouse.Game.Tests.House.Activities;

public sealed class SleepEnergyTests
{
    [Fact]
    public void In_the_dark_the_bar_is_full_after_twenty_seconds_and_only_then_shows_the_coin()
    {
        using var room = new RoomFixture(scene: "BedRoom");
        var bar = room.SleepEnergy;
        room.Light.LightOnOff();
        room.Wait(10f);
        Assert.Equal(50f, bar.energyValue);
        Assert.Equal(0.5f, bar.energyAmount!.LocalScale.X, 3);
        room.Wait(9.95f);
        Assert.Equal(99.5f, bar.energyValue);
        Assert.False(bar.bonusCoin!.ActiveSelf);
        room.Wait(0.1f);
        Assert.Equal(100f, bar.energyValue);
        Assert.Equal(1f, bar.energyAmount.LocalScale.X);
        Assert.True(bar.bonusCoin.ActiveSelf);
        room.Wait(5f);
        Assert.Equal(100f, bar.energyValue);
    }

    [Fact]
    public void Light_on_at_nineteen_point_nine_seconds_empties_the_bar_and_light_off_again_starts_from_zero()
    {
        using var room = new RoomFixture(scene: "BedRoom", coins: 10);
        var bar = room.SleepEnergy;
        room.Light.LightOnOff();
        room.Wait(19.9f);
        room.Light.LightOnOff();
        Assert.Equal(0f, bar.energyValue);
        Assert.Equal(0f, bar.energyAmount!.LocalScale.X);
        Assert.False(bar.energyHolder!.ActiveSelf);

        room.Light.LightOnOff();
        room.Wait(1f);
        Assert.Equal(5f, bar.energyValue);
        room.Wait(19.05f);
        Assert.True(bar.bonusCoin!.ActiveSelf);
        Assert.Equal(10, room.Prefs.GetInt("MyCoins"));
    }

    [Fact]
    public void Collecting_the_bonus_coin_pays_five_coins_saved_at_once_and_lights_the_room()
    {
        using var room = new RoomFixture(scene: "BedRoom", coins: 10);
        var bar = room.SleepEnergy;
        room.Light.LightOnOff();
        room.Wait(20.1f);
        room.TapOn("BonusCoin");
        Assert.Equal(10, room.Prefs.GetInt("MyCoins"));

        room.Wait(0.8f);
        room.Prefs.SetInt("Unsaved", 1);
        room.TapOn("BonusCoin");
        Assert.Equal(15, room.Prefs.GetInt("MyCoins"));
        Assert.False(room.Prefs.HasPendingWrites);
        Assert.True(bar.bonusText!.ActiveSelf);
        Assert.False(bar.button_CollectCoins!.Interactable);

        room.Wait(1.3f);
        Assert.False(bar.bonusCoin!.ActiveSelf);
        Assert.Equal(0.5f, room.Light.RoomLight.Intensity);
        Assert.Equal("Idle", room.Clip);
        Assert.False(bar.energyHolder!.ActiveSelf);
        Assert.Equal(15, room.Prefs.GetInt("MyCoins"));
    }
}
