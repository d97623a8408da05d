using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// A pooled tile: its kind (from its tag) gives its picture, its motion and what it does when the
/// falling figure lands on it. A tile starts to fall when its body's gravity scale becomes 1.
/// </summary>
public sealed class Tile : Behaviour
{
    public const float SpringBounce = 1.5f;

    public JumperGame? Game;
    public int TileType;
    public Vector3 StartPosition;
    public float Distance;
    public float Speed;

    /// <summary>0 moves towards the negative axis, 1 towards the positive; kept from one use to the next.</summary>
    public int Direction;

    public SpriteRenderer? Renderer;
    public Sprite[] Sprites = [];
    public JumperSoundEffects? SoundEffects;

    private Rigidbody2D? body;

    /// <summary>Runs once, when the tile is first placed: finds its picture and its body.</summary>
    protected override void OnCreated()
    {
        Renderer ??= GetBehaviourInChildren<SpriteRenderer>();
        body = GetBehaviour<Rigidbody2D>();
    }

    /// <summary>Runs each time the pool places the tile: reads its kind from the tag and sets it up.</summary>
    protected override void OnEnabled()
    {
        TileType = KindOf(SceneObject.Tag, TileType);
        if (Renderer is not null && TileType < Sprites.Length) Renderer.Sprite = Sprites[TileType];
        if (TileType is not (4 or 5) || Game is null) return;
        StartPosition = Transform.Position;
        var settings = Game.Settings;
        (Speed, Distance) = TileType == 4
            ? (settings.MovingTilesHorizontal.Speed, settings.MovingTilesHorizontal.Distance)
            : (settings.MovingTilesVertical.Speed, settings.MovingTilesVertical.Distance);
    }

    /// <summary>Every frame: movers patrol; a tile below the floor goes back to the pool.</summary>
    protected override void OnUpdate()
    {
        if (TileType == 5) Patrol(1);
        else if (TileType == 4) Patrol(0);
        if (Game?.Floor is not { } floor || floor.Transform.Position.Y <= Transform.Position.Y + 1f) return;
        if (body is not null)
        {
            body.GravityScale = 0f;
            // A tile that fell keeps no speed into its next place at the top.
            body.Velocity = Vector2.Zero;
        }
        Game.AddInactiveTile(SceneObject);
    }

    /// <summary>When the falling (or resting) figure enters the tile, the tile's kind decides what happens.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.Name.Contains("Player") || other.AttachedRigidbody is not { } figure) return;
        if (figure.Velocity.Y > 0f) return;
        var player = other.SceneObject.GetBehaviour<Player>();
        switch (TileType)
        {
            case 1:
                Fall();
                SoundEffects?.SetVolume(0.9f);
                SoundEffects?.Play(JumperSoundEffects.BrokenTileSound);
                break;
            case 2:
                player?.Jump(1f);
                Fall();
                break;
            case 3:
                player?.Jump(SpringBounce);
                break;
            default:
                player?.Jump(1f);
                break;
        }
    }

    /// <summary>The kind written in a tag, "0" to "5"; any other tag keeps the kind it had.</summary>
    internal static int KindOf(string tag, int previous) =>
        tag.Length == 1 && tag[0] is >= '0' and <= '5' ? tag[0] - '0' : previous;

    private void Fall()
    {
        if (body is not null) body.GravityScale = 1f;
    }

    /// <summary>Moves back and forth along one axis (0 = x, 1 = y) around <see cref="StartPosition"/>.</summary>
    private void Patrol(int axis)
    {
        var step = Speed * Time.DeltaTime * (Direction == 1 ? 1f : -1f);
        var p = Transform.Position;
        if (axis == 0) p.X += step;
        else p.Y += step;
        Transform.Position = p;
        var offset = axis == 0 ? p.X - StartPosition.X : p.Y - StartPosition.Y;
        if (Direction == 1 && offset > Distance) Direction = 0;
        else if (Direction == 0 && offset < -Distance) Direction = 1;
    }
}
