using PetHouse.Engine;
using PetHouse.Game.Shell;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;

namespace PetHouse.Game.House;

/// <summary>
/// The room manager on "RoomBossObject": when a room starts it creates the pet and the navigation
/// canvas, binds the bar's buttons to the navigation, the shop and the pet's controller, shows the locks
/// and the balance, marks the current room and hands the cross-promotion button to the ad manager.
/// </summary>
public sealed class RoomUIManager : Behaviour
{
    public const string CharacterResource = "Character";
    public const string NavigationResource = "EpicBasicButtonCanvas";

    public required RoomSlots Slots { get; init; }
    public required RoomShop Shop { get; init; }
    public required RoomNavigation Navigation { get; init; }

    /// <summary>The pet's controller in this room, made by the room's builder.</summary>
    public required PetController Controller { get; init; }
    public required PetTricks Tricks { get; init; }
    public required InstrumentPlayer InstrumentPlayer { get; init; }
    public required ActionButtons ActionButtons { get; init; }

    /// <summary>The cross-promotion button, hidden until the ad manager has a promotion to show on it.</summary>
    public required Button CrossPromotionButton { get; init; }

    /// <summary>The bedroom's light; the other rooms have none.</summary>
    public BedroomLight? Light { get; init; }

    /// <summary>The picture of the current room's button on the rooms' bar.</summary>
    public required Sprite CurrentRoomSprite { get; init; }

    public SceneObject? Pet { get; private set; }
    public SceneObject? NavigationCanvas { get; private set; }
    public SceneObject? DanceButton { get; private set; }
    public SceneObject? FartButton { get; private set; }

    // The pet's controller offers and shows the room's instruments through these.

    public IReadOnlyList<InstrumentSlot> Instruments => Slots.Instruments;

    public InstrumentSlot Slot(Instrument instrument) => Slots.Slot(instrument);

    public void showPopup(string text, bool twoButtons) => Shop.ShowPopup(text, twoButtons);

    public string roomClicked
    {
        get => Shop.PendingPurchase;
        set => Shop.PendingPurchase = value;
    }

    /// <summary>Runs once, when the room starts: the pet, the canvas, the bindings, the locks and the balance.</summary>
    protected override void OnStart()
    {
        World.SceneServices.Add(this);
        Screen.SetOrientation(ScreenOrientation.Portrait);
        Screen.SleepTimeout = -1;
        CreatePet();
        NavigationCanvas = Instantiate(NavigationResource);
        SetUpCrossPromotion();
        ActionButtons.Find(Slots.Instruments);
        BindButtons();
        Shop.MoneyText = NavigationCanvas.Transform.Find("Money/CoinsNumber")?.SceneObject.GetBehaviour<Text>();
        ShowLocks();
        Shop.RefreshCoins();
        MarkCurrentRoom();
    }

    private void CreatePet()
    {
        if (!World.Resources.Exists(CharacterResource))
        {
            Log.Warning("The room has no pet: the resource \"Character\" is missing.");
            return;
        }
        Pet = Instantiate(CharacterResource);
        Controller.Pet = Pet;
        Controller.Actions = Pet.GetBehaviour<DetectActions>();
    }

    private void SetUpCrossPromotion()
    {
        var ads = World.Services.Find<AdvertisementsManager>();
        CrossPromotionButton.AddListener(() => World.Services.Find<AdvertisementsManager>()?.ShowCurrentCrossPromotion());
        CrossPromotionButton.SceneObject.SetActive(false);
        ads?.SetCrossPromoButton(CrossPromotionButton);
    }

    private void BindButtons()
    {
        foreach (var slot in Slots.Rooms)
        {
            slot.Button = Bind("RoomButtons/" + slot.Room.Button, () => Navigation.Visit(slot.Room));
            if (slot.Room.IsForSale) slot.Lock = LockOf(slot.Button);
        }
        Bind("BackButton/Button - Back", Navigation.Back);
        Bind("OtherButtons/Button - Coins", Navigation.ShowCoinsPanel);
        Bind("Charachter Animations/Button - MiniGames", Navigation.ShowMiniGames);
        DanceButton = Bind("Charachter Animations/Button - Animation 1", Tricks.Dance);
        FartButton = Bind("Charachter Animations/Button - Animation 2", Tricks.Fart);
        foreach (var slot in Slots.Instruments) BindInstrument(slot);
    }

    private SceneObject? Bind(string path, Action action)
    {
        var button = NavigationCanvas?.Transform.Find(path)?.SceneObject;
        button?.GetBehaviour<Button>()?.AddListener(action);
        return button;
    }

    private void BindInstrument(InstrumentSlot slot)
    {
        if (!slot.Offered) return;
        slot.Button = Bind("Charachter Animations/Button - Animation " + slot.Instrument.Name, () => InstrumentPlayer.Play(slot.Instrument));
        slot.Lock = LockOf(slot.Button);
    }

    private static SceneObject? LockOf(SceneObject? button) => button?.Transform.Find("Lock Indicator")?.SceneObject;

    private void ShowLocks()
    {
        foreach (var slot in Slots.Rooms) HideLockIfOwned(slot.Lock, slot.Room.OwnershipKey);
        foreach (var slot in Slots.Instruments) HideLockIfOwned(slot.Lock, slot.Instrument.OwnershipKey);
    }

    private void HideLockIfOwned(SceneObject? lockMarker, string key)
    {
        // Only hides, never shows: an item that is not owned keeps whatever lock state the canvas
        // came with.
        if (CoinWallet.Owns(Prefs, key)) lockMarker?.SetActive(false);
    }

    /// <summary>Marks the current room's button; in the bedroom the pet neither dances, farts nor plays.</summary>
    private void MarkCurrentRoom()
    {
        if (Light is { } light)
        {
            DanceButton?.SetActive(false);
            FartButton?.SetActive(false);
            ActionButtons.SetInstruments(false);
            light.StartBedroom();
        }
        var image = Slots.RoomSlotOf(Scenes.ActiveSceneName)?.Button?.GetBehaviour<Image>();
        if (image is not null) image.Sprite = CurrentRoomSprite;
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
