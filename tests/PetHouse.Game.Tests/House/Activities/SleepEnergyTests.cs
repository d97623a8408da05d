/*
 * Tests the energy bar that fills while the bedroom light is off and the bonus coin it offers when
 * full. Switching the light starts and stops the charging, and tapping the coin pays out and turns
 * the light back on. The waits sit close to the twenty second mark on purpose, so that early, late
 * and leftover charge can be told apart.
 */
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
        Assert.Equal(50f, bar.Energy);
        Assert.Equal(0.5f, bar.EnergyAmount.LocalScale.X, 3);
        // Charge grows by 5 a second but in steps: 19.95 seconds would give 99.75 if it were
        // continuous, while the bar reads 99.5. The coin must still be hidden at this point.
        room.Wait(9.95f);
        Assert.Equal(99.5f, bar.Energy);
        Assert.False(bar.BonusCoin.ActiveSelf);
        room.Wait(0.1f);
        Assert.Equal(100f, bar.Energy);
        Assert.Equal(1f, bar.EnergyAmount.LocalScale.X);
        Assert.True(bar.BonusCoin.ActiveSelf);
        room.Wait(5f);
        Assert.Equal(100f, bar.Energy);
    }

    [Fact]
    public void Light_on_at_nineteen_point_nine_seconds_empties_the_bar_and_light_off_again_starts_from_zero()
    {
        using var room = new RoomFixture(scene: "BedRoom", coins: 10);
        var bar = room.SleepEnergy;
        room.Light.LightOnOff();
        room.Wait(19.9f);
        room.Light.LightOnOff();
        Assert.Equal(0f, bar.Energy);
        Assert.Equal(0f, bar.EnergyAmount.LocalScale.X);
        Assert.False(bar.EnergyHolder.ActiveSelf);

        room.Light.LightOnOff();
        room.Wait(1f);
        Assert.Equal(5f, bar.Energy);
        // The total since the light went off again is 20.05 seconds, just enough for a full bar
        // from zero. The coin is only on offer here, so the balance stays at 10.
        room.Wait(19.05f);
        Assert.True(bar.BonusCoin.ActiveSelf);
        Assert.Equal(10, room.Prefs.GetInt("MyCoins"));
    }

    [Fact]
    public void Collecting_the_bonus_coin_pays_five_coins_saved_at_once_and_lights_the_room()
    {
        using var room = new RoomFixture(scene: "BedRoom", coins: 10);
        var bar = room.SleepEnergy;
        room.Light.LightOnOff();
        room.Wait(20.1f);
        // A tap as soon as the coin appears pays nothing; it can be collected only a little later,
        // as the tap after 0.8 seconds shows.
        room.TapOn("BonusCoin");
        Assert.Equal(10, room.Prefs.GetInt("MyCoins"));

        room.Wait(0.8f);
        // Leaves a write pending on purpose. If nothing is pending after the tap, collecting the
        // coin must have saved the preferences and not merely changed them.
        room.Prefs.SetInt("Unsaved", 1);
        room.TapOn("BonusCoin");
        Assert.Equal(15, room.Prefs.GetInt("MyCoins"));
        Assert.False(room.Prefs.HasPendingWrites);
        Assert.True(bar.BonusText.ActiveSelf);
        Assert.False(bar.CollectButton.Interactable);

        room.Wait(1.3f);
        Assert.False(bar.BonusCoin.ActiveSelf);
        Assert.Equal(0.5f, room.Light.RoomLight.Intensity);
        Assert.Equal("Idle", room.Clip);
        Assert.False(bar.EnergyHolder.ActiveSelf);
        Assert.Equal(15, room.Prefs.GetInt("MyCoins"));
    }
}
