namespace PetHouse.Engine;

/// <summary>
/// The panels, cards and overlays on screen that take the player's input for themselves, the newest on top.
/// While one is open, the back key and pointer presses reach only the topmost one's objects, never what
/// lies under it. A panel opens itself when it is enabled and closes itself when it is disabled; counting
/// each panel on its own means one panel replacing another in the same frame leaves the newer one open.
/// It is a scene service, so a panel left open in a scene is gone with the scene.
/// </summary>
public sealed class Modals
{
    private readonly List<(Behaviour Owner, Transform Area)> open = [];

    /// <summary>The topmost open panel's behaviour, or null when nothing is open.</summary>
    public Behaviour? Top
    {
        get
        {
            Prune();
            return open.Count == 0 ? null : open[^1].Owner;
        }
    }

    public bool AnyOpen => Top is not null;

    /// <summary>True when a panel of that kind is open, on top or under another.</summary>
    public bool IsOpen<T>() where T : Behaviour
    {
        Prune();
        foreach (var (owner, _) in open)
            if (owner is T) return true;
        return false;
    }

    /// <summary>Puts the owner's panel on top; <paramref name="area"/> (default: the owner's object) holds everything it may be touched by.</summary>
    public void Open(Behaviour owner, Transform? area = null)
    {
        Close(owner);
        open.Add((owner, area ?? owner.Transform));
    }

    public void Close(Behaviour owner) => open.RemoveAll(entry => entry.Owner == owner);

    /// <summary>True when input may reach the object: nothing is open, or it lies within the topmost panel.</summary>
    public bool Allows(SceneObject target)
    {
        Prune();
        if (open.Count == 0) return true;
        var area = open[^1].Area;
        for (var t = target.Transform; t is not null; t = t.Parent)
            if (t == area) return true;
        return false;
    }

    /// <summary>A panel destroyed or hidden without its disabled moment (its scene went) no longer counts.</summary>
    private void Prune() => open.RemoveAll(entry => entry.Owner.IsDestroyed || !entry.Owner.IsActiveAndEnabled);
}
