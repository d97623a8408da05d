using PetHouse.Game.Scenes;
using PetHouse.Game.Shell;
using SceneNames = PetHouse.Game.Shell.Scenes;

namespace PetHouse.Game.Tests.Shell;

public class GameSetupTests
{
    [Fact]
    public void The_build_list_starts_with_the_splash_and_the_main_scene_and_holds_every_catalogue_scene()
    {
        using var game = new TestGame();
        var list = game.World.Scenes.BuildList;
        Assert.Equal(GameSetup.SplashScene, list[0]);
        Assert.Equal("MainScene", list[1]);
        foreach (var scene in SceneNames.All.Concat(MiniGame3Scenes.All).Concat(MiniGame5_Scenes.All))
            Assert.Contains(scene, list);
        Assert.Equal(list.Count, list.Distinct().Count());
    }

    [Fact]
    public void A_scene_without_a_builder_is_coming_soon_with_a_way_back_to_the_hub()
    {
        using var game = new TestGame();
        var scene = SceneNames.All.Concat(MiniGame5_Scenes.All).First(s => !GameSetup.HasBuilder(s));
        game.Load(scene);
        Assert.NotNull(game.World.FindBehaviour<ComingSoon>());

        game.Tap("Button - MiniGames");
        game.Host.Step();
        Assert.Equal("MiniGamesScene", game.Scene);
    }
}
