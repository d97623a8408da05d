using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.House;

/// <summary>
/// The confirmation panel of the shop: a text with either a confirm and a cancel button or a single
/// button. While one is enabled the house ignores room actions, taps and the back key.
/// </summary>
public sealed class PopupPanel(SceneObject okCancelGroup, SceneObject okGroup, Text label) : Behaviour
{
    public Text Label => label;

    /// <summary>Shows the text with the confirm and cancel pair, or with the single button.</summary>
    public void Show(string text, bool twoButtons)
    {
        (twoButtons ? okCancelGroup : okGroup).SetActive(true);
        label.Value = text;
    }

    /// <summary>Runs whenever the panel is enabled: its whole canvas takes the input and it marks itself open.</summary>
    protected override void OnEnabled()
    {
        World.Modals.Open(this, Transform.Parent);
        HouseFlags.Of(World).PopupPanelOpen = true;
    }

    /// <summary>
    /// Runs whenever the panel is disabled (and before it is destroyed). An answer shown by the confirm is
    /// already open when the confirmed panel goes, so the flag stays set while any panel is left.
    /// </summary>
    protected override void OnDisabled()
    {
        World.Modals.Close(this);
        HouseFlags.Of(World).PopupPanelOpen = World.Modals.IsOpen<PopupPanel>();
    }

    /// <summary>Every frame: the back key closes the panel.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) Cancel();
    }

    /// <summary>The confirm button: the skin chooser buys in its scene, the room's shop anywhere else.</summary>
    public void BuyRoom()
    {
        if (Scenes.ActiveSceneName == Shell.SceneNames.Wardrobe)
            World.SceneServices.Find<ChooseTextureButtons>()?.BuyRoom();
        else
            World.SceneServices.Find<RoomShop>()?.Buy();
        DestroyCanvas();
    }

    /// <summary>The cancel button, the single button and the back key: the panel's whole canvas goes.</summary>
    public void Cancel() => DestroyCanvas();

    private void DestroyCanvas() => Destroy(Transform.Parent?.SceneObject ?? SceneObject);
}
