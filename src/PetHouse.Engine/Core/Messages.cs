/*
 * Delivers a named call by reflection to an object's enabled behaviours, looking each method up in
 * MethodCache, then recurses into active children when asked.
 */
namespace PetHouse.Engine;

/// <summary>Calls methods by name on the behaviours of an object (and optionally its descendants).</summary>
public sealed class Messages
{
    internal void Send(SceneObject target, string method, object? argument, bool descendants)
    {
        if (target.IsDestroyed) return;
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.IsDestroyed || !b.Enabled) continue;
            var m = MethodCache.Find(b.GetType(), method);
            if (m is null) continue;
            // Invoke wraps whatever the method throws, so the inner exception is what gets
            // reported.
            try { m.Invoke(b, m.GetParameters().Length == 0 ? null : [argument]); }
            catch (System.Reflection.TargetInvocationException e) { b.Report(e.InnerException ?? e); }
        }
        if (!descendants) return;
        // Activity is tested on children only; the starting target receives the call even when
        // inactive.
        for (var i = 0; i < target.Transform.ChildCount; i++)
        {
            var child = target.Transform.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy) Send(child, method, argument, true);
        }
    }
}
