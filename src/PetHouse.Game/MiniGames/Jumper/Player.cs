using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The pet as the jumper's figure: bounces on tiles, is steered by tilting (the accelerometer's x),
/// wraps around the screen's edges, and carries the shield bubble and the spring boots.
/// </summary>
public sealed class Player : Behaviour
{
    /// <summary>The upward impulse of one ordinary bounce.</summary>
    public const float JumpImpulse = 12f;

    public const float SpringBootsFactor = 1.7f;

    /// <summary>The safe time after a popped bubble, and the rhythm of its blinking: shown, then hidden and shown by turns.</summary>
    private const double SafeSeconds = 2.0;
    private const double BlinkSeconds = 0.1;

    public JumperGame? Game;
    public SceneObject? JumpBlue;
    public SceneObject? JumpOrange;
    public SceneObject? ShieldBubble;
    public SceneObject? SpringBoots;
    public JumperSoundEffects? SoundEffects;
    public float LeftBorder;
    public float RightBorder;
    public Vector3 InitialScale;
    public bool HasSpringBoots;
    public bool IsIndestructible;

    /// <summary>The figure's picture (on a child, so squash and stretch leave the collider alone).</summary>
    public SpriteRenderer? Renderer;

    /// <summary>Squash and stretch of the picture; told about every bounce.</summary>
    public BounceSquash? Squash;

    private Rigidbody2D? body;
    private BoxCollider2D? box;

    /// <summary>
    /// The game times at which the pairs of boots taken so far run out, earliest first. Each pair
    /// switches the boots off at its own time, as if each had its own timer, with no sequence to
    /// allocate on every pick-up.
    /// </summary>
    private readonly Queue<double> springBootsEnds = new(4);

    /// <summary>The game time the safe seconds after a popped bubble began, while they last.</summary>
    private double? blinkStarted;

    public Rigidbody2D? Body => body;

    /// <summary>Runs once, when the figure is first active: finds its body, its box and its picture.</summary>
    protected override void OnCreated()
    {
        body = GetBehaviour<Rigidbody2D>();
        box = GetBehaviour<BoxCollider2D>();
        Renderer ??= GetBehaviourInChildren<SpriteRenderer>();
    }

    /// <summary>Runs once before the figure's first frame: the screen limits, the right-facing scale and the bubble's shape.</summary>
    protected override void OnStart()
    {
        SetUpBubble();
        InitialScale = Transform.LocalScale;
        if (World.MainCamera is not { } camera) return;
        var width = Renderer?.Sprite is { } sprite ? sprite.WorldSize.X * MathF.Abs(Renderer.Transform.LossyScale.X) : 0f;
        var depth = Transform.Position.Z - camera.Transform.Position.Z;
        LeftBorder = camera.ViewportToWorldPoint(new Vector3(0f, 0f, depth)).X + width / 2f;
        RightBorder = camera.ViewportToWorldPoint(new Vector3(1f, 0f, depth)).X - width / 2f;
    }

    /// <summary>Every frame: boots that run out come off and a safe figure blinks; in play, tilt steering, facing and wrap-around.</summary>
    protected override void OnUpdate()
    {
        TakeOffSpentSpringBoots();
        Blink();
        if (Game is null || Game.IsGameOver || Game.IsGamePaused) return;
        var a = Input.Accelerometer.X;
        var local = Transform.LocalPosition;
        var x = MoveTowards(local.X, local.X + 0.7f * a, 0.5f * (float)Time.GameSeconds);
        if (a < -0.07f) Transform.LocalScale = InitialScale with { X = -InitialScale.X };
        else if (a > 0.07f) Transform.LocalScale = InitialScale;
        if (x < LeftBorder - 1f) x = RightBorder;
        else if (x > RightBorder + 1f) x = LeftBorder;
        Transform.LocalPosition = new Vector3(x, local.Y, 0f);
    }

    /// <summary>Runs each time the figure is switched off: the boots' timers and the blinking stop with it.</summary>
    protected override void OnDisabled()
    {
        springBootsEnds.Clear();
        blinkStarted = null;
    }

    /// <summary>One bounce: a boing, then an upward impulse of 12 × <paramref name="x"/> (1.7 times more with spring boots).</summary>
    public void Jump(float x)
    {
        SoundEffects?.SetVolume(0.2f);
        SoundEffects?.Play(HasSpringBoots ? JumperSoundEffects.SpringBootsJumpSound : JumperSoundEffects.Jump);
        if (body is null) return;
        body.Velocity = Vector2.Zero;
        var impulse = HasSpringBoots ? x * SpringBootsFactor * JumpImpulse : x * JumpImpulse;
        body.AddForce(new Vector2(0f, impulse), ForceMode.Impulse);
        Squash?.Bounce();
    }

    /// <summary>The ground platform bounces the figure; the floor, reached while falling, ends the run.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var name = other.SceneObject.Name;
        if (name.Contains("platform"))
        {
            Jump(1f);
            return;
        }
        if (body is null || body.Velocity.Y > 0f || !name.Contains("Floor")) return;
        SceneObject.SetActive(false);
        Game?.EndGame();
    }

    public void SwitchOnShield() => ShieldBubble?.SetActive(true);

    /// <summary>An enemy popped the bubble: the figure is safe and blinks for two seconds, from now on.</summary>
    public void SwitchOffShield()
    {
        ShieldBubble?.SetActive(false);
        if (box is not null) box.Enabled = true;
        BubbleShieldCollision();
    }

    /// <summary>
    /// Starts the two safe seconds after a popped bubble: game time at the normal speed, enemies
    /// harmless, the figure shown. <see cref="Blink"/> hides it for a tenth of a second ten times
    /// over, then ends them. A second pop starts the two seconds afresh.
    /// </summary>
    public void BubbleShieldCollision()
    {
        Time.TimeScale = 1f;
        IsIndestructible = true;
        ShowSprite(true);
        blinkStarted = Time.GameSeconds;
    }

    /// <summary>Puts the boots on for <c>springBootsTime</c> seconds of game time, which runs at the normal speed from now on.</summary>
    public void SwitchOnSpringBoots()
    {
        SpringBoots?.SetActive(true);
        if (box is not null) box.Offset = new Vector2(0f, -0.8f);
        Time.TimeScale = 1f;
        springBootsEnds.Enqueue(Time.GameSeconds + (Game?.SpringBootsTime ?? 0f));
    }

    public void SwitchOffSpringBoots()
    {
        SpringBoots?.SetActive(false);
        if (box is not null) box.Offset = new Vector2(0f, -0.5f);
    }

    /// <summary>The boots run out: hidden, the box back in place, the bounce ordinary again.</summary>
    public void StopSpringBoots()
    {
        SwitchOffSpringBoots();
        HasSpringBoots = false;
    }

    /// <summary>Shows and hides the bubble once, so its shape is built now and not when the first shield is taken in play.</summary>
    private void SetUpBubble()
    {
        if (ShieldBubble is null || ShieldBubble.ActiveSelf) return;
        ShieldBubble.SetActive(true);
        ShieldBubble.SetActive(false);
    }

    private void TakeOffSpentSpringBoots()
    {
        while (springBootsEnds.TryPeek(out var end) && Time.GameSeconds >= end)
        {
            springBootsEnds.Dequeue();
            StopSpringBoots();
        }
    }

    public void SetIndestructible(bool state) => IsIndestructible = state;

    /// <summary>Shows <see cref="JumpBlue"/> when the name contains "j2", else <see cref="JumpOrange"/>.</summary>
    public void SwitchOn(string name) => (name.Contains("j2") ? JumpBlue : JumpOrange)?.SetActive(true);

    public void SwitchOff(string name) => (name.Contains("j2") ? JumpBlue : JumpOrange)?.SetActive(false);

    private void Blink()
    {
        if (blinkStarted is not { } started) return;
        var elapsed = Time.GameSeconds - started;
        if (elapsed >= SafeSeconds)
        {
            blinkStarted = null;
            IsIndestructible = false;
            ShowSprite(true);
            return;
        }
        var hidden = elapsed >= BlinkSeconds && (elapsed - BlinkSeconds) % (2 * BlinkSeconds) < BlinkSeconds;
        ShowSprite(!hidden);
    }

    private void ShowSprite(bool visible)
    {
        if (Renderer is not null) Renderer.Enabled = visible;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
