/*
 * Resolves method names to reflection handles and caches each type and name pair, misses included;
 * Action and Sequence build on Find and turn a miss into MissingMethodException.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PetHouse.Engine;

/// <summary>Finds a behaviour's methods by name, for delayed calls, sequences and messages.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static MethodInfo? Find(Type type, string name) => Methods.GetOrAdd((type, name), key =>
    {
        // Climbs from the concrete type to its bases, so the most derived match wins and private
        // base methods, which an inherited lookup omits, are found.
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1) return m;
        }
        return null;
    });

    public static Action Action(Behaviour target, string name)
    {
        var m = Find(target.GetType(), name)
            ?? throw new MissingMethodException(target.GetType().Name, name);
        // A direct delegate lets exceptions arrive unwrapped; other shapes go through Invoke, with
        // null for a lone parameter.
        if (m.GetParameters().Length == 0 && m.ReturnType == typeof(void))
            return m.CreateDelegate<Action>(target);
        return () => m.Invoke(target, m.GetParameters().Length == 0 ? null : [null]);
    }

    public static IEnumerator Sequence(Behaviour target, string name, object? argument)
    {
        var m = Find(target.GetType(), name);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            throw new MissingMethodException(target.GetType().Name, name);
        var args = m.GetParameters().Length == 0 ? null : new[] { argument };
        // Invoking an iterator method only creates the enumerator; its body starts at the first
        // MoveNext.
        return (IEnumerator)m.Invoke(target, args)!;
    }
}
