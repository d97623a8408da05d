/*
 * Puts the tiles game together: camera, sounds, canvases, countdown, board and menu panels, linked
 * by setting properties on one another. Canvas orders decide what covers what: the band at 4, game
 * over at 5, the HUD at 10 and the panels at 20. Board and clock need each other, so the board is
 * created early as a plain object, passed to the clock, the menu and the tap cue, and attached to
 * the world in the last step. The helper methods build one piece each and return at most the
 * references needed to link it.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.Tiles;
using PetHouse.Game.Shell;
using Timer = PetHouse.Game.MiniGames.Tiles.TilesClock;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The tiles game "MiniGame2": the board (built by the generator at start), the countdown bar and the
/// score over it, the start, how-to-play and leave panels, and the game-over screen.
/// </summary>
public sealed class TilesBuilder : ISceneBuilder
{
    private static readonly Color Dim = new(0.17f, 0.13f, 0.25f, 0.5f);
    private static readonly Color TitlePink = Color.FromHex("#FF7FA3");

    /// <summary>The height of the band at the top that holds the bar and the score; the board fills the screen below it.</summary>
    private const float HudBandHeight = 180f;

    public string SceneName => Shell.SceneNames.Tiles;

    public void Build(World world)
    {
        world.Screen.SetOrientation(ScreenOrientation.Portrait);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddBehaviour<Camera>().BackgroundColor = Color.FromHex(ShellArt.Outline);

        var tapSound = TapSound(world);
        var oops = world.CreateObject("OopsSound").AddBehaviour<AudioSource>();

        HudBand(world);
        var hud = UiKit.Canvas(world, "HUD", 10);
        var slider = CountdownBar(hud.Transform);
        var score = ScoreText(hud.Transform);
        // The label and its behaviour exist only if gentle play is on while the scene is being
        // built; a later change of the setting does not reach a scene already built.
        if (GentlePlay.IsOn(world.Prefs)) MissCostLabel(hud);

        // The clock's object is made before the board, which needs it, and is inactive before the
        // clock is added, so building the scene does not start the countdown.
        var timerObject = world.CreateObject("Timer");
        timerObject.SetActive(false);
        var board = new TileBoard { TileSprite = TilesArt.Tile, Clock = timerObject, TapSound = tapSound, TopBand = HudBandHeight };
        var timer = timerObject.AddBehaviour(new TilesClock { Slider = slider, Board = board });

        var gameOver = GameOverScreen(world, oops, score);
        // The clock and the board share one game-over screen. Both must be linked to it, or one of
        // them would have no screen to show.
        timer.GameOverScreen = gameOver;
        board.GameOverScreen = gameOver;

        var menu = Menu(world, slider.SceneObject, board);
        hud.AddBehaviour(new HudWhilePlaying { Menu = menu, Canvas = hud.GetBehaviour<Canvas>() });
        TapCue(world, board);

        // The board's object comes last, after the menu, the cue and the countdown it is linked to.
        world.CreateObject("Generator").AddBehaviour(board);
    }

    /// <summary>The band behind the bar and the score, over the rows that wait above the board.</summary>
    private static void HudBand(World world)
    {
        var canvas = UiKit.Canvas(world, "HudBand", 4);
        // The offset is measured to the picture's centre: 90 down with a height of 180 puts the
        // upper edge on the top of the screen and the lower edge where the board begins.
        var band = UiKit.Image(canvas.Transform, "Band", TilesArt.HudBand, UiKit.Top, new Vector2(0, -HudBandHeight / 2), new Vector2(540, HudBandHeight));
        band.PreserveAspect = false;
        band.RaycastTarget = false;
    }

    /// <summary>Gentle play's "-2 s" under the countdown bar, shown for a moment after a wrong tile.</summary>
    private static void MissCostLabel(SceneObject hud)
    {
        var label = UiKit.Label(hud.Transform, "MissCost", "", 40, UiKit.Top, new Vector2(36, -100), new Vector2(200, 56), Color.White, outlined: true);
        label.SceneObject.SetActive(false);
        // MissCost is on the HUD object and not on the label, so it stays active while the label
        // is hidden.
        hud.AddBehaviour(new MissCost { Label = label });
    }

    /// <summary>
    /// Puts the audio source and the melody on one object and returns the source, which becomes the
    /// board's tap sound. The melody holds the same source, so both act on one player.
    /// </summary>
    private static AudioSource TapSound(World world)
    {
        var obj = world.CreateObject("TapSound");
        var source = obj.AddBehaviour<AudioSource>();
        var notes = MiniGameSounds.Of(world).Tiles.Melody.ToArray();
        obj.AddBehaviour(new TileMelody { Source = source, Notes = notes });
        return source;
    }

    private static Slider CountdownBar(Transform hud)
    {
        // The bar is moved 36 to the right to make room for the clock at its left end. It runs
        // from -164 to 236, and the clock, centred 38 outside the bar's edge and 64 wide, from
        // -234 to -170, so the pair is centred to within one unit.
        var track = UiKit.Image(hud, "Slider", TilesArt.BarTrack, UiKit.Top, new Vector2(36, -44), new Vector2(400, 40));
        track.PreserveAspect = false;
        track.RaycastTarget = false;
        var fill = UiKit.FillImage(track.Transform, "Fill", TilesArt.BarFill, Color.FromHex("#5CC46B"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        UiKit.Image(track.Transform, "Clock", TilesArt.Clock, new Vector2(0, 0.5f), new Vector2(-38, 2), new Vector2(64, 64))
            .RaycastTarget = false;
        var slider = track.SceneObject.AddBehaviour<Slider>();
        // The slider only displays the time, so a finger must not be able to drag it. It starts at
        // 1, a full bar.
        slider.Interactable = false;
        slider.Fill = fill;
        slider.Value = 1f;
        track.SceneObject.AddBehaviour(new CountdownBarTint { Slider = slider });
        return slider;
    }

    /// <summary>White text with a brown outline on a dark pill under the bar: readable over any tile.</summary>
    private static TilesScore ScoreText(Transform hud)
    {
        // The banner runs from 77 to 177 below the top edge: clear of the bar, which ends at 64,
        // and inside the band of 180.
        var banner = UiKit.Image(hud, "ScoreBanner", TilesArt.ScoreBanner, UiKit.TopLeft, new Vector2(177, -127), new Vector2(330, 100));
        banner.PreserveAspect = false;
        banner.RaycastTarget = false;
        var text = UiKit.Label(banner.Transform, "Score", "", 36, UiKit.Center, new Vector2(8, 0), new Vector2(300, 88), Color.White, outlined: true);
        // Left alignment keeps the first digit in place as the score grows longer.
        text.Alignment = TextAnchor.MiddleLeft;
        text.OutlineWidth = 3f;
        return text.SceneObject.AddBehaviour(new TilesScore { Label = text });
    }

    private static SceneObject GameOverScreen(World world, AudioSource oops, TilesScore score)
    {
        // Under the play display, so the final score stays bright above the dimmed board.
        var canvas = UiKit.Canvas(world, "GameOverCanvas", 5);
        var screen = world.CreateObject("GameOver", canvas.Transform);
        screen.SetActive(false);
        screen.AddBehaviour<UiRect>().Fill();
        UiKit.FillImage(screen.Transform, "Dim", ShellArt.Solid, Dim);
        // Nearly full width: the retry line is one long row of big letters.
        var panel = UiKit.Image(screen.Transform, "Panel", ShellArt.Panel(532, 420), UiKit.Center, Vector2.Zero, new Vector2(532, 420));
        panel.PreserveAspect = false;
        panel.SceneObject.AddBehaviour<PanelPop>();
        UiKit.Image(panel.Transform, "Pet", ShellArt.PetFace, UiKit.Center, new Vector2(0, 112), new Vector2(170, 160));
        var reason = UiKit.Label(panel.Transform, "Reason", "", 38, UiKit.Center, new Vector2(0, 2), new Vector2(500, 60));
        // The shadow repeats the title 3 to the right and 3 down, and is made before it so that it
        // lies behind. TextShadow links the two labels, and TilesGameOver receives both.
        var shadow = UiKit.Label(panel.Transform, "GameOverShadow", "GAME OVER", 45, UiKit.Center, new Vector2(3, -113), new Vector2(520, 110),
            UiKit.TextBrown.WithAlpha(0.45f));
        var main = UiKit.Label(panel.Transform, "GameOverText", "GAME OVER", 45, UiKit.Center, new Vector2(0, -110), new Vector2(520, 110),
            TitlePink, outlined: true);
        main.SceneObject.AddBehaviour(new TilesGameOverTitle { Label = main });
        shadow.SceneObject.AddBehaviour(new TextShadow { Source = main, Shadow = shadow });
        screen.AddBehaviour(new TilesGameOver { Score = score, Message = main, MessageShadow = shadow, Reason = reason });
        screen.AddBehaviour(new OopsSound { Source = oops, Clip = MiniGameSounds.Of(world).Tiles.Oops });
        return screen;
    }

    private static void TapCue(World world, TileBoard board)
    {
        var obj = world.CreateObject("TapCue");
        var ring = obj.AddBehaviour<SpriteRenderer>();
        ring.Sprite = TilesArt.Ring;
        ring.SortingOrder = 2;
        obj.AddBehaviour(new TapCue { Ring = ring, Board = board });
    }

    /// <summary>
    /// The controller is made first because the panels' buttons bind its methods, and it receives
    /// the panels once they are built. The dim picture is the parent of the three panels, so
    /// switching that one object off hides the whole menu.
    /// </summary>
    private static SceneObject Menu(World world, SceneObject bar, TileBoard board)
    {
        var canvas = UiKit.Canvas(world, "Panels", 20);
        var menu = canvas.AddBehaviour(new MainPanelController { Board = board });
        var main = UiKit.FillImage(canvas.Transform, "MainPanel", ShellArt.Solid, Dim).SceneObject;
        var (start, soundButton) = StartPanel(main.Transform, menu);
        var instructions = InstructionsPanel(main.Transform, menu);
        var exit = ExitPanel(main.Transform, menu);
        // The leave button is made here and not in StartPanel because its handler needs the exit
        // panel, which is built later. It swaps the two panels directly, while the "No" button
        // goes through the controller.
        UiKit.Button(start.Transform, "Button_Exit", ShellArt.Orange, UiKit.Center, new Vector2(70, -290), new Vector2(220, 96),
            ShellArt.IconHome, "Leave", () =>
            {
                start.SetActive(false);
                exit.SetActive(true);
            });
        menu.MainPanel = main;
        menu.StartPanel = start;
        menu.InstructionsPanel = instructions;
        menu.ExitPanel = exit;
        menu.Slider = bar;
        var sound = canvas.AddBehaviour(new SoundControl { SoundButton = soundButton, SpriteSoundOn = TilesArt.SoundOn, SpriteSoundOff = TilesArt.SoundOff });
        // StartPanel adds the Button to this object, so the lookup cannot return null. The
        // listener waits until here because SoundControl needs the button and the button needs
        // SoundControl's method.
        soundButton.GetBehaviour<Button>()!.AddListener(sound.OnSoundPressed);
        return main;
    }

    /// <summary>The start panel and its sound switch button, which the menu's sound control drives.</summary>
    private static (SceneObject Panel, SceneObject SoundButton) StartPanel(Transform main, MainPanelController menu)
    {
        var panel = Panel(main, "StartPanel", 700);
        UiKit.Label(panel, "Title", "Music Tiles", 60, UiKit.Center, new Vector2(0, 280), new Vector2(440, 90), TitlePink, outlined: true);
        UiKit.Image(panel, "Keys", TilesArt.Keys, UiKit.Center, new Vector2(0, 160), new Vector2(300, 125));
        UiKit.Label(panel, "HighScore", "", 34, UiKit.Center, new Vector2(0, 60), new Vector2(440, 56))
            .SceneObject.AddBehaviour<HighScoreUpdate>();
        UiKit.Button(panel, "Button_Start", ShellArt.Green, UiKit.Center, new Vector2(0, -50), new Vector2(320, 112),
            ShellArt.IconPlay, "Play", menu.OnStartPressed);
        UiKit.Button(panel, "Button_Instructions", ShellArt.Blue, UiKit.Center, new Vector2(0, -175), new Vector2(320, 96),
            ShellArt.IconInfo, "How to play", menu.OnInstructionsPressed);
        // A plain picture with a Button, not a UiKit button, as SoundControl holds one whole
        // picture for on and another for off.
        var sound = UiKit.Image(panel, "Button_Sound", TilesArt.SoundOn, UiKit.Center, new Vector2(-120, -290), new Vector2(96, 96));
        sound.SceneObject.AddBehaviour<Button>();
        return (panel.SceneObject, sound.SceneObject);
    }

    private static SceneObject InstructionsPanel(Transform main, MainPanelController menu)
    {
        var panel = Panel(main, "InstructionsPanel", 700);
        UiKit.Label(panel, "Title", "How to play", 54, UiKit.Center, new Vector2(0, 280), new Vector2(440, 80), TitlePink, outlined: true);
        UiKit.Image(panel, "Keys", TilesArt.Keys, UiKit.Center, new Vector2(0, 160), new Vector2(300, 125));
        // The rate of 12 points for a coin is plain text and is not read from the scoring, so it
        // must be changed along with that rule.
        var lines = UiKit.Label(panel, "Text",
            "Tap the bright tile\nwith the music note!\n\nBe quick before the\nbar runs out.\n\nA dark tile ends the game.\n12 points = 1 coin!",
            28, UiKit.Center, new Vector2(0, -60), new Vector2(440, 330));
        lines.Alignment = TextAnchor.MiddleCenter;
        UiKit.Button(panel, "Button_Back", ShellArt.Blue, UiKit.Center, new Vector2(0, -280), new Vector2(260, 96),
            ShellArt.IconBack, "Back", menu.OnBackFromInstructionsPressed);
        return panel.SceneObject;
    }

    private static SceneObject ExitPanel(Transform main, MainPanelController menu)
    {
        var panel = Panel(main, "ExitPanel", 380);
        UiKit.Image(panel, "Pet", ShellArt.PetFace, UiKit.Center, new Vector2(0, 100), new Vector2(150, 140));
        UiKit.Label(panel, "Question", "Leave the game?", 44, UiKit.Center, new Vector2(0, -10), new Vector2(440, 70));
        UiKit.Button(panel, "Button_ExitYes", ShellArt.Green, UiKit.Center, new Vector2(-105, -120), new Vector2(190, 96),
            null, "Yes", menu.OnExitPressed);
        UiKit.Button(panel, "Button_ExitNo", ShellArt.Red, UiKit.Center, new Vector2(105, -120), new Vector2(190, 96),
            null, "No", menu.OnExitNoPressed);
        // Starts hidden; the leave button on the start panel activates it.
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// Asks for the panel art at the size of its rectangle, so the two match. Children are placed
    /// from the centre: a height of 700 reaches from -350 to 350, so a button 96 high at -290 ends
    /// at -338, 12 inside the edge.
    /// </summary>
    private static Transform Panel(Transform main, string name, int height)
    {
        var image = UiKit.Image(main, name, ShellArt.Panel(480, height), UiKit.Center, Vector2.Zero, new Vector2(480, height));
        image.PreserveAspect = false;
        return image.Transform;
    }
}
