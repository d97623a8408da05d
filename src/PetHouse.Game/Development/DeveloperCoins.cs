using PetHouse.Engine;
using PetHouse.Game.House;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Development;

/// <summary>A developer's coin tool: lots of coins at start, a hundred more on a button, and a way to the skin chooser.</summary>
public sealed class DeveloperCoins : Behaviour
{
    /// <summary>Runs once, before the first frame: the wallet is filled.</summary>
    protected override void OnStart() => LotsOfCoins();

    public void LotsOfCoins() => Prefs.SetInt(Constants.MY_COINS, 10000);

    public void Add100()
    {
        CoinWallet.CreditUnsaved(Prefs, 100);
        World.SceneServices.Find<RoomShop>()?.RefreshCoins();
    }

    public void OpenWardrobe()
    {
        ReturnScene.RememberCurrent(World);
        Scenes.Load(Shell.SceneNames.Wardrobe);
    }
}
