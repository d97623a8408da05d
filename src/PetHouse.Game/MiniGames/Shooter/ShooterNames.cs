namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>The tags, object names and animation names the shooter's behaviours find each other by.</summary>
public static class ShooterNames
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string BulletTag = "Bullet";
    public const string EnemyWeaponTag = "EnemyWeapon";
    public const string HealthPackTag = "HealthPack";

    public const string SoundManager = "SoundManager";
    public const string Music = "gameplayback";
    public const string BulletPrototype = "bullet";
    public const string SpiderCopy = "Spider(Clone)";

    public const string Crawl = "anim";
    public const string Stop = "stopAnim";
    public const string Die = "die";

    /// <summary>Enemies stop and spit once they are this close to the character.</summary>
    public const float FiringDistance = 220f;

    /// <summary>A projectile this close to the character has hit it.</summary>
    public const float HitDistance = 10f;
}
