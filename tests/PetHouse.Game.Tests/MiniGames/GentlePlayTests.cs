/*
 * Checks the gentle setting across the mini games: which saved values switch it on, which numbers
 * each game then runs with, and how play changes. Helpers write the setting into the preferences
 * and start real scenes headless, so the numbers come from running games as well as from the pace
 * tables. The setting has to be saved before a scene is loaded or a game begins. The later tests
 * play single games with it on: the tiles, the sums, the runner and the shooter.
 */
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.MiniGames.Shooter;
using PetHouse.Game.MiniGames.Tiles;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;
using PetHouse.Game.Tests.MiniGames.MathRunner;
using PetHouse.Game.Tests.MiniGames.Tiles;

namespace PetHouse.Game.Tests.MiniGames;

public class GentlePlayTests
{
    /// <summary>What the "Gentle" key holds: nothing, an int, or a string written by hand into prefs.json.</summary>
    public static TheoryData<object?, bool> Settings => new()
    {
        { null, false },
        { 0, false },
        { 1, true },
        { -3, false },
        { 7, false },
        { "yes", false },
    };

    /// <summary>
    /// Null writes nothing, so the key stays missing. An int and a string go through different
    /// setters, which lets a test store a value of the wrong type under the key.
    /// </summary>
    private static void Save(PreferencesStore prefs, object? setting)
    {
        if (setting is int number) prefs.SetInt(GentlePlay.Key, number);
        if (setting is string text) prefs.SetString(GentlePlay.Key, text);
    }

    private static HeadlessHost Game(object? setting, string scene)
    {
        // A fixed seed makes the random parts of a scene come out the same on each run.
        var host = new HeadlessHost(new WorldSettings { RethrowFaults = true, RandomSeed = 5 });
        GameSetup.Install(host.World);
        // The setting goes in before the scene is loaded, so that whatever reads it while the
        // scene is built already finds it.
        Save(host.Prefs, setting);
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }

    /// <summary>The numbers each game runs with, read from the running scenes, for a setting.</summary>
    private static object[] Numbers(object? setting)
    {
        var shooter = Game(setting, "MiniGame1").World;
        var handler = shooter.MainCamera!.SceneObject.GetBehaviour<GameHandler>()!;
        // The enemy limit is read after a reset, the state in which a round starts.
        handler.Reset();
        var math = Game(setting, MathRunnerScenes.Game).World;
        var jumper = Game(setting, "MiniGame4").World;
        var game = jumper.FindBehaviour<JumperGame>()!;
        // The template tile is passed over: the width has to be measured on a tile that is not the
        // DefaultTile.
        var tile = jumper.AllBehaviours.OfType<Tile>().First(t => t.SceneObject != game.DefaultTile);
        var runnerMenu = Game(setting, "MiniGame5_mainMenu").World;
        // The order here must match the Designed and Gentle arrays, which are compared with it
        // place by place. The calculated floats are rounded first, so that tiny errors from
        // multiplying do not fail the comparison.
        return
        [
            handler.EnemyLimit, ShooterPace.Of(shooter),
            TilesPace.Of(Game(setting, SceneNames.Tiles).World),
            math.FindBehaviour<MathRunnerGame>()!.CurrentTimerNumber, math.SceneServices.Get<MathRunnerPlay>().Speed,
            math.FindBehaviour<PlayerControl>()!.GetBehaviour<Rigidbody2D>()!.GravityScale, MathRunnerPace.Of(math),
            MathF.Round(game.Settings.BrokenTiles.ProbabilityWeight, 4), MathF.Round(game.Settings.EnemyProbability, 4),
            MathF.Round(tile.GetBehaviour<BoxCollider2D>()!.Size.X, 3),
            runnerMenu.Find("GentleBadge") is not null,
        ];
    }

    private static readonly object[] Designed =
    [
        4, ShooterPace.Designed, TilesPace.Designed, 10, -5f, 2f, MathRunnerPace.Designed, 1.5f, 0.04f, 1.36f, false,
    ];

    /// <summary>
    /// The jumper numbers are shares of the designed ones: broken tiles 1.5 * 0.1 = 0.15, enemies
    /// 0.04 * 0.3 = 0.012, and landing width 1.36 * 1.7 = 2.312.
    /// </summary>
    private static readonly object[] Gentle =
    [
        3, ShooterPace.Gentle, TilesPace.Gentle, 20, -3.5f, 1.3f, MathRunnerPace.Gentle, 0.15f, 0.012f, 2.312f, true,
    ];

    [Theory]
    [MemberData(nameof(Settings))]
    public void Only_a_saved_1_changes_the_games_numbers_and_anything_else_keeps_the_designed_ones(object? setting, bool gentle)
    {
        var prefs = new PreferencesStore(new Log(() => 0));
        Save(prefs, setting);
        // The switch is first checked alone on a bare store, then through whole scenes, so a
        // failure shows whether the reading or a game is at fault.
        Assert.Equal(gentle, GentlePlay.IsOn(prefs));
        Assert.Equal(gentle ? Gentle : Designed, Numbers(setting));
    }

    [Fact]
    public void The_designed_pace_keeps_the_numbers_the_games_were_made_with()
    {
        // The numbers are written out because the scene test compares with the Designed values
        // themselves and would not notice if one of those were edited.
        Assert.Equal(new ShooterPace { FirstEnemyLimit = 4, MostEnemies = 20, CrawlShare = 1f, ArrivalPause = 0.5f, SpitPause = 1f, SpitShare = 1f },
            ShooterPace.Designed);
        Assert.Equal(new TilesPace { FirstAllowance = 10f, GoalSpacing = 30f, AllowanceStep = 0.5f, ShortestAllowance = 5f, MissCost = 0f },
            TilesPace.Designed);
        Assert.Equal(new MathRunnerPace { SmallSums = false, AnswerSeconds = 10, ForgivenWrongAnswers = 0, RunSpeed = -5f, JumpWeight = 1f, SlideSeconds = 1.5f },
            MathRunnerPace.Designed);
        Assert.Equal(new JumperPace { BrokenTileShare = 1f, OneTimeTileShare = 1f, EnemyChanceShare = 1f, EnemySpeedShare = 1f, LandingWidth = 1f },
            JumperPace.Designed);
    }

    [Fact]
    public void A_wrong_tile_in_gentle_play_costs_two_seconds_shown_under_the_bar_and_the_game_goes_on()
    {
        // The setting is handed in as a step on the preferences, so that it is there before the
        // game begins.
        var game = new TilesGame(prefs => GentlePlay.Set(prefs, true));
        game.Begin();
        game.Host.Step();
        var slider = game.World.FindBehaviour<CountdownBarTint>()!.Slider!;
        // The slider holds a share of the allowance; multiplied by the allowance it gives seconds.
        var before = slider.Value * TilesPace.Gentle.FirstAllowance;
        game.TapWrongTile();
        Assert.False(game.IsOver);
        Assert.Equal("-2 s", game.Text("MissCost"));
        // The clock runs on around the tap, so slightly more than the 2 seconds of the penalty may
        // be gone.
        Assert.InRange(before - slider.Value * TilesPace.Gentle.FirstAllowance, 2f, 2.1f);
        game.TapLitTile();
        Assert.Equal(1, game.Score.Score);
        // The note of the cost has removed itself within 1.1 seconds.
        game.Host.Run(1.1f);
        Assert.Null(game.World.Find("MissCost"));
    }

    [Fact]
    public void Gentle_questions_are_sums_and_differences_within_ten_with_no_negative_answer()
    {
        var host = Game(1, MathRunnerScenes.Game);
        var scene = host.World.FindBehaviour<MathRunnerGame>()!;
        // Questions are random, so many are drawn to make a rare one outside the limits likely to
        // turn up.
        for (var i = 0; i < 300; i++)
        {
            scene.SetQuestionAnswers();
            var numbers = new[] { scene.FirstNumber!, scene.SecondNumber!, scene.FirstAnswer!, scene.SecondAnswer! }.Select(t => int.Parse(t.Shown)).ToArray();
            Assert.Contains(scene.Operator!.Value, new[] { "+", "-" });
            // The bound of 13 leaves room for a wrong answer above ten; the right one is held to 0
            // to 10 below.
            Assert.All(numbers, n => Assert.InRange(n, 0, 13));
            var right = scene.Operator.Value == "+" ? numbers[0] + numbers[1] : numbers[0] - numbers[1];
            Assert.InRange(right, 0, 10);
            // The last two numbers are the answers on offer, and the right one has to be among
            // them.
            Assert.Contains(right, numbers[2..]);
        }
    }

    [Fact]
    public void A_gentle_run_forgives_three_wrong_answers_with_a_new_question_each_and_ends_on_the_fourth()
    {
        var math = new MathRunnerWorld();
        // As with the other games, the setting must be saved before the scene opens.
        GentlePlay.Set(math.Prefs, true);
        math.Open(MathRunnerScenes.Game);
        for (var wrong = 1; wrong <= 3; wrong++)
        {
            math.Answer(right: false);
            math.Host.Step();
            Assert.False(math.LastRun.Over);
            // The timer is back at its full 20 seconds, a sign that a new question was set.
            Assert.Equal(20, math.Find<MathRunnerGame>().CurrentTimerNumber);
        }
        Assert.Equal(0, math.LastRun.Score);
        // The fourth wrong answer ends the run at once, without a frame in between.
        math.Answer(right: false);
        Assert.True(math.LastRun.Over);
        Assert.Equal(MathRunnerGame.IncorrectText, math.LastRun.EndText);
    }

    [Fact]
    public void Gentle_bugs_never_come_more_than_six_at_a_time()
    {
        var host = Game(1, "MiniGame1");
        var handler = host.World.MainCamera!.SceneObject.GetBehaviour<GameHandler>()!;
        handler.Reset();
        // Gentle play starts at a limit of 3. After ten increases the limit must stand at
        // MostEnemies and no higher.
        for (var i = 0; i < 10; i++) handler.IncreaseHardness();
        Assert.Equal(ShooterPace.Gentle.MostEnemies, handler.EnemyLimit);
    }
}
