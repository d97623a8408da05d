using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Ui;
using PetHouse.Game.House;
using PetHouse.Game.Pet;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Wardrobe;

/// <summary>
/// The skin chooser on "CanvasChoose": arrows slide between the skins, a lock marks a skin not bought,
/// play puts on the skin shown (or offers the "White Tiger" for sale) and goes back to the main room.
/// </summary>
public sealed class ChooseTextureButtons : Behaviour, ICoinsDisplay
{
    public const string SlideToRight = "SlideToRight";
    public const string SlideToLeft = "SlideToLeft";

    /// <summary>The price of the "White Tiger", in coins.</summary>
    public const int WhiteTigerPrice = 500;

    public required AnimationController SlideController { get; init; }

    /// <summary>The pet rig shown in the chooser, whose material slots the skins dress.</summary>
    public required SceneObject MaterialHolder { get; init; }

    /// <summary>The padlock with the price, shown over a skin not bought.</summary>
    public required SceneObject LockIndicator { get; init; }

    /// <summary>The balance shown in the corner.</summary>
    public required Text CoinsText { get; init; }

    public PetTexture[] BodyTextures = [], HeadTextures = [], TailTextures = [], HairTextures = [];
    public int TextureNumber;
    public string RoomClicked = "";

    private int SkinCount => BodyTextures.Length;

    /// <summary>Runs once, before the first frame: the marker and the balance, then the skin worn.</summary>
    protected override void OnStart()
    {
        HandlePlayButtonState();
        RefreshCoins();
        World.SceneServices.Add(this);
        if (Prefs.GetInt(Constants.TEXTURE_MATERIAL) == 1) TextureNumber = 1;
        SetTexture();
    }

    /// <summary>Every frame: the phone's back key leaves the chooser, as the back button does.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) Back();
    }

    public void OnButtonLeftArrow()
    {
        SlideController.SetTrigger(SlideToRight);
        if (TextureNumber > 0) TextureNumber--;
        HandlePlayButtonState();
    }

    public void OnButtonRightArrow()
    {
        SlideController.SetTrigger(SlideToLeft);
        if (TextureNumber + 1 != SkinCount) TextureNumber++;
        HandlePlayButtonState();
    }

    public void Play()
    {
        if (TextureNumber == 0) ChooseDefaultTexture();
        else if (TextureNumber == 1) ChooseTexture1();
    }

    public void ChooseDefaultTexture()
    {
        Prefs.SetInt(Constants.TEXTURE_MATERIAL, 0);
        Back();
    }

    public void ChooseTexture1()
    {
        if (CoinWallet.Owns(Prefs, Constants.TEXTURE_1))
        {
            Prefs.SetInt(Constants.TEXTURE_MATERIAL, 1);
            Back();
            return;
        }
        ShowPopup("Do you want to buy the White Tiger for " + WhiteTigerPrice + " coins?", true);
        RoomClicked = Constants.TEXTURE_1;
    }

    public void Back() => Scenes.Load(Shell.SceneNames.MainRoom);

    /// <summary>The confirm button of the offer: buys the "White Tiger" when the coins suffice and puts it on.</summary>
    public void BuyRoom()
    {
        if (RoomClicked != Constants.TEXTURE_1) return;
        if (!CoinWallet.TryPurchase(Prefs, WhiteTigerPrice, Constants.TEXTURE_1))
        {
            ShowPopup("You do not have enough coins to buy the White Tiger!", false);
            return;
        }
        ShowPopup("White Tiger Purchased Successfully..!", false);
        RefreshCoins();
        HandlePlayButtonState();
        Prefs.SetInt(Constants.TEXTURE_MATERIAL, 1);
    }

    /// <summary>Puts skin <see cref="TextureNumber"/> on the model's four material slots.</summary>
    public void SetTexture()
    {
        TailTextures[TextureNumber].PutOn(MaterialHolder, PetTexture.TailSlot);
        HairTextures[TextureNumber].PutOn(MaterialHolder, PetTexture.HairSlot);
        BodyTextures[TextureNumber].PutOn(MaterialHolder, PetTexture.BodySlot);
        HeadTextures[TextureNumber].PutOn(MaterialHolder, PetTexture.HeadSlot);
    }

    public void ShowPopup(string text, bool twoButtons) =>
        Instantiate(RoomShop.PopupResource).GetBehaviourInChildren<PopupPanel>()?.Show(text, twoButtons);

    public void RefreshCoins() => CoinsText.Value = Prefs.GetInt(Constants.MY_COINS).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The lock shows on the "White Tiger" until it is bought, never on the default skin.</summary>
    public void HandlePlayButtonState()
    {
        if (TextureNumber == 1) LockIndicator.SetActive(!CoinWallet.Owns(Prefs, Constants.TEXTURE_1));
        else if (TextureNumber == 0) LockIndicator.SetActive(false);
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
