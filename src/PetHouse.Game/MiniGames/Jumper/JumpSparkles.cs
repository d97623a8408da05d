using PetHouse.Engine;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// Sparkle trails for the big bounces, switched through the figure's <see cref="Player.SwitchOn"/> and
/// <see cref="Player.SwitchOff"/>: blue while the pet shoots up off a spring cloud, orange while it
/// rises on spring boots. An ordinary bounce leaves no trail; the trail stops near the top of the jump.
/// </summary>
public sealed class JumpSparkles : Behaviour
{
    public const string Blue = "j2";
    public const string Orange = "j1";

    /// <summary>Faster than an ordinary bounce (12 units a second) starts a trail.</summary>
    private const float BigBounceSpeed = 14f;

    /// <summary>Slower than this on the way up ends it.</summary>
    private const float FadeSpeed = 3f;

    public Player? Figure;
    public Rigidbody2D? Body;

    private string? showing;

    /// <summary>Every frame: starts a trail on a big bounce and ends it near the top.</summary>
    protected override void OnUpdate()
    {
        if (Figure is null || Body is null) return;
        var rising = Body.Velocity.Y;
        if (showing is null && rising > BigBounceSpeed)
        {
            showing = Figure.HasSpringBoots ? Orange : Blue;
            Figure.SwitchOn(showing);
        }
        else if (showing is not null && rising < FadeSpeed)
        {
            Figure.SwitchOff(showing);
            showing = null;
        }
    }
}
