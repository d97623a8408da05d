/*
 * Checks how command-line arguments become DesktopOptions, which mistakes raise OptionsException,
 * and where saves go by default. Environment values come in through a lookup function and the
 * platform through a flag, so the tests leave the process's own environment alone and the Windows
 * case can run on other systems. Failing cases compare message text, so rewording an error in the
 * parser can break them.
 */
using PetHouse.Desktop.Options;

namespace PetHouse.Desktop.Tests.Options;

public class DesktopOptionsTests
{
    /// <summary>
    /// Answers null for each variable, which keeps settings of the machine running the tests out of
    /// the results.
    /// </summary>
    private static string? NoEnvironment(string name) => null;

    [Fact]
    public void Every_option_is_read_and_screenshots_at_frames_add_up()
    {
        // Mixes both spellings, a value as the next argument and one after an equals sign;
        // --frames is also what allows --screenshot here.
        var options = DesktopOptions.Parse(
        [
            "--save-dir", "/tmp/saves", "--scene", "DevTest", "--frames", "90", "--screenshot", "end.png",
            "--screenshot-at", "10:a.png", "--screenshot-at=20:dir/b.png", "--input", "script.txt",
            "--dump", "dump.json", "--dump-at", "30:d30.json", "--log", "log.txt", "--grant-permissions", "--seed", "7",
            "--export-sounds", "sounds",
        ], NoEnvironment);

        Assert.Equal("/tmp/saves", options.SaveDir);
        Assert.Equal("DevTest", options.Scene);
        Assert.Equal(90, options.Frames);
        Assert.Equal("end.png", options.Screenshot);
        Assert.Equal([new ScreenshotRequest(10, "a.png"), new ScreenshotRequest(20, "dir/b.png")], options.ScreenshotsAt);
        Assert.Equal("script.txt", options.InputFile);
        Assert.Equal("dump.json", options.DumpFile);
        Assert.Equal([new ScreenshotRequest(30, "d30.json")], options.DumpsAt);
        Assert.Equal("log.txt", options.LogFile);
        Assert.True(options.GrantPermissions);
        Assert.Equal(7, options.Seed);
        Assert.Equal("sounds", options.ExportSounds);
        Assert.False(options.ShowHelp);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames needs a whole number above 0")]
    [InlineData("--frames", "ten", "--frames needs a whole number above 0")]
    [InlineData("--screenshot-at", "12", "--screenshot-at needs FRAME:PATH")]
    [InlineData("--screenshot-at", "x:shot.png", "--screenshot-at needs a whole number")]
    [InlineData("--dump-at", "later:d.json", "--dump-at needs a whole number")]
    [InlineData("--screenshot", "end.png", "--screenshot needs --frames")]
    [InlineData("--window", "big", "Unknown option \"--window\"")]
    public void A_bad_value_or_option_is_named_in_the_error(string option, string value, string message)
    {
        // The same option can fail at two stages: 12 has no colon and breaks the FRAME:PATH shape,
        // while x:shot.png has the shape but no numeric frame.
        var error = Assert.Throws<OptionsException>(() => DesktopOptions.Parse([option, value], NoEnvironment));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void An_option_without_its_value_is_an_error()
    {
        // The word after --log is itself an option, so it is not taken as the log's path.
        var error = Assert.Throws<OptionsException>(() => DesktopOptions.Parse(["--log", "--frames", "3"], NoEnvironment));
        Assert.Equal("--log needs a value.", error.Message);
    }

    [Theory]
    [InlineData(false, "/data", "/home/kim", null, "/data/PetHouse")]
    [InlineData(false, null, "/home/kim", null, "/home/kim/.local/share/PetHouse")]
    [InlineData(true, "/data", "/home/kim", "C:\\Users\\kim\\AppData\\Roaming", "C:\\Users\\kim\\AppData\\Roaming")]
    public void Saves_default_to_the_users_data_folder(bool windows, string? xdg, string home, string? appData, string expectedStart)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home, ["APPDATA"] = appData };
        // XDG_DATA_HOME wins over HOME, which gets .local/share added; with the Windows flag
        // APPDATA is used even though both others are set.
        var folder = DesktopOptions.DefaultSaveDir(name => environment.GetValueOrDefault(name), windows);
        Assert.StartsWith(expectedStart, folder);
        Assert.EndsWith("PetHouse", folder);
    }
}
