using PetHouse.Engine;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;
using PetHouse.Game.Development;

namespace PetHouse.Game;

/// <summary>
/// The game's composition root: puts the whole game into a world — the phone services, every resource
/// and scene builder of this assembly, and the release of a left mini-game's sounds. The desktop, the
/// tests and the benchmarks all assemble the game here. The build list is the splash at 0, "MainScene"
/// at 1, then every scene of the catalogue; a catalogue scene without a builder, or a game builder whose
/// scene is not in the catalogue, stops the game at once. The development scenes (the builders of
/// <see cref="Development"/>) follow by name, so they never take a game scene's index.
/// </summary>
public static class GameSetup
{
    private static readonly Lazy<ISceneBuilder[]> SceneBuilders = new(() => Discover<ISceneBuilder>());
    private static readonly Lazy<IResourceBuilder[]> ResourceBuilders = new(() => Discover<IResourceBuilder>());

    /// <summary>The scenes in build order: the splash, "MainScene", then the rest of the catalogue.</summary>
    public static IReadOnlyList<string> BuildOrder { get; } = CatalogueOrder();

    public static void Install(World world)
    {
        world.Services.Add(new PhoneServices(world));
        foreach (var resource in ResourceBuilders.Value)
            world.Resources.Register(resource.ResourceName, resource.Build);
        var byName = SceneBuilders.Value.ToDictionary(b => b.SceneName, StringComparer.Ordinal);
        foreach (var name in BuildOrder)
        {
            if (!byName.Remove(name, out var builder)) throw new InvalidOperationException($"The scene \"{name}\" has no builder.");
            world.Scenes.Add(name, builder.Build);
        }
        foreach (var builder in byName.Values.OrderBy(b => b.SceneName, StringComparer.Ordinal))
        {
            if (!IsDevelopment(builder))
                throw new InvalidOperationException($"The scene \"{builder.SceneName}\" of {builder.GetType().Name} is not in the catalogue.");
            world.Scenes.Add(builder.SceneName, builder.Build);
        }
        MiniGames.MiniGameSounds.Install(world);
        new Parents.ParentsSettings(world).ApplyVolumes();
        Parents.PlayTime.Install(world);
        Parents.Reminders.Install(world);
    }

    private static bool IsDevelopment(ISceneBuilder builder) =>
        builder.GetType().Namespace?.StartsWith(typeof(Development.DevTestBuilder).Namespace!, StringComparison.Ordinal) == true;

    private static string[] CatalogueOrder()
    {
        var order = new List<string> { SceneNames.Splash };
        foreach (var name in SceneNames.All.Concat(MathRunnerScenes.All).Concat(RunnerScenes.All).Concat(Parents.ParentsScenes.All))
            if (!order.Contains(name)) order.Add(name);
        return order.ToArray();
    }

    private static T[] Discover<T>() => typeof(GameSetup).Assembly.GetTypes()
        .Where(t => typeof(T).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .Select(t => (T)Activator.CreateInstance(t)!)
        .ToArray();
}
