/*
 * Follows the tiles game from start panel to game-over screen and back, with the coins, best
 * score, sound and menus along the way. A wrong tap or an empty clock ends a game, and a tap on
 * the game-over screen after its three-second wait restarts it. Preferences outlive that restart,
 * so the tests read results from them as well as from the rebuilt scene. A wallet must be set up
 * before the scene loads for coins to be paid.
 */
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.Tiles;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.Tiles;

public class TilesGameFlowTests
{
    /// <summary>
    /// Writing the coin key is what makes a wallet exist; a test that leaves this out gets no
    /// payout.
    /// </summary>
    private static void WithWallet(PreferencesStore prefs) => prefs.SetInt(Constants.MY_COINS, 100);

    /// <summary>
    /// Coins are whole dozens of points, with the rest dropped: 35 / 12 gives 2, 11 gives 0 and 12
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(35, 2)]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    public void Tapping_the_game_over_screen_pays_a_coin_per_twelve_points_and_restarts(int score, int coins)
    {
        var game = new TilesGame(WithWallet);
        game.EndWithScore(score);
        // The game-over screen ignores taps for three seconds, so 3.1 s is just long enough for
        // the next tap to count.
        game.Host.Run(3.1f);
        Assert.Equal("TAP TO RETURN HOME", game.Text("GameOverText"));
        Assert.Equal("TAP TO RETURN HOME", game.Text("GameOverShadow"));

        game.TapAt(270);
        game.Host.Step();

        Assert.Equal(100 + coins, CoinWallet.Read(game.Prefs));
        // The payout is logged even when it comes to zero coins, as with 11 points.
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text == "Mini Game 2 Adding Coins");
        Assert.Equal(1, game.Prefs.GetInt(TilesKeys.DeathCounter));
        // The restart builds the scene anew, so the game-over screen is gone, the start panel is
        // back and the score is zero.
        Assert.False(game.IsOver);
        Assert.NotNull(game.World.Find("StartPanel"));
        Assert.Equal(0, game.Score.Score);
    }

    [Theory]
    [InlineData(false, "Oops, a dark tile!")]
    [InlineData(true, "Time's up!")]
    public void The_game_over_screen_says_why_the_game_ended(bool waitForTheClock, string reason)
    {
        var game = new TilesGame();
        game.Begin();
        game.TapLitTile();
        // Twenty seconds is well past the ten-second clock, and one point is too few to refill it.
        if (waitForTheClock) game.Host.Run(20f);
        else game.TapWrongTile();
        game.Host.Step();

        Assert.True(game.IsOver);
        Assert.Equal(reason, game.Text("Reason"));
    }

    [Fact]
    public void Every_return_home_asks_the_ad_manager_for_the_paced_interstitial()
    {
        var game = new TilesGame(WithWallet);
        AdvertisementsManagerObject.EnsureExists(game.World);
        game.Host.Step();

        for (var played = 1; played <= 2; played++)
        {
            game.EndWithScore(5);
            game.Host.Run(3.1f);
            game.TapAt(270);
            game.Host.Step();
            // The counter must survive the restart between rounds: it reads 1 after the first
            // return and 2 after the second.
            Assert.Equal(played, game.Prefs.GetInt("adcounterPlayerprefsForMiniGame2"));
        }
    }

    [Fact]
    public void Without_a_wallet_no_coins_are_paid()
    {
        var game = new TilesGame();
        // Forty points would pay three coins if there were a wallet.
        game.EndWithScore(40);
        game.Host.Run(3.1f);

        game.TapAt(270);

        Assert.False(CoinWallet.Exists(game.Prefs));
        Assert.False(game.Host.Log.Contains("Mini Game 2 Adding Coins"));
    }

    [Fact]
    public void Taps_in_the_game_over_screens_first_three_seconds_do_nothing()
    {
        var game = new TilesGame(WithWallet);
        // Twenty-four points are worth two coins, so a balance still at 100 shows that neither
        // early tap paid out.
        game.EndWithScore(24);
        var screen = game.World.Find("GameOver");

        game.Host.Run(1f);
        game.TapAt(270);
        // The second tap comes after about 2.7 s, still inside the wait.
        game.Host.Run(1.7f);
        game.TapAt(100);

        // Being the same object, not just one with the same name, rules out a restart in between.
        Assert.Same(screen, game.World.Find("GameOver"));
        Assert.Equal("GAME OVER", game.Text("GameOverText"));
        Assert.Equal(100, CoinWallet.Read(game.Prefs));
    }

    [Fact]
    public void The_best_score_is_stored_when_the_game_restarts_and_shown_on_the_next_start_panel()
    {
        var game = new TilesGame();
        Assert.Equal("HIGH SCORE: 0", game.Text("HighScore"));
        game.Begin();
        for (var i = 0; i < 3; i++) game.TapLitTile();
        Assert.Equal("Score: 3\nHigh-Score: 3", game.Text("Score"));
        // The label already counts the running score as the best, while nothing is stored until
        // the game restarts.
        Assert.False(game.Prefs.HasKey(TilesKeys.HighScore));

        game.TapWrongTile();
        game.Host.Run(3.1f);
        game.TapAt(270);
        game.Host.Step();

        Assert.Equal(3, game.Prefs.GetInt(TilesKeys.HighScore));
        Assert.Equal("HIGH SCORE: 3", game.Text("HighScore"));
        Assert.Equal("Score: 0\nHigh-Score: 3", game.Text("Score"));
        Assert.Equal(1, game.Prefs.GetInt(TilesKeys.DeathCounter));
    }

    [Fact]
    public void The_sound_switch_starts_on_and_survives_a_restart_of_the_app()
    {
        var folder = Directory.CreateTempSubdirectory("tiles-prefs").FullName;
        try
        {
            var game = new TilesGame(saveFolder: folder);
            Assert.Equal(1, game.Prefs.GetInt(TilesKeys.Sound));
            Assert.Same(TilesArt.SoundOn, SoundButtonSprite(game));

            game.TapButton("Button_Sound");
            Assert.Equal(0, game.Prefs.GetInt(TilesKeys.Sound));
            Assert.Same(TilesArt.SoundOff, SoundButtonSprite(game));
            // The first world is shut down before the second opens the same folder, so the second
            // starts from saved settings and not from shared memory.
            game.World.Shutdown();

            var again = new TilesGame(saveFolder: folder);
            Assert.Equal(0, again.Prefs.GetInt(TilesKeys.Sound));
            Assert.Same(TilesArt.SoundOff, SoundButtonSprite(again));
        }
        finally
        {
            // The finally block removes the folder even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Correct_taps_play_the_tune_note_by_note_and_a_miss_says_oops_only_with_the_sound_on(int sound)
    {
        // The setting is written before the scene loads, so the game starts with it.
        var game = new TilesGame(prefs => prefs.SetInt(TilesKeys.Sound, sound));
        var tap = game.World.Find("TapSound")!.GetBehaviour<PetHouse.Engine.Audio.AudioSource>()!;
        game.Begin();
        // Sound from loading and from the start button is dropped, so the first measurement begins
        // at the tap.
        game.Host.AudioOutput.Clear();

        game.TapLitTile();
        var tapLoudness = Peak(game, 0.3f);
        game.TapLitTile();
        game.TapWrongTile();
        var oopsLoudness = Peak(game, 0.5f);

        Assert.Equal(sound == 1, tapLoudness > 0.05f);
        Assert.Equal(sound == 1, oopsLoudness > 0.02f);
        // Two hits with the sound on bring the clip to Melody[2]; with it off the clip stays at
        // Melody[0], so silent hits don't advance the tune.
        Assert.Equal(MiniGameSounds.Of(game.World).Tiles.Melody[sound == 1 ? 2 : 0].Name, tap.Clip!.Name);
    }

    [Fact]
    public void The_back_key_closes_the_instructions_and_then_leaves_for_the_hub()
    {
        var game = new TilesGame();
        game.TapButton("Button_Instructions");
        Assert.Null(game.World.Find("StartPanel"));

        // The first press only swaps the instructions for the start panel; leaving takes a second
        // press from there.
        game.Host.PressKey(Key.Back);
        Assert.NotNull(game.World.Find("StartPanel"));
        Assert.Null(game.World.Find("InstructionsPanel"));

        game.Host.PressKey(Key.Back);
        Assert.Equal(PetHouse.Game.Shell.SceneNames.MiniGames, game.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Leave_asks_first_no_goes_back_and_yes_leaves_for_the_hub()
    {
        var game = new TilesGame();
        game.TapButton("Button_Exit");
        Assert.NotNull(game.World.Find("ExitPanel"));
        Assert.Null(game.World.Find("StartPanel"));

        game.TapButton("Button_ExitNo");
        Assert.NotNull(game.World.Find("StartPanel"));
        Assert.Null(game.World.Find("ExitPanel"));

        game.TapButton("Button_Exit");
        game.TapButton("Button_ExitYes");
        // The extra frame gives the scene change time to take effect before the active scene is
        // read.
        game.Host.Step();
        Assert.Equal(PetHouse.Game.Shell.SceneNames.MiniGames, game.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_score_is_drawn_only_once_the_menu_is_gone_and_stays_on_the_game_over_screen()
    {
        var game = new TilesGame();
        var hud = game.World.Find("HUD")!.GetBehaviour<Canvas>()!;
        // The canvas object exists from the start but is inactive, so the test checks its active
        // state and not its presence.
        Assert.False(hud.IsActiveAndEnabled);
        game.TapButton("Button_Instructions");
        Assert.False(hud.IsActiveAndEnabled);
        game.TapButton("Button_Back");

        game.Begin();
        game.Host.Step();
        Assert.True(hud.IsActiveAndEnabled);
        game.TapWrongTile();
        game.Host.Step();
        Assert.True(game.IsOver);
        Assert.True(hud.IsActiveAndEnabled);
    }

    private static PetHouse.Engine.Rendering.Sprite? SoundButtonSprite(TilesGame game) =>
        game.World.Find("Button_Sound")!.GetBehaviour<Image>()!.OverrideSprite;

    /// <summary>Runs on for a while and returns the loudest sample heard since the last measurement.</summary>
    private static float Peak(TilesGame game, float seconds)
    {
        game.Host.Run(seconds);
        var peak = 0f;
        // Samples swing both ways around zero, so their absolute values are compared; with no
        // samples the peak is 0.
        foreach (var s in game.Host.AudioOutput.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        game.Host.AudioOutput.Clear();
        return peak;
    }
}
