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
    public float DeltaTime => InPhysicsStep ? PhysicsStep * (RunningScale > 0 ? 1 : 0) : frameDelta * RunningScale;

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float RealDeltaTime => frameDelta;

    /// <summary>Game seconds since the world started.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealSeconds { get; private set; }

    /// <summary>The game's own speed (0 for its pause screens); a held scene keeps it for when it goes on.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>True for frames in which the scene is held still under a card: game time stands whatever the scale.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>The speed game time runs at this frame.</summary>
    internal float RunningScale => IsHeld ? 0f : TimeScale;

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
        GameSeconds += realDelta * RunningScale;
    }
}
