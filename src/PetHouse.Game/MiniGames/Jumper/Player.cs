using System.Collections;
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
    public const float JUMP_IMPULSE = 12f;

    public const float SPRING_BOOTS_FACTOR = 1.7f;

    public MiniGame4GameManager? Game;
    public SceneObject? jumpBlue;
    public SceneObject? jumpOrange;
    public SceneObject? shieldBubble;
    public SceneObject? springBoots;
    public SoundManager? SFXManager;
    public float leftBorder;
    public float rightBorder;
    public Vector3 initScale;
    public bool isSpringBoot;
    public bool isIndestructable;

    /// <summary>The figure's picture (on a child, so squash and stretch leave the collider alone).</summary>
    public SpriteRenderer? mySpriteRenderer;

    /// <summary>Squash and stretch of the picture; told about every bounce.</summary>
    public BounceSquash? squash;

    private Rigidbody2D? body;
    private BoxCollider2D? box;

    public Rigidbody2D? Body => body;

    /// <summary>Runs once, when the figure is first active: finds its body, its box and its picture.</summary>
    protected override void OnCreated()
    {
        body = GetBehaviour<Rigidbody2D>();
        box = GetBehaviour<BoxCollider2D>();
        mySpriteRenderer ??= GetBehaviourInChildren<SpriteRenderer>();
    }

    /// <summary>Runs once before the figure's first frame: the screen limits and the right-facing scale.</summary>
    protected override void OnStart()
    {
        initScale = Transform.LocalScale;
        if (World.MainCamera is not { } camera) return;
        var width = mySpriteRenderer?.Sprite is { } sprite ? sprite.WorldSize.X * MathF.Abs(mySpriteRenderer.Transform.LossyScale.X) : 0f;
        var depth = Transform.Position.Z - camera.Transform.Position.Z;
        leftBorder = camera.ViewportToWorldPoint(new Vector3(0f, 0f, depth)).X + width / 2f;
        rightBorder = camera.ViewportToWorldPoint(new Vector3(1f, 0f, depth)).X - width / 2f;
    }

    /// <summary>Every frame of play: tilt steering, facing and wrap-around.</summary>
    protected override void OnUpdate()
    {
        if (Game is null || Game.isGameOver || Game.isGamePaused) return;
        var a = Input.Accelerometer.X;
        var local = Transform.LocalPosition;
        var x = MoveTowards(local.X, local.X + 0.7f * a, 0.5f * (float)Time.GameSeconds);
        if (a < -0.07f) Transform.LocalScale = initScale with { X = -initScale.X };
        else if (a > 0.07f) Transform.LocalScale = initScale;
        if (x < leftBorder - 1f) x = rightBorder;
        else if (x > rightBorder + 1f) x = leftBorder;
        Transform.LocalPosition = new Vector3(x, local.Y, 0f);
    }

    /// <summary>One bounce: a boing, then an upward impulse of 12 × <paramref name="x"/> (1.7 times more with spring boots).</summary>
    public void jump(float x)
    {
        SFXManager?.setVolume(0.2f);
        SFXManager?.playSFX(isSpringBoot ? SoundManager.SPRING_BOOTS_JUMP : SoundManager.JUMP);
        if (body is null) return;
        body.Velocity = Vector2.Zero;
        var impulse = isSpringBoot ? x * SPRING_BOOTS_FACTOR * JUMP_IMPULSE : x * JUMP_IMPULSE;
        body.AddForce(new Vector2(0f, impulse), ForceMode.Impulse);
        squash?.Bounce();
    }

    /// <summary>The ground platform bounces the figure; the floor, reached while falling, ends the run.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var name = other.SceneObject.Name;
        if (name.Contains("platform"))
        {
            jump(1f);
            return;
        }
        if (body is null || body.Velocity.Y > 0f || !name.Contains("Floor")) return;
        SceneObject.SetActive(false);
        Game?.endGame();
    }

    public void switchOnShield() => shieldBubble?.SetActive(true);

    /// <summary>An enemy popped the bubble: the figure is safe and blinks for two seconds.</summary>
    public void switchOffShield()
    {
        shieldBubble?.SetActive(false);
        if (box is not null) box.Enabled = true;
        StartSequence(BubbleShieldCollision());
    }

    /// <summary>Timed sequence: two seconds of blinking during which enemies cannot end the run.</summary>
    public IEnumerator BubbleShieldCollision()
    {
        Time.TimeScale = 1f;
        isIndestructable = true;
        ShowSprite(true);
        yield return Wait.Seconds(0.1f);
        for (var i = 0; i < 10; i++)
        {
            ShowSprite(false);
            yield return Wait.Seconds(0.1f);
            ShowSprite(true);
            if (i < 9) yield return Wait.Seconds(0.1f);
        }
        isIndestructable = false;
    }

    public void switchOnSpringBoots()
    {
        springBoots?.SetActive(true);
        if (box is not null) box.Offset = new Vector2(0f, -0.8f);
        StartSequence(stopSpringBoots());
    }

    public void switchOffSpringBoots()
    {
        springBoots?.SetActive(false);
        if (box is not null) box.Offset = new Vector2(0f, -0.5f);
    }

    /// <summary>Timed sequence: the boots last <c>springBootsTime</c> seconds.</summary>
    public IEnumerator stopSpringBoots()
    {
        Time.TimeScale = 1f;
        yield return Wait.Seconds(Game?.springBootsTime ?? 0f);
        switchOffSpringBoots();
        isSpringBoot = false;
    }

    public void setIndestructable(bool state) => isIndestructable = state;

    /// <summary>Shows <see cref="jumpBlue"/> when the name contains "j2", else <see cref="jumpOrange"/>.</summary>
    public void switchOn(string name) => (name.Contains("j2") ? jumpBlue : jumpOrange)?.SetActive(true);

    public void switchOff(string name) => (name.Contains("j2") ? jumpBlue : jumpOrange)?.SetActive(false);

    private void ShowSprite(bool visible)
    {
        if (mySpriteRenderer is not null) mySpriteRenderer.Enabled = visible;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
