using System.Numerics;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Ui;
using PetHouse.Engine.Tweening;

namespace PetHouse.Engine;

/// <summary>Settings a host gives the world when it makes one.</summary>
public sealed record WorldSettings
{
    /// <summary>The folder of <c>prefs.json</c>; null keeps the preferences in memory only.</summary>
    public string? SaveFolder { get; init; }

    /// <summary>Rethrow faults of behaviours instead of logging them (tests want to see them).</summary>
    public bool RethrowFaults { get; init; }

    /// <summary>Real seconds between automatic flushes of pending preference writes.</summary>
    public float PreferencesFlushInterval { get; init; } = 5f;

    /// <summary>Seeds <see cref="World.Random"/> so that a scripted run draws the same numbers every time; null seeds it freshly.</summary>
    public int? RandomSeed { get; init; }
}

/// <summary>
/// Everything the game runs in: the scene objects, their behaviours and the services they use. A host
/// (the headless host in tests, the desktop host in the window) calls <see cref="RunFrame"/> once a frame.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> startQueue = [];
    private readonly List<(SceneObject Target, double Due)> destroyQueue = [];
    private readonly List<Behaviour> behaviourDestroyQueue = [];
    private readonly bool rethrowFaults;
    private readonly float flushInterval;
    private float physicsClock;
    private double lastFlush;
    private SceneObject? pressedObject;
    private bool soundsHeld;

    public World(WorldSettings? settings = null)
    {
        settings ??= new WorldSettings();
        Settings = settings;
        rethrowFaults = settings.RethrowFaults;
        flushInterval = settings.PreferencesFlushInterval;
        Time = new GameTime();
        Log = new Log(() => Time.FrameCount);
        Prefs = new PreferencesStore(settings.SaveFolder, Log);
        DelayedCalls = new DelayedCalls(Time);
        Sequences = new TimedSequences(Time, Hold);
        Resources = new Resources(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiEvents(this);
        ImmediateGui = new ImmediateGui(this);
        Tweens = new Tweens(Time, Log, Hold);
        Microphone = new Microphone(Log, Prefs);
        Random = settings.RandomSeed is { } seed ? new Random(seed) : new Random();
    }

    /// <summary>The settings the host made the world with.</summary>
    public WorldSettings Settings { get; }

    public GameTime Time { get; }
    public Log Log { get; }
    public PreferencesStore Prefs { get; }
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public Resources Resources { get; }
    public SceneManager Scenes { get; }
    public DelayedCalls DelayedCalls { get; }
    public TimedSequences Sequences { get; }
    public Messages Messages { get; } = new();
    public PhysicsWorld Physics { get; }
    public UiEvents Ui { get; }
    public ImmediateGui ImmediateGui { get; }
    public Tweens Tweens { get; }

    public AudioMixer Audio { get; } = new();

    /// <summary>What behaviours share for as long as the world lives (see <see cref="Engine.Services"/>).</summary>
    public Services Services { get; } = new("world");

    /// <summary>What behaviours share for as long as the loaded scene lives; emptied when another scene replaces it.</summary>
    public Services SceneServices { get; } = new("scene");

    /// <summary>Holds the scene still under a card drawn over it (see <see cref="SceneHold"/>); it lasts across scenes.</summary>
    public SceneHold Hold { get; } = new();

    /// <summary>The panels on screen that take the back key and the pointer for themselves; they go with the scene.</summary>
    public Modals Modals => SceneServices.GetOrAdd<Modals>();

    /// <summary>The game's random draws, repeatable when the host gives a seed.</summary>
    public Random Random { get; }
    public Microphone Microphone { get; }

    /// <summary>
    /// Raised once a frame after every behaviour's update and after-frame moment, before destroyed objects
    /// go: for world services that keep time across scenes (a daily play-time count) with no object of their own.
    /// </summary>
    public event Action? FrameEnded;

    /// <summary>True while the application is paused (focus lost); the host keeps calling frames.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Set when a behaviour asked the application to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The objects without a parent, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every live behaviour, in the order they were attached.</summary>
    public IReadOnlyList<Behaviour> AllBehaviours => behaviours;

    /// <summary>The enabled camera on an active object tagged "MainCamera", if any.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var b in behaviours)
                if (b is Camera c && c.IsActiveAndEnabled && c.SceneObject.Tag == Camera.MainCameraTag) return c;
            return null;
        }
    }

    // ---- objects ----

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name);
        roots.Add(obj);
        if (parent is not null) obj.Transform.SetParent(parent);
        return obj;
    }

    /// <summary>
    /// Finds an active object by name, or by a path "A/B/C" whose first name may stand anywhere in the
    /// hierarchy; a leading "/" ("/A/B") starts the path at a root object.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', 1);
        if (slash < 0 && nameOrPath.StartsWith('/')) return FindRoot(nameOrPath[1..]);
        if (slash < 0) return FindFirst(nameOrPath, null);
        var first = nameOrPath[..slash];
        var rest = nameOrPath[(slash + 1)..];
        if (first.StartsWith('/'))
        {
            var root = FindRoot(first[1..]);
            var t = root?.Transform.Find(rest);
            return t is not null && t.SceneObject.ActiveInHierarchy ? t.SceneObject : null;
        }
        return FindFirst(first, rest);
    }

    private SceneObject? FindRoot(string name)
    {
        foreach (var r in roots)
            if (r.Name == name && r.ActiveInHierarchy) return r;
        return null;
    }

    /// <summary>The first active object named <paramref name="name"/> (with the descendant path <paramref name="rest"/>, when given).</summary>
    private SceneObject? FindFirst(string name, string? rest)
    {
        foreach (var r in roots)
        {
            var found = FindIn(r, name, rest);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            var found = FindTagIn(r, tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Adds every active object with the tag to <paramref name="into"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        foreach (var r in roots) CollectTag(r, tag, into);
    }

    /// <summary>The first active, enabled behaviour of type T anywhere in the world.</summary>
    public T? FindBehaviour<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T t && b.IsActiveAndEnabled) return t;
        return null;
    }

    /// <summary>Destroys the object and its descendants at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        destroyQueue.Add((target, Time.GameSeconds + delay));
    }

    /// <summary>Removes a behaviour at the end of this frame.</summary>
    public void Destroy(Behaviour target) => behaviourDestroyQueue.Add(target);

    /// <summary>Keeps a root object (and its descendants) when the next scenes load.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.SceneObject;
        root.KeptAcrossScenes = true;
    }

    public void Quit() => QuitRequested = true;

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds; the host has written the input first.</summary>
    public void RunFrame(float realDelta)
    {
        Hold.BeginFrame();
        Time.IsHeld = Hold.IsHeld;
        Time.BeginFrame(realDelta);
        Input.BeginFrame(Screen.Width);
        Microphone.Poll();
        RunStarts();
        RunPhysics();
        Ui.Process();
        if (!Ui.PressLandedOnUi) DispatchPointer();
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Moments.Update && b.Started && b.IsActiveAndEnabled && Hold.Runs(b)) b.CallUpdate();
        }
        DelayedCalls.RunDue();
        Sequences.ResumeAfterUpdates();
        Tweens.Update();
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Moments.AfterFrame && b.Started && b.IsActiveAndEnabled && Hold.Runs(b)) b.CallAfterFrame();
        }
        RunImmediateGui();
        Sequences.ResumeAtEndOfFrame();
        FrameEnded?.Invoke();
        RunDestroys();
        Scenes.ApplyPending();
        Input.EndFrame();
        Hold.EndFrame();
        HoldSounds();
        FlushIfDue();
    }

    /// <summary>Tells every behaviour that the application lost (true) or regained (false) focus.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i].IsActiveAndEnabled) behaviours[i].CallApplicationPause(paused);
        if (paused) Prefs.Save();
    }

    /// <summary>
    /// A normal exit (window closed, quit, a stop signal): every object is destroyed as a scene change would
    /// destroy it, so what a destroyed-moment saves (a best score, a balance) is written, then recordings end,
    /// pending preference writes are flushed and the services go with the world.
    /// </summary>
    public void Shutdown()
    {
        for (var i = roots.Count - 1; i >= 0; i--) DestroyNow(roots[i]);
        pressedObject = null;
        CompactBehaviours();
        Microphone.EndAll();
        Prefs.Save();
        SceneServices.Clear();
        Services.Clear();
    }

    // ---- engine side ----

    internal void Register(Behaviour behaviour) => behaviours.Add(behaviour);

    internal void QueueStart(Behaviour behaviour) => startQueue.Add(behaviour);

    /// <summary>Runs when an object's parent changed: only objects without a parent are roots.</summary>
    internal void UpdateRoot(SceneObject obj)
    {
        if (obj.Transform.Parent is not null) roots.Remove(obj);
        else if (!obj.IsDestroyed && !roots.Contains(obj)) roots.Add(obj);
    }

    internal void ReportFault(Behaviour behaviour, Exception e)
    {
        if (rethrowFaults) throw new BehaviourFaultException(behaviour, e);
        Log.Error($"{behaviour.GetType().Name} on \"{behaviour.SceneObject.Name}\" failed: {e}");
    }

    /// <summary>Destroys every object that is not kept across scenes and lets the scene's services go; called by a scene load.</summary>
    internal void DestroySceneObjects()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
            if (!roots[i].KeptAcrossScenes) DestroyNow(roots[i]);
        pressedObject = null;
        CompactBehaviours();
        SceneServices.Clear();
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0) return;
        var count = startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var b = startQueue[i];
            // A behaviour of a held scene starts once the hold ends: it stays queued.
            if (!b.IsDestroyed && !Hold.Runs(b))
            {
                startQueue.Add(b);
                continue;
            }
            b.StartPending = false;
            if (b.IsDestroyed || b.Started) continue;
            if (!b.IsActiveAndEnabled) continue;
            b.CallStart();
        }
        startQueue.RemoveRange(0, count);
    }

    /// <summary>The sounds of a held scene keep their place, silent, until it goes on.</summary>
    private void HoldSounds()
    {
        if (!Hold.IsHeld && !soundsHeld) return;
        soundsHeld = Hold.IsHeld;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is AudioSource source) source.HeldStill = !Hold.Runs(source);
    }

    private void RunPhysics()
    {
        physicsClock += Time.RealDeltaTime * Time.RunningScale;
        var steps = 0;
        while (physicsClock >= GameTime.PhysicsStep && steps < 8)
        {
            physicsClock -= GameTime.PhysicsStep;
            steps++;
            Time.InPhysicsStep = true;
            for (var i = 0; i < behaviours.Count; i++)
            {
                var b = behaviours[i];
                if (b.Moments.PhysicsStep && b.Started && b.IsActiveAndEnabled) b.CallPhysicsStep();
            }
            Physics.Step(GameTime.PhysicsStep);
            Time.InPhysicsStep = false;
        }
        if (steps == 8) physicsClock = 0;
    }

    private void RunImmediateGui()
    {
        ImmediateGui.BeginPass();
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Moments.ImmediateGui && b.Started && b.IsActiveAndEnabled && Hold.Runs(b)) b.CallImmediateGui();
        }
    }

    /// <summary>Press, drag and release moments for the object whose collider the pointer pressed.</summary>
    private void DispatchPointer()
    {
        if (Input.PointerDown)
        {
            pressedObject = null;
            var camera = MainCamera;
            if (camera is not null)
            {
                var p = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0));
                pressedObject = Physics.PickTopmost(new Vector2(p.X, p.Y))?.SceneObject;
            }
            if (pressedObject is not null && (Hold.IsHeld ? !Hold.Runs(pressedObject) : !Modals.Allows(pressedObject))) pressedObject = null;
            if (pressedObject is not null) ForPointerBehaviours(pressedObject, static b => b.CallPointerDown());
            return;
        }
        if (pressedObject is null) return;
        if (pressedObject.IsDestroyed || !Hold.Runs(pressedObject)) { pressedObject = null; return; }
        if (Input.PointerUp)
        {
            var released = pressedObject;
            pressedObject = null;
            ForPointerBehaviours(released, static b => b.CallPointerUp());
            return;
        }
        if (Input.PointerHeld) ForPointerBehaviours(pressedObject, static b => b.CallPointerDrag());
    }

    private static void ForPointerBehaviours(SceneObject target, Action<Behaviour> moment)
    {
        var list = target.Behaviours;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Moments.Pointer && list[i].IsActiveAndEnabled) moment(list[i]);
    }

    private void RunDestroys()
    {
        if (destroyQueue.Count == 0 && behaviourDestroyQueue.Count == 0) return;
        var now = Time.GameSeconds;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var (target, due) = destroyQueue[i];
            if (due > now && !target.IsDestroyed) continue;
            destroyQueue.RemoveAt(i--);
            if (!target.IsDestroyed) DestroyNow(target);
        }
        foreach (var b in behaviourDestroyQueue)
        {
            if (b.IsDestroyed) continue;
            b.CallDestroyed();
            b.IsDestroyed = true;
            b.SceneObject.RemoveBehaviour(b);
        }
        behaviourDestroyQueue.Clear();
        CompactBehaviours();
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        for (var i = target.Transform.ChildCount - 1; i >= 0; i--)
            DestroyNow(target.Transform.GetChild(i).SceneObject);
        // Indexed rather than foreach: the read-only view's enumerator would be a new object per destroyed object.
        var list = target.Behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsDestroyed) continue;
            b.CallDestroyed();
            b.IsDestroyed = true;
        }
        target.IsDestroyed = true;
        if (target.Transform.Parent is { } parent && !parent.SceneObject.IsDestroyed)
            target.Transform.SetParent(null);
        roots.Remove(target);
    }

    private void CompactBehaviours() => behaviours.RemoveAll(static b => b.IsDestroyed);

    private void FlushIfDue()
    {
        if (!Prefs.HasPendingWrites || Time.RealSeconds - lastFlush < flushInterval) return;
        lastFlush = Time.RealSeconds;
        Prefs.Save();
    }

    private static SceneObject? FindIn(SceneObject obj, string name, string? rest)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name)
        {
            if (rest is null) return obj;
            var t = obj.Transform.Find(rest);
            if (t is not null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindIn(obj.Transform.GetChild(i).SceneObject, name, rest);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindTagIn(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Tag == tag) return obj;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindTagIn(obj.Transform.GetChild(i).SceneObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectTag(SceneObject obj, string tag, List<SceneObject> into)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) into.Add(obj);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            CollectTag(obj.Transform.GetChild(i).SceneObject, tag, into);
    }
}

/// <summary>A behaviour's moment threw; raised only when the world rethrows faults (tests).</summary>
public sealed class BehaviourFaultException(Behaviour behaviour, Exception inner)
    : Exception($"{behaviour.GetType().Name} on \"{behaviour.SceneObject.Name}\" failed: {inner.Message}", inner);
