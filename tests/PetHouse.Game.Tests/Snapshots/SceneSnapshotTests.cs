namespace PetHouse.Game.Tests.Snapshots;

/// <summary>
/// Every scene of the build list, loaded in a fresh seeded game, played by its script from
/// <see cref="SceneScripts"/> and recorded: the record must match the scene's checked-in snapshot.
/// </summary>
public class SceneSnapshotTests
{
    private const int Seed = 20270102;

    public static TheoryData<string> Scenes => new(SceneScripts.ByScene.Keys);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_after_its_scripted_play_matches_its_snapshot(string scene) =>
        SnapshotFile.Match(scene, Play(scene));

    [Fact]
    public void Every_scene_of_the_build_list_has_a_script()
    {
        using var game = new TestGame();
        Assert.Equal(game.World.Scenes.BuildList.Order(StringComparer.Ordinal), SceneScripts.ByScene.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>Loads the scene, plays its script and records the world, with the saved values as written to disk.</summary>
    public static string Play(string scene)
    {
        using var game = new TestGame(saveToDisk: true, randomSeed: Seed);
        game.Settings.GrantPermissions = true;
        game.Load(scene);
        foreach (var step in SceneScripts.ByScene[scene]) step.Run(game);
        game.PumpAds();
        game.Host.Step();
        game.Prefs.Save();
        var counted = SceneScripts.Counted.GetValueOrDefault(scene, []);
        return SceneRecord.Of(game.World, File.ReadAllText(game.Prefs.FilePath!), game.Started, counted);
    }
}
