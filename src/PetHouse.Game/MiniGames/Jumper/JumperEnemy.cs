using System.Globalization;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// A pooled enemy that patrols left and right around where it was placed. Touching the figure ends
/// the run unless the figure is safe; touching the shield bubble pops it.
/// </summary>
public sealed class JumperEnemy : Behaviour
{
    public const float PatrolScale = 1.4f;

    public JumperGame? Game;
    public Vector3 startPosition;
    public float distance;
    public float speed;
    public Sprite[] mySprites = [];
    public float[] enemySpeed = [];
    public float[] enemyDistance = [];
    public SpriteRenderer? mySpriteRenderer;

    /// <summary>0 moves left, 1 moves right; kept from one use to the next.</summary>
    public int direction;

    public int enemyType;

    private AudioSource? buzz;

    /// <summary>Runs once, when the enemy is first placed: finds its picture and its buzz.</summary>
    protected override void OnCreated()
    {
        mySpriteRenderer ??= GetBehaviourInChildren<SpriteRenderer>();
        buzz = GetBehaviour<AudioSource>();
    }

    /// <summary>Runs each time the pool places the enemy: its kind, picture, speed and patrol centre.</summary>
    protected override void OnEnabled()
    {
        startPosition = Transform.Position;
        enemyType = int.Parse(SceneObject.Tag.Replace("EnemyType", ""), CultureInfo.InvariantCulture);
        if (mySpriteRenderer is not null && enemyType < mySprites.Length) mySpriteRenderer.Sprite = mySprites[enemyType];
        if (enemyType < enemySpeed.Length) speed = enemySpeed[enemyType] * JumperPace.Of(World).EnemySpeedShare;
        if (enemyType < enemyDistance.Length) distance = enemyDistance[enemyType];
    }

    /// <summary>Every frame: the patrol, the return below the floor, and silence once the run is over.</summary>
    protected override void OnUpdate()
    {
        Patrol();
        if (Game is null) return;
        if (Game.floor is { } floor && floor.Transform.Position.Y > Transform.Position.Y + 1f)
        {
            Game.addInactiveEnemy(SceneObject);
            return;
        }
        if (Game.isGameOver && buzz is not null) buzz.Enabled = false;
    }

    /// <summary>The figure is caught, or its bubble popped.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var figure = Game?.player;
        if (figure is null) return;
        var name = other.SceneObject.Name;
        if (name.Contains("Player"))
        {
            if (figure.isIndestructable) return;
            if (figure.Body is { } body)
            {
                body.Velocity = Vector2.Zero;
                body.GravityScale = 3f;
            }
            if (figure.GetBehaviour<Collider>() is { } collider) collider.Enabled = false;
            Game!.endGame();
        }
        else if (name.Contains("Bubble")) figure.switchOffShield();
    }

    private void Patrol()
    {
        var p = Transform.Position;
        if (direction == 0)
        {
            p.X -= speed * Time.DeltaTime;
            if (p.X < startPosition.X - distance)
            {
                direction = 1;
                Transform.LocalScale = new Vector3(PatrolScale, PatrolScale, PatrolScale);
            }
        }
        else
        {
            p.X += speed * Time.DeltaTime;
            if (p.X > startPosition.X + distance)
            {
                direction = 0;
                Transform.LocalScale = new Vector3(-PatrolScale, PatrolScale, PatrolScale);
            }
        }
        Transform.Position = p;
    }
}
