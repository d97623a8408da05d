namespace PetHouse.Engine.Animation;

/// <summary>
/// A state machine of clips driven by parameters (triggers, bools, floats, ints). Each frame, in the
/// after-frame moment and by game time, the current state's clip advances and fires its events; then the
/// first transition that holds (those from any state first, then the current state's, each in the order
/// added) is taken, at most one a frame, and the resulting state's pose is applied. A transition from any
/// state never leads to the state that is already current. Transitions are instant.
/// Switching <see cref="Behaviour.Enabled"/> off freezes the controller as it is; deactivating its object
/// resets it to the default state and the parameters' defaults when the object is shown again.
/// </summary>
public sealed class AnimationController : Behaviour, IClipHost
{
    private readonly Dictionary<string, ControllerParameter> parameters = [];
    private readonly Dictionary<string, ControllerState> states = [];
    private readonly List<ControllerTransition> fromAnyState = [];
    private ControllerState? defaultState;
    private ControllerState? current;
    private bool resetWhenShown;
    private int playSerial;

    /// <summary>The state entered first and after a reset; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState?.Name;
        set => defaultState = value is null ? null : GetState(value);
    }

    /// <summary>The state the controller is in (the default one before the first frame).</summary>
    public string? CurrentStateName => Current?.Name;

    /// <summary>Clip seconds the current state has played since it was entered.</summary>
    public float CurrentStateTime => (float)(Current?.Player?.Time ?? 0);

    /// <summary>The current state's play time in lengths of its clip (1 = the end of the first pass).</summary>
    public float CurrentNormalizedTime => (float)(Current?.Player?.NormalizedTime ?? 0);

    int IClipHost.PlaySerial => playSerial;

    private ControllerState? Current
    {
        get
        {
            if (current is null && defaultState is not null) Enter(defaultState);
            return current;
        }
    }

    // ---- the definition, built by the scene data ----

    public ControllerParameter AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0);
    public ControllerParameter AddBool(string name, bool value = false) => AddParameter(name, ParameterKind.Bool, value ? 1 : 0);
    public ControllerParameter AddFloat(string name, float value = 0) => AddParameter(name, ParameterKind.Float, value);
    public ControllerParameter AddInt(string name, int value = 0) => AddParameter(name, ParameterKind.Int, value);

    public ControllerState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (states.ContainsKey(name)) throw new ArgumentException($"The animation controller already has a state \"{name}\".");
        var state = new ControllerState(name, clip, speed);
        states[name] = state;
        defaultState ??= state;
        return state;
    }

    public ControllerTransition AddTransition(string from, string to)
    {
        var source = GetState(from);
        var transition = new ControllerTransition(this, source, GetState(to));
        source.Transitions.Add(transition);
        return transition;
    }

    public ControllerTransition AddTransitionFromAnyState(string to)
    {
        var transition = new ControllerTransition(this, null, GetState(to));
        fromAnyState.Add(transition);
        return transition;
    }

    public ControllerState GetState(string name) =>
        states.TryGetValue(name, out var state)
            ? state
            : throw new KeyNotFoundException($"The animation controller on \"{SceneObject?.Name}\" has no state \"{name}\".");

    public bool HasState(string name) => states.ContainsKey(name);
    public bool HasParameter(string name) => parameters.ContainsKey(name);

    // ---- play ----

    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0);
    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);
    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);
    public void SetInt(string name, int value) => Set(name, ParameterKind.Int, value);

    public bool GetBool(string name) => Get(name, ParameterKind.Bool) != 0;
    public float GetFloat(string name) => Get(name, ParameterKind.Float);
    public int GetInt(string name) => (int)Get(name, ParameterKind.Int);

    /// <summary>True while a trigger is set and no transition has used it yet.</summary>
    public bool IsTriggerSet(string name) => Get(name, ParameterKind.Trigger) != 0;

    public bool IsInState(string name) => Current?.Name == name;

    /// <summary>Goes to the named state at once and plays its clip from the start.</summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var target))
        {
            Log.Warning($"The animation controller on \"{SceneObject.Name}\" has no state \"{state}\" to play.");
            return;
        }
        Enter(target);
    }

    /// <summary>Runs when the behaviour or its object is switched on: after the object was hidden, starts over.</summary>
    protected override void OnEnabled()
    {
        if (!resetWhenShown) return;
        resetWhenShown = false;
        foreach (var p in parameters.Values) p.Value = p.Default;
        current = null;
    }

    /// <summary>Runs when the behaviour or its object is switched off; only hiding the object resets the controller.</summary>
    protected override void OnDisabled() => resetWhenShown = Enabled;

    /// <summary>Runs every frame after the updates: advances the state, takes a transition and applies the pose.</summary>
    protected override void OnAfterFrame()
    {
        var state = Current;
        if (state is null) return;
        var serial = playSerial;
        state.Player?.Step(SceneObject, this, Time.DeltaTime * state.Speed);
        if (serial != playSerial || current is null) return;
        var next = FindTransition(current);
        if (next is null) return;
        next.ConsumeTriggers();
        Enter(next.To);
        current.Player?.Step(SceneObject, this, 0f);
    }

    internal ControllerParameter? FindParameter(string name) => parameters.GetValueOrDefault(name);

    private ControllerTransition? FindTransition(ControllerState state)
    {
        var normalized = state.Player?.NormalizedTime ?? double.PositiveInfinity;
        foreach (var t in fromAnyState)
            if (t.To != state && t.Holds(normalized)) return t;
        foreach (var t in state.Transitions)
            if (t.Holds(normalized)) return t;
        return null;
    }

    private void Enter(ControllerState state)
    {
        playSerial++;
        current = state;
        state.Player?.Begin();
    }

    private ControllerParameter AddParameter(string name, ParameterKind kind, float value)
    {
        if (parameters.ContainsKey(name)) throw new ArgumentException($"The animation controller already has a parameter \"{name}\".");
        var p = new ControllerParameter(name, kind, value);
        parameters[name] = p;
        return p;
    }

    private void Set(string name, ParameterKind kind, float value)
    {
        if (Lookup(name, kind) is { } p) p.Value = value;
    }

    private float Get(string name, ParameterKind kind) => Lookup(name, kind)?.Value ?? 0;

    /// <summary>A missing or mistyped parameter is a fault of the scene data: logged, then ignored.</summary>
    private ControllerParameter? Lookup(string name, ParameterKind kind)
    {
        if (parameters.TryGetValue(name, out var p) && p.Kind == kind) return p;
        Log.Warning($"The animation controller on \"{SceneObject.Name}\" has no {kind} parameter \"{name}\".");
        return null;
    }
}
