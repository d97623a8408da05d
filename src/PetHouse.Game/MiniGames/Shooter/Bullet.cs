using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>The character's bubble: it flies straight on until it leaves the view or meets a bug.</summary>
public sealed class Bullet : Engine.Behaviour
{
    public GameSprite? sprite;
    public int speed = 1000;

    /// <summary>Runs once when the bubble is first made: it registers for contacts.</summary>
    protected override void OnCreated() => sprite?.SetContactCallback(OnSpriteContact);

    /// <summary>Every frame: fly along the facing direction; gone once out of view.</summary>
    protected override void OnUpdate()
    {
        if (sprite is null) return;
        sprite.Position += sprite.Up * (speed * Time.DeltaTime);
        if (sprite.IsOutOfView) World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
    }

    private void OnSpriteContact(GameSprite self)
    {
        var other = self.ContactObject;
        if (other is null || other.Tag != ShooterNames.EnemyTag) return;
        World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
        other.GetBehaviour<Enemy>()?.EnemyHitByBullet();
    }
}
