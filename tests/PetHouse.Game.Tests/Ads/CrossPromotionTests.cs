/*
 * Checks how the cross-promotion catalogue gets from the phone to the button in the rooms.
 * WithCatalogue publishes entries on the phone's side under the address in the settings, and the
 * game's ads load them some seconds later, after which a room's button shows them in turn. The
 * tests count frames between pictures, and read ShownIds to learn which entry the game asked the
 * phone to show.
 */
using System.Text;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;
using PetHouse.Phone;

namespace PetHouse.Game.Tests.Ads;

public class CrossPromotionTests
{
    /// <summary>
    /// Each picture is as wide as its id plus 60, so the width of the button's sprite tells which
    /// entry is showing: 101 means 41.
    /// </summary>
    private static readonly long[] Ids = [41, 42, 43];

    /// <summary>A game whose cross-promotion catalogue is three small pictures (101, 102 and 103 wide), ready after <paramref name="readySeconds"/>.</summary>
    private static TestGame WithCatalogueOfThree(float readySeconds = 3f) => WithCatalogue(readySeconds, Ids.Select(id =>
        new CrossPromotionEntry(id, Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{id + 60}\" height=\"128\"></svg>"))).ToArray());

    /// <summary>
    /// The ready time is set before the ads object is created, and the entries are published before
    /// the first step, so the loading that follows works with both. The caller disposes the game.
    /// </summary>
    private static TestGame WithCatalogue(float readySeconds, CrossPromotionEntry[] entries)
    {
        var game = new TestGame();
        game.Settings.CrossPromotionReadySeconds = readySeconds;
        AdvertisementsManagerObject.EnsureExists(game.World);
        game.Phone.CrossPromotion.Publish(game.Settings.DropboxURL, entries);
        game.Host.Step();
        game.PumpAds();
        return game;
    }

    /// <summary>
    /// Throws when the button cannot be found, so a test that expects a picture fails with a clear
    /// reason.
    /// </summary>
    private static Image Button(TestGame game) => game.World.Find("CrossPromoButton")?.GetBehaviour<Image>()
        ?? throw new InvalidOperationException("The cross-promotion button is hidden.");

    [Fact]
    public void The_button_shows_the_entries_in_turn_every_3_seconds_and_passes_the_shown_id()
    {
        using var game = WithCatalogueOfThree();
        game.Load("MainRoom");
        Assert.Null(game.World.Find("CrossPromoButton"));

        Assert.True(game.Host.StepUntil(() => game.World.Find("CrossPromoButton") is not null, 8 * 60));
        // Starts with the first picture and adds an entry only when the width changes, so the
        // frame numbers mark the moments of change. Four entries are needed to see the turn wrap
        // round to 101.
        var shown = new List<(float Width, long Frame)> { (Button(game).Sprite!.Width, game.World.Time.FrameCount) };
        while (shown.Count < 4)
        {
            game.Host.Step();
            var width = Button(game).Sprite!.Width;
            if (width != shown[^1].Width) shown.Add((width, game.World.Time.FrameCount));
        }
        Assert.Equal([101f, 102f, 103f, 101f], shown.Select(s => s.Width));
        // Three seconds are 180 frames at 60 steps a second, with one frame of leeway either way.
        for (var i = 1; i < shown.Count; i++) Assert.InRange(shown[i].Frame - shown[i - 1].Frame, 179, 181);
        Assert.Equal(Ids, game.Ads.CrossPromotion.Entries.Select(a => a.AdId));

        game.Tap("CrossPromoButton");
        game.Ads.CrossPromotion.ShowAll();
        // The loop stopped just as the first picture came back, so the tap passes 41; ShowAll
        // passes -1 in place of an id.
        Assert.Equal([41L, -1L], game.Phone.CrossPromotion.ShownIds);
    }

    [Fact]
    public void A_catalogue_ready_only_after_several_tries_is_loaded_once()
    {
        using var game = WithCatalogueOfThree(readySeconds: 7.5f);
        game.Wait(7.9f);
        // The catalogue is ready at 7.5 seconds but still absent after 7.9 and present after 8.2,
        // so it arrives with the next try and not at the moment it is ready.
        Assert.Empty(game.Ads.CrossPromotion.Entries);
        game.Wait(0.3f);
        Assert.Equal(3, game.Ads.CrossPromotion.Entries.Count);
        game.Wait(20f);
        // Further tries after the success would add the entries again and raise the count above
        // three.
        Assert.Equal(3, game.Ads.CrossPromotion.Entries.Count);
    }

    [Fact]
    public void A_new_room_hides_its_button_until_the_next_step_which_shows_the_entry_after_the_last()
    {
        using var game = WithCatalogueOfThree();
        game.Load("MainRoom");
        game.Host.StepUntil(() => game.World.Find("CrossPromoButton") is not null, 8 * 60);
        var first = Button(game).Sprite!.Width;

        game.Load("BathRoom");
        Assert.Null(game.World.Find("CrossPromoButton"));
        // The new room waits one full turn of 180 frames, with two more as leeway.
        Assert.True(game.Host.StepUntil(() => game.World.Find("CrossPromoButton") is not null, 3 * 60 + 2));
        // Widths rise by one per entry, so first plus one means that the turn carries on across
        // rooms: 102 after 101.
        Assert.Equal(first + 1, Button(game).Sprite!.Width);
    }

    [Fact]
    public void Before_anything_is_shown_the_button_press_does_nothing_and_an_empty_library_keeps_it_hidden()
    {
        using var game = WithCatalogue(3f, []);
        // Pressed before any entry has been shown, so there is no current id to pass on.
        game.Ads.ShowCurrentCrossPromotion();
        game.Load("MainRoom");
        // Well past the three seconds after which the catalogue is ready, so the button stays
        // hidden for want of entries and not of time.
        game.Wait(12f);
        Assert.Null(game.World.Find("CrossPromoButton"));
        Assert.Empty(game.Phone.CrossPromotion.ShownIds);
    }

    [Fact]
    public void The_game_s_own_catalogue_is_the_five_mini_games()
    {
        // Publishes nothing itself, so the entries found are those the game supplies.
        using var game = new TestGame();
        game.EnsureAds();
        game.Wait(5.1f);
        Assert.Equal([9001L, 9002L, 9003L, 9004L, 9005L], game.Ads.CrossPromotion.Entries.Select(a => a.AdId));
        Assert.All(game.Ads.CrossPromotion.Entries, a => Assert.Equal(ShellArt.MiniGamePicture(1).Width, a.Sprite.Width));
    }
}
