namespace PetHouse.Engine.Animation;

/// <summary>A clip held by an <see cref="Animation"/> component, with its own speed and play time.</summary>
public sealed class AnimationState
{
    private readonly Animation owner;

    internal AnimationState(Animation owner, AnimationClip clip)
    {
        this.owner = owner;
        Player = new ClipPlayer(clip);
    }

    public string Name => Clip.Name;
    public AnimationClip Clip => Player.Clip;

    /// <summary>The clip's length in seconds at speed 1.</summary>
    public float Length => Clip.Length;

    /// <summary>How many clip seconds pass per game second (not negative); kept across plays.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Clip seconds played since this clip was last started, across loops.</summary>
    public float Time
    {
        get => (float)Player.Time;
        set => Player.Time = value;
    }

    /// <summary>The play time in lengths of the clip: 1 is the end of the first pass.</summary>
    public float NormalizedTime => (float)Player.NormalizedTime;

    public bool IsPlaying => owner.IsPlaying(Name);

    internal ClipPlayer Player { get; }

    public override string ToString() => Name;
}
