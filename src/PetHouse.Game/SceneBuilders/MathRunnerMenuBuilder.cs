/*
 * Builds the menu in two halves: the world with the prairie and the running pet, driven by
 * MenuScene, and the canvas with the sign, the buttons and the best score, driven by
 * MathRunnerMenu. Play and how-to carry their own MenuButtons, while leaderboard, exit and sound
 * call the MathRunnerMenu on the canvas. That handler is added first so the buttons can bind to
 * it, and receives its references at the end, when the objects exist.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The menu: the title sign drops in, the buttons rise, and the cowboy pet dashes along the track below them.</summary>
public sealed class MathRunnerMenuBuilder : ISceneBuilder
{
    /// <summary>
    /// The UnitSize given to the slide-ins; public because the how-to page's builder uses it too.
    /// </summary>
    public const float CanvasUnit = 48f;
    private const float MonsterStartX = -6.6f;

    public string SceneName => MathRunnerScenes.Menu;

    public void Build(World world)
    {
        MathRunnerSceneKit.Camera(world);
        MathRunnerSceneKit.Prairie(world);
        // The runner starts in full view and runs along the track below the buttons; later laps come in from beyond the left edge.
        var monster = MathRunnerSceneKit.Runner(world, "Monster",
            new Vector3(MonsterStartX, MathRunnerSceneKit.GroundTop + MathRunnerSceneKit.RunnerHalfHeight, 0));
        // Holds the runner itself, so this component can move it; the runner built here has no
        // rigid body to do so.
        world.CreateObject("MenuScene").AddBehaviour(new MenuScene { Monster = monster, ButtonClip = MiniGameSounds.Of(world).MathRunner.Button });

        var canvas = UiKit.Canvas(world, "MenuCanvas", 0);
        var handler = canvas.AddBehaviour<MathRunnerMenu>();
        var title = MathRunnerSceneKit.Sign(canvas.Transform, "Math Runner", UiKit.Top, new Vector2(0, -76), new Vector2(480, 124), 60);
        title.SceneObject.AddBehaviour(new SlideIn { From = SlideIn.SlideFrom.Above, UnitSize = CanvasUnit });

        // Groups the best score with the play, how-to and leaderboard buttons so that one SlideIn
        // moves them together and the handler can reach them as one object.
        var panel = UiKit.Group(canvas.Transform, "MenuPanel", UiKit.Center, new Vector2(0, -7), new Vector2(700, 260));
        var best = UiKit.Image(panel.Transform, "BestPanel", ShellArt.Panel(260, 62), UiKit.Top, new Vector2(0, -30), new Vector2(260, 62));
        UiKit.Image(best.Transform, "Star", MathRunnerArt.IconStar, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(50, 50));
        UiKit.Label(best.Transform, "BestText", "Best", 34, UiKit.Center, new Vector2(-10, 0), new Vector2(90, 56));
        var bestScore = UiKit.Label(best.Transform, "BestScore", "0", 40, UiKit.Center, new Vector2(80, 0), new Vector2(90, 56));

        MathRunnerSceneKit.MenuButton(panel.Transform, "Button - Play", ShellArt.Green, UiKit.Center, new Vector2(0, -5), new Vector2(260, 110),
            ShellArt.IconPlay, "Play!", b => b.OnPlayPressed());
        MathRunnerSceneKit.MenuButton(panel.Transform, "Button - HowTo", ShellArt.Blue, UiKit.Center, new Vector2(-220, -5), new Vector2(120, 100),
            ShellArt.IconInfo, null, b => b.OnHowToPlayPressed());
        UiKit.Button(panel.Transform, "Button - Leaderboard", ShellArt.Purple, UiKit.Center, new Vector2(220, -5), new Vector2(120, 100),
            MathRunnerArt.IconTrophy, null, handler.OnButtonLeaderboard);
        panel.SceneObject.AddBehaviour(new SlideIn { From = SlideIn.SlideFrom.Below, UnitSize = CanvasUnit });

        UiKit.Button(canvas.Transform, "Button - Exit", ShellArt.Red, UiKit.TopLeft, new Vector2(56, -52), new Vector2(84, 84),
            ShellArt.IconClose, null, handler.OnButtonExit);
        // No icon is passed, because the handler needs the icon's image in hand to swap its
        // sprite; it is made separately below.
        var sound = UiKit.Button(canvas.Transform, "Button - Sound", ShellArt.Orange, UiKit.TopRight, new Vector2(-56, -52), new Vector2(84, 84),
            null, null, handler.OnButtonSound);
        var soundIcon = UiKit.Image(sound.Transform, "Icon", ShellArt.IconSoundOn, UiKit.Center, new Vector2(0, 2), new Vector2(64, 64));
        // The icon lies over the button, so it must not catch the taps meant for the button
        // beneath.
        soundIcon.RaycastTarget = false;
        sound.SceneObject.AddBehaviour<AudioSource>();
        var tap = sound.SceneObject.AddBehaviour(new ButtonTapSound { Clip = MiniGameSounds.Of(world).MathRunner.Button });
        // This comes on top of the OnButtonSound listener given at creation, so one tap both
        // reaches the handler and calls the tap sound.
        sound.AddListener(tap.PlayButtonTapSound);

        // The handler gets its references only now, because the panel, the icon and the score
        // label are made after it.
        handler.MenuPanel = panel.SceneObject;
        handler.SoundButton = soundIcon;
        handler.SoundSpriteOn = ShellArt.IconSoundOn;
        handler.SoundSpriteOff = ShellArt.IconSoundOff;
        handler.BestScore = bestScore;
    }
}
