/*
 * Lays out the hub on one canvas and connects its buttons to a MiniGames behaviour added to that
 * canvas. Build makes sure the advertisements object exists, creates the canvas and the behaviour,
 * then adds the widgets, since each click handler is a method of that behaviour or a call to it.
 * The game buttons come from MiniGameCatalogue, one GameButton call per entry.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The mini-game hub "MiniGamesScene": five big game buttons, two store buttons and the close button, above the banner.</summary>
public sealed class MiniGamesBuilder : ISceneBuilder
{
    public string SceneName => Shell.SceneNames.MiniGames;

    public void Build(World world)
    {
        AdvertisementsManagerObject.EnsureExists(world);
        var canvas = UiKit.Canvas(world, "MiniGamesCanvas", 0);
        var hub = canvas.AddBehaviour<Shell.MiniGames>();
        var t = canvas.Transform;
        UiKit.FillImage(t, "Background", ShellArt.Backdrop(ShellArt.Mint));
        UiKit.Label(t, "Title", "Mini Games", 50, UiKit.Top, new Vector2(-20, -66), new Vector2(340, 80));
        UiKit.Button(t, "Button - Close", ShellArt.Red, UiKit.TopRight, new Vector2(-56, -62), new Vector2(88, 88), ShellArt.IconClose,
            null, hub.Close);

        // Indexed by the catalogue's Number minus one, so the order here decides which game opens.
        // Numbers must run from 1 to 5; any other number throws while the scene is built.
        Action[] clicks = [hub.OpenShooter, hub.OpenTiles, hub.OpenMathRunner, hub.OpenJumper, hub.OpenRunner];
        foreach (var game in MiniGameCatalogue.All)
            GameButton(t, game.Number, game.Title, game.Colour, clicks[game.Number - 1]);

        UiKit.Button(t, "Button - App1", ShellArt.Pink, UiKit.Bottom, new Vector2(-122, 168), new Vector2(230, 84), ShellArt.IconPalette,
            "Colors", () => hub.On_Button_OpenApp("com.pethouse.coloring"));
        UiKit.Button(t, "Button - App2", ShellArt.Pink, UiKit.Bottom, new Vector2(122, 168), new Vector2(230, 84), ShellArt.IconPuzzle,
            "Puzzles", () => hub.On_Button_OpenApp("com.pethouse.puzzles"));
    }

    /// <summary>A wide button with the game's picture on its left and the game's name in the space beside it.</summary>
    private static void GameButton(Transform parent, int game, string label, (string, string) colour, Action click)
    {
        var size = new Vector2(440, 112);
        // Rows are 122 apart for buttons 112 high, leaving gaps of 10: game 1 sits at -168, game 5
        // at -656.
        var button = UiKit.Button(parent, "Button - MiniGame" + game, colour, UiKit.Top, new Vector2(0, -168 - (game - 1) * 122), size,
            null, null, click);
        var face = button.SceneObject.Transform;
        const float Picture = 88, Margin = 12;
        // Offsets count from the button's centre: -220 + 12 + 44 puts the picture at -164.
        var pictureX = -size.X / 2 + Margin + Picture / 2;
        // Not a raycast target, so a tap on the picture still reaches the button under it.
        UiKit.Image(face, "Picture", ShellArt.MiniGamePicture(game), UiKit.Center, new Vector2(pictureX, 2), new Vector2(Picture, Picture))
            .RaycastTarget = false;
        var textLeft = pictureX + Picture / 2 + 8;
        // The text starts at -112 and stops 16 short of the right edge, 316 wide, so the label's
        // centre falls at 46.
        var textWidth = size.X / 2 - 16 - textLeft;
        UiKit.Label(face, "Label", label, UiKit.FittingFontSize(label, 40, textWidth), UiKit.Center,
            new Vector2(textLeft + textWidth / 2, 2), new Vector2(textWidth, size.Y - 12), Color.White, outlined: true);
    }
}
