using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>The character's bubble: it flies straight on until it leaves the view or meets a bug.</summary>
public sealed class Bullet : Engine.Behaviour
{
    public GameSprite? Sprite;
    public int Speed = 1000;

    /// <summary>Runs once when the bubble is first made: it registers for contacts.</summary>
    protected override void OnCreated() => Sprite?.SetContactCallback(OnSpriteContact);

    /// <summary>Every frame: fly along the facing direction; gone once out of view.</summary>
    protected override void OnUpdate()
    {
        if (Sprite is null) return;
        Sprite.Position += Sprite.Up * (Speed * Time.DeltaTime);
        if (Sprite.IsOutOfView) World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
    }

    private void OnSpriteContact(GameSprite self)
    {
        var other = self.ContactObject;
        if (other is null || other.Tag != ShooterNames.EnemyTag) return;
        World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
        other.GetBehaviour<Enemy>()?.EnemyHitByBullet();
    }
}
