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
    public GameSprite? Sprite;
    public int Speed = 300;
    public bool IsSpider;

    private Transform? character;
    private ShooterSoundEffects? sounds;
    private ShooterPace? pace;

    /// <summary>Runs once when the blob is first made: it registers for contacts and finds what it needs.</summary>
    protected override void OnCreated()
    {
        character = World.FindWithTag(ShooterNames.PlayerTag)?.Transform;
        sounds = World.Find(ShooterNames.SoundManager)?.GetBehaviour<ShooterSoundEffects>();
        Sprite?.SetContactCallback(OnSpriteContact);
    }

    /// <summary>Runs each time a blob is spat (also from the pool): a plain blob with its spit sound.</summary>
    protected override void OnEnabled()
    {
        IsSpider = false;
        Sprite?.PlayAnimation(ShooterNames.Crawl, true);
        sounds?.PlayEnemyWeapon();
    }

    /// <summary>Marks the blob as a spider's, which does double damage.</summary>
    public void MarkSpider() => IsSpider = true;

    /// <summary>Every frame: hit the character when within 10 units, else fly on.</summary>
    protected override void OnUpdate()
    {
        if (Sprite is null) return;
        var target = character is null ? Vector2.Zero : new Vector2(character.Position.X, character.Position.Y);
        if (Vector2.Distance(Sprite.WorldPosition, target) < ShooterNames.HitDistance)
        {
            ShooterCamera.BlobArrived(World, IsSpider);
            World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
            return;
        }
        pace ??= ShooterPace.Of(World);
        Sprite.Position += Sprite.Up * (Speed * pace.SpitShare * Time.DeltaTime);
    }

    private void OnSpriteContact(GameSprite self)
    {
        if (self.ContactObject?.Tag != ShooterNames.BulletTag) return;
        World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
    }
}
