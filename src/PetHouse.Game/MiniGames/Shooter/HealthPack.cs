using System.Collections;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>A heart in a bubble: shooting it within five seconds gives back a whole heart.</summary>
public sealed class HealthPack : Behaviour
{
    public const float Lifetime = 5f;

    public GameSprite? sprite;

    /// <summary>Runs once when the pack is first made: it registers for contacts.</summary>
    protected override void OnCreated() => sprite?.SetContactCallback(OnSpriteContact);

    /// <summary>Runs each time a pack appears (also from the pool): a chime, a pulse, and five seconds to live.</summary>
    protected override void OnEnabled()
    {
        World.Find(ShooterNames.SoundManager)?.GetBehaviour<SoundManagerScene>()?.PlayWhenHealthPackAppears();
        sprite?.PlayAnimation(ShooterNames.Crawl, true);
        StartSequence(nameof(DestroyAfterLifetime));
    }

    private IEnumerator DestroyAfterLifetime()
    {
        yield return Wait.Seconds(Lifetime);
        SpriteWorld.instance?.Destroy(SceneObject);
    }

    private void OnSpriteContact(GameSprite self)
    {
        if (self.ContactObject?.Tag != ShooterNames.BulletTag) return;
        World.MainCamera?.SceneObject.SendMessage("AddHealth");
        SpriteWorld.instance?.Destroy(SceneObject);
    }
}
