namespace PetHouse.Engine;

/// <summary>
/// Holds the scene still under something drawn over it (a card). While any holder is in, game time
/// stands (physics, delayed calls, game-time waits and tweens with it), and no behaviour outside the
/// holders' areas (an object tree each) starts, updates, takes a press or resumes a sequence; their sounds
/// pause where they are. What lies in a holder's area goes on in real time. A release takes effect at the end of the
/// frame, so the press that closed the card reaches nothing under it.
/// </summary>
public sealed class SceneHold
{
    private readonly List<(SceneObject Owner, SceneObject Area)> holders = [];
    private readonly List<SceneObject> leaving = [];

    /// <summary>True while something holds the scene.</summary>
    public bool IsHeld => holders.Count > 0;

    /// <summary>
    /// Holds the scene until <paramref name="owner"/> releases it or is destroyed; the tree of
    /// <paramref name="area"/> (default: the owner's) keeps running.
    /// </summary>
    public void Hold(SceneObject owner, SceneObject? area = null)
    {
        leaving.Remove(owner);
        holders.RemoveAll(h => h.Owner == owner);
        holders.Add((owner, area ?? owner));
    }

    /// <summary>Lets the scene go on from the next frame.</summary>
    public void Release(SceneObject owner)
    {
        if (!leaving.Contains(owner)) leaving.Add(owner);
    }

    /// <summary>True when the behaviour may run this frame: nothing holds the scene, or it lies in a holder's tree.</summary>
    public bool Runs(Behaviour behaviour) => Runs(behaviour.SceneObject);

    /// <summary>True when the object may act this frame: nothing holds the scene, or it lies in a holder's tree.</summary>
    public bool Runs(SceneObject target) => holders.Count == 0 || InHolder(target);

    /// <summary>A holder destroyed without releasing (its card was replaced) holds no longer.</summary>
    internal void BeginFrame() => holders.RemoveAll(static h => h.Owner.IsDestroyed);

    internal void EndFrame()
    {
        if (leaving.Count == 0) return;
        foreach (var owner in leaving) holders.RemoveAll(h => h.Owner == owner);
        leaving.Clear();
    }

    private bool InHolder(SceneObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
            foreach (var (_, area) in holders)
                if (area == t.SceneObject) return true;
        return false;
    }
}
