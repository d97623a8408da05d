namespace PetHouse.Engine;

/// <summary>
/// Game time runs at <see cref="TimeScale"/> times real time; a scale of 0 freezes frame time, game-time
/// waits, delayed calls, physics and game-time fades, while real time goes on.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed length of one physics step, in game seconds.</summary>
    public const float PhysicsStep = 0.02f;

    private float frameDelta;

    /// <summary>Game seconds of the current frame; inside a physics step, the step's length.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep * (TimeScale > 0 ? 1 : 0) : frameDelta * TimeScale;

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float RealDeltaTime => frameDelta;

    /// <summary>Game seconds since the world started.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealSeconds { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal bool InPhysicsStep { get; set; }

    internal void BeginFrame(float realDelta)
    {
        frameDelta = realDelta;
        FrameCount++;
        RealSeconds += realDelta;
        GameSeconds += realDelta * TimeScale;
    }
}
