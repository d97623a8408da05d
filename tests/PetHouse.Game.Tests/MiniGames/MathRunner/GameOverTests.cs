/*
 * Checks what the math runner's game-over scene does with a finished run: paying coins, keeping
 * the best score, taking a name and entering the table of ten. A test fills the preferences and
 * LastRun first and only then opens the scene, whose first frame pays the coins and updates the
 * best score. The table is checked after leaving by Home, Play or the back key, when the run has
 * been entered under the name shown.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.MathRunner;

/// <summary>
/// Two records are kept apart: MathRunnerPrefs.Score holds the single best, while HighScoreKey and
/// UserNameKey hold the table by rank, 1 being the top.
/// </summary>
public class GameOverTests
{
    /// <summary>
    /// Opens the scene on a run that ended with the given score; without a wallet the coin key is
    /// left out of the preferences altogether.
    /// </summary>
    private static MathRunnerWorld GameOverAfter(int score, bool withWallet = true)
    {
        var game = new MathRunnerWorld(withWallet);
        game.LastRun.Score = score;
        game.LastRun.EndText = MathRunnerGame.GameOverText;
        game.Open(MathRunnerScenes.GameOver);
        return game;
    }

    /// <summary>
    /// Gives ranks 1 to 10 the scores 10 down to 1 and puts each score into its name, so P5 can be
    /// traced when rows shift.
    /// </summary>
    private static void FillTable(PreferencesStore prefs)
    {
        for (var rank = 1; rank <= 10; rank++)
        {
            prefs.SetInt(MathRunnerPrefs.HighScoreKey(rank), 11 - rank);
            prefs.SetString(MathRunnerPrefs.UserNameKey(rank), $"Cowboy  P{11 - rank}");
        }
    }

    /// <summary>
    /// 4, 12 and 20 divide to 2.5, 7.5 and 12.5, which go to the even neighbours 2, 8 and 12; 1
    /// gives 0.625 and rounds up to 1.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(12, 8)]
    [InlineData(20, 12)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_run_pays_its_score_over_one_point_six_with_halves_to_even(int score, int coins)
    {
        var game = GameOverAfter(score);

        // The wallet starts at 100, so only the amount on top of that is the pay.
        Assert.Equal(100 + coins, game.Prefs.GetInt(Constants.MY_COINS));
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text == "Mini Game 3 Adding Coins");
        // The pay must already be saved, not left waiting for a later write.
        Assert.False(game.Prefs.HasPendingWrites);
    }

    [Fact]
    public void Without_a_wallet_nothing_is_paid_but_the_best_score_is_kept()
    {
        var game = GameOverAfter(7, withWallet: false);

        // The key must stay absent, since a stored 0 would look like an empty wallet rather than
        // none.
        Assert.False(game.Prefs.HasKey(Constants.MY_COINS));
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Text == "Mini Game 3 Adding Coins");
        Assert.Equal(7, game.Prefs.GetInt(MathRunnerPrefs.Score));
        Assert.Equal("7", game.Label("BestNumber").Value);
    }

    [Fact]
    public void The_best_score_stays_when_the_run_does_not_beat_it_and_the_reason_is_shown()
    {
        var game = new MathRunnerWorld();
        game.Prefs.SetInt(MathRunnerPrefs.Score, 9);
        game.LastRun.Score = 3;
        game.LastRun.EndText = MathRunnerGame.IncorrectText;
        game.Open(MathRunnerScenes.GameOver);

        Assert.Equal("3", game.Label("ScoreNumber").Value);
        Assert.Equal("9", game.Label("BestNumber").Value);
        Assert.Equal("Incorrect!", game.Label("Title").Value);
        Assert.Equal(9, game.Prefs.GetInt(MathRunnerPrefs.Score));
    }

    [Fact]
    public void A_five_entered_into_ten_down_to_one_takes_rank_six_and_the_old_one_falls_out()
    {
        var game = new MathRunnerWorld();
        FillTable(game.Prefs);
        game.LastRun.Score = 5;
        game.Open(MathRunnerScenes.GameOver);

        game.Tap("Button - Home");

        int[] scores = [.. Enumerable.Range(1, 10).Select(r => game.Prefs.GetInt(MathRunnerPrefs.HighScoreKey(r)))];
        // The new 5 goes ahead of the equal old one: it takes rank 6, P5 moves to 7, and the 1 at
        // rank 10 drops out.
        Assert.Equal([10, 9, 8, 7, 6, 5, 5, 4, 3, 2], scores);
        Assert.Equal("Unknown  Cowboy", game.Prefs.GetString(MathRunnerPrefs.UserNameKey(6)));
        Assert.Equal("Cowboy  P5", game.Prefs.GetString(MathRunnerPrefs.UserNameKey(7)));
        // Names move together with their scores, so P2 goes from rank 9 to 10.
        Assert.Equal("Cowboy  P2", game.Prefs.GetString(MathRunnerPrefs.UserNameKey(10)));
        Assert.Equal(MathRunnerScenes.Menu, game.Scene);
        Assert.False(game.Prefs.HasPendingWrites);
    }

    [Fact]
    public void A_score_below_the_whole_table_is_not_entered()
    {
        var game = new MathRunnerWorld();
        FillTable(game.Prefs);
        // The lowest entry is 1, so 0 beats none and rank 10 must keep its value.
        game.LastRun.Score = 0;
        game.Open(MathRunnerScenes.GameOver);

        game.Tap("Button - Play");

        Assert.Equal(1, game.Prefs.GetInt(MathRunnerPrefs.HighScoreKey(10)));
        Assert.Equal(MathRunnerScenes.Loading, game.Scene);
    }

    [Fact]
    public void A_typed_name_follows_the_prefix_and_is_stored_as_shown()
    {
        var game = GameOverAfter(0);

        game.Tap("Button - Name");
        game.Host.Type("Ann");
        game.Host.Step();
        Assert.Equal("Cowboy  Ann", game.Label("Label").Value);
        // Again lies under the open keyboard: the tap stays on the keyboard until the name is done.
        game.Tap("Button - Play");
        Assert.True(game.Host.Input.Keyboard.Visible);
        // Submitting closes the keyboard, and only then does a tap reach the button beneath it.
        game.Host.Type("", submit: true);
        game.Host.Step();
        game.Tap("Button - Play");

        // An unset rank also reads as 0, so it is the stored name on the next line that proves a
        // run of 0 was entered into the empty table.
        Assert.Equal(0, game.Prefs.GetInt(MathRunnerPrefs.HighScoreKey(1)));
        Assert.Equal("Cowboy  Ann", game.Prefs.GetString(MathRunnerPrefs.UserNameKey(1)));
        Assert.False(game.Host.Input.Keyboard.Visible);
    }

    [Theory]
    [InlineData("Ann")]
    [InlineData("Maximilian")]
    public void A_typed_name_stays_on_one_line_inside_the_name_button(string typed)
    {
        var game = GameOverAfter(0);
        game.Tap("Button - Name");
        game.Host.Type(typed);
        game.Host.Step();

        var label = game.Label("Label");
        var labelRect = label.GetBehaviour<Engine.Ui.UiRect>()!.ScreenRect;
        var buttonRect = game.World.Find("Button - Name")!.GetBehaviour<Engine.Ui.UiRect>()!.ScreenRect;
        // The width is measured at the font size the label has after typing, with half a pixel
        // allowed for rounding.
        Assert.True(SceneBuilders.UiKit.TextWidth(label.Value, label.FontSize) <= labelRect.Width + 0.5f,
            $"\"{label.Value}\" at {label.FontSize} px does not fit a label {labelRect.Width} wide");
        Assert.InRange(labelRect.X, buttonRect.X, buttonRect.XMax);
        Assert.InRange(labelRect.XMax, buttonRect.X, buttonRect.XMax);
    }

    [Fact]
    public void The_name_stops_following_the_keyboard_once_it_is_longer_than_twenty_four()
    {
        var game = GameOverAfter(2);
        game.Tap("Button - Name");

        // The prefix takes 8 characters and these letters 17, making 25. That text is still shown,
        // but being over 24 it makes the label ignore the next input.
        game.Host.Type("ABCDEFGHIJKLMNOPQ");
        game.Host.Step();
        game.Host.Type("RS");
        game.Host.Step();

        Assert.Equal("Cowboy  ABCDEFGHIJKLMNOPQ", game.Label("Label").Value);
    }

    [Fact]
    public void The_back_key_enters_the_run_once_and_returns_to_the_menu()
    {
        var game = GameOverAfter(3);

        game.Host.PressKey(Key.Back);

        Assert.Equal(MathRunnerScenes.Menu, game.Scene);
        Assert.Equal(3, game.Prefs.GetInt(MathRunnerPrefs.HighScoreKey(1)));
        // A second entry of the same run would put another 3 at rank 2.
        Assert.Equal(0, game.Prefs.GetInt(MathRunnerPrefs.HighScoreKey(2)));
        Assert.Equal("Unknown  Cowboy", game.Prefs.GetString(MathRunnerPrefs.UserNameKey(1)));
    }
}
