using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The combat loop on the main camera: every tap fires a bubble the way the character faces, and the
/// field is kept filled up to the enemy limit, one new enemy a frame, a spider every tenth attempt.
/// </summary>
public sealed class GameHandler : Behaviour
{
    /// <summary>The scene's sound effects.</summary>
    public required ShooterSoundEffects Sounds { get; init; }

    public SceneObject? Cockroach;
    public SceneObject? Spider;
    public SceneObject? Beetle;
    public GameSprite? Bullet;
    public SpriteRenderer? Character;
    public bool Initialized;
    public bool SpawnOnLeft = true;
    public int EnemyLimit = 4;
    public int SpawnAttempts;

    private readonly List<SceneObject> enemies = [];
    private CharacterController? characterController;

    /// <summary>The draws behind spawn choices: the world's seeded draws unless a test hands its own.</summary>
    public Random? Draws { get; set; }

    private Random Source => Draws ?? World.Random;

    /// <summary>The character's controller, which holds the direction shots fly in.</summary>
    private CharacterController? Controller => characterController ??= Character?.GetBehaviour<CharacterController>();

    /// <summary>Every frame while a run is on: aim the bullet prototype, fire on a tap, top up the enemies.</summary>
    protected override void OnUpdate()
    {
        var sprites = World.SceneServices.Find<SpriteWorld>();
        if (sprites is null || !sprites.IsReady) return;
        if (!Initialized)
        {
            Initialize();
            return;
        }
        if (Bullet is not null && Controller is not null) Bullet.Rotation = Controller.Angle;
        if (sprites.TouchBegan) Fire(sprites);
        enemies.Clear();
        World.FindAllWithTag(ShooterNames.EnemyTag, enemies);
        var count = enemies.Count;
        enemies.Clear();
        if (count < EnemyLimit) SpawnEnemy();
    }

    /// <summary>Pooling goes on before the first enemy, bullet or projectile is made.</summary>
    public void Initialize()
    {
        World.SceneServices.Find<SpriteWorld>()?.EnablePooling();
        Initialized = true;
    }

    /// <summary>A run starts: four enemies at a time (two in gentle play) and the spider rhythm from the beginning.</summary>
    public void Reset()
    {
        EnemyLimit = ShooterPace.Of(World).FirstEnemyLimit;
        SpawnAttempts = 0;
    }

    /// <summary>One more enemy may be on the field at a time, up to the pace's most.</summary>
    public void IncreaseHardness() => EnemyLimit = Math.Min(EnemyLimit + 1, ShooterPace.Of(World).MostEnemies);

    /// <summary>
    /// One spawn attempt: every tenth is a spider, the rest a cockroach or a beetle. The enemy appears
    /// 500 to 699 units left or right of the middle, alternating sides, and crawls toward the character.
    /// </summary>
    public void SpawnEnemy()
    {
        var sprites = World.SceneServices.Find<SpriteWorld>();
        if (sprites is null) return;
        SpawnAttempts++;
        SceneObject? template;
        if (SpawnAttempts % 10 == 0) template = Spider;
        else
        {
            var k = (int)Math.Floor(Draw() * 2);
            template = k switch { 0 => Cockroach, 1 => Beetle, _ => null };
        }
        if (template is null) return;
        var a = Draw();
        var b = Draw();
        int x, y;
        if (a > 0.5)
        {
            y = b > 0.5 ? RangeToward(0, 850) : RangeToward(0, -850);
            x = SpawnOnLeft ? RangeToward(-500, -700) : RangeToward(500, 700);
        }
        else
        {
            x = b > 0.5 ? RangeToward(500, 700) : RangeToward(-500, -700);
            y = SpawnOnLeft ? RangeToward(0, -850) : RangeToward(0, 850);
        }
        SpawnOnLeft = !SpawnOnLeft;
        var enemy = sprites.Copy(template).GetBehaviour<GameSprite>()!;
        enemy.Position = new System.Numerics.Vector2(x, y);
        enemy.SetVisible(true);
        enemy.PlayAnimation(ShooterNames.Crawl, true);
        if (Character is not null) enemy.FaceTo(new System.Numerics.Vector2(Character.Transform.Position.X, Character.Transform.Position.Y));
    }

    private void Fire(SpriteWorld sprites)
    {
        var shot = sprites.CreateSprite(ShooterNames.BulletPrototype);
        Sounds.PlayCharacterWeapon();
        if (Character is not null) shot.WorldPosition = new System.Numerics.Vector2(Character.Transform.Position.X, Character.Transform.Position.Y);
    }

    /// <summary>A uniform draw from 0 to 1.</summary>
    private double Draw() => Source.NextDouble();

    /// <summary>A whole number from <paramref name="from"/> (included) toward <paramref name="to"/> (excluded).</summary>
    private int RangeToward(int from, int to) => to > from ? from + Source.Next(to - from) : from - Source.Next(from - to);
}
