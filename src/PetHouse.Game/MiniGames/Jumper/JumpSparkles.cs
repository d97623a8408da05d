using PetHouse.Engine;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// Sparkle trails for the big bounces, switched through the figure's <see cref="Player.switchOn"/> and
/// <see cref="Player.switchOff"/>: blue while the pet shoots up off a spring cloud, orange while it
/// rises on spring boots. An ordinary bounce leaves no trail; the trail stops near the top of the jump.
/// </summary>
public sealed class JumpSparkles : Behaviour
{
    public const string BLUE = "j2";
    public const string ORANGE = "j1";

    /// <summary>Faster than an ordinary bounce (12 units a second) starts a trail.</summary>
    private const float BigBounceSpeed = 14f;

    /// <summary>Slower than this on the way up ends it.</summary>
    private const float FadeSpeed = 3f;

    public Player? figure;
    public Rigidbody2D? body;

    private string? showing;

    /// <summary>Every frame: starts a trail on a big bounce and ends it near the top.</summary>
    protected override void OnUpdate()
    {
        if (figure is null || body is null) return;
        var rising = body.Velocity.Y;
        if (showing is null && rising > BigBounceSpeed)
        {
            showing = figure.isSpringBoot ? ORANGE : BLUE;
            figure.switchOn(showing);
        }
        else if (showing is not null && rising < FadeSpeed)
        {
            figure.switchOff(showing);
            showing = null;
        }
    }
}
