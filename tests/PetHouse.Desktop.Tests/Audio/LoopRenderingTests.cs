/*
 * Runs the game in its own process with --render-loops and checks, by exit code, error text and an
 * untouched cache, that a request it cannot fulfil is refused.
 */
using PetHouse.Desktop.Tests.Window;

namespace PetHouse.Desktop.Tests.Audio;

public sealed class LoopRenderingTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-render-");

    public void Dispose() => folder.Delete(recursive: true);

    private GameRun Render(string tunes) =>
        GameProcess.Run(["--render-loops", tunes], new Dictionary<string, string?>
        {
            ["PETHOUSE_SOUNDFONT"] = Path.Combine(folder.FullName, "missing.sf2"),
            ["XDG_CACHE_HOME"] = Path.Combine(folder.FullName, "cache"),
            ["DISPLAY"] = null,
        }, folder.FullName);

    /// <summary>The copy of the game that renders loops says why it could not, and renders nothing.</summary>
    [Theory]
    [InlineData("violin,nosuch", 2, "no music loop named \"nosuch\"")]
    [InlineData("buttonClick", 2, "no music loop named \"buttonClick\"")]
    [InlineData("violin", 1, "missing.sf2\" does not exist")]
    public void A_render_that_cannot_be_done_fails_with_the_reason(string tunes, int exitCode, string reason)
    {
        // One unknown name refuses the whole list: violin,nosuch exits with 2, although violin
        // alone gets past the name check and stops at the SoundFont with 1.
        var run = Render(tunes);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(reason, run.Errors);
        // Render points the cache into this test's own folder, so a PetHouse directory here could
        // only come from this run.
        Assert.False(Directory.Exists(Path.Combine(folder.FullName, "cache", "PetHouse")));
    }
}
