/*
 * Finds out by reflection which moments a behaviour type overrides, and keeps the answer per type
 * for the whole process. Behaviour.Attach calls For with the runtime type and stores the shared
 * result on the instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PetHouse.Engine;

/// <summary>Which per-frame moments a behaviour type overrides, so the world skips the others.</summary>
internal sealed class BehaviourMoments
{
    private static readonly ConcurrentDictionary<Type, BehaviourMoments> Cache = new();

    public bool Update { get; private init; }
    public bool PhysicsStep { get; private init; }
    public bool AfterFrame { get; private init; }
    public bool Pointer { get; private init; }
    public bool ImmediateGui { get; private init; }
    public bool Contacts { get; private init; }

    public static BehaviourMoments For(Type type) => Cache.GetOrAdd(type, t => new BehaviourMoments
    {
        Update = Overrides(t, "OnUpdate"),
        PhysicsStep = Overrides(t, "OnPhysicsStep"),
        AfterFrame = Overrides(t, "OnAfterFrame"),
        ImmediateGui = Overrides(t, "OnImmediateGui"),
        Pointer = Overrides(t, "OnPointerDown") || Overrides(t, "OnPointerDrag") || Overrides(t, "OnPointerUp"),
        Contacts = Overrides(t, "OnContactEnter") || Overrides(t, "OnContactStay") || Overrides(t, "OnContactExit")
            || Overrides(t, "OnTriggerEnter") || Overrides(t, "OnTriggerStay") || Overrides(t, "OnTriggerExit"),
    });

    private static bool Overrides(Type type, string method)
    {
        // Looked up by name, so renaming a moment in Behaviour needs the same change in For;
        // otherwise the lookup gives null and the flag stays false.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override's base definition is declared in Behaviour, while the method itself is
        // declared in the overriding type; without an override the two are the same.
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
