using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The runner: it stays in place on a real physics body while the world scrolls. The up arrow's request
/// becomes a physical jump (one step of upward force), the down arrow's a 1.5-second slide during which
/// the overhead obstacle's collider is off. A request made during a slide waits for its end.
/// </summary>
public sealed class PlayerControl : Behaviour
{
    public const string PlayerTag = "Player";
    public const string GroundCheckName = "groundCheck";
    public const string GroundLayer = "Ground";
    public const string DeadState = "Dead";
    public const float RunSpeed = -5f;
    public const float SlideSeconds = 1.5f;

    public Transform? GroundCheck;
    public bool Sliding;
    public float JumpForce = 450f;
    public AnimationController? Animator;
    public bool IsSoundMuted;

    /// <summary>The run's footing, requests and sounds, shared with the arrow buttons.</summary>
    public required MathRunnerPlay Play { get; init; }

    /// <summary>Says when the run has ended, so the runner falls.</summary>
    public required MathRunnerLastRun LastRun { get; init; }

    private Rigidbody2D? body;
    private int groundMask;

    /// <summary>Runs before the first frame: standing on the ground with no request pending.</summary>
    protected override void OnStart()
    {
        Play.Grounded = true;
        GroundCheck = Transform.Find(GroundCheckName);
        Animator = GetBehaviour<AnimationController>();
        body = GetBehaviour<Rigidbody2D>();
        if (body is not null) body.GravityScale *= MathRunnerPace.Of(World).JumpWeight;
        groundMask = Layers.GetMask(GroundLayer);
        Play.JumpAsked = false;
        Play.SlideAsked = false;
        Sliding = false;
        IsSoundMuted = MathRunnerPrefs.IsMuted(Prefs);
    }

    /// <summary>Runs every frame: the ground test, and the fall once the run has ended.</summary>
    protected override void OnUpdate()
    {
        if (GroundCheck is not null)
        {
            var from = Transform.Position;
            var to = GroundCheck.Position;
            Play.Grounded = World.Physics.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), groundMask).Hit;
        }
        if (LastRun.Over && Animator is not null && Animator.CurrentStateName != DeadState) Animator.SetTrigger("Dead");
    }

    /// <summary>Runs every physics step: carries out a pending jump or slide unless a slide is under way.</summary>
    protected override void OnPhysicsStep()
    {
        if (Play.JumpAsked && !Sliding)
        {
            Animator?.SetTrigger("Jump");
            MathRunnerPrefs.Play(Play.JumpSound, IsSoundMuted);
            body?.AddForce(new Vector2(0f, JumpForce));
            Play.JumpAsked = false;
        }
        if (Play.SlideAsked && !Sliding)
        {
            if (Play.OverheadCollider is not null) Play.OverheadCollider.Enabled = false;
            Animator?.SetTrigger("Slide");
            Sliding = true;
            Schedule(nameof(StopSliding), MathRunnerPace.Of(World).SlideSeconds);
            MathRunnerPrefs.Play(Play.SlideSound, IsSoundMuted);
            Play.SlideAsked = false;
        }
    }

    /// <summary>Ends the slide after its time, whether or not the overhead obstacle has passed.</summary>
    public void StopSliding()
    {
        if (Play.OverheadCollider is not null) Play.OverheadCollider.Enabled = true;
        Sliding = false;
    }
}
