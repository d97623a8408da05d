/*
 * Opens the runner's game-over screen with a chosen score and checks what it pays, counts and
 * files. Opening it pays coins into an existing wallet and adds one to the death count; the
 * keyboard then takes a name, which is stored in the ranks with the score before the menu loads.
 * Each test has its own fixture with no stored ranks, so its score lands at rank 1. Anything the
 * screen reads on opening, such as the wallet, has to be stored before OpenGameOver.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;

namespace PetHouse.Game.Tests.MiniGames.Runner;

public sealed class RunnerGameOverTests
{
    private readonly RunnerFixture game = new();

    /// <summary>
    /// Only full hundreds pay, one coin each, on top of the 100 in the wallet: 250 points give 2,
    /// 99 give none and 100 give 1.
    /// </summary>
    [Theory]
    [InlineData(250, 102)]
    [InlineData(99, 100)]
    [InlineData(100, 101)]
    public void Coins_are_paid_per_hundred_points_when_the_screen_opens(int score, int balance)
    {
        game.Prefs.SetInt("MyCoins", 100);
        var screen = game.OpenGameOver(score);

        Assert.Equal(balance, game.Prefs.GetInt("MyCoins"));
        // No write may be left pending, so the payment is already saved once the screen is open.
        Assert.False(game.Prefs.HasPendingWrites);
        Assert.Equal("Score : " + score, screen.ScoreText!.Value);
        Assert.Contains(game.Host.Log.Entries, l => l.Level == LogLevel.Warning && l.Text == "Mini Game 5 Adding Coins");
    }

    [Fact]
    public void Each_game_over_is_counted()
    {
        game.OpenGameOver(10);
        Assert.Equal(1, game.Prefs.GetInt("MiniGame5_NumberOfDeaths"));
        game.OpenGameOver(10);
        Assert.Equal(2, game.Prefs.GetInt("MiniGame5_NumberOfDeaths"));
    }

    [Fact]
    public void An_empty_name_is_filed_as_Unknown_Runner_and_the_menu_follows()
    {
        PetHouse.Game.SceneBuilders.AdvertisementsManagerObject.EnsureExists(game.World);
        var screen = game.OpenGameOver(420);
        Assert.True(game.World.Input.Keyboard.Visible);

        game.Host.Type("", submit: true);
        game.Host.Step();

        Assert.True(screen.KeyboardDone);
        Assert.Equal("Unknown Runner", screen.UserName!.Value);
        Assert.Equal(420, RunnerRanks.ScoreAt(game.Prefs, 1));
        Assert.Equal("Unknown Runner", RunnerRanks.NameAt(game.Prefs, 1));
        Assert.Equal(1, game.Prefs.GetInt("adcounterPlayerprefsForMiniGame5"));
        // The menu waits a moment after the name is filed: the screen is still there at 0.2 s,
        // showing the substituted name, and gone by 0.25 s.
        game.Host.Run(0.2f);
        Assert.Equal(RunnerFixture.GameOver, game.Scene);
        Assert.Equal("Unknown Runner", screen.UserName.Value);
        game.Host.Run(0.05f);
        Assert.Equal(RunnerFixture.Menu, game.Scene);
    }

    [Fact]
    public void A_typed_name_is_filed_and_the_OK_button_finishes_it()
    {
        var screen = game.OpenGameOver(300);
        game.Host.Type("Mia");
        game.Host.Step();
        Assert.Equal("Mia", screen.UserName!.Value);

        // The name was typed but not submitted, so it is the button that files it.
        game.Host.Tap("Button - OK");

        Assert.Equal("Mia", RunnerRanks.NameAt(game.Prefs, 1));
    }

    [Fact]
    public void A_name_stops_at_fifteen_letters_and_Backspace_still_takes_letters_off()
    {
        var screen = game.OpenGameOver(300);
        var keyboard = game.World.Input.Keyboard;
        // Letters go in one at a time with a frame after each, as the screen takes over the
        // keyboard's text while frames run. Of the twenty, a to o are kept.
        foreach (var letter in "abcdefghijklmnopqrst")
        {
            game.Host.Type(letter.ToString());
            game.Host.Step();
        }
        Assert.Equal("abcdefghijklmno", screen.UserName!.Value);
        // The keyboard's own text must be cut too; if it kept the extra letters, Backspace would
        // first remove ones the player cannot see. Here two presses leave 13 letters, and z makes
        // 14.
        Assert.Equal("abcdefghijklmno", keyboard.Text);

        keyboard.Backspace();
        keyboard.Backspace();
        game.Host.Step();
        Assert.Equal("abcdefghijklm", screen.UserName.Value);

        game.Host.Type("z", submit: true);
        game.Host.Step();
        Assert.Equal("abcdefghijklmz", RunnerRanks.NameAt(game.Prefs, 1));
    }

    [Fact]
    public void Without_a_wallet_no_coins_are_paid_or_shown()
    {
        // A score of 900 would pay 9 coins, but with no stored balance nothing is paid and the key
        // is not created.
        var screen = game.OpenGameOver(900);
        Assert.False(game.Prefs.HasKey("MyCoins"));
        Assert.Equal("+0 coins", screen.CoinsText!.Value);
    }

    [Fact]
    public void The_name_field_brings_a_closed_keyboard_back_empty()
    {
        game.OpenGameOver(300);
        var keyboard = game.World.Input.Keyboard;
        game.Host.Type("Zo");
        keyboard.Close();

        // Tapping the field opens the keyboard anew, and the "Zo" typed before it closed must not
        // come back.
        game.Host.Tap("NameField");

        Assert.True(keyboard.Visible);
        Assert.Equal("", keyboard.Text);
    }
}
