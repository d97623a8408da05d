namespace PetHouse.Engine.Animation;

/// <summary>
/// Plays named clips on its object tree, one at a time. The clip advances and is applied in the
/// after-frame moment, by game time times the clip's speed: a Play from a frame update, delayed call or
/// sequence shows in the same frame, the pose wins over values code wrote this frame, and a time scale of
/// 0 holds the clip. A clip started this frame is applied at time 0 (and fires its events at 0).
/// </summary>
public sealed class Animation : Behaviour, IClipHost
{
    private readonly List<AnimationState> states = [];
    private readonly Dictionary<string, AnimationState> byName = [];
    private AnimationState? current;
    private AnimationClip? clip;
    private int playSerial;

    /// <summary>The default clip, played when the object starts if <see cref="PlayAutomatically"/>; added to the clips when set.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null && !byName.ContainsKey(value.Name)) AddClip(value);
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The clips in the order they were added.</summary>
    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The clip of that name; an unknown name is an error in the scene data.</summary>
    public AnimationState this[string name] =>
        byName.TryGetValue(name, out var state)
            ? state
            : throw new KeyNotFoundException($"\"{SceneObject.Name}\" has no animation clip \"{name}\".");

    /// <summary>The name of the clip playing now, or null when none plays.</summary>
    public string? CurrentClipName => current?.Name;

    int IClipHost.PlaySerial => playSerial;

    /// <summary>Adds a clip under its name, replacing one of the same name.</summary>
    public AnimationState AddClip(AnimationClip newClip)
    {
        var state = new AnimationState(this, newClip);
        if (byName.TryGetValue(newClip.Name, out var old))
        {
            states[states.IndexOf(old)] = state;
            if (current == old) current = null;
        }
        else states.Add(state);
        byName[newClip.Name] = state;
        return state;
    }

    public bool HasClip(string name) => byName.ContainsKey(name);

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play() => clip is not null && Play(clip.Name);

    /// <summary>Stops the current clip and plays the named one from its start (also when it was already playing).</summary>
    public bool Play(string name)
    {
        if (!byName.TryGetValue(name, out var state))
        {
            Log.Warning($"\"{SceneObject.Name}\" has no animation clip \"{name}\" to play.");
            return false;
        }
        playSerial++;
        current = state;
        state.Player.Begin();
        return true;
    }

    /// <summary>
    /// Plays the named clip from its start unless it is the one playing, which then plays on where it is:
    /// for a looping clip asked for again and again, such as an idle that must not snap back to its start.
    /// </summary>
    public bool EnsurePlaying(string name) => IsPlaying(name) || Play(name);

    /// <summary>Stops the current clip; the pose stays as it was last applied.</summary>
    public void Stop()
    {
        if (current is null) return;
        playSerial++;
        current = null;
    }

    /// <summary>Stops the named clip if it is the one playing.</summary>
    public void Stop(string name)
    {
        if (current?.Name == name) Stop();
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying() => current is not null;

    public bool IsPlaying(string name) => current is not null && current.Name == name;

    public void SetSpeed(string name, float speed) => this[name].Speed = speed;

    /// <summary>The named clip's length in seconds, 0 for an unknown name.</summary>
    public float GetLength(string name) => byName.TryGetValue(name, out var state) ? state.Length : 0f;

    /// <summary>Runs once, before the first frame: plays the default clip when asked to.</summary>
    protected override void OnStart()
    {
        if (PlayAutomatically && current is null) Play();
    }

    /// <summary>Runs every frame after the updates: advances and applies the current clip.</summary>
    protected override void OnAfterFrame()
    {
        var state = current;
        if (state is null) return;
        state.Player.Step(SceneObject, this, Time.DeltaTime * state.Speed);
        if (current == state && state.Player.Finished) Stop();
    }
}
