using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// Receives the animation events of the house's animated props (the bonus coin, the alarm clock, the
/// toys): it keeps their controllers' flags right, drives their frame-by-frame sprite animations and
/// pays the sleeping pet's bonus coin.
/// </summary>
public sealed class AnimationEventTriggerScript : Behaviour
{
    /// <summary>Coins paid when the sleeping pet's energy bar was full.</summary>
    public const int BonusCoins = 5;

    public SceneObject? glow;

    private AnimationController? Controller => GetBehaviour<AnimationController>();

    public void jumpingAnimationStarted() => Controller?.SetBool("isJumping", true);

    public void jumpingAnimationEnded() => Controller?.SetBool("isJumping", false);

    public void flyInAnimationEnded() => Controller?.SetBool("isFlying", false);

    public void ringingAnimationEnded() => Controller?.SetBool("isRinging", false);

    public void wavingAnimationEnded() => Controller?.SetBool("isWave", false);

    public void SpriteAnimatorEntrance()
    {
        glow?.SetActive(false);
        var source = GetBehaviour<AudioSource>();
        if (HouseSound.IsOn(Prefs) && source is not null)
        {
            source.Loop = false;
            source.Play();
        }
        SpriteAnimatorPlayAnimation(0);
    }

    public void SpriteAnimatorExit() => SpriteAnimatorPlayAnimation(1);

    /// <summary>The object's own sprite animator is reached by its operations' names.</summary>
    public void SpriteAnimatorStopAnimations() => SceneObject.SendMessage("Stop");

    public void SpriteAnimatorPlayAnimation(int i) => SceneObject.SendMessage("Play", i);

    public void Object3EndindAnimation() => Controller?.SetTrigger("Interact");

    public void ActivateBonusCollectButton() => SetCollectButton(true);

    public void DeactivateBonusCollectButton() => SetCollectButton(false);

    private void SetCollectButton(bool pressable)
    {
        if (World.SceneServices.Find<SleepEnergy>()?.CollectButton is { } button) button.Interactable = pressable;
    }

    /// <summary>Pays the bonus: its text, the coin's animation, 5 coins saved at once and the new balance shown.</summary>
    public void BonusCoin()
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
