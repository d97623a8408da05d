/*
 * Checks how hits, kills and heart packs change a shooter run, and what is shown and stored when
 * it ends. Health is counted in half hearts, eight at the start and ten at most. Running out ends
 * the run, which pays coins and enters the score in the best three. The tests drive this through
 * the fixture's Kills and Hits or the static ShooterCamera calls, then read the panels, labels,
 * GUI commands and preferences.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Shooter;

namespace PetHouse.Game.Tests.MiniGames.Shooter;

public class HealthAndScoreTests
{
    [Theory]
    [InlineData(45, true, 103)]
    [InlineData(12, true, 101)]
    [InlineData(11, true, 100)]
    [InlineData(45, false, null)]
    public void Eight_hits_end_the_run_and_pay_a_coin_per_twelve_kills_only_into_an_existing_wallet(int kills, bool wallet, int? coins)
    {
        var f = new ShooterFixture(withWallet: wallet);
        f.StartQuietRun();
        f.Kills(kills);
        f.Hits(7);
        Assert.False(f.Showing("GameOverPanel"));
        f.Hits(1);

        Assert.True(f.Showing("GameOverPanel"));
        Assert.False(f.Showing("PauseBtn"));
        Assert.False(f.Health.Enabled);
        Assert.False(f.Handler.Enabled);
        Assert.False(f.Controller.Enabled);
        Assert.Equal(0, f.Health.TotalHealth);
        // Maps a missing key to null, so a wallet wrongly created with 0 coins would not pass for
        // an absent one.
        Assert.Equal(coins, f.Prefs.HasKey("MyCoins") ? f.Prefs.GetInt("MyCoins") : null);
        Assert.Equal(wallet, f.Showing("Coin"));
        Assert.Equal(wallet, f.World.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Text == "Mini Game 1 Adding Coins"));
    }

    [Fact]
    public void A_spiders_hit_at_half_a_heart_ends_the_run_and_later_arrivals_pay_nothing_more()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.Kills(24);
        // One half heart is left, yet a spider's spit takes two. The run must end all the same and
        // pay 24 / 12 = 2 coins once.
        f.Hits(7);
        ShooterCamera.BlobArrived(f.World, fromSpider: true);
        Assert.True(f.Showing("GameOverPanel"));
        Assert.Equal(102, f.Prefs.GetInt("MyCoins"));

        // Damage that arrives after the end must not trigger the payout again.
        f.Health.LoseHalfHeart();
        ShooterCamera.BlobArrived(f.World, fromSpider: false);
        Assert.Equal(102, f.Prefs.GetInt("MyCoins"));
    }

    /// <summary>
    /// Each digit is one heart, 2 for full and 1 for half, so 5 half hearts read "221" and need
    /// three icons. A pack adds 2, but 9 rises only to the limit of 10.
    /// </summary>
    [Theory]
    [InlineData(8, 10, "22222", 5)]
    [InlineData(9, 10, "22222", 5)]
    [InlineData(3, 5, "221", 3)]
    public void A_heart_pack_gives_a_whole_heart_up_to_five(int before, int after, string hearts, int icons)
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.Health.HalfHearts = before;
        ShooterCamera.HeartPackShot(f.World);
        Assert.Equal(after, f.Health.HalfHearts);
        Assert.Equal(hearts, f.Health.Hearts);
        Assert.Equal(icons, f.Health.TotalHealth);
    }

    [Fact]
    public void The_hearts_stand_in_a_column_at_the_top_of_the_right_hand_tenth()
    {
        var f = new ShooterFixture();
        // No hearts are drawn until a run starts.
        Assert.Empty(f.World.ImmediateGui.Commands);
        f.StartQuietRun();
        f.Hits(1);
        f.Host.Step();

        var hearts = f.World.ImmediateGui.Commands.Where(c => c.Kind == GuiCommandKind.Texture).ToList();
        Assert.Equal(4, hearts.Count);
        // 486 is nine tenths of a width of 540; the icons are 45 high and stacked without gaps, at
        // 10, 55, 100 and 145.
        for (var i = 0; i < 4; i++) Assert.Equal(new ScreenRect(486, 10 + i * 45, 45, 45), hearts[i].Rect);
        Assert.Equal(["shooter.heart.full", "shooter.heart.full", "shooter.heart.full", "shooter.heart.half"], hearts.Select(h => h.Sprite!.Name));
    }

    [Fact]
    public void Every_fiftieth_kill_brings_a_heart_pack_that_is_gone_after_five_seconds()
    {
        var f = new ShooterFixture();
        f.StartRun();
        f.Kills(49);
        Assert.Equal(0, f.Count("HealthPack"));
        f.Kills(1);
        var pack = Assert.Single(f.Tagged("HealthPack"));
        Assert.InRange(pack.Transform.Position.X, -200, 199);
        Assert.InRange(pack.Transform.Position.Y, -200, 199);
        // The total goes from 50 to 150, passing 100 and 150, so two more packs join the first.
        f.Kills(100);
        Assert.Equal(3, f.Count("HealthPack"));
        // Checks at 4.9 s and 5.1 s bracket the five-second life of the packs.
        f.Host.Run(4.9f);
        Assert.Equal(3, f.Count("HealthPack"));
        f.Host.Run(0.2f);
        Assert.Equal(0, f.Count("HealthPack"));
    }

    [Fact]
    public void Shooting_a_heart_pack_heals_and_the_bubble_flies_on()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.Hits(2);
        f.Score.GenerateHealthPack();
        var pack = Assert.Single(f.Tagged("HealthPack"));
        // Packs appear at varying places, so this one is moved into the line of fire.
        pack.Transform.Position = new Vector3(0, 150, 0);
        f.TapWorld(new Vector2(0, 300));
        f.Host.Run(0.2f);

        Assert.Equal(0, f.Count("HealthPack"));
        // Two hits left 6, and the pack brings back 2.
        Assert.Equal(8, f.Health.HalfHearts);
        var bubble = Assert.Single(f.Tagged("Bullet"));
        Assert.True(bubble.Transform.Position.Y > 150);
    }

    [Theory]
    [InlineData(30, new[] { 50, 20, 10 }, new[] { 50, 30, 20 })]
    [InlineData(5, new[] { 50, 20, 10 }, new[] { 50, 20, 10 })]
    [InlineData(60, new[] { 50, 20, 10 }, new[] { 60, 50, 20 })]
    [InlineData(7, new int[0], new[] { 7, 0, 0 })]
    public void A_run_joins_the_best_three_once(int kills, int[] stored, int[] expected)
    {
        var f = new ShooterFixture(saved: prefs =>
        {
            string[] keys = ["first", "second", "third"];
            for (var i = 0; i < stored.Length; i++) prefs.SetInt(keys[i], stored[i]);
        });
        f.StartQuietRun();
        f.Kills(kills);
        f.Hits(8);
        // The eighth hit has already recorded the run, so a second call must be ignored even with
        // a score that would top the list.
        f.Score.CurrentScore = 1000;
        f.Score.RecordRunScore();

        Assert.Equal(expected, new[] { f.Prefs.GetInt("first"), f.Prefs.GetInt("second"), f.Prefs.GetInt("third") });
        Assert.Equal(expected[0].ToString(), f.World.Find("GameOverPanel/Card/Best1")!.GetBehaviour<Text>()!.Value);
    }

    [Fact]
    public void The_score_label_shows_four_digits_from_the_start_of_a_run()
    {
        var f = new ShooterFixture();
        Assert.False(f.Showing("ScoreObject"));
        f.StartQuietRun();
        Assert.Equal("0000", Label(f, "HUD/ScoreObject/Score"));
        f.Kills(10);
        f.Host.Step();
        Assert.Equal("0010", Label(f, "HUD/ScoreObject/Score"));
        f.Kills(113);
        f.Host.Step();
        Assert.Equal("0123", Label(f, "HUD/ScoreObject/Score"));
        f.Hits(8);
        f.Host.Step();
        Assert.False(f.Showing("ScoreObject"));
        Assert.Equal("0123", Label(f, "GameOverPanel/Card/ScoreObject2"));
        // 123 kills pay 123 / 12 = 10 coins, with the rest dropped.
        Assert.Equal("+10", Label(f, "GameOverPanel/Card/Coins"));
    }

    private static string Label(ShooterFixture f, string path) => f.World.Find(path)!.GetBehaviour<Text>()!.Value;
}
