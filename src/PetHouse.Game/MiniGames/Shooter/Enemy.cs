using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// One crawling bug: it walks toward the character, stops 220 units away, spits half a second after
/// arriving and then once a second, and squishes when it has taken its last bubble.
/// </summary>
public sealed class Enemy : Behaviour
{
    private const float SquishTime = 0.3f;

    public GameSprite? Sprite;
    public int Speed = 300;
    public int HitsToDie = 1;
    public SceneObject? Weapon;
    public int TimesHit;
    public bool IsShooting;
    public bool ReachedPlace;
    public bool IsKilled;

    /// <summary>Stars that burst when the bug is squished.</summary>
    public ParticleEmitter? SquishStars;

    private Transform? character;
    private ShooterSoundEffects? sounds;
    private ShooterPace? pace;

    private ShooterPace Pace => pace ??= ShooterPace.Of(World);

    // Game-time deadlines of the bug's pauses (infinity when none runs). Plain deadlines instead of timed
    // sequences: twenty bugs spit every second, and each sequence would be new objects.
    private double shotPauseEnds = double.PositiveInfinity;
    private double squishEnds = double.PositiveInfinity;

    /// <summary>Runs once when the bug is first made: it finds the character and the sounds.</summary>
    protected override void OnCreated()
    {
        character = World.FindWithTag(ShooterNames.PlayerTag)?.Transform;
        sounds = World.Find(ShooterNames.SoundManager)?.GetBehaviour<ShooterSoundEffects>();
    }

    /// <summary>Runs each time the bug comes onto the field (also from the pool): a fresh, unhurt walker.</summary>
    protected override void OnEnabled()
    {
        TimesHit = 0;
        IsShooting = true;
        ReachedPlace = false;
        IsKilled = false;
        shotPauseEnds = double.PositiveInfinity;
        squishEnds = double.PositiveInfinity;
    }

    /// <summary>Every frame: after the pause that follows arriving or a spit the bug may spit again; a squished one goes.</summary>
    protected override void OnUpdate()
    {
        var now = Time.GameSeconds;
        if (now >= shotPauseEnds)
        {
            shotPauseEnds = double.PositiveInfinity;
            IsShooting = false;
        }
        if (now < squishEnds) return;
        squishEnds = double.PositiveInfinity;
        World.SceneServices.Find<SpriteWorld>()?.Destroy(SceneObject);
    }

    /// <summary>Every physics step: walk on while farther than 220 units, else stop and shoot.</summary>
    protected override void OnPhysicsStep()
    {
        if (IsKilled || Sprite is null) return;
        if (Vector2.Distance(Sprite.WorldPosition, CharacterPosition) > ShooterNames.FiringDistance)
        {
            Sprite.Position += Sprite.Up * (Speed * Pace.CrawlShare * Time.DeltaTime);
            return;
        }
        Sprite.PlayAnimation(ShooterNames.Stop, false);
        Shoot();
    }

    /// <summary>Arriving starts the half-second wait; afterwards each call with no shot pending spits once.</summary>
    public void Shoot()
    {
        if (IsShooting && !ReachedPlace)
        {
            ReachedPlace = true;
            shotPauseEnds = Time.GameSeconds + Pace.ArrivalPause;
            return;
        }
        if (IsShooting || !ReachedPlace) return;
        IsShooting = true;
        SpitProjectile();
        shotPauseEnds = Time.GameSeconds + Pace.SpitPause;
    }

    /// <summary>A bubble struck the bug: it says ouch, and the last one it can take squishes it.</summary>
    public void EnemyHitByBullet()
    {
        TimesHit++;
        sounds?.PlayEnemyHit();
        if (TimesHit != HitsToDie) return;
        ShooterCamera.BugSquished(World);
        Sprite?.PlayAnimation(ShooterNames.Die, false);
        IsKilled = true;
        sounds?.PlayEnemyDie();
        SquishStars?.Play();
        squishEnds = Time.GameSeconds + SquishTime;
    }

    private void SpitProjectile()
    {
        var sprites = World.SceneServices.Find<SpriteWorld>();
        if (sprites is null || Weapon is null || Sprite is null) return;
        var projectile = sprites.Copy(Weapon);
        var shot = projectile.GetBehaviour<GameSprite>()!;
        shot.WorldPosition = Sprite.WorldPosition;
        if (SceneObject.Name == ShooterNames.SpiderCopy) projectile.GetBehaviour<EnemyWeapon>()?.MarkSpider();
        shot.FaceTo(CharacterPosition);
    }

    private Vector2 CharacterPosition => character is null ? Vector2.Zero : new Vector2(character.Position.X, character.Position.Y);
}
