using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Shooter.Sprites;

/// <summary>
/// One sprite of the shooter's 2D world: a picture on a renderer, its place and turn in world units
/// (degrees counter-clockwise, 0 facing up), named frame animations and a contact callback. A sprite
/// that is a template also knows how to build a copy of itself.
/// </summary>
public sealed class GameSprite : Behaviour
{
    private readonly Dictionary<string, FrameAnimation> animations = new(StringComparer.Ordinal);
    private FrameAnimation? current;
    private bool looping;
    private float clock;
    private Action<GameSprite>? contactCallback;

    /// <summary>Builds a fresh copy of this template's object tree; set on templates only.</summary>
    public Func<World, SceneObject>? Build { get; set; }

    /// <summary>The name of the template this sprite was copied from; its pool goes by that name.</summary>
    public string PoolKey { get; internal set; } = "";

    public SpriteRenderer? Renderer { get; set; }

    /// <summary>The picture shown when no animation has run yet (and again when taken from the pool).</summary>
    public Sprite? DefaultSprite { get; set; }

    /// <summary>The sprite's extent in world units, for the out-of-view test.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The object the sprite touched, while its contact callback runs.</summary>
    public SceneObject? ContactObject { get; private set; }

    public string? CurrentAnimation => current?.Name;

    public bool IsAnimationPlaying => current is not null && (looping || clock < current.Length);

    public Vector2 Position
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    public Vector2 WorldPosition
    {
        get => new(Transform.Position.X, Transform.Position.Y);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>The turn about z in degrees, counter-clockwise; 0 faces up.</summary>
    public float Rotation
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = value };
    }

    /// <summary>The way the sprite faces, as a unit vector.</summary>
    public Vector2 Up
    {
        get
        {
            var radians = Transform.WorldAngleZ * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    public bool IsOutOfView => World.SceneServices.Find<SpriteWorld>()?.IsOutOfView(this) ?? false;

    public void AddAnimation(FrameAnimation animation) => animations[animation.Name] = animation;

    public bool HasAnimation(string name) => animations.ContainsKey(name);

    /// <summary>Turns the sprite so that it faces a world point.</summary>
    public void FaceTo(Vector2 point)
    {
        var d = point - WorldPosition;
        if (d == Vector2.Zero) return;
        Rotation = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// Plays a named animation in a loop or once. Asking again for the animation already running (or
    /// already played once) leaves it where it is, so a caller may ask every step.
    /// </summary>
    public void PlayAnimation(string name, bool loop)
    {
        if (current?.Name == name && looping == loop) return;
        if (!animations.TryGetValue(name, out var animation)) return;
        current = animation;
        looping = loop;
        clock = 0f;
        ShowFrame(0);
    }

    /// <summary>Shows or hides the sprite's picture.</summary>
    public void SetVisible(bool visible)
    {
        if (Renderer is not null) Renderer.Enabled = visible;
    }

    /// <summary>Registers the one method called when this sprite starts touching another collider.</summary>
    public void SetContactCallback(Action<GameSprite> callback) => contactCallback = callback;

    /// <summary>Runs each time the sprite is enabled, also when it comes back from the pool: it starts afresh.</summary>
    protected override void OnEnabled()
    {
        current = null;
        clock = 0f;
        if (Renderer is not null && DefaultSprite is not null) Renderer.Sprite = DefaultSprite;
    }

    /// <summary>Every frame: the running animation moves on in game time.</summary>
    protected override void OnUpdate()
    {
        if (current is null) return;
        clock += Time.DeltaTime;
        var frame = (int)(clock * current.FramesPerSecond);
        var count = current.Frames.Length;
        ShowFrame(looping ? frame % count : Math.Min(frame, count - 1));
    }

    /// <summary>In the physics step in which this sprite's trigger meets another collider.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (contactCallback is null || !IsActiveAndEnabled) return;
        ContactObject = other.SceneObject;
        contactCallback(this);
        ContactObject = null;
    }

    private void ShowFrame(int index)
    {
        if (Renderer is not null && current is not null) Renderer.Sprite = current.Frames[index];
    }
}
