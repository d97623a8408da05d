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

    public Transform? groundCheck;
    public static bool grounded;
    public static bool jump;
    public static bool slide;
    public bool sliding;
    public float jumpForce = 450f;
    public static float speed = RunSpeed;
    public AnimationController? anim;
    public bool isSoundMuted;

    private Rigidbody2D? body;
    private int groundMask;

    /// <summary>Runs before the first frame: standing on the ground with no request pending.</summary>
    protected override void OnStart()
    {
        grounded = true;
        groundCheck = Transform.Find(GroundCheckName);
        anim = GetBehaviour<AnimationController>();
        body = GetBehaviour<Rigidbody2D>();
        groundMask = Layers.GetMask(GroundLayer);
        jump = false;
        slide = false;
        sliding = false;
        isSoundMuted = MathRunnerPrefs.IsMuted(Prefs);
    }

    /// <summary>Runs every frame: the ground test, and the fall once the run has ended.</summary>
    protected override void OnUpdate()
    {
        if (groundCheck is not null)
        {
            var from = Transform.Position;
            var to = groundCheck.Position;
            grounded = World.Physics.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), groundMask).Hit;
        }
        if (GameScene.playerDead && anim is not null && anim.CurrentStateName != DeadState) anim.SetTrigger("Dead");
    }

    /// <summary>Runs every physics step: carries out a pending jump or slide unless a slide is under way.</summary>
    protected override void OnPhysicsStep()
    {
        if (jump && !sliding)
        {
            anim?.SetTrigger("Jump");
            MathRunnerPrefs.Play(GameScene.jumpSource, isSoundMuted);
            body?.AddForce(new Vector2(0f, jumpForce));
            jump = false;
        }
        if (slide && !sliding)
        {
            if (GameScene.obsUpCollider is not null) GameScene.obsUpCollider.Enabled = false;
            anim?.SetTrigger("Slide");
            sliding = true;
            Schedule(nameof(stopSliding), SlideSeconds);
            MathRunnerPrefs.Play(GameScene.slideSource, isSoundMuted);
            slide = false;
        }
    }

    /// <summary>Ends the slide after its time, whether or not the overhead obstacle has passed.</summary>
    public void stopSliding()
    {
        if (GameScene.obsUpCollider is not null) GameScene.obsUpCollider.Enabled = true;
        sliding = false;
    }
}
