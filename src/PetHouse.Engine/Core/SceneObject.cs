namespace PetHouse.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a transform and the behaviours attached
/// to it. Objects belong to one <see cref="World"/> and are made with <see cref="World.CreateObject"/>
/// or from a resource.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Behaviour> behaviours = [];
    private bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>The object's layer, 0 to 31; masks test <c>1 &lt;&lt; Layer</c>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the object was marked to be kept when the next scene loads.</summary>
    public bool KeptAcrossScenes { get; internal set; }

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Attaches a new behaviour; its creation moment runs now if the object is active.</summary>
    public T AddBehaviour<T>() where T : Behaviour, new() => AddBehaviour(new T());

    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.SceneObject is not null) throw new InvalidOperationException("The behaviour is already attached.");
        behaviour.Attach(this);
        behaviours.Add(behaviour);
        World.Register(behaviour);
        if (ActiveInHierarchy) behaviour.Activate();
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T t && !b.IsDestroyed) return t;
        return null;
    }

    public bool TryGetBehaviour<T>(out T behaviour) where T : class
    {
        behaviour = GetBehaviour<T>()!;
        return behaviour is not null;
    }

    /// <summary>The first behaviour of type T on this object or its descendants, depth first.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetBehaviour<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetBehaviourInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Adds every behaviour of type T on this object and its descendants to <paramref name="into"/>.</summary>
    public void GetBehavioursInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var b in behaviours)
            if (b is T t && !b.IsDestroyed) into.Add(t);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetBehavioursInChildren(into, includeInactive);
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var was = ActiveInHierarchy;
        activeSelf = active;
        PropagateActivation(was);
    }

    /// <summary>Calls the method of that name on every behaviour of this object that has one.</summary>
    public void SendMessage(string method, object? argument = null) => World.Messages.Send(this, method, argument, false);

    /// <summary>Like <see cref="SendMessage"/>, on this object and all its active descendants.</summary>
    public void BroadcastMessage(string method, object? argument = null) => World.Messages.Send(this, method, argument, true);

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    internal void OnParentChanged(bool wasActive) => PropagateActivation(wasActive);

    internal void RemoveBehaviour(Behaviour behaviour) => behaviours.Remove(behaviour);

    private void PropagateActivation(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        ApplyActivation(now);
    }

    private void ApplyActivation(bool active)
    {
        if (IsDestroyed) return;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (active) behaviours[i].Activate();
            else behaviours[i].Deactivate();
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.activeSelf) child.ApplyActivation(active);
        }
    }
}
