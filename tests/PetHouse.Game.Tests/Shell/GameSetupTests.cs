/*
 * Checks the scene list of a fresh game in two ways: by its names and their order, then by loading
 * every scene of GameSetup.BuildOrder one after another in a single game and reading the error log
 * at the end.
 */
using PetHouse.Engine;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Shell;

public class GameSetupTests
{
    [Fact]
    public void The_build_list_starts_with_the_splash_and_the_main_scene_holds_every_catalogue_scene_and_ends_with_the_development_scenes()
    {
        using var game = new TestGame();
        var list = game.World.Scenes.BuildList;
        Assert.Equal(SceneNames.Splash, list[0]);
        Assert.Equal("MainScene", list[1]);
        foreach (var scene in SceneNames.All.Concat(MathRunnerScenes.All).Concat(RunnerScenes.All))
            Assert.Contains(scene, list);
        Assert.Equal(list.Count, list.Distinct().Count());
        // BuildOrder fills the front of the list, so skipping its count leaves just the
        // development scenes, compared in order.
        Assert.Equal(["DevCoins", "DevTest", "Gallery", "SaveStress", "VoiceLab"], list.Skip(GameSetup.BuildOrder.Count));
    }

    [Fact]
    public void Every_scene_of_the_build_list_loads_without_an_error()
    {
        using var game = new TestGame();
        foreach (var scene in GameSetup.BuildOrder)
        {
            game.Load(scene);
            Assert.Equal(scene, game.Scene);
        }
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
