using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// Squash and stretch of the pet's picture: a springy squash on every bounce that wobbles out, and a
/// gentle stretch while it flies fast up or down. Only the picture changes, never the collider.
/// </summary>
public sealed class BounceSquash : Behaviour
{
    /// <summary>The body whose speed stretches the picture.</summary>
    public Rigidbody2D? Body;

    private float sinceBounce = 10f;

    /// <summary>A bounce just happened: start the squash.</summary>
    public void Bounce() => sinceBounce = 0f;

    /// <summary>Every frame: the wobble of the last bounce plus the stretch of the current speed.</summary>
    protected override void OnUpdate()
    {
        sinceBounce += Time.DeltaTime;
        var wobble = MathF.Exp(-sinceBounce * 9f) * MathF.Cos(sinceBounce * 24f);
        var speed = Body is null ? 0f : Math.Clamp(MathF.Abs(Body.Velocity.Y) / 100f, 0f, 0.12f);
        var tall = 1f - 0.3f * wobble + speed;
        var wide = 1f + 0.24f * wobble - speed * 0.6f;
        Transform.LocalScale = new Vector3(wide, tall, 1f);
    }
}
