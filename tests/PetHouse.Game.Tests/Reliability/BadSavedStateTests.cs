/*
 * Starts the game on save folders prepared in a bad state and checks what it reads, logs and
 * writes back. Most tests put a preferences file in the folder first and only then call StartGame,
 * which launches the game and waits until the main scene is up. Tests of what was saved shut the
 * game down and read the folder again with a separate PreferencesStore. The credit test needs no
 * file and works on the preferences of a plain game.
 */
using System.Text;
using PetHouse.Engine;
using PetHouse.Game.House;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Reliability;

/// <summary>
/// The game started on a bad saved state: it reaches the main scene with the first-run defaults (or the
/// part of the file it could read), the bad file is kept aside with one log line, and what the game saves
/// afterwards holds everything the player had.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class BadSavedStateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-bad-").FullName;

    public void Dispose()
    {
        if (!Directory.Exists(folder)) return;
        // The read-only test takes away the write permission, without which the folder's contents
        // could not be deleted, so it is given back first.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, recursive: true);
    }

    private string PrefsPath => Path.Combine(folder, PreferencesStore.FileName);

    /// <summary>
    /// Coins is the balance expected after the start: 100 where nothing could be read, otherwise
    /// the amount in the file. ToString gives the case a short name in test results.
    /// </summary>
    public sealed record BadFile(string Name, Action<string> Write, int Coins)
    {
        public override string ToString() => Name;
    }

    private static Action<string> Text(string content) => path => File.WriteAllText(path, content, Encoding.UTF8);

    /// <summary>
    /// The cut and wrongly typed files keep their readable MyCoins of 500 and 300, while the other
    /// three fall back to 100. In the wrongly typed one Sound is an array, so it must come back as
    /// the default 1. The large file is 50 times 2^20 bytes, made by setting its length.
    /// </summary>
    public static TheoryData<BadFile> BadFiles() => new()
    {
        new("empty file", Text(""), 100),
        new("cut short", Text("{\"MyCoins\": 500, \"Gym\": 1, \"Sound\": 1, \"Anim"), 500),
        new("binary garbage", path => File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0x7B, 0x22, 0x9C, 0x01]), 100),
        new("wrong value types", Text("{\"MyCoins\": 300, \"Sound\": [1], \"Gym\": 2.5, \"highScore\": 99999999999}"), 300),
        new("50 MB file", path => { using var file = File.Create(path); file.SetLength(50L << 20); }, 100),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void The_game_starts_on_a_bad_file_with_what_it_could_read_and_keeps_the_file_aside(BadFile bad)
    {
        bad.Write(PrefsPath);
        var game = StartGame();

        Assert.Equal("MainScene", game.Scene);
        Assert.Equal(bad.Coins, CoinWallet.Read(game.Prefs));
        Assert.Equal(1, game.Prefs.GetInt("Sound"));
        Assert.True(File.Exists(PrefsPath + ".corrupt"));
        Assert.Single(game.Host.Log.Entries, e => e.Text.Contains("Preferences file"));
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Text.Contains("Could not"));

        // The game is closed before the folder is reopened, so the new store sees only what
        // reached the disk, without the running game's memory.
        game.World.Shutdown();
        game.Dispose();
        var reopened = new PreferencesStore(folder, new Log(() => 0));
        Assert.Equal(bad.Coins, reopened.GetInt("MyCoins"));
        Assert.Equal(1, reopened.GetInt("Sound"));
    }

    [Fact]
    public void A_read_only_save_folder_logs_one_line_and_play_goes_on_from_memory()
    {
        File.WriteAllText(PrefsPath, "{\"MyCoins\": 1000, \"Sound\": 1}");
        // A directory with this name keeps a file from being created there even for a user whom
        // permission bits do not stop, such as root.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        // Read and execute still let the game load the existing file, but nothing can be created,
        // renamed or deleted in the folder.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        using var game = StartGame();

        game.Load(SceneNames.MainRoom);
        var room = Room(game);
        room.Navigation.Visit(HouseRooms.Find("Gym")!);
        room.Shop.Buy();
        game.Prefs.Save();
        game.Load(SceneNames.Gym);
        game.Wait(1f);

        Assert.Equal(SceneNames.Gym, game.Scene);
        Assert.Equal(0, CoinWallet.Read(game.Prefs));
        Assert.True(CoinWallet.Owns(game.Prefs, "Gym"));
        // The purchase and the explicit save both happen while the folder is read-only, yet only
        // one error may be logged. The balance of 0 lives in memory, and the file keeps its 1000
        // coins.
        Assert.Single(game.Host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("Could not save", game.Host.Log.Entries.Single(e => e.Level == LogLevel.Error).Text);
        Assert.Equal("{\"MyCoins\": 1000, \"Sound\": 1}", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_missing_save_folder_is_created_with_the_first_run_defaults()
    {
        Directory.Delete(folder);
        using (var game = StartGame()) game.World.Shutdown();

        var reopened = new PreferencesStore(folder, new Log(() => 0));
        Assert.Equal(100, reopened.GetInt("MyCoins"));
        Assert.Equal(1, reopened.GetInt("Sound"));
    }

    [Theory]
    [InlineData(-40, "-40")]
    [InlineData(int.MaxValue - 3, "2147483644")]
    public void A_balance_the_game_never_writes_is_shown_and_compared_unchanged(int coins, string shown)
    {
        File.WriteAllText(PrefsPath, $"{{\"MyCoins\": {coins}, \"Sound\": 1}}");
        using var game = StartGame();
        game.Load(SceneNames.MainRoom);

        var room = Room(game);
        Assert.Equal(shown, room.Shop.MoneyText!.Value);
        room.Navigation.Visit(HouseRooms.Find("Gym")!);
        room.Shop.Buy();
        // The Gym costs 1000: with 2147483644 coins it is bought and 2147482644 remain, while -40
        // buys nothing and stays -40.
        Assert.Equal(coins >= 1000 ? coins - 1000 : coins, CoinWallet.Read(game.Prefs));
        Assert.Equal(coins >= 1000, CoinWallet.Owns(game.Prefs, "Gym"));
    }

    [Theory]
    [InlineData(int.MaxValue - 3, 50)]
    [InlineData(int.MaxValue, 5)]
    [InlineData(-40, 50)]
    public void A_credit_near_the_largest_balance_stops_there_instead_of_wrapping_negative(int coins, int credit)
    {
        using var game = new TestGame();
        game.Prefs.SetInt("MyCoins", coins);

        CoinWallet.Credit(game.Prefs, credit);
        CoinWallet.CreditUnsaved(game.Prefs, credit);
        CoinWallet.CreditMiniGame(game.Prefs, credit);

        // Three credits are made, one by each method, and the expected sum is worked out in long
        // so that it cannot wrap. From -40, three times 50 gives 110; from three below the
        // maximum, the result stops at 2147483647.
        Assert.Equal((int)Math.Min((long)coins + 3L * credit, int.MaxValue), CoinWallet.Read(game.Prefs));
    }

    [Fact]
    public void A_sound_value_other_than_one_is_off_and_rewritten_as_zero()
    {
        File.WriteAllText(PrefsPath, "{\"MyCoins\": 100, \"Sound\": 7}");
        using var game = StartGame();

        Assert.Equal(0, game.Prefs.GetInt("Sound"));
        Assert.False(HouseSound.IsOn(game.Prefs));
        Assert.False(game.World.FindBehaviour<MainScene>()!.IsMusicPlaying);
    }

    private static RoomUIManager Room(TestGame game) =>
        game.World.FindBehaviour<RoomUIManager>() ?? throw new InvalidOperationException("No room manager.");

    /// <summary>
    /// The save folder must be prepared before this call. Permissions are granted before the
    /// launch, and the 2.1 seconds are enough to reach the main scene, which callers rely on.
    /// </summary>
    private TestGame StartGame()
    {
        var game = new TestGame(saveFolder: folder);
        game.Settings.GrantPermissions = true;
        game.Launch();
        game.Wait(2.1f);
        return game;
    }
}
