/*
 * Picks one benchmark command from the first argument and turns its outcome into the process exit
 * code. The custom commands receive the arguments after their own name, while a command line that
 * matches none of them goes whole to BenchmarkDotNet. Matching is by exact, case-sensitive text,
 * so "Frames" or an empty command line also ends up there.
 */
using BenchmarkDotNet.Running;

namespace PetHouse.Bench;

public static class Program
{
    /// <summary>
    /// The closing quotes set the margin: their indentation is stripped from each line, so text
    /// moved left of them no longer compiles. A command added to the switch in Main needs its entry
    /// here by hand.
    /// </summary>
    public const string Usage = """
        Usage: PetHouse.Bench COMMAND

          frames [SCENE...]     per-frame logic percentiles and bytes a frame of every (or each named)
                                busy scene, headless, over ten thousand frames, with what the play did
          allocs [SCENE...]     what each (or each named) busy scene still allocates, by type, over
                                two hundred thousand frames (sampled by the runtime about every 100 KB)
          window [--frames N] [SCENE...]
                                the same busy scenes in the game's real window (needs DISPLAY), frame
                                cap lifted: one "bench scene=..." line each (fps, frame and logic
                                percentiles, bytes a frame, memory) over N frames (600 by default),
                                and a "busy scene=..." line with what the play did
          first-sound [INSTRUMENT...]
                                how long the first press of each (or each named) instrument takes to
                                sound, on a fresh game whose room has shown for a second: one
                                "first_sound ... first_sound_ms=..." line each
          children [GAME...]    simulated young children play each (or each named) mini-game headless,
                                fifty seeded runs at the designed pace and fifty with gentle play: one
                                line per game and pace with the median run length and score, the coins
                                paid per minute played and the share of runs that paid a coin (games:
                                shooter, tiles, math-runner, jumper, runner-easy)
          help                  this text
          anything else         goes to BenchmarkDotNet (e.g. --filter '*SceneFrameBenchmark*')

        A scene that has left its busy state by the end (a run over, another scene) fails the run.
        """;

    public static int Main(string[] args)
    {
        switch (args)
        {
            // The ".." also matches nothing, so "frames" alone passes an empty array, and "frames
            // A B" passes [A, B].
            case ["frames", ..]:
                FramePercentiles.Run(args[1..]);
                // Main's return value replaces Environment.ExitCode, so a plain 0 here would wipe
                // out a failure code set there during the run.
                return Environment.ExitCode;
            case ["allocs", ..]:
                AllocationTypes.Run(args[1..]);
                return 0;
            case ["first-sound", ..]:
                return FirstSound.Run(args[1..]);
            case ["children", ..]:
                return ChildrenBench.Run(args[1..]);
            case ["window", ..]:
                return WindowBench.Run(args[1..]);
            // Without "..", this matches a lone word only: "help frames" falls through to
            // BenchmarkDotNet.
            case ["help" or "--help" or "-h"]:
                Console.WriteLine(Usage);
                return 0;
        }
        // The switcher gets args unsliced, because its first element is already an option such as
        // --filter.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
