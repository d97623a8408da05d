/*
 * Builds the mini-game hub on a single canvas. The `MiniGames` behaviour is added to the canvas
 * before any button, because the buttons take its instance methods as their click handlers. The
 * game buttons come from a table of label, colour and handler, while the close and store buttons
 * are placed singly.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Scenes;

/// <summary>The mini-game hub "MiniGamesScene": five big game buttons, two store buttons and the close button, above the banner.</summary>
public sealed class MiniGamesScene : ISceneBuilder
{
    public string SceneName => Shell.Scenes.MINI_GAMES_SCENE;

    public void Build(World world)
    {
        AdvertisementsManagerObject.EnsureExists(world);
        var canvas = UiKit.Canvas(world, "MiniGamesCanvas", 0);
        var hub = canvas.AddBehaviour<MiniGames>();
        var t = canvas.Transform;
        UiKit.FillImage(t, "Background", ShellArt.Backdrop(ShellArt.Mint));
        UiKit.Label(t, "Title", "Mini Games", 56, UiKit.Top, new Vector2(0, -80), new Vector2(400, 80));
        UiKit.Button(t, "Button - Close", ShellArt.Red, UiKit.TopRight, new Vector2(-60, -60), new Vector2(88, 88), ShellArt.IconClose,
            null, hub.OnButton_Close);

        (string Label, (string, string) Colour, Action Click)[] games =
        [
            ("Bug Blaster", ShellArt.Red, hub.OnButton_MiniGame1),
            ("Tap Tiles", ShellArt.Purple, hub.OnButton_MiniGame2),
            ("Math Run", ShellArt.Blue, hub.OnButton_MiniGame3),
            ("Jump Up", ShellArt.Green, hub.OnButton_MiniGame4),
            ("Runner", ShellArt.Orange, hub.OnButton_MiniGame5),
        ];
        // Rows are 118 apart and 104 high, leaving a gap of 14; offsets run from -200 down to -672
        // for the fifth. Names and icons count from 1, so table order decides which icon and
        // number a game gets.
        for (var i = 0; i < games.Length; i++)
            UiKit.Button(t, "Button - MiniGame" + (i + 1), games[i].Colour, UiKit.Top, new Vector2(0, -200 - i * 118),
                new Vector2(400, 104), ShellArt.MiniGameIcon(i + 1), games[i].Label, games[i].Click);

        // Offsets of -110 and 110 with a width of 200 leave 20 between the two store buttons.
        UiKit.Button(t, "Button - App1", ShellArt.Pink, UiKit.Bottom, new Vector2(-110, 160), new Vector2(200, 88), ShellArt.IconStore,
            "More", () => hub.On_Button_OpenApp("com.pethouse.coloring"));
        UiKit.Button(t, "Button - App2", ShellArt.Pink, UiKit.Bottom, new Vector2(110, 160), new Vector2(200, 88), ShellArt.IconStore,
            "Games", () => hub.On_Button_OpenApp("com.pethouse.puzzles"));
    }
}
