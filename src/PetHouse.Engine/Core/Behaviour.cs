using System.Collections;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Ui;

namespace PetHouse.Engine;

/// <summary>
/// Code attached to a scene object. The engine calls the moments below; a behaviour overrides the
/// ones it needs. Within one frame the order is: starts, physics steps (with their contacts),
/// pointer events on colliders, every-frame updates, due delayed calls and timed sequences,
/// after-frame updates, the immediate-mode pass, end-of-frame waits, then destruction and scene loads.
/// Pointer presses go to the user interface first and reach colliders only when they miss it.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;
    private bool created;
    private bool enabledCalled;

    /// <summary>The delegates of the methods this behaviour schedules, made on first use: a repeated schedule allocates nothing.</summary>
    private Dictionary<string, Action>? scheduledCalls;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;

    // Shortcuts to the world's services, so behaviours read like the game's rules.
    public GameTime Time => World.Time;
    public InputState Input => World.Input;
    public PreferencesStore Prefs => World.Prefs;
    public Log Log => World.Log;
    public SceneManager Scenes => World.Scenes;
    public Screen Screen => World.Screen;

    /// <summary>
    /// True once when the back key went down this frame and belongs to this behaviour: nothing is open
    /// over it (see <see cref="Modals"/>). Taking the press ends it, so one press acts once, on the topmost panel.
    /// </summary>
    protected bool TakeBackKey()
    {
        if (!Input.BackKeyDown || !World.Modals.Allows(SceneObject)) return false;
        Input.Consume(Key.Back);
        return true;
    }

    /// <summary>Whether the behaviour takes part in updates; the object must also be active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!created || !SceneObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) CallEnabled();
            else CallDisabled();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
    public bool IsDestroyed { get; internal set; }
    internal bool Started { get; set; }
    internal bool StartPending { get; set; }
    internal BehaviourMoments Moments { get; private set; } = null!;

    /// <summary>Runs once, when the object is first active: before any start, also for objects made at run time.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs each time the behaviour becomes enabled on an active object (right after creation too).</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the behaviour's first frame update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs every frame while active and enabled.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Runs every physics step, a fixed 0.02 s of game time, before the physics world moves.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Runs every frame after all frame updates, delayed calls and sequences.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Runs in the frame the pointer goes down over this object's collider.</summary>
    protected virtual void OnPointerDown() { }

    /// <summary>Runs every frame, after the press frame, while the pointer that pressed this object's collider stays down.</summary>
    protected virtual void OnPointerDrag() { }

    /// <summary>Runs in the frame the pointer that pressed this object's collider is released, wherever it is.</summary>
    protected virtual void OnPointerUp() { }

    /// <summary>Runs in the physics step in which this object's collider starts touching another (non-trigger) collider.</summary>
    protected virtual void OnContactEnter(Contact contact) { }

    /// <summary>Runs in every later physics step while the two colliders keep touching.</summary>
    protected virtual void OnContactStay(Contact contact) { }

    /// <summary>Runs in the physics step in which the two colliders stop touching.</summary>
    protected virtual void OnContactExit(Contact contact) { }

    /// <summary>Runs in the physics step in which a trigger and another collider start to overlap (on both objects).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Runs in every later physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Runs in the physics step in which the overlap ends.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs every frame after the after-frame updates, to draw with <see cref="World.ImmediateGui"/>.</summary>
    protected virtual void OnImmediateGui() { }

    /// <summary>Runs when the application is paused (true: focus lost or minimised) and resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs when the behaviour is disabled or its object deactivated, and before destruction.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Runs once, when the behaviour or its object is destroyed (at the end of the frame).</summary>
    protected virtual void OnDestroyed() { }

    // ---- delayed calls, timed sequences, objects ----

    /// <summary>Calls the parameterless method of that name after <paramref name="delay"/> game seconds.</summary>
    public void Schedule(string method, float delay) => World.DelayedCalls.Schedule(this, method, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/> game seconds and then every <paramref name="interval"/>.</summary>
    public void ScheduleRepeating(string method, float delay, float interval) =>
        World.DelayedCalls.Schedule(this, method, delay, interval);

    /// <summary>Cancels every pending delayed call of that method on this behaviour.</summary>
    public void CancelScheduled(string method) => World.DelayedCalls.Cancel(this, method);

    public void CancelAllScheduled() => World.DelayedCalls.Cancel(this, null);

    public bool IsScheduled(string method) => World.DelayedCalls.IsPending(this, method);

    /// <summary>Starts the timed sequence returned by the method of that name (with an optional argument).</summary>
    public Sequence StartSequence(string method, object? argument = null) =>
        World.Sequences.Start(this, method, MethodCache.Sequence(this, method, argument));

    /// <summary>Starts a timed sequence that has no name (stopped only by its handle or with all others).</summary>
    public Sequence StartSequence(IEnumerator routine) => World.Sequences.Start(this, null, routine);

    /// <summary>
    /// Runs a waiting sequence of this behaviour on at once, up to its next wait, as a new one runs when
    /// started; for a sequence that waits to be woken. Not for a sequence from inside its own step.
    /// </summary>
    public void ContinueSequence(Sequence sequence) => World.Sequences.Continue(sequence);

    /// <summary>Stops every run of the named sequence started on this behaviour.</summary>
    public void StopSequence(string method) => World.Sequences.Stop(this, method);

    public void StopSequence(Sequence sequence) => World.Sequences.Stop(sequence);

    public void StopAllSequences() => World.Sequences.StopAll(this);

    public SceneObject CreateObject(string name, Transform? parent = null) => World.CreateObject(name, parent);

    /// <summary>Builds a copy of the named resource; the copy is named "Name(Clone)".</summary>
    public SceneObject Instantiate(string resource, Transform? parent = null) => World.Resources.Instantiate(resource, parent);

    public T? GetBehaviour<T>() where T : class => SceneObject.GetBehaviour<T>();

    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetBehaviourInChildren<T>(includeInactive);

    public void Destroy(SceneObject target, float delay = 0f) => World.Destroy(target, delay);

    public void Destroy(Behaviour target) => World.Destroy(target);

    // ---- engine side ----

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        Moments = BehaviourMoments.For(GetType());
    }

    /// <summary>The call of the parameterless method of that name, made once for this behaviour.</summary>
    internal Action ScheduledCall(string method)
    {
        scheduledCalls ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (!scheduledCalls.TryGetValue(method, out var call))
        {
            call = MethodCache.Action(this, method);
            scheduledCalls[method] = call;
        }
        return call;
    }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!created)
        {
            created = true;
            try { OnCreated(); } catch (Exception e) { Report(e); }
        }
        if (enabled && SceneObject.ActiveInHierarchy) CallEnabled();
    }

    internal void Deactivate()
    {
        if (enabledCalled) CallDisabled();
        World.Sequences.StopAll(this);
    }

    private void CallEnabled()
    {
        if (enabledCalled) return;
        enabledCalled = true;
        if (!Started && !StartPending)
        {
            StartPending = true;
            World.QueueStart(this);
        }
        try { OnEnabled(); } catch (Exception e) { Report(e); }
    }

    private void CallDisabled()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        try { OnDisabled(); } catch (Exception e) { Report(e); }
    }

    internal void CallDestroyed()
    {
        if (enabledCalled) CallDisabled();
        if (created) try { OnDestroyed(); } catch (Exception e) { Report(e); }
    }

    internal void CallStart() { Started = true; try { OnStart(); } catch (Exception e) { Report(e); } }
    internal void CallUpdate() { try { OnUpdate(); } catch (Exception e) { Report(e); } }
    internal void CallPhysicsStep() { try { OnPhysicsStep(); } catch (Exception e) { Report(e); } }
    internal void CallAfterFrame() { try { OnAfterFrame(); } catch (Exception e) { Report(e); } }
    internal void CallImmediateGui() { try { OnImmediateGui(); } catch (Exception e) { Report(e); } }
    internal void CallPointerDown() { try { OnPointerDown(); } catch (Exception e) { Report(e); } }
    internal void CallPointerDrag() { try { OnPointerDrag(); } catch (Exception e) { Report(e); } }
    internal void CallPointerUp() { try { OnPointerUp(); } catch (Exception e) { Report(e); } }
    internal void CallApplicationPause(bool paused) { try { OnApplicationPause(paused); } catch (Exception e) { Report(e); } }
    internal void CallContactEnter(Contact c) { try { OnContactEnter(c); } catch (Exception e) { Report(e); } }
    internal void CallContactStay(Contact c) { try { OnContactStay(c); } catch (Exception e) { Report(e); } }
    internal void CallContactExit(Contact c) { try { OnContactExit(c); } catch (Exception e) { Report(e); } }
    internal void CallTriggerEnter(Collider c) { try { OnTriggerEnter(c); } catch (Exception e) { Report(e); } }
    internal void CallTriggerStay(Collider c) { try { OnTriggerStay(c); } catch (Exception e) { Report(e); } }
    internal void CallTriggerExit(Collider c) { try { OnTriggerExit(c); } catch (Exception e) { Report(e); } }

    /// <summary>
    /// A fault in one behaviour's moment is logged and does not stop the others; the headless host
    /// rethrows it so tests see it. Moments are called inline (not through a delegate) so frames allocate nothing.
    /// </summary>
    internal void Report(Exception e) => World.ReportFault(this, e);
}
