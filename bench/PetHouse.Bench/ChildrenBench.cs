using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Game;
using PetHouse.Game.Shell;

namespace PetHouse.Bench;

/// <summary>
/// Simulated young children play each mini-game headless, at the designed pace and with gentle play,
/// fifty seeded runs each: one line per game and pace with the median run length and score, the coins
/// paid per minute played and the share of runs that paid a coin.
/// </summary>
public static class ChildrenBench
{
    public const int Runs = 50;

    /// <summary>A run still going after this long is stopped there and counted at this length.</summary>
    private const float LongestRun = 600f;

    /// <summary>Time after the end of a run for the coins to be paid (the tiles game pays on a tap after three seconds).</summary>
    private const float PayTime = 5f;

    /// <summary>A run that has not begun after this long means the child cannot start the game.</summary>
    private const float StartPatience = 10f;

    private const int StartingCoins = 100;

    private static readonly (string Name, Func<World, Finger, Random, IChildPlayer> Child)[] Games =
    [
        ("shooter", (w, f, r) => new ShooterChild(w, f, r)),
        ("tiles", (w, f, r) => new TilesChild(w, f, r)),
        ("math-runner", (w, f, r) => new MathRunnerChild(w, f, r)),
        ("jumper", (w, _, _) => new JumperChild(w)),
        ("runner-easy", (w, _, r) => new RunnerChild(w, r)),
    ];

    public sealed record RunResult(float Seconds, int Score, int Coins);

    public static int Run(string[] named)
    {
        var chosen = Games.Where(g => named.Length == 0 || named.Contains(g.Name)).ToArray();
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine($"No such game; the games are: {string.Join(", ", Games.Select(g => g.Name))}.");
            return 2;
        }
        Console.WriteLine($"{"game",-12} {"pace",-9} {"runs",4} {"median_s",9} {"median_score",12} {"coins_per_min",13} {"runs_with_coin",14}");
        foreach (var (name, child) in chosen)
        foreach (var gentle in new[] { false, true })
            Print(name, gentle, Play(child, gentle));
        return 0;
    }

    private static RunResult[] Play(Func<World, Finger, Random, IChildPlayer> child, bool gentle)
    {
        var results = new RunResult[Runs];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, Runs, options, seed => results[seed] = PlayOne(child, gentle, seed));
        return results;
    }

    /// <summary>One run on a fresh game: the world's draws and the child's are seeded by the run's number.</summary>
    public static RunResult PlayOne(Func<World, Finger, Random, IChildPlayer> makeChild, bool gentle, int seed)
    {
        var host = new HeadlessHost(new WorldSettings { RethrowFaults = true, RandomSeed = seed });
        GameSetup.Install(host.World);
        host.Prefs.SetInt(Constants.MY_COINS, StartingCoins);
        if (gentle) host.Prefs.SetInt(GentlePlay.Key, GentlePlay.On);
        var finger = new Finger(host.World);
        var child = makeChild(host.World, finger, new Random(seed + 1000));
        host.World.Scenes.Load(child.Scene);
        host.Step();
        double? began = null, ended = null;
        var score = 0;
        var payFrames = (int)(PayTime * 60);
        while (payFrames > 0)
        {
            var now = host.World.Time.GameSeconds;
            if (began is null && child.Playing) began = now;
            if (began is null && now > StartPatience) throw new InvalidOperationException($"The child could not start {child.Scene}; showing: {Showing(host.World)}.");
            if (began is { } b && ended is null && (child.Over || now - b >= LongestRun))
            {
                ended = now;
                score = child.Score;
            }
            // Frames, not game time, for the pay: a game may freeze its time on its end panel.
            if (ended is not null) payFrames--;
            if (host.World.Time.FrameCount > (LongestRun + StartPatience) * 60 * 2)
                throw new InvalidOperationException($"A run of {child.Scene} stood still; showing: {Showing(host.World)}.");
            finger.BeforeFrame();
            if (ended is null || child.Over) child.BeforeFrame();
            host.AudioOutput.Clear();
            host.Step();
        }
        var seconds = (float)(ended!.Value - began!.Value);
        return new RunResult(seconds, score, host.Prefs.GetInt(Constants.MY_COINS) - StartingCoins);
    }

    private static string Showing(World world) =>
        string.Join(", ", world.AllBehaviours.OfType<Engine.Ui.Button>().Where(b => b.IsActiveAndEnabled).Select(b => b.SceneObject.Name));

    private static void Print(string game, bool gentle, RunResult[] runs)
    {
        var minutes = runs.Sum(r => r.Seconds) / 60f;
        var coins = runs.Sum(r => r.Coins);
        var paid = runs.Count(r => r.Coins > 0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{game,-12} {(gentle ? "gentle" : "designed"),-9} {runs.Length,4} {Median(runs.Select(r => r.Seconds)),9:F1} {Median(runs.Select(r => (float)r.Score)),12:F1} {coins / minutes,13:F2} {100f * paid / runs.Length,13:F0}%"));
    }

    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2f;
    }
}
