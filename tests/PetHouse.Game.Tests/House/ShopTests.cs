/*
 * Plays through the room shop of the pet house: the offer of a locked room or instrument, the
 * payment, the lock and the way into a room once it is owned. Each test builds its own RoomFixture
 * with the coins, owned room or scene it needs, then presses buttons by their path in the scene or
 * calls the shop and navigation directly. What it did is read back from the popup text, the saved
 * preferences, the slot locks and the current scene. Scene changes through the fader take time, so
 * those tests wait before they look at the scene.
 */
using PetHouse.Engine;
using PetHouse.Game.House;

namespace PetHouse.Game.Tests.House;

public sealed class ShopTests
{
    [Fact]
    public void A_fresh_player_is_offered_the_gym_and_refused()
    {
        using var room = new RoomFixture(coins: 100);
        room.Press("RoomButtons/Button - Gym");
        Assert.Equal("Do you want to buy the Gym for 1000 coins?", room.PopupText);
        Assert.Equal("Gym", room.Shop.PendingPurchase);

        // Saying yes does not close the panel: its text is replaced by the refusal, and neither
        // the 100 coins nor the lock change.
        room.Press("PopupCanvas(Clone)/PopupPanel/Panel/OkCancelGroup/Button - Yes");
        Assert.Equal("You do not have enough coins to buy the room!", room.PopupText);
        Assert.Equal(100, room.Prefs.GetInt("MyCoins"));
        Assert.True(room.Slots.RoomSlotOf("Gym")!.Lock!.ActiveSelf);
    }

    /// <summary>
    /// The price is 1000, so 1000 coins leave exactly 0, while 999 is one short and must leave all
    /// 999 in place.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(999, false, 999)]
    public void Buying_the_gym_takes_its_price_or_changes_nothing(int coins, bool bought, int left)
    {
        using var room = new RoomFixture(coins: coins);
        // Visiting a locked room makes the offer that Buy then settles, so the visit has to come
        // first.
        room.Navigation.Visit(HouseRooms.Find("Gym")!);
        room.Shop.Buy();
        Assert.Equal(bought ? "Room Purchased Successfully..!" : "You do not have enough coins to buy the room!", room.Shop.Popup!.Label.Value);
        Assert.Equal(left, room.Prefs.GetInt("MyCoins"));
        Assert.Equal(bought, room.Prefs.HasKey("Gym"));
        Assert.Equal(!bought, room.Slots.RoomSlotOf("Gym")!.Lock!.ActiveSelf);
        Assert.Equal(left.ToString(), room.Shop.MoneyText!.Value);
        // A frame passes so that a scene change asked for by the purchase would show. Buying alone
        // must not enter the room.
        room.Host.Step();
        Assert.Equal("MainRoom", room.Game.Scene);
    }

    [Fact]
    public void The_bought_gym_is_entered_through_the_fader()
    {
        using var room = new RoomFixture(owned: "Gym");
        Assert.False(room.Slots.RoomSlotOf("Gym")!.Lock!.ActiveSelf);
        room.Press("RoomButtons/Button - Gym");
        Assert.Null(room.Popup);
        // The press only starts the fade: the scene is still the old one here and has changed 1.1
        // seconds later.
        Assert.Equal("MainRoom", room.Game.Scene);
        room.Wait(1.1f);
        Assert.Equal("Gym", room.Game.Scene);
    }

    [Fact]
    public void An_instrument_is_sold_at_the_room_price_and_its_lock_goes()
    {
        using var room = new RoomFixture(coins: 350);
        // The price is changed before the press, so both the question and the charge must come
        // from the slot: 350 - 250 leaves 100.
        room.Slots.Slot("Drums").Price = 250;
        room.Press("Charachter Animations/Button - Animation Drums");
        Assert.Equal("Do you want to buy the Drums for 250 coins?", room.PopupText);
        // The locked drums bring up the offer instead of the pet's drum animation.
        Assert.Equal("Idle", room.Clip);

        room.Press("PopupCanvas(Clone)/PopupPanel/Panel/OkCancelGroup/Button - Yes");
        Assert.Equal("Drums Purchased Successfully..!", room.PopupText);
        Assert.Equal(100, room.Prefs.GetInt("MyCoins"));
        Assert.False(room.Slots.Slot("Drums").Lock!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_on_an_offer_closes_only_the_panel()
    {
        using var room = new RoomFixture();
        room.Navigation.Visit(HouseRooms.Find("PlayGround")!);
        Assert.Equal("Do you want to buy the Playground room for 1000 coins?", room.PopupText);
        room.Host.Step();

        room.Game.Back();
        Assert.Null(room.Popup);
        Assert.False(room.Flags.PopupPanelOpen);
        Assert.Equal("MainRoom", room.Game.Scene);

        // With no panel left to close, the same key now leaves the room.
        room.Game.Back();
        Assert.Equal("MainScene", room.Game.Scene);
    }

    /// <summary>
    /// With 100 coins the answer is a refusal, with 1000 a purchase; both answers must block the
    /// room alike.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(1000)]
    public void The_answer_to_a_confirm_takes_the_back_key_and_the_taps_until_it_closes(int coins)
    {
        using var room = new RoomFixture(coins: coins);
        room.Press("RoomButtons/Button - Gym");
        room.Press("PopupCanvas(Clone)/PopupPanel/Panel/OkCancelGroup/Button - Yes");
        room.Host.Step();
        Assert.NotNull(room.Popup);
        Assert.True(room.Flags.PanelOpen);

        // The feet lie below the answer's card: the dimmed screen over them takes the tap.
        room.TapOn("Feet");
        Assert.Equal("Idle", room.Clip);
        room.Press("RoomButtons/Button - Bathroom");
        // A room change needs at most 1.1 seconds in the fader test, so 1.5 seconds would reveal
        // one that had slipped past the panel.
        room.Wait(1.5f);
        Assert.Equal("MainRoom", room.Game.Scene);

        room.Game.Back();
        Assert.Null(room.Popup);
        Assert.False(room.Flags.PanelOpen);
        Assert.Equal("MainRoom", room.Game.Scene);
    }

    [Fact]
    public void Opening_the_hub_from_the_gym_remembers_the_gym()
    {
        using var room = new RoomFixture(scene: "Gym");
        room.Press("Charachter Animations/Button - MiniGames");
        Assert.Equal("MiniGamesScene", room.Game.Scene);
        Assert.Equal("Gym", room.Prefs.GetString("previousLoadedLevel"));
        // The room name must already be saved, not just set in memory, once the hub is open.
        Assert.False(room.Prefs.HasPendingWrites);
    }

    [Fact]
    public void Each_room_binds_only_its_instruments_and_marks_its_own_button()
    {
        using var room = new RoomFixture(scene: "BathRoom");
        Assert.NotNull(room.Slots.Slot("Flute").Button);
        // The slot for the drums exists in the bathroom too, but it has no button bound and the
        // button in the canvas is hidden.
        Assert.Null(room.Slots.Slot("Drums").Button);
        Assert.False(room.World.Find("EpicBasicButtonCanvas(Clone)")!.Transform.Find("Charachter Animations/Button - Animation Drums")!.SceneObject.ActiveSelf);
        Assert.Same(room.Room.CurrentRoomSprite, room.Slots.RoomSlotOf("BathRoom")!.Button!.GetBehaviour<Engine.Ui.Image>()!.Sprite);
    }
}
