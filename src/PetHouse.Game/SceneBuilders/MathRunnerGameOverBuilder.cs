/*
 * Builds the scene shown after a run: a panel over the washed-out prairie, with a GameOverScene on
 * the canvas that handles the clicks and receives the labels it fills. The component is added
 * before the panel because the buttons bind to its methods, and its label fields are set one by
 * one as the labels are made. The result of the run reaches it through the MathRunnerLastRun that
 * the run's scene also used.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The end of a run: a panel scrolls up with the reason, the score, the best score and the coins won,
/// the name button ("Cowboy" until the player writes a name) and the buttons to play again or go home.
/// </summary>
public sealed class MathRunnerGameOverBuilder : ISceneBuilder
{
    public string SceneName => MathRunnerScenes.GameOver;

    public void Build(World world)
    {
        MathRunnerSceneKit.Camera(world);
        MathRunnerSceneKit.Prairie(world);
        var canvas = UiKit.Canvas(world, "GameOverCanvas", 0);
        MathRunnerSceneKit.Wash(canvas.Transform);
        var scene = canvas.AddBehaviour(new GameOverScene { ButtonClip = MiniGameSounds.Of(world).MathRunner.Button, LastRun = MathRunnerSceneKit.LastRun(world) });

        // The panel is placed 560 below the centre, and the SlideIn added at the end of Build
        // brings it into view.
        var panel = UiKit.Image(canvas.Transform, "Panel", ShellArt.Panel(620, 460), UiKit.Center, new Vector2(0, -560), new Vector2(620, 460));
        var reason = MathRunnerSceneKit.Sign(panel.Transform, "", UiKit.Top, new Vector2(0, -24), new Vector2(440, 110), 54);
        // Sign returns the board and not its text, so the text is found by the child name "Title"
        // that Sign gives it; the two names must match.
        scene.OverText = reason.Transform.Find("Title")!.SceneObject.GetBehaviour<Text>();

        scene.ScoreNumber = Row(panel.Transform, "Score", MathRunnerArt.IconStar, -40, -120);
        scene.BestNumber = Row(panel.Transform, "Best", MathRunnerArt.IconTrophy, -40, -185);
        // The coin's y of -152 is about midway between the two rows at -120 and -185, so it stands
        // beside both.
        var coins = UiKit.Image(panel.Transform, "Coin", ShellArt.Coin, UiKit.Top, new Vector2(185, -152), new Vector2(60, 60));
        scene.CoinsNumber = UiKit.Label(coins.Transform, "CoinsNumber", "+0", 36, UiKit.Center, new Vector2(0, -52), new Vector2(120, 44));

        var name = UiKit.Button(panel.Transform, "Button - Name", ShellArt.Orange, UiKit.Top, new Vector2(0, -275), new Vector2(420, 84),
            MathRunnerArt.IconPencil, GameOverScene.DefaultName, scene.OnButtonShowKeyboard);
        scene.UserName = MathRunnerSceneKit.LabelOf(name);
        // The fit needs both the label and the icon. UserName must already be set when this
        // initializer reads it, and the "Icon" child comes from the pencil passed to the button.
        name.SceneObject.AddBehaviour(new Widgets.ButtonLabelFit
        {
            Label = scene.UserName,
            Icon = name.Transform.Find("Icon")!.SceneObject.GetBehaviour<UiRect>(),
        });
        name.SceneObject.AddBehaviour<AudioSource>();

        UiKit.Button(panel.Transform, "Button - Home", ShellArt.Blue, UiKit.Bottom, new Vector2(-125, 62), new Vector2(220, 96),
            ShellArt.IconHome, "Home", scene.OnButtonHome);
        UiKit.Button(panel.Transform, "Button - Play", ShellArt.Green, UiKit.Bottom, new Vector2(125, 62), new Vector2(220, 96),
            ShellArt.IconPlay, "Again", scene.OnButtonPlay);
        panel.SceneObject.AddBehaviour(new SlideIn { From = SlideIn.SlideFrom.EndScroller });
    }

    /// <summary>
    /// Lays out icon, title and number at fixed distances from x and returns only the number, the
    /// part that changes. With x = -40 they stand at -190, -90 and 40.
    /// </summary>
    private static Text Row(Transform panel, string title, Engine.Rendering.Sprite icon, float x, float y)
    {
        UiKit.Image(panel, title + "Icon", icon, UiKit.Top, new Vector2(x - 150, y), new Vector2(56, 56));
        UiKit.Label(panel, title + "Text", title, 38, UiKit.Top, new Vector2(x - 50, y), new Vector2(130, 56));
        return UiKit.Label(panel, title + "Number", "0", 46, UiKit.Top, new Vector2(x + 80, y), new Vector2(120, 60));
    }
}
