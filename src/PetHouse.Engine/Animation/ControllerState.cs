namespace PetHouse.Engine.Animation;

/// <summary>A named state of an <see cref="AnimationController"/>: a clip (or none) played at a speed.</summary>
public sealed class ControllerState
{
    internal ControllerState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Speed = speed;
        Player = clip is null ? null : new ClipPlayer(clip);
    }

    public string Name { get; }
    public AnimationClip? Clip => Player?.Clip;

    /// <summary>Clip seconds per game second (not negative).</summary>
    public float Speed { get; set; }

    internal ClipPlayer? Player { get; }
    internal List<ControllerTransition> Transitions { get; } = [];

    public override string ToString() => Name;
}
