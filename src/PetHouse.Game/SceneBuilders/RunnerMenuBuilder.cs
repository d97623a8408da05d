using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The runner's menu, in landscape: the meadow scrolling by behind the running pet, the title, the
/// four level buttons (with one to four stars for children who do not read yet), the top ten, the
/// sound and music switches and the way back to the hub.
/// </summary>
public sealed class RunnerMenuBuilder : ISceneBuilder
{
    public string SceneName => RunnerScenes.MainMenu;

    public void Build(World world)
    {
        RunnerScenery.Build(world, groundScroll: 1.5f, sunAt: new Vector2(-3.3f, 1.25f));
        RunnerMusic.Create(world);
        var petObject = world.CreateObject("MenuPet");
        petObject.Transform.LocalPosition = new Vector3(-2.9f, RunnerScenery.GroundY, 0);
        var rig = RunnerPetRig.Build(world, petObject.Transform, RunnerScenery.ChosenSkin(world), 0.62f, 20);
        petObject.AddBehaviour(new RunnerMenuPet { Rig = rig });

        var canvas = RunnerScenery.Canvas(world, "MenuCanvas");
        var handlerObject = world.CreateObject("MiniGame5_ButtonHandler", canvas);
        handlerObject.AddBehaviour<UiRect>().Fill();
        var handler = new RunnerMenu
        {
            SpriteSoundOn = RunnerArt.SoundOn,
            SpriteSoundOff = RunnerArt.SoundOff,
            SpriteMusicOn = RunnerArt.MusicOn,
            SpriteMusicOff = RunnerArt.MusicOff,
        };
        RunnerScenery.Title(canvas, "Title", "Pet Run!", 86, UiKit.Top, new Vector2(0, -78), new Vector2(520, 110));
        RunnerScenery.Title(canvas, "Choose", "Choose a level", 34, UiKit.Center, new Vector2(200, 118), new Vector2(440, 50));

        var levels = new (string Name, (string, string) Colour, int Stars, Action Click, Vector2 At)[]
        {
            ("Easy", ShellArt.Green, 1, () => handler.OnEasyPressed(), new Vector2(80, 40)),
            ("Normal", ShellArt.Blue, 2, () => handler.OnNormalPressed(), new Vector2(320, 40)),
            ("Hard", ShellArt.Orange, 3, () => handler.OnHardPressed(), new Vector2(80, -72)),
            ("Expert", ShellArt.Red, 4, () => handler.OnExpertPressed(), new Vector2(320, -72)),
        };
        foreach (var (name, colour, stars, click, at) in levels)
            UiKit.Button(canvas, "Button - " + name, colour, UiKit.Center, at, new Vector2(228, 96), RunnerArt.LevelStars(stars), name, click);
        // With gentle play on, Easy is the level to pick for the youngest: a sticker on its corner says so.
        if (GentlePlay.IsOn(world.Prefs))
            UiKit.Label(canvas, "GentleBadge", "Gentle", 26, UiKit.Center, new Vector2(150, 86), new Vector2(130, 36), Color.White, outlined: true);

        UiKit.Button(canvas, "Button - Exit", ShellArt.Red, UiKit.TopLeft, new Vector2(58, -58), new Vector2(84, 84), ShellArt.IconBack, null,
            () => handler.OnExitPressed());
        UiKit.Button(canvas, "Button - Leaderboard", ShellArt.Orange, UiKit.TopRight, new Vector2(-250, -58), new Vector2(84, 84),
            RunnerArt.Trophy, null, () => handler.OnLeaderboardPressed());
        handler.SoundButton = FaceButton(canvas, "Button - Sound", new Vector2(-154, -58), RunnerArt.SoundOn, () => handler.OnSoundPressed());
        handler.MusicButton = FaceButton(canvas, "Button - Music", new Vector2(-58, -58), RunnerArt.MusicOn, () => handler.OnMusicPressed());
        handlerObject.AddBehaviour(handler);
    }

    /// <summary>A button whose whole face is one picture, so an override sprite swaps the face with its icon.</summary>
    private static Button FaceButton(Transform canvas, string name, Vector2 offset, Engine.Rendering.Sprite face, Action click)
    {
        var image = UiKit.Image(canvas, name, face, UiKit.TopRight, offset, new Vector2(84, 84));
        var button = image.SceneObject.AddBehaviour<Button>();
        button.AddListener(click);
        return button;
    }
}
