/*
 * Builds the jumper's menus as sibling panels under one canvas and connects them to two objects.
 * Button presses go to methods of JumperScreens, which also holds the panels so it can show and
 * hide them; the score labels of the run and of the end screen go straight to JumperGame. Each
 * panel method starts from Panel, a layer filling the canvas, and the menus add a Card in its
 * centre. Build creates the JumperScreens first because the buttons bind to it, and attaches it
 * last, when its panels are set and hidden.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The jumper's six panels on one canvas, with their buttons bound to the <see cref="GUIManager"/>.
/// The main menu shows when the scene loads; the other five start hidden.
/// </summary>
public static class JumperPanels
{
    private static readonly Color White = Color.White;

    public static JumperScreens Build(World world, JumperGame manager)
    {
        var canvas = UiKit.Canvas(world, "JumperCanvas", 10);
        // The session comes from the world's services, so one that is already registered is reused
        // instead of replaced.
        var gui = new JumperScreens { Game = manager, Session = world.Services.GetOrAdd<JumperSession>() };
        // Closes the link in both directions: the screens know the game through Game, and the game
        // reaches the screens through this.
        manager.Screens = gui;

        gui.IngameScreenPanel = Ingame(canvas, gui, manager);
        gui.MainScreenPanel = MainMenu(canvas, gui);
        gui.InstructionsPanel = Instructions(canvas, gui);
        gui.HighScorePanel = HighScore(canvas, gui);
        gui.PauseScreenPanel = Pause(canvas, gui);
        gui.EndScreenPanel = End(canvas, gui, manager);

        // Hiding waits until the panels are built and leaves out the main menu, which is therefore
        // what the player sees first. A new panel must be hidden here too, or it will show over
        // the menu.
        gui.IngameScreenPanel.SetActive(false);
        gui.InstructionsPanel.SetActive(false);
        gui.HighScorePanel.SetActive(false);
        gui.PauseScreenPanel.SetActive(false);
        gui.EndScreenPanel.SetActive(false);
        // Attached last, so the behaviour starts with its panel fields filled.
        canvas.AddBehaviour(gui);
        return gui;
    }

    /// <summary>
    /// The group is made with zero size because Fill then stretches it over the canvas. The dim
    /// value is the opacity of a dark sheet behind the content; at 0 no sheet is made, so the
    /// running game stays clear and nothing covers it.
    /// </summary>
    private static SceneObject Panel(SceneObject canvas, string name, float dim)
    {
        var panel = UiKit.Group(canvas.Transform, name, UiKit.Center, Vector2.Zero, Vector2.Zero);
        panel.Fill();
        if (dim > 0f) UiKit.FillImage(panel.Transform, "Dim", ShellArt.Solid, Color.FromHex("#3A2A5A").WithAlpha(dim));
        return panel.SceneObject;
    }

    /// <summary>
    /// Cards share a width of 470. The height is cut to a whole number for the art but used as
    /// given for the size, so pass whole heights. A negative y moves the card below the centre.
    /// </summary>
    private static SceneObject Card(SceneObject panel, float height, float y = 0f)
    {
        var card = UiKit.Image(panel.Transform, "Card", ShellArt.Panel(470, (int)height), UiKit.Center, new Vector2(0, y), new Vector2(470, height));
        card.PreserveAspect = false;
        return card.SceneObject;
    }

    /// <summary>
    /// The play, best-height and help buttons sit on the card, while exit and sound hang on the
    /// panel itself, so they keep to the corners of the screen whatever the card's size.
    /// </summary>
    private static SceneObject MainMenu(SceneObject canvas, JumperScreens gui)
    {
        var panel = Panel(canvas, "MainScreenPanel", 0.3f);
        var card = Card(panel, 720, -20).Transform;
        UiKit.Label(card, "Title", "Sky Hop!", 84, UiKit.Top, new Vector2(0, -80), new Vector2(440, 110), Color.FromHex(ShellArt.PetYellow),
            outlined: true).OutlineWidth = 4f;
        UiKit.Label(card, "Subtitle", "Bounce up to the stars", 32, UiKit.Top, new Vector2(0, -150), new Vector2(440, 50));
        UiKit.Image(card, "Pet", JumperArt.Pet, UiKit.Center, new Vector2(0, 70), new Vector2(160, 189));
        UiKit.Button(card, "Button - Play", ShellArt.Green, UiKit.Center, new Vector2(0, -110), new Vector2(320, 116),
            ShellArt.IconPlay, "Play", gui.OnPlayPressed);
        UiKit.Button(card, "Button - HighScore", ShellArt.Blue, UiKit.Center, new Vector2(-86, -250), new Vector2(150, 100),
            ShellArt.StarUnselected, null, gui.OnHighScorePressed);
        UiKit.Button(card, "Button - Instructions", ShellArt.Orange, UiKit.Center, new Vector2(86, -250), new Vector2(150, 100),
            ShellArt.IconInfo, null, gui.OnInstructionsPressed);
        UiKit.Button(panel.Transform, "Button - Exit", ShellArt.Red, UiKit.TopLeft, new Vector2(64, -64), new Vector2(96, 96),
            ShellArt.IconBack, null, gui.OnExitPressed);
        // Handed to the screens because no change handler is bound here.
        gui.ToggleSoundButton = SoundToggle(panel);
        return panel;
    }

    /// <summary>
    /// The sound switch: a grey crossed-out speaker, covered while the sound is on by a purple speaker
    /// with its waves (the toggle shows and hides that cover).
    /// </summary>
    private static Toggle SoundToggle(SceneObject panel)
    {
        var face = UiKit.Image(panel.Transform, "Toggle - Sound", ShellArt.IconButton(ShellArt.Grey, 96, ShellArt.IconSoundOff),
            UiKit.TopRight, new Vector2(-64, -64), new Vector2(96, 96));
        var on = UiKit.FillImage(face.Transform, "On", ShellArt.IconButton(ShellArt.Purple, 96, ShellArt.IconSoundOn));
        on.RaycastTarget = false;
        // CheckGraphic is the purple cover, so the grey speaker underneath appears when the toggle
        // is off.
        var toggle = face.SceneObject.AddBehaviour(new Toggle { CheckGraphic = on });
        // Sets the starting state to on without raising the change event, so building the menu
        // does not count as the player pressing the switch.
        toggle.SetWithoutNotify(true);
        return toggle;
    }

    /// <summary>
    /// Lists the rules as rows of picture and text, using the same art as the game so the child
    /// recognises what appears in play.
    /// </summary>
    private static SceneObject Instructions(SceneObject canvas, JumperScreens gui)
    {
        var panel = Panel(canvas, "InstructionsPanel", 0.35f);
        var card = Card(panel, 700);
        UiKit.Label(card.Transform, "Title", "How to play", 50, UiKit.Top, new Vector2(0, -60), new Vector2(420, 70));
        // The rows pick art by position: cloud 0 is the plain one, 1 the cracked one, 3 the
        // spring; item 0 is the balloons and 3 the bubble. Reordering those arrays would put wrong
        // pictures beside these texts without any error.
        var tiles = JumperArt.Tiles;
        (string Text, Sprite Icon, Vector2 Size)[] rows =
        [
            ("Tilt to steer", JumperArt.Pet, new Vector2(44, 52)),
            ("Bounce up the clouds", tiles[0], new Vector2(72, 27)),
            ("Springs jump high", tiles[3], new Vector2(72, 46)),
            ("Cracked clouds break", tiles[1], new Vector2(72, 27)),
            ("Balloons fly you up", JumperArt.Items[0], new Vector2(46, 53)),
            ("Bubbles keep you safe", JumperArt.Items[3], new Vector2(46, 53)),
            ("Dodge the grumps", JumperArt.Enemies[0], new Vector2(60, 52)),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            // Seven rows step down by 64, from -150 to -534. The last text ends at -562 and the OK
            // button begins at -582 on this 700 card, so there is no room for an eighth row
            // without a taller card or a smaller step.
            var y = -150 - i * 64;
            UiKit.Image(card.Transform, "Icon" + i, rows[i].Icon, UiKit.TopLeft, new Vector2(70, y), rows[i].Size);
            var line = UiKit.Label(card.Transform, "Line" + i, rows[i].Text, 28, UiKit.TopLeft, new Vector2(290, y), new Vector2(330, 56));
            line.Alignment = TextAnchor.MiddleLeft;
        }
        UiKit.Button(card.Transform, "Button - Back", ShellArt.Green, UiKit.Bottom, new Vector2(0, 70), new Vector2(240, 96),
            ShellArt.IconBack, "OK", gui.HideInstructionsPanel);
        return panel;
    }

    private static SceneObject HighScore(SceneObject canvas, JumperScreens gui)
    {
        var panel = Panel(canvas, "HighScorePanel", 0.35f);
        var card = Card(panel, 520);
        UiKit.Label(card.Transform, "Title", "Best height", 50, UiKit.Top, new Vector2(0, -64), new Vector2(420, 70));
        UiKit.Image(card.Transform, "Star", ShellArt.StarSelected, UiKit.Center, new Vector2(0, 100), new Vector2(96, 96));
        // Kept by the screens so the stored best can be written in; "0" stands until then. The
        // unit has its own label below, so the value needs no suffix, unlike the heights on the
        // end screen.
        gui.HighScoreValue = UiKit.Label(card.Transform, "Value", "0", 84, UiKit.Center, new Vector2(0, -10), new Vector2(400, 100));
        UiKit.Label(card.Transform, "Unit", "metres", 30, UiKit.Center, new Vector2(0, -76), new Vector2(300, 44));
        UiKit.Button(card.Transform, "Button - Back", ShellArt.Green, UiKit.Bottom, new Vector2(0, 64), new Vector2(240, 96),
            ShellArt.IconBack, "OK", gui.HideHighScorePanel);
        return panel;
    }

    /// <summary>
    /// The one panel without a dim sheet or card, since the game is played behind it.
    /// </summary>
    private static SceneObject Ingame(SceneObject canvas, JumperScreens gui, JumperGame manager)
    {
        var panel = Panel(canvas, "IngameScreenPanel", 0f);
        // The label goes to the game and not to the screens, because the score changes during the
        // run. Its first text comes from JumperGame.Metres, so it has the same form as text that
        // method makes later.
        manager.IngameScoreValue = UiKit.Label(panel.Transform, "Score", JumperGame.Metres(2), 64, UiKit.Top,
            new Vector2(0, -70), new Vector2(300, 90), White, outlined: true);
        UiKit.Button(panel.Transform, "Button - Pause", ShellArt.Orange, UiKit.TopRight, new Vector2(-64, -64), new Vector2(96, 96),
            JumperArt.PauseIcon, null, gui.OnPausePressed);
        return panel;
    }

    private static SceneObject Pause(SceneObject canvas, JumperScreens gui)
    {
        var panel = Panel(canvas, "PauseScreenPanel", 0.4f);
        var card = Card(panel, 440);
        UiKit.Label(card.Transform, "Title", "Paused", 60, UiKit.Top, new Vector2(0, -70), new Vector2(420, 80));
        UiKit.Button(card.Transform, "Button - Resume", ShellArt.Green, UiKit.Center, new Vector2(0, 10), new Vector2(300, 104),
            ShellArt.IconPlay, "Go on", gui.OnResumePressed);
        // Calls OnLeaveRunPressed, while the end screen's Menu button calls OnHomePressed. Here a
        // run is still paused behind the panel, so the two are not interchangeable.
        UiKit.Button(card.Transform, "Button - Menu", ShellArt.Blue, UiKit.Center, new Vector2(0, -120), new Vector2(300, 104),
            ShellArt.IconHome, "Menu", gui.OnLeaveRunPressed);
        return panel;
    }

    /// <summary>
    /// Shows the height reached on the left and the best on the right, in columns 100 either side
    /// of the centre.
    /// </summary>
    private static SceneObject End(SceneObject canvas, JumperScreens gui, JumperGame manager)
    {
        var panel = Panel(canvas, "EndScreenPanel", 0.4f);
        var card = Card(panel, 600);
        UiKit.Label(card.Transform, "Title", "What a climb!", 54, UiKit.Top, new Vector2(0, -70), new Vector2(430, 80));
        // 100 by 118 keeps nearly the same proportions as the 160 by 189 picture on the main menu,
        // so the pet does not look squeezed.
        UiKit.Image(card.Transform, "Pet", JumperArt.Pet, UiKit.Top, new Vector2(0, -190), new Vector2(100, 118));
        UiKit.Label(card.Transform, "HeightLabel", "Height", 32, UiKit.Center, new Vector2(-100, -20), new Vector2(180, 46));
        // Both value labels belong to the game, which has to fill them when a run ends; "0m" is
        // what they hold until then.
        manager.EndgameCurrentScoreValue = UiKit.Label(card.Transform, "Height", "0m", 56, UiKit.Center, new Vector2(-100, -74),
            new Vector2(200, 70));
        UiKit.Label(card.Transform, "BestLabel", "Best", 32, UiKit.Center, new Vector2(100, -20), new Vector2(180, 46));
        manager.EndgameHighScoreValue = UiKit.Label(card.Transform, "Best", "0m", 56, UiKit.Center, new Vector2(100, -74),
            new Vector2(200, 70));
        // At 200 wide and 110 either side of the centre, the two buttons leave a gap of 20 between
        // them and 25 to each edge of the 470 card.
        UiKit.Button(card.Transform, "Button - Restart", ShellArt.Green, UiKit.Bottom, new Vector2(-110, 80), new Vector2(200, 104),
            ShellArt.IconPlay, "Again", gui.OnRestartPressed);
        UiKit.Button(card.Transform, "Button - Home", ShellArt.Blue, UiKit.Bottom, new Vector2(110, 80), new Vector2(200, 104),
            ShellArt.IconHome, "Menu", gui.OnHomePressed);
        return panel;
    }
}
