using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The main camera's follow: critically damped towards the figure, always at x = 0 and never below
/// <see cref="Lowest"/>. The end of a run switches it off so the camera stops where it is.
/// </summary>
public sealed class PlayerCamera : Behaviour
{
    public const float Lowest = 5.39f;

    public float DampTime = 0.5f;
    public Vector3 Velocity;
    public Transform? Target;

    private Camera? camera;

    /// <summary>Runs once, when the camera is first active: finds the camera beside it.</summary>
    protected override void OnCreated() => camera = GetBehaviour<Camera>();

    /// <summary>Every frame, after the figure has moved: one smoothing step towards it.</summary>
    protected override void OnAfterFrame()
    {
        if (Target is null || World.MainCamera is not { } main) return;
        var depth = Target.Position.Z - (camera ?? main).Transform.Position.Z;
        var centre = main.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, depth));
        var destination = Transform.Position + (Target.Position - centre);
        var goal = new Vector3(0f, MathF.Max(destination.Y, Lowest), destination.Z);
        Transform.Position = SmoothDamp(Transform.Position, goal, ref Velocity, DampTime, Time.DeltaTime);
    }

    /// <summary>A critically damped spring step: reaches the goal in about <paramref name="smoothTime"/> without overshooting.</summary>
    internal static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 speed, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var output = goal + (change + temp) * decay;
        // Never run past the goal: a spring that crosses it stops on it.
        if (Vector3.Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            speed = Vector3.Zero;
        }
        return output;
    }
}
