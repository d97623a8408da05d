/*
 * Pins down how the runner's top ten is filed, keyed and displayed. RunnerRanks works directly on
 * the preferences and counts ranks from 1, and its File method returns the rank taken, or 0 when
 * the score is not filed. Tests seed the table with StoreRanks, which names the rows P1, P2 and so
 * on, so a moved row can be recognised by its name.
 */
using PetHouse.Game.MiniGames.Runner;

namespace PetHouse.Game.Tests.MiniGames.Runner;

public sealed class RunnerRanksTests
{
    private readonly RunnerFixture game = new();

    private static readonly int[] FullTable = [1000, 900, 800, 700, 600, 500, 400, 300, 200, 100];

    [Fact]
    public void An_eleventh_best_score_is_not_filed()
    {
        game.StoreRanks(FullTable);

        // 100 only ties with rank 10, and a tie goes below the older score, which would be rank
        // 11, so nothing is filed.
        Assert.Equal(0, RunnerRanks.File(game.Prefs, 100, "Late"));

        for (var rank = 1; rank <= 10; rank++)
        {
            Assert.Equal(FullTable[rank - 1], RunnerRanks.ScoreAt(game.Prefs, rank));
            Assert.Equal("P" + rank, RunnerRanks.NameAt(game.Prefs, rank));
        }
    }

    [Fact]
    public void A_score_equal_to_rank_five_goes_below_it_and_pushes_rank_ten_out()
    {
        game.StoreRanks(FullTable);

        // 600 ties with P5 and lands at 6; P6 to P9 each move down one, and P10 with its 100 drops
        // out.
        Assert.Equal(6, RunnerRanks.File(game.Prefs, 600, "Tie"));

        Assert.Equal(600, RunnerRanks.ScoreAt(game.Prefs, 5));
        Assert.Equal("P5", RunnerRanks.NameAt(game.Prefs, 5));
        Assert.Equal(600, RunnerRanks.ScoreAt(game.Prefs, 6));
        Assert.Equal("Tie", RunnerRanks.NameAt(game.Prefs, 6));
        Assert.Equal(500, RunnerRanks.ScoreAt(game.Prefs, 7));
        Assert.Equal("P6", RunnerRanks.NameAt(game.Prefs, 7));
        Assert.Equal(200, RunnerRanks.ScoreAt(game.Prefs, 10));
        Assert.Equal("P9", RunnerRanks.NameAt(game.Prefs, 10));
        Assert.False(game.Prefs.HasPendingWrites);
    }

    [Fact]
    public void A_score_of_zero_is_never_filed()
    {
        Assert.Equal(0, RunnerRanks.File(game.Prefs, 0, "Nobody"));
        // Checking for the key, not for a score of 0, proves that nothing was written.
        Assert.False(game.Prefs.HasKey(RunnerRanks.ScoreKey(1)));
    }

    [Fact]
    public void Rank_keys_put_the_decimal_rank_first()
    {
        Assert.Equal("1MiniGame5_High_Score", RunnerRanks.ScoreKey(1));
        Assert.Equal("10MiniGame5_User_Name", RunnerRanks.NameKey(10));
    }

    [Fact]
    public void The_leaderboard_shows_zero_and_no_name_for_empty_ranks()
    {
        game.StoreRanks(700, 350);
        game.Open(RunnerFixture.Leaderboard);
        var board = game.Find<RunnerLeaderboard>();

        // Two stored ranks still give ten rows, the other eight reading "0" with an empty name.
        Assert.Equal(["700", "350", "0", "0", "0", "0", "0", "0", "0", "0"], board.Score.Select(t => t.Value));
        Assert.Equal(["P1", "P2", "", "", "", "", "", "", "", ""], board.UserName.Select(t => t.Value));
    }

    [Fact]
    public void Back_on_the_leaderboard_returns_to_the_menu()
    {
        game.Open(RunnerFixture.Leaderboard);
        game.Host.Tap("Button - Back");
        Assert.Equal(RunnerFixture.Menu, game.Scene);
        game.Open(RunnerFixture.Leaderboard);
        game.Host.PressKey(PetHouse.Engine.Key.Back);
        Assert.Equal(RunnerFixture.Menu, game.Scene);
    }
}
