using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The runner's game-over screen, in landscape: the meadow at rest, the happy pet, and a panel with the
/// score, the coins won, and the name field (tap it to bring the keyboard back) with an OK button.
/// Everything sits above the keyboard's bar along the bottom of the view.
/// </summary>
public sealed class RunnerGameOverBuilder : ISceneBuilder
{
    private const float MeadowGrassY = -1.15f;

    public string SceneName => RunnerScenes.GameOver;

    public void Build(World world)
    {
        RunnerScenery.Build(world, groundScroll: 0f, sunAt: new Vector2(3.95f, 1.8f));
        var petObject = world.CreateObject("MenuPet");
        var rig = RunnerPetRig.Build(world, petObject.Transform, RunnerScenery.ChosenSkin(world), 0.55f, 20);
        // The ground is under the keyboard bar here, so the pet cheers on the meadow's grass just above it
        // (in front of the trees, never on top of one).
        petObject.Transform.LocalPosition = new Vector3(-3.9f, MeadowGrassY, 0);
        petObject.AddBehaviour(new RunnerMenuPet { Rig = rig, HopEvery = 1.6f, GroundY = MeadowGrassY });

        var canvas = RunnerScenery.Canvas(world, "GameOverCanvas");
        var panel = RunnerScenery.Panel(canvas, "Panel", UiKit.Center, new Vector2(60, 68), new Vector2(620, 380)).Transform;
        UiKit.Label(panel, "Title", "Great run!", 56, UiKit.Top, new Vector2(0, -50), new Vector2(560, 70));
        var scoreText = UiKit.Label(panel, "ScoreText", "Score : 0", 44, UiKit.Top, new Vector2(0, -118), new Vector2(560, 60));
        UiKit.Image(panel, "Coin", ShellArt.Coin, UiKit.Top, new Vector2(-100, -176), new Vector2(48, 48));
        var coinsText = UiKit.Label(panel, "CoinsText", "+0 coins", 36, UiKit.Top, new Vector2(44, -176), new Vector2(220, 52));
        coinsText.Alignment = Engine.Rendering.TextAnchor.MiddleLeft;
        UiKit.Label(panel, "Prompt", "What is your name?", 30, UiKit.Top, new Vector2(0, -232), new Vector2(560, 44));

        var field = UiKit.Image(panel, "NameField", ShellArt.Panel(400, 76, "#FFFFFF"), UiKit.Bottom, new Vector2(-70, 62), new Vector2(400, 76));
        field.PreserveAspect = false;
        var userName = UiKit.Label(field.Transform, "UserName", "", 34, UiKit.Center, Vector2.Zero, new Vector2(370, 60));
        var gameOver = new RunnerGameOver { ScoreText = scoreText, UserName = userName, CoinsText = coinsText };
        field.SceneObject.AddBehaviour<Button>().AddListener(() => gameOver.OpenKeyboard());
        UiKit.Button(panel, "Button - OK", ShellArt.Green, UiKit.Bottom, new Vector2(212, 62), new Vector2(130, 80), null, "OK",
            () => gameOver.OnOkPressed());
        world.CreateObject("MiniGame5_GameOver").AddBehaviour(gameOver);
    }
}
