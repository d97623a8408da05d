namespace PetHouse.Engine;

/// <summary>
/// Named factories that build an object tree. <see cref="Instantiate"/> builds one and names its root
/// "Name(Clone)", as the game's rules expect of copies.
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<string, Func<World, SceneObject>> factories = new(StringComparer.Ordinal);
    private readonly World world;

    internal Resources(World world) => this.world = world;

    /// <summary>Registers (or replaces) the factory for a resource name. The factory returns the root it built.</summary>
    public void Register(string name, Func<World, SceneObject> factory) => factories[name] = factory;

    public bool Exists(string name) => factories.ContainsKey(name);

    public SceneObject Instantiate(string name, Transform? parent = null)
    {
        if (!factories.TryGetValue(name, out var factory))
            throw new KeyNotFoundException($"No resource named \"{name}\".");
        var root = factory(world);
        root.Name = name + "(Clone)";
        if (parent is not null) root.Transform.SetParent(parent);
        return root;
    }
}
