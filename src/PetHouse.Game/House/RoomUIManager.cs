using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The room manager on "RoomBossObject": when a room starts it creates the pet and the navigation
/// canvas, binds the buttons, shows the locks and the balance; it moves between the rooms through the
/// fader, leaves for the title, the hub and the free-coins screen, sells the rooms, the instruments and
/// singing through the confirmation panel, and switches the bedroom light.
/// </summary>
public sealed class RoomUIManager : Behaviour
{
    public const string CharacterResource = "Character";
    public const string NavigationResource = "EpicBasicButtonCanvas";
    public const string PopupResource = "PopupCanvas";

    private static readonly Color BedNight = new(112 / 255f, 112 / 255f, 112 / 255f);

    /// <summary>The picture of the current room's button on the rooms' bar.</summary>
    public Sprite? CurrentRoomSprite { get; init; }
    public Sprite? spriteLightOn, spriteLightOff;

    /// <summary>The bedroom's background pictures by day and by night (the dark room shows the night one).</summary>
    public Sprite? bedBackgroundDay, bedBackgroundNight;

    public SceneObject? roomLight;

    /// <summary>Every instrument of the house as this room has it: offered or not, its price, button and lock.</summary>
    public IReadOnlyList<InstrumentSlot> Instruments { get; } = HouseInstruments.All.Select(i => new InstrumentSlot(i)).ToArray();

    /// <summary>Every room of the house as this room's bar has it: its button and, for a room for sale, its lock.</summary>
    public IReadOnlyList<RoomSlot> Rooms { get; } = HouseRooms.All.Select(r => new RoomSlot(r)).ToArray();

    public string roomClicked = "";

    public SceneObject? myCharacter, navButtonsCanvas, screenFader, crossPromoButton;
    public SceneObject? btnBack, btnCoins, btnMiniGames,
        btnAnimationOne, btnAnimationTwo;
    public Text? moneyText;
    public PopupPanel? popupPanel;
    public SpriteRenderer? bedBackground, bedBack, bedFront;
    public SceneObject? bedClock, btnLightOnOff;

    /// <summary>The pet's controller in this room, made by the room's builder.</summary>
    public required PetController Controller { get; init; }
    public required PetTricks Tricks { get; init; }
    public required InstrumentPlayer InstrumentPlayer { get; init; }
    public required ActionButtons ActionButtons { get; init; }

    private bool PanelOpen => HouseFlags.Of(World).PanelOpen;

    // ---- room start ----

    /// <summary>Runs once, when the room starts: the pet, the canvas, the bindings, the locks and the balance.</summary>
    protected override void OnStart()
    {
        World.SceneServices.Add(this);
        Screen.SetOrientation(ScreenOrientation.Portrait);
        Screen.SleepTimeout = -1;
        CreateCharacter();
        navButtonsCanvas = Instantiate(NavigationResource);
        screenFader = World.Find("ScreenFader");
        SetUpCrossPromotion();
        ActionButtons.Find(Instruments);
        BindButtons();
        moneyText = navButtonsCanvas.Transform.Find("Money/CoinsNumber")?.SceneObject.GetBehaviour<Text>();
        ShowLocks();
        RefreshCoins();
        MarkCurrentRoom();
    }

    /// <summary>Every frame: the phone's back key leaves for the title unless a panel is open.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) Back();
    }

    private void CreateCharacter()
    {
        if (!World.Resources.Exists(CharacterResource))
        {
            Log.Warning("The room has no pet: the resource \"Character\" is missing.");
            return;
        }
        myCharacter = Instantiate(CharacterResource);
        Controller.Pet = myCharacter;
        Controller.Actions = myCharacter.GetBehaviour<DetectActions>();
    }

    private void SetUpCrossPromotion()
    {
        crossPromoButton = World.Find("CrossPromoButton");
        if (crossPromoButton is null) return;
        crossPromoButton.GetBehaviour<Button>()?.AddListener(() =>
            World.Services.Find<AdvertisementsManager>()?.SceneObject.SendMessage("OnButton_ShowCrossPromotionAd"));
        crossPromoButton.SetActive(false);
        World.Services.Find<AdvertisementsManager>()?.SceneObject.SendMessage("SetCrossPromoButton", crossPromoButton.GetBehaviour<Button>());
    }

    private void BindButtons()
    {
        foreach (var slot in Rooms)
        {
            slot.Button = Bind("RoomButtons/" + slot.Room.Button, () => Visit(slot.Room));
            if (slot.Room.IsForSale) slot.Lock = LockOf(slot.Button);
        }
        btnBack = Bind("BackButton/Button - Back", Back);
        btnCoins = Bind("OtherButtons/Button - Coins", showCoinsPanel);
        btnMiniGames = Bind("Charachter Animations/Button - MiniGames", showMiniGames);
        btnAnimationOne = Bind("Charachter Animations/Button - Animation 1", Tricks.Dance);
        btnAnimationTwo = Bind("Charachter Animations/Button - Animation 2", Tricks.Fart);
        foreach (var slot in Instruments) BindInstrument(slot);
    }

    private SceneObject? Bind(string path, Action action)
    {
        var button = navButtonsCanvas?.Transform.Find(path)?.SceneObject;
        button?.GetBehaviour<Button>()?.AddListener(action);
        return button;
    }

    private void BindInstrument(InstrumentSlot slot)
    {
        if (!slot.Offered) return;
        slot.Button = Bind("Charachter Animations/Button - Animation " + slot.Instrument.Name, () => InstrumentPlayer.Play(slot.Instrument));
        slot.Lock = LockOf(slot.Button);
    }

    /// <summary>Offers the instruments of the room of that scene.</summary>
    public void OfferInstrumentsOf(string scene)
    {
        foreach (var slot in Instruments) slot.Offered = slot.Instrument.IsIn(scene);
    }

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

    private static SceneObject? LockOf(SceneObject? button) => button?.Transform.Find("Lock Indicator")?.SceneObject;

    private void ShowLocks()
    {
        foreach (var slot in Rooms) HideLockIfOwned(slot.Lock, slot.Room.OwnershipKey);
        foreach (var slot in Instruments) HideLockIfOwned(slot.Lock, slot.Instrument.OwnershipKey);
    }

    private void HideLockIfOwned(SceneObject? lockMarker, string key)
    {
        if (CoinWallet.Owns(Prefs, key)) lockMarker?.SetActive(false);
    }

    private void MarkCurrentRoom()
    {
        var scene = Scenes.ActiveSceneName;
        if (scene == Shell.SceneNames.BedRoom) StartBedroom();
        else Mark(RoomSlotOf(scene)?.Button, CurrentRoomSprite);
    }

    private void StartBedroom()
    {
        btnAnimationOne?.SetActive(false);
        btnAnimationTwo?.SetActive(false);
        ActionButtons.SetInstruments(false);
        bedBackground = World.Find("BackgroundCanvas/Background")?.GetBehaviour<SpriteRenderer>();
        bedBack = World.Find("BackgroundCanvas/Bed/BedTop")?.GetBehaviour<SpriteRenderer>();
        bedClock = World.Find("Clock");
        bedFront = World.Find("BedBottomCanvas/BedBottom")?.GetBehaviour<SpriteRenderer>();
        btnLightOnOff = World.Find("RoomSpecificCanvas/Button - LightToggleButton");
        btnLightOnOff?.GetBehaviour<Button>()?.AddListener(LightOnOff);
        if (HouseSound.IsOn(Prefs)) World.MainCamera?.GetBehaviour<AudioSource>()?.Play();
        Mark(RoomSlotOf(Shell.SceneNames.BedRoom)?.Button, CurrentRoomSprite);
    }

    private static void Mark(SceneObject? button, Sprite? marked)
    {
        var image = button?.GetBehaviour<Image>();
        if (image is not null && marked is not null) image.Sprite = marked;
    }

    // ---- navigation ----

    /// <summary>A room's button: goes to the room, or offers it in the shop while it is for sale and not bought.</summary>
    public void Visit(HouseRoom room)
    {
        if (!room.IsForSale || CoinWallet.Owns(Prefs, room.OwnershipKey))
        {
            MoveTo(room.Scene);
            return;
        }
        if (PanelOpen) return;
        Offer("Do you want to buy the " + room.ShopName + " for " + room.Price + " coins?", room.OwnershipKey);
    }

    /// <summary>The bar's slot of the room of that scene, or null when the scene is not a room.</summary>
    public RoomSlot? RoomSlotOf(string scene)
    {
        foreach (var slot in Rooms)
            if (slot.Room.Scene == scene) return slot;
        return null;
    }

    private void Offer(string text, string tag)
    {
        showPopup(text, true);
        roomClicked = tag;
    }

    private void MoveTo(string scene)
    {
        if (PanelOpen) return;
        var fader = screenFader?.GetBehaviour<ScreenFader>();
        if (fader is not null) StartSequence(fader.FadeToNewScene(scene));
        else Scenes.Load(scene);
        Controller.SuspendActions = false;
    }

    /// <summary>The back button and the back key: straight to the title, without the fader.</summary>
    public void Back()
    {
        if (PanelOpen) return;
        Scenes.Load(Shell.SceneNames.Title);
    }

    public void showMiniGames()
    {
        LastRoom.Of(World).Scene = Scenes.ActiveSceneName;
        Scenes.Load(Shell.SceneNames.MiniGames);
        Prefs.SetString(Shell.SceneNames.PreviousLevelKey, LastRoom.Of(World).Scene);
        Prefs.Save();
    }

    public void showCoinsPanel()
    {
        LastRoom.Of(World).Scene = Scenes.ActiveSceneName;
        Scenes.Load(Shell.SceneNames.FreeCoins);
    }

    // ---- the shop ----

    /// <summary>Shows a new confirmation panel with the text, with confirm and cancel or with one button.</summary>
    public void showPopup(string text, bool twoButtons)
    {
        var canvas = Instantiate(PopupResource);
        popupPanel = canvas.Transform.Find("PopupPanel")?.SceneObject.GetBehaviour<PopupPanel>();
        if (popupPanel is null) return;
        if (twoButtons) popupPanel.okCancelGroup?.SetActive(true);
        else popupPanel.okGroup?.SetActive(true);
        if (popupPanel.labelText is not null) popupPanel.labelText.Value = text;
    }

    /// <summary>Carries out the purchase named by <see cref="roomClicked"/>; the confirm button of the panel calls it.</summary>
    public void BuyRoom()
    {
        var item = Item(roomClicked);
        if (item is not { } found) return;
        var (price, key, name, lockMarker) = found;
        var isRoom = HouseRooms.Find(key) is not null;
        if (!CoinWallet.TryPurchase(Prefs, price, key))
        {
            showPopup(isRoom ? "You do not have enough coins to buy the room!" : "You do not have enough coins to buy the " + name + "!", false);
            return;
        }
        showPopup(isRoom ? "Room Purchased Successfully..!" : name + " Purchased Successfully..!", false);
        lockMarker?.SetActive(false);
        RefreshCoins();
    }

    /// <summary>The shop's items in the order the purchase tag is compared.</summary>
    private (int Price, string Key, string Name, SceneObject? Lock)? Item(string tag)
    {
        foreach (var slot in Rooms)
            if (slot.Room.IsForSale && tag == slot.Room.OwnershipKey) return (slot.Room.Price, tag, slot.Room.Scene, slot.Lock);
        foreach (var slot in Instruments)
            if (tag == slot.Instrument.OwnershipKey) return (slot.Price, tag, slot.Instrument.ShopName, slot.Lock);
        return null;
    }

    /// <summary>Shows the current balance ("0" when the wallet does not exist yet).</summary>
    public void RefreshCoins()
    {
        if (moneyText is not null) moneyText.Value = CoinWallet.Display(Prefs);
    }

    // ---- the bedroom light ----

    /// <summary>Switches the bedroom light: off puts the pet to sleep and starts the charger; on wakes it.</summary>
    public void LightOnOff()
    {
        var light = roomLight?.GetBehaviour<Light>();
        if (light is null) return;
        if (light.Intensity != 0f) SwitchOff(light);
        else SwitchOn(light);
        ChangeLightSprites();
    }

    private void SwitchOff(Light light)
    {
        light.Intensity = 0f;
        Controller.Actions?.MakeItSleep();
        World.SceneServices.Find<BedroomNight>()?.SetStars(true);
        World.SceneServices.Find<SleepEnergy>()?.ActivateEnergyCharger();
    }

    private void SwitchOn(Light light)
    {
        light.Intensity = 0.5f;
        World.SceneServices.Find<BedroomNight>()?.SetStars(false);
        Controller.Actions?.WakeUpInBed();
        World.SceneServices.Find<SleepEnergy>()?.DeactivateEnergyCharger();
        Controller.Actions?.CancelSleepInvoke();
    }

    /// <summary>Shows the light state: a dark room greys the bed, shows the night sky and offers the light.</summary>
    public void ChangeLightSprites()
    {
        var light = roomLight?.GetBehaviour<Light>();
        if (light is null) return;
        var dark = light.Intensity < 0.2f;
        var tint = dark ? BedNight : Color.White;
        if (bedBackground is not null)
        {
            bedBackground.Color = tint;
            bedBackground.Sprite = (dark ? bedBackgroundNight : bedBackgroundDay) ?? bedBackground.Sprite;
        }
        if (bedBack is not null) bedBack.Color = tint;
        if (bedFront is not null) bedFront.Color = tint;
        var switchImage = btnLightOnOff?.GetBehaviour<Image>();
        if (switchImage is not null) switchImage.OverrideSprite = dark ? spriteLightOn : spriteLightOff;
    }

    /// <summary>Plays the snoring in a loop on the room manager's own audio source, when the house sound is on.</summary>
    public void SnoreSound()
    {
        if (!HouseSound.IsOn(Prefs)) return;
        var source = GetBehaviour<AudioSource>();
        if (source is null || World.SceneServices.Find<InGameSoundManager>()?.snoring is not { } snoring) return;
        source.Clip = snoring;
        source.Loop = true;
        source.Play();
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
