using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// A blob of spit flying at the character: it costs half a heart when it arrives (a spider's a whole
/// heart) and pops when a bubble meets it.
/// </summary>
public sealed class EnemyWeapon : Behaviour
{
    public GameSprite? sprite;
    public int speed = 300;
    public bool isSpider;

    private Transform? character;
    private SoundManagerScene? sounds;
    private ShooterPace? pace;

    /// <summary>Runs once when the blob is first made: it registers for contacts and finds what it needs.</summary>
    protected override void OnCreated()
    {
        character = World.FindWithTag(ShooterNames.PlayerTag)?.Transform;
        sounds = World.Find(ShooterNames.SoundManager)?.GetBehaviour<SoundManagerScene>();
        sprite?.SetContactCallback(OnSpriteContact);
    }

    /// <summary>Runs each time a blob is spat (also from the pool): a plain blob with its spit sound.</summary>
    protected override void OnEnabled()
    {
        isSpider = false;
        sprite?.PlayAnimation(ShooterNames.Crawl, true);
        sounds?.PlayEnemyWeapon();
    }

    /// <summary>Marks the blob as a spider's, which does double damage.</summary>
    public void MarkSpider() => isSpider = true;

    /// <summary>Every frame: hit the character when within 10 units, else fly on.</summary>
    protected override void OnUpdate()
    {
        if (sprite is null) return;
        var target = character is null ? Vector2.Zero : new Vector2(character.Position.X, character.Position.Y);
        if (Vector2.Distance(sprite.WorldPosition, target) < ShooterNames.HitDistance)
        {
            ShooterCamera.BlobArrived(World, isSpider);
            World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
            return;
        }
        pace ??= ShooterPace.Of(World);
        sprite.Position += sprite.Up * (speed * pace.SpitShare * Time.DeltaTime);
    }

    private void OnSpriteContact(GameSprite self)
    {
        if (self.ContactObject?.Tag != ShooterNames.BulletTag) return;
        World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
    }
}
