/*
 * Turns the command-line words into one options object that the rest of the desktop program reads.
 * Parse starts from a default save folder, walks the arguments once and lets later words overwrite
 * or add to what is there; Split and a local reader find each option's value, and two helpers
 * check numbers and FRAME:PATH pairs. Bad input ends in an OptionsException, whose message names
 * the option or the word at fault. Nothing here opens a file or creates a folder: paths are kept
 * as the text that was given.
 */
using System.Globalization;

namespace PetHouse.Desktop.Options;

/// <summary>A screenshot (or a scene dump) written after a given frame has been drawn.</summary>
public readonly record struct ScreenshotRequest(int Frame, string Path);

/// <summary>A command line that cannot be used; the message says what is wrong.</summary>
public sealed class OptionsException(string message) : Exception(message);

/// <summary>The desktop's command-line options: where saves go and what a scripted run does.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Parse never reads this text, so a new or renamed option has to be changed both here and in
    /// its switch. The indentation of the closing quotes is stripped from each line, so moving them
    /// shifts the whole help text.
    /// </summary>
    public const string Usage = """
        Usage: PetHouse [options]

          --save-dir DIR            keep the saved state in DIR
                                    (default: $XDG_DATA_HOME/PetHouse, else ~/.local/share/PetHouse;
                                    %APPDATA%\PetHouse on Windows)
          --scene NAME              start in the scene NAME instead of the first one
          --frames N                quit after N frames
          --screenshot PATH         write a PNG of the view after the last frame (needs --frames)
          --screenshot-at FRAME:PATH
                                    write a PNG of the view after frame FRAME; may be repeated
          --input FILE              play the input script FILE (one event a line:
                                    at FRAME press|release|move X Y, at FRAME tap NAME,
                                    at FRAME key NAME, at FRAME hold NAME FRAMES,
                                    at FRAME text WORDS, at FRAME tilt A,
                                    at FRAME window W H (the window's size in window pixels);
                                    X Y in logical pixels from the top-left, NAME to the end
                                    of the line, # starts a comment)
          --dump FILE               write the scene and its active objects as JSON after the last frame
          --dump-at FRAME:PATH      write that JSON after frame FRAME; may be repeated
          --log FILE                write every log line with its level to FILE
          --grant-permissions       treat the runtime permissions as granted
          --bench SCENE[,SCENE...]  measure each scene in turn with the frame cap lifted (--frames per
                                    scene, 600 by default) and print one line per scene: frames per
                                    second, frame and logic time percentiles, bytes allocated per
                                    frame, the load frame's time, start-up time and peak resident
                                    memory; "tour" stands for the splash, every room, the hub and the
                                    five games, then the rooms again with their art loaded
          --seed N                  seed the game's random draws, so a scripted run repeats exactly
          --version                 print the game's version
          --export-sounds DIR       write every sound of the house and the games as a 16-bit WAV file
                                    named after it into DIR (the music as it plays: sampled when a
                                    SoundFont is found), print each one's loudness and peak, and exit
          --render-loops NAME[,NAME...]
                                    render these music loops with the SoundFont into the cache and
                                    exit (the game starts itself so to keep the SoundFont out of its
                                    own memory)
          --help                    show this text
        """;

    /// <summary>
    /// Parse puts the platform's default folder here before it reads any argument, so the empty
    /// string does not outlive parsing.
    /// </summary>
    public string SaveDir { get; private set; } = "";
    public string? Scene { get; private set; }
    /// <summary>
    /// Null means the option was not given, which is kept apart from a number: a benchmark then
    /// falls back to 600 frames, and Parse refuses --screenshot.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Requests stay in the order given on the command line; they are neither sorted by frame nor
    /// checked for duplicates.
    /// </summary>
    public List<ScreenshotRequest> ScreenshotsAt { get; } = [];
    public string? InputFile { get; private set; }
    public string? DumpFile { get; private set; }
    public List<ScreenshotRequest> DumpsAt { get; } = [];
    public string? LogFile { get; private set; }
    public bool GrantPermissions { get; private set; }
    public int? Seed { get; private set; }
    public string? ExportSounds { get; private set; }
    public List<string> RenderLoops { get; } = [];
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }

    /// <summary>
    /// Where the packaging script wants the icon files written (--write-icons, left out of the usage:
    /// players have no use for it); null for a run of the game.
    /// </summary>
    public string? IconFolder { get; private set; }

    /// <summary>The scenes a benchmark run measures, in order; empty for an ordinary run.</summary>
    public List<string> BenchScenes { get; } = [];

    /// <summary>Reads the command line; throws <see cref="OptionsException"/> for an unknown option or a bad value.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        // The default goes in first so that --save-dir simply replaces it. Passing an environment
        // lookup keeps the real process variables out of the result.
        var options = new DesktopOptions { SaveDir = DefaultSaveDir(environment ?? Environment.GetEnvironmentVariable, OperatingSystem.IsWindows()) };
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            // Reads the current option's value, from "--frames=10" or from the next word in
            // "--frames 10". It captures the loop's index, so a case must call it exactly once: a
            // second call would take another word.
            string Value()
            {
                if (inline is not null) return inline;
                // A following word that starts with "--" counts as the next option, so "--scene
                // --frames 5" fails with "--scene needs a value." A value that really begins with
                // two dashes has to be written inline, as "--scene=--name".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionsException($"{name} needs a value.");
                // Advancing the loop's own index keeps the value from being read as an option on
                // the next pass.
                return args[++i];
            }
            switch (name)
            {
                case "--help" or "-h": options.ShowHelp = true; break;
                case "--version": options.ShowVersion = true; break;
                case "--write-icons": options.IconFolder = Value(); break;
                case "--grant-permissions": options.GrantPermissions = true; break;
                case "--save-dir": options.SaveDir = Value(); break;
                case "--scene": options.Scene = Value(); break;
                // For options holding a single value the last one given wins: "--frames 10
                // --frames 20" leaves 20. The list options add up instead.
                case "--frames": options.Frames = PositiveNumber(name, Value()); break;
                case "--screenshot": options.Screenshot = Value(); break;
                case "--screenshot-at": options.ScreenshotsAt.Add(AtFrame(name, Value())); break;
                case "--input": options.InputFile = Value(); break;
                case "--dump": options.DumpFile = Value(); break;
                case "--dump-at": options.DumpsAt.Add(AtFrame(name, Value())); break;
                case "--log": options.LogFile = Value(); break;
                // Repeated options append to the same list, and blanks are dropped: "tour,
                // Gym,,BedRoom" gives tour, Gym and BedRoom. Scene names are not checked here; the
                // benchmark run does that.
                case "--bench": options.BenchScenes.AddRange(Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)); break;
                case "--seed": options.Seed = PositiveNumber(name, Value()); break;
                case "--export-sounds": options.ExportSounds = Value(); break;
                case "--render-loops": options.RenderLoops.AddRange(Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)); break;
                // No value has been read on this path, so the index still points at the unknown
                // word itself, quoted whole with any "=value".
                default: throw new OptionsException($"Unknown option \"{args[i]}\" (see --help).");
            }
        }
        // Checked after the loop, so the two options may come in either order.
        if (options.Screenshot is not null && options.Frames is null)
            throw new OptionsException("--screenshot needs --frames: the shot is taken at the last frame.");
        return options;
    }

    /// <summary>The user's data folder for the game: XDG on Linux, the roaming application data on Windows.</summary>
    public static string DefaultSaveDir(Func<string, string?> environment, bool windows)
    {
        // The platform is a parameter, so both branches can be exercised on one machine. On
        // Windows a missing or empty APPDATA falls through to the lookups below.
        if (windows)
        {
            var appData = environment("APPDATA");
            if (!string.IsNullOrEmpty(appData)) return Path.Combine(appData, "PetHouse");
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "PetHouse");
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "PetHouse");
    }

    /// <summary>
    /// Cuts at the first "=" only, so "--dump-at=5:a=b.json" keeps "5:a=b.json" as its value. Words
    /// without two leading dashes, such as "-h", stay whole.
    /// </summary>
    private static (string Name, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1,000" are refused, as are 0
    /// and anything above 2147483647, which fails to parse.
    /// </summary>
    private static int PositiveNumber(string name, string value)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        throw new OptionsException($"{name} needs a whole number above 0, not \"{value}\".");
    }

    private static ScreenshotRequest AtFrame(string name, string value)
    {
        // The first colon ends the frame number, so a path may hold more of them:
        // "120:C:\shots\a.png" gives frame 120 and "C:\shots\a.png". The test below refuses a
        // missing colon (-1), an empty frame (0) and an empty path.
        var colon = value.IndexOf(':');
        if (colon <= 0 || colon == value.Length - 1)
            throw new OptionsException($"{name} needs FRAME:PATH, not \"{value}\".");
        return new ScreenshotRequest(PositiveNumber(name, value[..colon]), value[(colon + 1)..]);
    }
}
