using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The running pet. A tap, Space or Up jumps; one more in the air gives a single double jump with a
/// spin. A press just before landing is kept for a moment and jumps on touchdown, so small hands that
/// tap early are not punished. Motion is integrated in fixed physics steps; the frame update only
/// poses the figure (stride, tuck, squash and stretch, blinking, the tumble after a hit).
/// </summary>
public sealed class RunnerPlayer : Behaviour
{
    public RunnerPetRig? Rig;
    public ParticleEmitter? Dust;
    public ParticleEmitter? Dizzy;

    public float GroundY = -1.75f;
    public float JumpSpeed = BaseJumpSpeed;
    public float DoubleJumpSpeed = BaseDoubleJumpSpeed;
    public float Gravity = BaseGravity;

    private const float BaseJumpSpeed = 9.6f;
    private const float BaseDoubleJumpSpeed = 8.4f;
    private const float BaseGravity = 30f;

    /// <summary>Half the width of the pet's hit box; the box runs from the feet up <see cref="BodyHeight"/>.</summary>
    public float HalfWidth = 0.3f;
    public float BodyHeight = 1.05f;

    /// <summary>How long an early press waits for the landing, in seconds.</summary>
    public float JumpBufferTime = 0.15f;

    /// <summary>The ground's pace, set by the game each step; the stride follows it.</summary>
    public float Pace = 4f;

    /// <summary>The feet's height above the ground and the upward speed, in world units.</summary>
    public float Height;
    public float Velocity;
    public bool Grounded = true;
    public bool UsedDoubleJump;
    public bool IsHit;
    public int Jumps;

    private const float Lean = -7f;
    private float jumpBuffer;
    private float phase;
    private float squash;
    private float spin;
    private float blink = 2.5f;
    private float hitTime;
    private bool hitInPuddle;

    public float X => Transform.LocalPosition.X;

    /// <summary>Runs every frame: reads a jump press and poses the figure.</summary>
    protected override void OnUpdate()
    {
        if (!IsHit && JumpPressed()) jumpBuffer = JumpBufferTime;
        Animate(Time.DeltaTime);
    }

    /// <summary>Runs every physics step: jumps, gravity and landing.</summary>
    protected override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        if (IsHit) hitTime += dt;
        else TryJump(dt);
        Velocity -= Gravity * dt;
        Height += Velocity * dt;
        if (Height <= 0f)
        {
            Height = 0f;
            Velocity = 0f;
            if (!Grounded) Land();
        }
        Transform.LocalPosition = new Vector3(X, GroundY + Height, 0);
    }

    /// <summary>
    /// Sets how brisk the jumps are: the same heights, reached in 1 / <paramref name="pace"/> of the time
    /// (speeds times the pace, gravity times its square).
    /// </summary>
    public void SetJumpPace(float pace)
    {
        JumpSpeed = BaseJumpSpeed * pace;
        DoubleJumpSpeed = BaseDoubleJumpSpeed * pace;
        Gravity = BaseGravity * pace * pace;
    }

    /// <summary>Stops the pet where the obstacle caught it: a tumble, or a splash in a puddle.</summary>
    public void Hit(RunnerObstacleKind kind)
    {
        if (IsHit) return;
        IsHit = true;
        hitInPuddle = kind == RunnerObstacleKind.Puddle;
        spin = 0f;
        if (!hitInPuddle) Velocity = Math.Max(Velocity, 4.5f);
        Rig?.Face(PetArt.EyesClosed, PetArt.MouthO);
        Dizzy?.Play();
    }

    private bool JumpPressed() =>
        Input.IsKeyDown(Key.Space) || Input.IsKeyDown(Key.Up) || (Input.PointerDown && !World.Ui.PressLandedOnUi);

    private void TryJump(float dt)
    {
        if (jumpBuffer <= 0f) return;
        if (Grounded) Jump(JumpSpeed, second: false);
        else if (!UsedDoubleJump) Jump(DoubleJumpSpeed, second: true);
        else
        {
            jumpBuffer -= dt;
            return;
        }
        jumpBuffer = 0f;
    }

    private void Jump(float speed, bool second)
    {
        Velocity = speed;
        Grounded = false;
        squash = -1f;
        Jumps++;
        if (second)
        {
            UsedDoubleJump = true;
            spin = 1f;
        }
        else PuffDust();
        RunnerEffectSound.Create(World, second ? MiniGameSounds.Of(World).Runner.DoubleJump : MiniGameSounds.Of(World).Runner.Jump);
    }

    private void Land()
    {
        Grounded = true;
        UsedDoubleJump = false;
        squash = 1f;
        PuffDust();
    }

    private void PuffDust()
    {
        if (Dust is null || IsHit) return;
        Dust.Play();
    }

    private void Animate(float dt)
    {
        if (Rig is null) return;
        squash *= MathF.Exp(-10f * dt);
        var s = Rig.Scale;
        Rig.Squash.LocalScale = new Vector3(s * (1f + 0.16f * squash), s * (1f - 0.16f * squash), 1);
        if (IsHit)
        {
            PoseHit();
            return;
        }
        if (Grounded)
        {
            phase += dt * Pace * 2.3f;
            Rig.PoseRun(phase);
        }
        else Rig.PoseAir(Math.Clamp(Velocity / JumpSpeed, -1f, 1f));
        var turn = 0f;
        if (spin > 0f)
        {
            spin = MathF.Max(0f, spin - dt * JumpSpeed / BaseJumpSpeed / 0.42f);
            var t = 1f - spin;
            turn = -360f * t * t * (3f - 2f * t);
        }
        Rig.Spin.LocalEulerAngles = new Vector3(0, 0, Lean + turn);
        Blink(dt);
    }

    private void PoseHit()
    {
        var t = MathF.Min(1f, hitTime / 0.45f);
        var eased = 1f - (1f - t) * (1f - t);
        var angle = hitInPuddle
            ? 12f * MathF.Sin(hitTime * 22f) * MathF.Exp(-hitTime * 3f)
            : 80f * eased;
        Rig!.Spin.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    private void Blink(float dt)
    {
        blink -= dt;
        var mouth = Grounded ? PetArt.MouthSmile : PetArt.MouthLaugh;
        if (blink < 0f)
        {
            Rig!.Face(PetArt.EyesClosed, mouth);
            if (blink < -0.12f) blink = 2.2f + (float)(World.Random.NextDouble() * 2.0);
            return;
        }
        Rig!.Face(PetArt.EyesLookRight, mouth);
    }
}
