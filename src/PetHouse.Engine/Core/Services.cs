namespace PetHouse.Engine;

/// <summary>
/// State and helpers that behaviours share, one of each type, fetched by type. The world holds two sets:
/// <see cref="World.Services"/> lives as long as the world, <see cref="World.SceneServices"/> is emptied
/// whenever a scene replaces the last one, so nothing a scene set outlives it. A service that is
/// <see cref="IDisposable"/> is disposed when its set lets it go.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> byType = [];
    private readonly string owner;

    internal Services(string owner) => this.owner = owner;

    /// <summary>The service of type T; fails, naming the type, when there is none.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The {owner} has no {typeof(T).Name}.");

    /// <summary>The service of type T, or null when there is none.</summary>
    public T? Find<T>() where T : class => byType.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>The service of type T, made with its parameterless constructor the first time it is asked for.</summary>
    public T GetOrAdd<T>() where T : class, new() => Find<T>() ?? Add(new T());

    /// <summary>The service of type T, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class => Find<T>() ?? Add(make());

    /// <summary>Adds the service of type T; there must not be one yet.</summary>
    public T Add<T>(T service) where T : class
    {
        if (!byType.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"The {owner} has a {typeof(T).Name} already.");
        return service;
    }

    /// <summary>Lets the service go when it is the one registered for T (a behaviour that goes before its scene).</summary>
    public void Remove<T>(T service) where T : class
    {
        if (byType.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, service)) byType.Remove(typeof(T));
    }

    /// <summary>Lets every service go, disposing those that are disposable.</summary>
    internal void Clear()
    {
        foreach (var service in byType.Values)
            if (service is IDisposable disposable) disposable.Dispose();
        byType.Clear();
    }
}
