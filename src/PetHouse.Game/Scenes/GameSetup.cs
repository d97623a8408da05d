using PetHouse.Engine;

namespace PetHouse.Game.Scenes;

/// <summary>
/// Puts the game into a world: registers every resource and every scene builder of this assembly.
/// Scenes join the build list in the order of <see cref="BuildOrder"/>; builders not named there follow
/// by name, so a development scene never takes index 0 or 1.
/// </summary>
public static class GameSetup
{
    private static readonly Lazy<ISceneBuilder[]> SceneBuilders = new(() => Discover<ISceneBuilder>());
    private static readonly Lazy<IResourceBuilder[]> ResourceBuilders = new(() => Discover<IResourceBuilder>());

    /// <summary>The scenes in build order: the splash first, then "MainScene", then the rest of the game.</summary>
    public static IReadOnlyList<string> BuildOrder { get; set; } = ["Splash", "MainScene"];

    public static void Install(World world)
    {
        foreach (var resource in ResourceBuilders.Value)
            world.Resources.Register(resource.ResourceName, resource.Build);
        var byName = SceneBuilders.Value.ToDictionary(b => b.SceneName, StringComparer.Ordinal);
        foreach (var name in BuildOrder)
            if (byName.Remove(name, out var builder)) world.Scenes.Add(name, builder.Build);
        foreach (var builder in byName.Values.OrderBy(b => b.SceneName, StringComparer.Ordinal))
            world.Scenes.Add(builder.SceneName, builder.Build);
    }

    private static T[] Discover<T>() => typeof(GameSetup).Assembly.GetTypes()
        .Where(t => typeof(T).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .Select(t => (T)Activator.CreateInstance(t)!)
        .ToArray();
}
