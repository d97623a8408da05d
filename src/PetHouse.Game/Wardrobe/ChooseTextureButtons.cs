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
public sealed class ChooseTextureButtons : Behaviour
{
    public const string SlideToRight = "SlideToRight";
    public const string SlideToLeft = "SlideToLeft";

    public AnimationController? anim;

    /// <summary>The pet rig shown in the chooser, whose material slots the skins dress.</summary>
    public SceneObject? materialHolder;

    public SceneObject? lockIndicatior;
    public PetTexture[] textureBody = [], textureHead = [], textureTail = [], textureHair = [];
    public int textureNumber;
    public string roomClicked = "";
    public int texture1Cost = 500;
    public SceneObject? popupPanel;
    public SceneObject? moneyText;

    private int SkinCount => textureBody.Length;

    /// <summary>Runs once, before the first frame: finds its marker and balance, then shows the skin worn.</summary>
    protected override void OnStart()
    {
        lockIndicatior = World.Find("Lock Indicator");
        moneyText = World.Find("CoinsNumber");
        HandlePlayButtonState();
        RefreshCoins();
        World.SceneServices.Add(this);
        if (Prefs.GetInt(Constants.TEXTURE_MATERIAL) == 1) textureNumber = 1;
        SetTexture();
    }

    /// <summary>Every frame: the phone's back key leaves the chooser, as the back button does.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnButton_Back();
    }

    public void OnButtonLeftArrow()
    {
        anim?.SetTrigger(SlideToRight);
        if (textureNumber > 0) textureNumber--;
        HandlePlayButtonState();
    }

    public void OnButtonRightArrow()
    {
        anim?.SetTrigger(SlideToLeft);
        if (textureNumber + 1 != SkinCount) textureNumber++;
        HandlePlayButtonState();
    }

    public void OnButton_Play()
    {
        if (textureNumber == 0) OnButton_DefaultTexture();
        else if (textureNumber == 1) OnButton_Texture1();
    }

    public void OnButton_DefaultTexture()
    {
        Prefs.SetInt(Constants.TEXTURE_MATERIAL, 0);
        OnButton_Back();
    }

    public void OnButton_Texture1()
    {
        if (CoinWallet.Owns(Prefs, Constants.TEXTURE_1))
        {
            Prefs.SetInt(Constants.TEXTURE_MATERIAL, 1);
            OnButton_Back();
            return;
        }
        showPopup("Do you want to buy the White Tiger for " + texture1Cost + " coins?", true);
        roomClicked = Constants.TEXTURE_1;
    }

    public void OnButton_Back() => Scenes.Load(Shell.SceneNames.MainRoom);

    /// <summary>The confirm button of the offer: buys the "White Tiger" when the coins suffice and puts it on.</summary>
    public void BuyRoom()
    {
        if (roomClicked != Constants.TEXTURE_1) return;
        if (!CoinWallet.TryPurchase(Prefs, texture1Cost, Constants.TEXTURE_1))
        {
            showPopup("You do not have enough coins to buy the White Tiger!", false);
            return;
        }
        showPopup("White Tiger Purchased Successfully..!", false);
        RefreshCoins();
        HandlePlayButtonState();
        Prefs.SetInt(Constants.TEXTURE_MATERIAL, 1);
    }

    /// <summary>Puts skin <see cref="textureNumber"/> on the model's four material slots.</summary>
    public void SetTexture()
    {
        if (materialHolder is null) return;
        textureTail[textureNumber].PutOn(materialHolder, PetTexture.TailSlot);
        textureHair[textureNumber].PutOn(materialHolder, PetTexture.HairSlot);
        textureBody[textureNumber].PutOn(materialHolder, PetTexture.BodySlot);
        textureHead[textureNumber].PutOn(materialHolder, PetTexture.HeadSlot);
    }

    public void showPopup(string text, bool twoButtons)
    {
        var canvas = Instantiate(RoomUIManager.PopupResource);
        popupPanel = canvas.Transform.Find("PopupPanel")?.SceneObject;
        var panel = popupPanel?.GetBehaviour<PopupPanel>();
        if (panel is null) return;
        (twoButtons ? panel.okCancelGroup : panel.okGroup)?.SetActive(true);
        if (panel.labelText is not null) panel.labelText.Value = text;
    }

    public void RefreshCoins()
    {
        var text = moneyText?.GetBehaviour<Text>();
        if (text is not null) text.Value = Prefs.GetInt(Constants.MY_COINS).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The lock shows on the "White Tiger" until it is bought, never on the default skin.</summary>
    public void HandlePlayButtonState()
    {
        if (textureNumber == 1) lockIndicatior?.SetActive(!CoinWallet.Owns(Prefs, Constants.TEXTURE_1));
        else if (textureNumber == 0) lockIndicatior?.SetActive(false);
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
