using PetHouse.Engine;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>A heart in a bubble: shooting it within five seconds gives back a whole heart.</summary>
public sealed class HealthPack : Behaviour
{
    public const float Lifetime = 5f;

    public GameSprite? Sprite;

    /// <summary>The game time the pack goes; a plain deadline, so a pack's appearance makes no new objects.</summary>
    private double goneAt = double.PositiveInfinity;

    /// <summary>Runs once when the pack is first made: it registers for contacts.</summary>
    protected override void OnCreated() => Sprite?.SetContactCallback(OnSpriteContact);

    /// <summary>Runs each time a pack appears (also from the pool): a chime, a pulse, and five seconds to live.</summary>
    protected override void OnEnabled()
    {
        World.Find(ShooterNames.SoundManager)?.GetBehaviour<ShooterSoundEffects>()?.PlayWhenHealthPackAppears();
        Sprite?.PlayAnimation(ShooterNames.Crawl, true);
        goneAt = Time.GameSeconds + Lifetime;
    }

    /// <summary>Every frame: a pack nobody shot goes when its five seconds are up.</summary>
    protected override void OnUpdate()
    {
        if (Time.GameSeconds < goneAt) return;
        goneAt = double.PositiveInfinity;
        World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
    }

    private void OnSpriteContact(GameSprite self)
    {
        if (self.ContactObject?.Tag != ShooterNames.BulletTag) return;
        ShooterCamera.HeartPackShot(World);
        World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
    }
}
