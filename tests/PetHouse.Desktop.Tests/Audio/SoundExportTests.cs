using PetHouse.Desktop.Tests.Window;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Tests.Audio;

public sealed class SoundExportTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-export-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Without a SoundFont (the variable names a file that is not there) the built-in sounds are written:
    /// one WAV per clip, named after it, each readable, not silent and under −1 dBFS; the missing
    /// SoundFont is named in a warning and the run still succeeds.
    /// </summary>
    [Fact]
    public void Every_clip_is_written_as_a_wav_named_after_it_and_the_run_exits()
    {
        var output = Path.Combine(folder.FullName, "sounds");
        var run = GameProcess.Run(["--export-sounds", output], new Dictionary<string, string?>
        {
            ["PETHOUSE_SOUNDFONT"] = Path.Combine(folder.FullName, "missing.sf2"),
            ["XDG_CACHE_HOME"] = Path.Combine(folder.FullName, "cache"),
            ["DISPLAY"] = null,
        }, folder.FullName);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("missing.sf2\" does not exist", run.Errors);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(l => l.Split('\t')).ToList();
        Assert.Contains(lines, l => l[0] == "violin" && l[1] == "built-in");
        Assert.Contains(lines, l => l[0] == "buttonClick" && l[1] == "effect");
        foreach (var line in lines)
        {
            using var file = File.OpenRead(Path.Combine(output, line[0] + ".wav"));
            var samples = WaveFile.Read(file, line[0]).ToFloats();
            var peak = Loudness.PeakDb(samples);
            Assert.True(peak > -60 && peak <= -1, $"{line[0]} peaks at {peak:0.0} dBFS");
        }
    }
}
