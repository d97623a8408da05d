using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The bedroom's bonus coin: its clips' events (called by name from the clips) make it collectable
/// and hand the room its light back; a tap on it pays the sleeping pet's bonus.
/// </summary>
public sealed class BonusCoinEvents : Behaviour
{
    /// <summary>Coins paid when the sleeping pet's energy bar was full.</summary>
    public const int BonusCoins = 5;

    private AnimationController? Controller => GetBehaviour<AnimationController>();

    public void ActivateBonusCollectButton() => SetCollectButton(true);

    public void DeactivateBonusCollectButton() => SetCollectButton(false);

    private void SetCollectButton(bool pressable)
    {
        if (World.SceneServices.Find<SleepEnergy>()?.CollectButton is { } button) button.Interactable = pressable;
    }

    /// <summary>Pays the bonus: its text, the coin's animation, 5 coins saved at once and the new balance shown.</summary>
    public void PayBonus()
    {
        World.SceneServices.Find<SleepEnergy>()?.BonusText.SetActive(true);
        Controller?.SetTrigger("AddBonusCoins");
        CoinWallet.Credit(Prefs, BonusCoins);
        World.SceneServices.Find<RoomShop>()?.RefreshCoins();
    }

    /// <summary>The coin's animation ended: the coin goes and the light comes back on, waking the pet.</summary>
    public void BonusCoinEnded()
    {
        SceneObject.SetActive(false);
        World.SceneServices.Find<BedroomLight>()?.LightOnOff();
    }
}
