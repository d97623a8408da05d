/*
 * Checks the rating panel, where the number of stars decides what its button does: five opens the
 * store page, while two or three open a feedback mail. OpenRateMe loads the title scene, taps its
 * rate button and returns the game with the RateMe behaviour, so a test can tap or call methods
 * directly. PassGateAndOpen then gets an address past the parental gate, and the test reads it
 * from LastOpened.
 */
using PetHouse.Game.Parents;
using PetHouse.Game.Shell;
using PetHouse.Game.Tests.Parents;

namespace PetHouse.Game.Tests.Shell;

public class RateMeTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which is why the callers bind it to a
    /// using variable named _.
    /// </summary>
    private static (TestGame Game, RateMe Rate) OpenRateMe()
    {
        var game = new TestGame();
        game.Load(SceneNames.Title);
        game.Tap("MainCanvas/Button - RateMe");
        game.Host.Step();
        return (game, game.World.FindBehaviour<RateMe>()!);
    }

    [Fact]
    public void A_first_opening_shows_five_stars_and_rating_at_once_opens_the_store_page()
    {
        var (game, rate) = OpenRateMe();
        using var _ = game;
        Assert.Equal(5, rate.Starval);
        Assert.All(rate.StarImages, s => Assert.Same(rate.RedStar, s.Sprite));
        Assert.Same(rate.RateSprite, rate.RateButton!.GetBehaviour<Engine.Ui.Image>()!.Sprite);

        game.Tap("MainCanvas/RateMePanel/Box/Button - Rate");
        game.PassGateAndOpen();
        Assert.Equal("https://play.google.com/store/apps/details?id=com.pethouse.game", game.Phone.Addresses.LastOpened);
    }

    [Fact]
    public void Three_stars_select_one_to_three_and_open_the_feedback_mail_with_spaces_as_percent_20()
    {
        var (game, rate) = OpenRateMe();
        using var _ = game;
        game.Tap("MainCanvas/RateMePanel/Box/3");
        Assert.Equal(3, rate.Starval);
        // Tapping star 3 turns it and the stars before it red, and the button swaps its rate
        // sprite for the contact sprite.
        Assert.Equal([true, true, true, false, false], rate.StarImages.Select(s => s.Sprite == rate.RedStar));
        Assert.Same(rate.ContactSprite, rate.RateButton!.GetBehaviour<Engine.Ui.Image>()!.Sprite);

        game.Tap("MainCanvas/RateMePanel/Box/Button - Rate");
        game.PassGateAndOpen();
        var mail = game.Phone.Addresses.LastOpened!;
        Assert.Equal("mailto:support@pethouse.example.com?subject=Pet%20House%20feedback&body=Please%20share%20your%20valuable%20feedback"
            + "%20and%20suggestions%20so%20that%20we%20can%20improve%20the%20game.", mail);
        // A plus sign in a mailto address stands for itself, so spaces written that way would
        // appear as pluses in the mail.
        Assert.DoesNotContain("+", mail);
    }

    /// <summary>
    /// In "1+1 = 2" the plus becomes %2b, each space %20 and the equals sign %3d; ü becomes its two
    /// UTF-8 bytes, c3 and bc. Case is ignored because hex digits mean the same in either case.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1 = 2", "1%2b1%20%3d%202")]
    [InlineData("Grüße", "Gr%c3%bc%c3%9fe")]
    public void Escaping_writes_spaces_as_percent_20_and_keeps_other_escapes(string text, string escaped) =>
        Assert.Equal(escaped, RateMe.MyEscapeURL(text), ignoreCase: true);

    [Fact]
    public void With_the_app_store_selected_rating_and_more_apps_do_nothing_but_low_ratings_still_mail()
    {
        var (game, rate) = OpenRateMe();
        using var _ = game;
        rate.Store = PetHouse.Game.Shell.MiniGames.SelectStore.App_Store;
        rate.OnRate();
        rate.OpenMoreApps();
        game.Host.Step();
        Assert.False(ParentalGate.IsOpen(game.World));
        // The OnRate above ran with the opening five stars and so aimed at the store; with two
        // stars the same call writes a mail, whichever store is selected.
        game.Tap("MainCanvas/RateMePanel/Box/2");
        rate.OnRate();
        game.PassGateAndOpen();
        Assert.StartsWith("mailto:", game.Phone.Addresses.LastOpened);
    }

    [Fact]
    public void More_apps_opens_the_makers_page_with_plus_for_spaces_and_amazon_lists_all_apps()
    {
        var (game, rate) = OpenRateMe();
        using var _ = game;
        rate.OpenMoreApps();
        game.PassGateAndOpen();
        // Here a space becomes a plus, as is usual in a web query, unlike the %20 of the feedback
        // mail.
        Assert.Equal("https://play.google.com/store/apps/developer?id=Pet+House+Studio", game.Phone.Addresses.LastOpened);
        rate.Store = PetHouse.Game.Shell.MiniGames.SelectStore.Amazon_Store;
        rate.OpenMoreApps();
        game.PassGateAndOpen();
        Assert.Equal("https://www.amazon.com/gp/mas/dl/android?p=com.pethouse.game&showAll=1", game.Phone.Addresses.LastOpened);
    }

    [Fact]
    public void A_panel_shown_again_keeps_the_last_rating_of_the_run()
    {
        var (game, rate) = OpenRateMe();
        using var _ = game;
        game.Tap("MainCanvas/RateMePanel/Box/2");
        rate.OnDismiss();
        game.Host.Step();
        game.Tap("MainCanvas/Button - RateMe");
        // The rating outlives the dismissal: the panel comes back with 2, not with the five stars
        // of a first opening.
        Assert.Equal(2, rate.Starval);
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened()
    {
        using var game = new TestGame();
        // OpenURL reports a refusal as false; neither a file address nor a text shaped like a
        // command option may start a program.
        Assert.False(game.Phone.Addresses.OpenURL("file:///etc/passwd"));
        Assert.False(game.Phone.Addresses.OpenURL("-x; rm -rf /"));
        Assert.Empty(game.Started);
    }
}
