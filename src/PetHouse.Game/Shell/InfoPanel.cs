using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.House;

namespace PetHouse.Game.Shell;

/// <summary>The info popup: the coin balance and the credits. The back key removes the whole popup.</summary>
public sealed class InfoPanel(Text balance) : Behaviour
{
    /// <summary>The resource the main scene copies for each press of its info button.</summary>
    public const string RESOURCE = "PopupCanvasInfo";

    /// <summary>Runs each time the panel is enabled: marks it open and shows the balance.</summary>
    protected override void OnEnabled()
    {
        World.Modals.Open(this, Transform.Parent);
        HouseFlags.Of(World).InfoPanelOpen = true;
        balance.Value = CoinWallet.Display(Prefs);
    }

    /// <summary>Runs when the panel is disabled or removed: marks it closed.</summary>
    protected override void OnDisabled()
    {
        World.Modals.Close(this);
        HouseFlags.Of(World).InfoPanelOpen = World.Modals.IsOpen<InfoPanel>();
    }

    /// <summary>Every frame: the back key closes the popup.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) ExitInfoPanel();
    }

    public void ExitInfoPanel() => Destroy(Transform.Parent?.SceneObject ?? SceneObject);
}
