using PetHouse.Engine;

namespace PetHouse.Phone;

/// <summary>A handle to a Java object on the phone's side (the current activity, for one).</summary>
public sealed class JavaObject(string className)
{
    public string ClassName { get; } = className;

    public override string ToString() => ClassName;
}

/// <summary>
/// A handle to a Java class by its full name, as the engine's Java bridge gives one: read a static
/// field, call a static method with or without a result. Arguments are passed as objects (handles,
/// strings, boxed ints and longs). A class or member the phone does not have is logged and gives the
/// default value, so a missing component never stops the game.
/// </summary>
public sealed class JavaClass
{
    private readonly JavaClassDefinition? definition;
    private readonly Log log;

    internal JavaClass(string name, JavaClassDefinition? definition, Log log)
    {
        Name = name;
        this.definition = definition;
        this.log = log;
    }

    public string Name { get; }

    public T? GetStatic<T>(string field)
    {
        if (definition?.Fields.TryGetValue(field, out var value) == true && value is T typed) return typed;
        log.Error($"Java: {Name} has no static field {field} of type {typeof(T).Name}.");
        return default;
    }

    public void CallStatic(string method, params object?[] arguments) => Invoke(method, arguments);

    public T? CallStatic<T>(string method, params object?[] arguments)
    {
        var result = Invoke(method, arguments);
        if (result is T typed) return typed;
        if (result is not null) log.Error($"Java: {Name}.{method} returned a {result.GetType().Name}, not a {typeof(T).Name}.");
        return default;
    }

    private object? Invoke(string method, object?[] arguments)
    {
        if (definition?.Methods.TryGetValue(method, out var body) == true) return body(arguments);
        log.Error($"Java: {Name} has no static method {method}.");
        return null;
    }
}

/// <summary>What a class on the phone's side offers: static fields and static methods by name.</summary>
public sealed class JavaClassDefinition
{
    public Dictionary<string, object> Fields { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Func<object?[], object?>> Methods { get; } = new(StringComparer.Ordinal);
}

/// <summary>
/// The engine's bridge to the phone's Java classes. On the desktop the classes are the stand-ins that
/// registered themselves; the engine's own player class holds the current activity.
/// </summary>
public sealed class JavaBridge
{
    /// <summary>The engine's player class; its static field "currentActivity" is the app's activity.</summary>
    public const string PlayerClass = "com.pethouse.engine.GamePlayer";

    private readonly Dictionary<string, JavaClassDefinition> classes = new(StringComparer.Ordinal);
    private readonly Log log;

    internal JavaBridge(Log log)
    {
        this.log = log;
        var player = Define(PlayerClass);
        player.Fields["currentActivity"] = new JavaObject("com.pethouse.game.MainActivity");
    }

    /// <summary>A handle to the class of that full name (one that does not exist logs on every use).</summary>
    public JavaClass FindClass(string fullName) => new(fullName, classes.GetValueOrDefault(fullName), log);

    /// <summary>Makes (or returns) the definition of a class, for a stand-in to fill.</summary>
    public JavaClassDefinition Define(string fullName)
    {
        if (!classes.TryGetValue(fullName, out var definition)) classes[fullName] = definition = new JavaClassDefinition();
        return definition;
    }
}
