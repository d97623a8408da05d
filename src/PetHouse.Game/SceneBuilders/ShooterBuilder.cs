/*
 * Builds the bug-shooting scene in dependency order and then ties its parts together. World
 * objects and templates come first, then the camera object, which also carries the game's main
 * behaviours, and then the canvases. The nested Panels class creates the canvases and keeps
 * references to them, and Build copies these into the handlers, the sounds, the health bar and the
 * score. The character controller, GameHandler and HealthBar start disabled, and of the
 * full-screen panels only the how-to-play one starts visible, so play waits behind the menus.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.Shooter;
using PetHouse.Game.MiniGames.Shooter.Sprites;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The shooter, "MiniGame1": a lawn 1700 units tall seen by an orthographic camera, the pet with its
/// bubble blaster in the middle, the bug, spit, bubble and heart-pack templates, the sound manager and
/// the music, and the panels: how to play, start, pause, game over and best scores.
/// </summary>
public sealed class ShooterBuilder : ISceneBuilder
{
    /// <summary>Half the field's height in world units: the camera shows ±850 up and down.</summary>
    public const float HalfHeight = 850f;

    /// <summary>
    /// A half-transparent brown that fills the screen behind the pause, game over and best-score
    /// cards.
    /// </summary>
    private static readonly Color Dim = new(0.23f, 0.16f, 0.12f, 0.5f);

    public string SceneName => Shell.SceneNames.Shooter;

    /// <summary>
    /// The order matters: the camera needs the character, templates and sounds, the panels need the
    /// handlers to bind buttons to, and the assignments at the end need the finished panels.
    /// </summary>
    public void Build(World world)
    {
        AdvertisementsManagerObject.EnsureExists(world);
        var sprites = world.CreateObject("SpriteWorld").AddBehaviour<SpriteWorld>();
        BuildLawn(world);
        var character = BuildCharacter(world);
        var sounds = BuildSounds(world);
        // The source is set up here but not started. ButtonHandler and MainMenu share this one
        // instance, so both act on the same music.
        var music = world.CreateObject(ShooterNames.Music).AddBehaviour<AudioSource>();
        music.Clip = MiniGameSounds.Of(world).Shooter.Music;
        music.Loop = true;
        music.Volume = 0.5f;

        var templates = BuildTemplates(world);
        // Of the templates, the bubble alone is registered here as a prototype, so it must exist
        // before this call.
        sprites.AddPrototype(templates.Bullet);
        var camera = BuildCamera(world, character, templates, sounds);
        var background = BuildBackground(world);

        var ui = new Panels(world);
        var handler = world.CreateObject("ButtonHandler");
        var buttons = handler.AddBehaviour(new ButtonHandler { Music = music });
        var menu = handler.AddBehaviour(new MainMenu { Music = music });
        // Until this call returns, the fields of ui are null, so the assignments below cannot move
        // above it. The handlers must already exist, because the buttons bind to their methods.
        ui.Build(buttons, menu, sounds);

        buttons.StartPanel = ui.StartPanel;
        buttons.PauseBtn = ui.PauseBtn;
        buttons.Background = background;
        buttons.PausePanel = ui.PausePanel;
        buttons.GameOverPanel = ui.GameOverPanel;
        buttons.MusicButtonMainPanel = ui.MusicMain;
        buttons.MusicButtonPausePanel = ui.MusicPause;
        buttons.SpriteMusicOn = ShooterArt.IconMusicOn;
        buttons.SpriteMusicOff = ShooterArt.IconMusicOff;

        menu.StartPanel = ui.StartPanel;
        menu.HighScorePanel = ui.HighScorePanel;
        // MainMenu's PauseBtn receives the group around the button, whereas ButtonHandler and
        // HealthBar receive the button inside it. The two are switched separately, and the button
        // itself starts off.
        menu.PauseBtn = ui.PauseButtonGroup;

        sounds.SoundButtonMainPanel = ui.SoundMain;
        sounds.SoundButtonPausePanel = ui.SoundPause;

        // HealthBar and Score are looked up on the camera object, where BuildCamera added them;
        // the null-forgiving marks rely on that.
        var health = camera.GetBehaviour<HealthBar>()!;
        health.GameOverScreen = ui.GameOverPanel;
        health.PauseBtn = ui.PauseBtn;
        var score = camera.GetBehaviour<Score>()!;
        score.ScoreObject = ui.ScoreObject;
        score.ScoreObject2 = ui.ScoreObject2;
        // Score holds the heart-pack template, while GameHandler holds the bug and bubble
        // templates.
        score.HealthPack = templates.HealthPack;
    }

    private static void BuildLawn(World world)
    {
        var lawn = world.CreateObject("Lawn");
        lawn.Transform.LocalPosition = new Vector3(0, 0, 10);
        var renderer = lawn.AddBehaviour<SpriteRenderer>();
        renderer.Sprite = ShooterArt.Lawn;
        renderer.SortingOrder = ShooterTemplates.LawnOrder;
        lawn.AddBehaviour<AutoFix>();
    }

    /// <summary>
    /// Returns the renderer rather than the object, because GameHandler and HitFlash take it as
    /// their Character, and BuildCamera finds the controller through it.
    /// </summary>
    private static SpriteRenderer BuildCharacter(World world)
    {
        var obj = world.CreateObject("Character");
        obj.Tag = ShooterNames.PlayerTag;
        var renderer = obj.AddBehaviour<SpriteRenderer>();
        renderer.Sprite = ShooterArt.CharacterFrame(ShooterArt.FacingUpFrame);
        renderer.SortingOrder = ShooterTemplates.CharacterOrder;
        // Disabled at first so that the pet does not respond while the opening panels are showing;
        // nothing in this builder enables it.
        obj.AddBehaviour<CharacterController>().Enabled = false;
        obj.AddBehaviour<ShotRecoil>();
        return renderer;
    }

    /// <summary>
    /// Fills in the clips and the two icon sprites. The two sound button fields stay unset until
    /// Build has made the panels.
    /// </summary>
    private static ShooterSoundEffects BuildSounds(World world)
    {
        var obj = world.CreateObject(ShooterNames.SoundManager);
        obj.AddBehaviour<AudioSource>();
        var sounds = obj.AddBehaviour<ShooterSoundEffects>();
        var clips = MiniGameSounds.Of(world).Shooter;
        sounds.EnemyDie = clips.EnemyDie;
        sounds.EnemyHit = clips.EnemyHit;
        sounds.EnemyWeapon = clips.EnemyWeapon;
        sounds.CharacterWeapon = clips.CharacterWeapon;
        sounds.HealthGain = clips.HealthGain;
        sounds.HealthPackAppears = clips.HealthPackAppears;
        sounds.SpriteSoundOn = ShellArt.IconSoundOn;
        sounds.SpriteSoundOff = ShellArt.IconSoundOff;
        return sounds;
    }

    /// <summary>
    /// Carries the templates from BuildTemplates to the code that wires them. Bullet is a
    /// GameSprite because it goes to the sprite layer and to GameHandler in that form; the others
    /// stay scene objects.
    /// </summary>
    private sealed record Templates(SceneObject Cockroach, SceneObject Beetle, SceneObject Spider, GameSprite Bullet, SceneObject HealthPack);

    /// <summary>The copyable sprites, each a switched-off object of the scene that the sprite layer knows by name.</summary>
    private static Templates BuildTemplates(World world)
    {
        // Make captures the frames and the clip. It builds the template at once and is also handed
        // to AsTemplate as the recipe, so both use the same settings. A null clip means that this
        // spit brings no sound of its own, as with the cockroach and beetle.
        SceneObject Spit(string name, Sprite[] frames, AudioClip? own)
        {
            SceneObject Make(World w) => ShooterTemplates.Spit(w, frames, own);
            var spit = Make(world);
            ShooterTemplates.AsTemplate(spit, name, Make);
            return spit;
        }
        // Follows the same pattern as Spit, but Make also captures the weapon, so a bug made
        // through it refers to the spit template passed in here.
        SceneObject Bug(string name, ShooterTemplates.Bug bug, SceneObject weapon)
        {
            SceneObject Make(World w) => ShooterTemplates.Enemy(w, bug, weapon);
            var enemy = Make(world);
            ShooterTemplates.AsTemplate(enemy, name, Make);
            return enemy;
        }
        // The inner Spit call is an argument, so it runs first and the spit template exists before
        // the bug that refers to it is made.
        var cockroach = Bug("Cockroach", ShooterTemplates.Cockroach, Spit("CockroachSpit", ShooterArt.GreenSpit, null));
        var beetle = Bug("Beetle", ShooterTemplates.Beetle, Spit("BeetleSpit", ShooterArt.OrangeSpit, null));
        var spider = Bug("Spider", ShooterTemplates.Spider, Spit("SpiderSpit", ShooterArt.PurpleSpit, MiniGameSounds.Of(world).Shooter.SpiderSpit));
        // The value AsTemplate returns is kept here because the record needs a GameSprite; for the
        // bugs, spits and heart pack the result is ignored and the scene object is kept.
        var bullet = ShooterTemplates.AsTemplate(ShooterTemplates.Bubble(world), ShooterNames.BulletPrototype, ShooterTemplates.Bubble);
        var pack = ShooterTemplates.HealthPack(world);
        ShooterTemplates.AsTemplate(pack, "healthpack", ShooterTemplates.HealthPack);
        return new Templates(cockroach, beetle, spider, bullet, pack);
    }

    /// <summary>
    /// Puts the camera, GameHandler, HealthBar, Score and HitFlash on one object and returns it.
    /// Build later looks up HealthBar and Score on it to add the panel references, which do not
    /// exist yet at this point.
    /// </summary>
    private static SceneObject BuildCamera(World world, SpriteRenderer character, Templates templates, ShooterSoundEffects sounds)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.LocalPosition = new Vector3(0, 0, -100);
        var camera = obj.AddBehaviour<Camera>();
        // An orthographic size is half the visible height, so 850 shows the lawn's full 1700 units
        // from top to bottom.
        camera.OrthographicSize = HalfHeight;
        camera.BackgroundColor = Color.FromHex("#BDEBD3");

        var handler = obj.AddBehaviour(new GameHandler { Sounds = sounds });
        handler.Cockroach = templates.Cockroach;
        handler.Beetle = templates.Beetle;
        handler.Spider = templates.Spider;
        handler.Bullet = templates.Bullet;
        handler.Character = character;
        // GameHandler and HealthBar start switched off, like the character controller, so no round
        // runs behind the opening panels.
        handler.Enabled = false;

        var health = obj.AddBehaviour(new HealthBar { Sounds = sounds, Controller = character.GetBehaviour<CharacterController>()! });
        health.FullHeart = ShooterArt.HeartFull;
        health.HalfHeart = ShooterArt.HeartHalf;
        health.Enabled = false;

        // Score gets its two score objects and the heart pack in Build, once the panels exist.
        obj.AddBehaviour<Score>();
        obj.AddBehaviour<HitFlash>().Character = character;
        return obj;
    }

    /// <summary>The title backdrop behind the start panel, fitted to the view.</summary>
    private static SceneObject BuildBackground(World world)
    {
        var obj = world.CreateObject("Background");
        // At z 5 the backdrop is 105 units from the camera and the lawn at z 10 is 110. With an
        // orthographic camera this does not change their size, and each also has its own sorting
        // order.
        obj.Transform.LocalPosition = new Vector3(0, 0, 5);
        var renderer = obj.AddBehaviour<SpriteRenderer>();
        renderer.Sprite = ShooterArt.TitleBackdrop;
        renderer.SortingOrder = ShooterTemplates.BackdropOrder;
        obj.AddBehaviour<BackgroundFitter>();
        return obj;
    }

    /// <summary>The canvases of the scene and the buttons bound to the panel handlers.</summary>
    private sealed class Panels(World world)
    {
        /// <summary>
        /// These fields are null until Build runs, although their types say otherwise. Each is set
        /// by the method that builds its canvas, and Build of the outer class reads them
        /// afterwards.
        /// </summary>
        public SceneObject StartPanel = null!;
        public SceneObject PauseButtonGroup = null!;
        public SceneObject PauseBtn = null!;
        public SceneObject PausePanel = null!;
        public SceneObject GameOverPanel = null!;
        public SceneObject HighScorePanel = null!;
        public SceneObject ScoreObject = null!;
        public SceneObject ScoreObject2 = null!;
        public Button MusicMain = null!;
        public Button MusicPause = null!;
        public Button SoundMain = null!;
        public Button SoundPause = null!;

        /// <summary>
        /// BuildStart must run before BuildFirstPanel, which passes StartPanel to its controller.
        /// It can run before BuildHighScores because its trophy button reads HighScorePanel only
        /// when clicked.
        /// </summary>
        public void Build(ButtonHandler buttons, MainMenu menu, ShooterSoundEffects sounds)
        {
            BuildHud(buttons);
            BuildStart(buttons, menu, sounds);
            BuildPause(buttons, sounds);
            BuildGameOver(buttons);
            BuildHighScores(menu);
            BuildFirstPanel();
        }

        private void BuildHud(ButtonHandler buttons)
        {
            var hud = UiKit.Canvas(world, "HUD", HealthBar.HudSortOrder);
            // The group stays on while the button inside it is switched off below, so the pause
            // button appears only after the button itself is activated.
            PauseButtonGroup = UiKit.Group(hud.Transform, "PauseButton", UiKit.TopLeft, new Vector2(60, -60), new Vector2(96, 96)).SceneObject;
            PauseBtn = UiKit.Button(PauseButtonGroup.Transform, "PauseBtn", ShellArt.Orange, UiKit.Center, Vector2.Zero, new Vector2(88, 88),
                ShooterArt.IconPause, null, buttons.OnPauseClick).SceneObject;
            PauseBtn.SetActive(false);
            ScoreObject = UiKit.Image(hud.Transform, "ScoreObject", ShellArt.Panel(200, 80), UiKit.Top, new Vector2(0, -56), new Vector2(200, 80)).SceneObject;
            ScoreObject.GetBehaviour<Image>()!.RaycastTarget = false;
            // Here the text is a child of ScoreObject, while ScoreObject2 on the game over card is
            // the label's own object. Code that looks for the text has to handle both shapes.
            UiKit.Label(ScoreObject.Transform, "Score", "0000", 48, UiKit.Center, new Vector2(0, 2), new Vector2(190, 70));
            ScoreObject.SetActive(false);
        }

        private void BuildStart(ButtonHandler buttons, MainMenu menu, ShooterSoundEffects sounds)
        {
            // The sort orders stack the canvases: start at 20, pause, game over and best scores at
            // 30, and how to play at 40, above them all.
            StartPanel = UiKit.Canvas(world, "StartPanel", 20);
            var t = StartPanel.Transform;
            UiKit.Image(t, "Ribbon", ShellArt.TitleRibbon, UiKit.Top, new Vector2(0, -180), new Vector2(480, 156)).RaycastTarget = false;
            UiKit.Label(t, "Title", "Bug Bubbles!", 56, UiKit.Top, new Vector2(0, -172), new Vector2(440, 90), Color.White, outlined: true);
            UiKit.Image(t, "Pet", ShooterArt.CharacterFrame(ShooterArt.FacingUpFrame), UiKit.Center, new Vector2(0, 90), new Vector2(260, 260))
                .RaycastTarget = false;
            UiKit.Image(t, "Bug1", ShooterArt.CockroachCrawl[0], UiKit.Center, new Vector2(-170, -40), new Vector2(110, 118)).RaycastTarget = false;
            UiKit.Image(t, "Bug2", ShooterArt.BeetleCrawl[0], UiKit.Center, new Vector2(170, -30), new Vector2(110, 118)).RaycastTarget = false;
            UiKit.Button(t, "Button - Play", ShellArt.Green, UiKit.Center, new Vector2(0, -150), new Vector2(320, 120), ShellArt.IconPlay, "Play",
                buttons.GameStart);
            // The start and pause panels each have a music and a sound button calling the same
            // handler. Both references are kept so that the handlers can reach either copy.
            MusicMain = UiKit.Button(t, "Button - Music", ShellArt.Blue, UiKit.Bottom, new Vector2(-150, 150), new Vector2(110, 110),
                ShooterArt.IconMusicOn, null, buttons.OnMusicButton);
            SoundMain = UiKit.Button(t, "Button - Sound", ShellArt.Purple, UiKit.Bottom, new Vector2(0, 150), new Vector2(110, 110),
                ShellArt.IconSoundOn, null, sounds.MuteSound);
            // The lambda delays the call until the click; HighScorePanel is still null while this
            // button is being made.
            UiKit.Button(t, "Button - Best", ShellArt.Orange, UiKit.Bottom, new Vector2(150, 150), new Vector2(110, 110),
                ShooterArt.IconTrophy, null, () => OpenHighScores(menu));
            UiKit.Button(t, "Button - Exit", ShellArt.Red, UiKit.TopLeft, new Vector2(60, -60), new Vector2(88, 88),
                ShellArt.IconBack, null, buttons.OnExitButton);
            // Starts hidden because the how-to-play panel comes first and holds a reference to
            // this one as its StartScreen.
            StartPanel.SetActive(false);
        }

        private void BuildPause(ButtonHandler buttons, ShooterSoundEffects sounds)
        {
            PausePanel = UiKit.Canvas(world, "PausePanel", 30);
            var t = PausePanel.Transform;
            UiKit.FillImage(t, "Dim", ShellArt.Solid, Dim);
            // The controls are children of the card, so their offsets count from its edges or
            // centre and moving the card moves them too.
            var card = UiKit.Image(t, "Card", ShellArt.Panel(440, 620), UiKit.Center, Vector2.Zero, new Vector2(440, 620)).Transform;
            UiKit.Label(card, "Title", "Paused", 60, UiKit.Top, new Vector2(0, -80), new Vector2(400, 90));
            UiKit.Button(card, "Button - Resume", ShellArt.Green, UiKit.Center, new Vector2(0, 70), new Vector2(300, 110), ShellArt.IconPlay, "Play",
                buttons.OnPlayAgainClick);
            MusicPause = UiKit.Button(card, "Button - Music", ShellArt.Blue, UiKit.Center, new Vector2(-80, -80), new Vector2(110, 110),
                ShooterArt.IconMusicOn, null, buttons.OnMusicButton);
            SoundPause = UiKit.Button(card, "Button - Sound", ShellArt.Purple, UiKit.Center, new Vector2(80, -80), new Vector2(110, 110),
                ShellArt.IconSoundOn, null, sounds.MuteSound);
            UiKit.Button(card, "Button - Exit", ShellArt.Red, UiKit.Bottom, new Vector2(0, 65), new Vector2(260, 90), ShellArt.IconBack, "Leave",
                buttons.OnExitButton);
            PausePanel.SetActive(false);
        }

        private void BuildGameOver(ButtonHandler buttons)
        {
            GameOverPanel = UiKit.Canvas(world, "GameOverPanel", 30);
            var t = GameOverPanel.Transform;
            UiKit.FillImage(t, "Dim", ShellArt.Solid, Dim);
            var card = UiKit.Image(t, "Card", ShellArt.Panel(460, 780), UiKit.Center, Vector2.Zero, new Vector2(460, 780)).Transform;
            UiKit.Label(card, "Title", "Great job!", 60, UiKit.Top, new Vector2(0, -70), new Vector2(420, 90));
            UiKit.Label(card, "ScoreCaption", "Bugs popped", 30, UiKit.Top, new Vector2(0, -140), new Vector2(420, 44));
            ScoreObject2 = UiKit.Label(card, "ScoreObject2", "0000", 72, UiKit.Top, new Vector2(0, -205), new Vector2(420, 90)).SceneObject;
            var coin = UiKit.Image(card, "Coin", ShellArt.Coin, UiKit.Top, new Vector2(-40, -280), new Vector2(56, 56));
            coin.RaycastTarget = false;
            // The label starts empty; it goes to the board together with the coin picture's
            // object, so the board can control both.
            var coins = UiKit.Label(card, "Coins", "", 44, UiKit.Top, new Vector2(30, -280), new Vector2(120, 60));
            var board = GameOverPanel.AddBehaviour<TopScoresBoard>();
            board.CoinsLabel = coins;
            board.CoinIcon = coin.SceneObject;
            // Puts the rows at -340, -396 and -452. The last ends at -477, and the Again button's
            // top edge lies at -780 + 205 + 55 = -520, which leaves 43 units free.
            TopThree(card, board, -340, 56);
            // Again and Menu do not call their action directly but pass it to AdsTime, unlike the
            // start panel's Play button, which is bound straight to GameStart.
            UiKit.Button(card, "Button - Again", ShellArt.Green, UiKit.Bottom, new Vector2(0, 205), new Vector2(320, 110), ShooterArt.IconReplay, "Again",
                () => buttons.AdsTime(buttons.GameStart));
            UiKit.Button(card, "Button - Menu", ShellArt.Blue, UiKit.Bottom, new Vector2(0, 70), new Vector2(260, 96), ShellArt.IconHome, "Menu",
                () => buttons.AdsTime(buttons.MainMenuOnGameOver));
            GameOverPanel.SetActive(false);
        }

        private void BuildHighScores(MainMenu menu)
        {
            HighScorePanel = UiKit.Canvas(world, "HighScorePanel", 30);
            var t = HighScorePanel.Transform;
            UiKit.FillImage(t, "Dim", ShellArt.Solid, Dim);
            var card = UiKit.Image(t, "Card", ShellArt.Panel(440, 560), UiKit.Center, Vector2.Zero, new Vector2(440, 560)).Transform;
            UiKit.Image(card, "Trophy", ShooterArt.IconTrophy, UiKit.Top, new Vector2(0, -80), new Vector2(110, 110), Color.FromHex("#FF9F43"))
                .RaycastTarget = false;
            UiKit.Label(card, "Title", "Best scores", 48, UiKit.Top, new Vector2(0, -160), new Vector2(400, 70));
            // The rows share the room between the title and the button, with the same gap above, between and below them.
            TopThree(card, HighScorePanel.AddBehaviour<TopScoresBoard>(), -245, 75);
            // The shared gap is 25 units: the title ends at -195, the rows cover -220 to -270,
            // -295 to -345 and -370 to -420, and this button starts at -560 + 70 + 45 = -445.
            // Changing one height or offset means recalculating the others.
            UiKit.Button(card, "Button - Close", ShellArt.Green, UiKit.Bottom, new Vector2(0, 70), new Vector2(220, 90), ShellArt.IconBack, "OK",
                menu.MainMenuOnGameOver);
            HighScorePanel.SetActive(false);
        }

        /// <summary>
        /// Leaves its canvas active, unlike the start, pause, game over and best-score panels, so
        /// this is what the player sees first.
        /// </summary>
        private void BuildFirstPanel()
        {
            var first = UiKit.Canvas(world, "FirstPanel", 40);
            var t = first.Transform;
            UiKit.FillImage(t, "Backdrop", ShellArt.Backdrop(ShellArt.Sky));
            UiKit.Label(t, "Title", "How to play", 56, UiKit.Top, new Vector2(0, -90), new Vector2(480, 80));
            // The tips sit 160 units apart, from 260 down to -220, so the 120-unit pictures have
            // 40 units between them.
            Tip(t, ShooterArt.CharacterFrame(ShooterArt.FacingUpFrame), "Tap to blow\na bubble!", 260);
            Tip(t, ShooterArt.CockroachCrawl[0], "Pop the\nsilly bugs!", 100);
            Tip(t, ShooterArt.PurpleSpit[0], "Pop their\nspit too!", -60);
            Tip(t, ShooterArt.HealthPackFrames[0], "Hearts make\nyou strong!", -220);
            var controller = first.AddBehaviour<FirstPanelController>();
            // StartPanel must already be built here, or the controller would hold null and have no
            // screen to move on to.
            controller.StartScreen = StartPanel;
            UiKit.Button(t, "Button - Continue", ShellArt.Green, UiKit.Bottom, new Vector2(0, 110), new Vector2(300, 110), ShellArt.IconPlay, "OK!",
                controller.ContinueButton);
        }

        /// <summary>
        /// Swaps the two panels first, so the best-score panel is already active when the menu is
        /// told that it opened.
        /// </summary>
        private void OpenHighScores(MainMenu menu)
        {
            StartPanel.SetActive(false);
            HighScorePanel.SetActive(true);
            menu.OnHighScoreClick(true);
        }

        /// <summary>
        /// The picture covers -230 to -110 across and the text -95 to 235, so a column of tips
        /// lines up with a 15-unit gap.
        /// </summary>
        private static void Tip(Transform parent, Sprite picture, string text, float y)
        {
            UiKit.Image(parent, "TipPicture", picture, UiKit.Center, new Vector2(-170, y), new Vector2(120, 120)).RaycastTarget = false;
            UiKit.Label(parent, "TipText", text, 38, UiKit.Center, new Vector2(70, y), new Vector2(330, 120));
        }

        /// <summary>The three best scores in rows <paramref name="pitch"/> apart, the first centred <paramref name="top"/> below the card's top.</summary>
        private static void TopThree(Transform card, TopScoresBoard board, float top, float pitch)
        {
            string[] places = ["1st", "2nd", "3rd"];
            var labels = new Text[3];
            for (var i = 0; i < 3; i++)
            {
                // Offsets below the top are negative, so subtracting moves down: a top of -245 and
                // a pitch of 75 give -245, -320 and -395.
                var y = top - i * pitch;
                UiKit.Label(card, "Place" + (i + 1), places[i], 34, UiKit.Top, new Vector2(-80, y), new Vector2(120, 50));
                labels[i] = UiKit.Label(card, "Best" + (i + 1), "0", 38, UiKit.Top, new Vector2(70, y), new Vector2(160, 50));
            }
            // The labels show "0" until the board changes them; index 0 is the top row, so this
            // order must match the places array.
            board.FirstLabel = labels[0];
            board.SecondLabel = labels[1];
            board.ThirdLabel = labels[2];
        }
    }
}
