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
    public Vector3 StartPosition;
    public float Distance;
    public float Speed;
    public Sprite[] Sprites = [];
    public float[] EnemySpeed = [];
    public float[] EnemyDistance = [];
    public SpriteRenderer? Renderer;

    /// <summary>0 moves left, 1 moves right; kept from one use to the next.</summary>
    public int Direction;

    public int EnemyType;

    private AudioSource? buzz;

    /// <summary>Runs once, when the enemy is first placed: finds its picture and its buzz.</summary>
    protected override void OnCreated()
    {
        Renderer ??= GetBehaviourInChildren<SpriteRenderer>();
        buzz = GetBehaviour<AudioSource>();
    }

    /// <summary>Runs each time the pool places the enemy: its kind, picture, speed and patrol centre.</summary>
    protected override void OnEnabled()
    {
        StartPosition = Transform.Position;
        EnemyType = int.Parse(SceneObject.Tag.Replace("EnemyType", ""), CultureInfo.InvariantCulture);
        if (Renderer is not null && EnemyType < Sprites.Length) Renderer.Sprite = Sprites[EnemyType];
        if (EnemyType < EnemySpeed.Length) Speed = EnemySpeed[EnemyType] * JumperPace.Of(World).EnemySpeedShare;
        if (EnemyType < EnemyDistance.Length) Distance = EnemyDistance[EnemyType];
    }

    /// <summary>Every frame: the patrol, the return below the floor, and silence once the run is over.</summary>
    protected override void OnUpdate()
    {
        Patrol();
        if (Game is null) return;
        if (Game.Floor is { } floor && floor.Transform.Position.Y > Transform.Position.Y + 1f)
        {
            Game.AddInactiveEnemy(SceneObject);
            return;
        }
        if (Game.IsGameOver && buzz is not null) buzz.Enabled = false;
    }

    /// <summary>The figure is caught, or its bubble popped.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var figure = Game?.Player;
        if (figure is null) return;
        var name = other.SceneObject.Name;
        if (name.Contains("Player"))
        {
            if (figure.IsIndestructible) return;
            if (figure.Body is { } body)
            {
                body.Velocity = Vector2.Zero;
                body.GravityScale = 3f;
            }
            if (figure.GetBehaviour<Collider>() is { } collider) collider.Enabled = false;
            Game!.EndGame();
        }
        else if (name.Contains("Bubble")) figure.SwitchOffShield();
    }

    private void Patrol()
    {
        var p = Transform.Position;
        if (Direction == 0)
        {
            p.X -= Speed * Time.DeltaTime;
            if (p.X < StartPosition.X - Distance)
            {
                Direction = 1;
                Transform.LocalScale = new Vector3(PatrolScale, PatrolScale, PatrolScale);
            }
        }
        else
        {
            p.X += Speed * Time.DeltaTime;
            if (p.X > StartPosition.X + Distance)
            {
                Direction = 0;
                Transform.LocalScale = new Vector3(-PatrolScale, PatrolScale, PatrolScale);
            }
        }
        Transform.Position = p;
    }
}
