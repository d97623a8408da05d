/*
 * Exercises PreferencesStore against damaged, oversized and unwritable save files on a real disk.
 * Tests prepare the folder first, since the store reads its file when constructed, then check the
 * values in memory, the bytes left on disk and the log. Two rules run through them: bytes already
 * on disk are not lost, and a problem yields exactly one log entry. Where saving fails, the store
 * keeps working from memory.
 */
using PetHouse.Engine;

namespace PetHouse.Engine.Tests.Prefs;

/// <summary>
/// The store opened on every kind of bad saved file: it starts from defaults or from the part it could
/// read safely, keeps the bad file aside, says so in one log line, and never replaces a file it could not
/// keep aside.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class BadSavedStateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and an empty
    /// log.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-bad").FullName;
    private readonly Log log = new(() => 0);

    public void Dispose()
    {
        // The read-only test takes write access away, and the delete would fail unless it is given
        // back first.
        SaveFolders.MakeWritable(folder);
        Directory.Delete(folder, recursive: true);
    }

    private string PrefsPath => Path.Combine(folder, PreferencesStore.FileName);
    private string KeptPath => PrefsPath + ".corrupt";

    /// <summary>A bad file, the values that must survive it, and whether the original stays readable in place.</summary>
    public sealed record BadFile(string Name, Func<byte[]> Content, Dictionary<string, object> Kept)
    {
        /// <summary>
        /// The test runner shows this text, so a failing case can be told by its name.
        /// </summary>
        public override string ToString() => Name;
    }

    private static byte[] Text(string s) => System.Text.Encoding.UTF8.GetBytes(s);

    private static byte[] Garbage()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on each run. The first is set to 0xFF, which cannot
        // occur in UTF-8, so the content can never happen to parse.
        new Random(7).NextBytes(bytes);
        bytes[0] = 0xFF;
        return bytes;
    }

    /// <summary>
    /// Each case lists the exact keys that must survive. A value cut off by the end of the file is
    /// dropped even if it looks complete: "Gym": 10 might have been the start of 100, while Sound
    /// is kept because a comma closes it. Values that are neither text nor a whole number in int
    /// range are skipped one by one, as 99999999999 is, and reading goes on behind them, so
    /// Texture_1 is still found after the nested table.
    /// </summary>
    public static TheoryData<BadFile> BadFiles() => new()
    {
        new("empty file", () => [], []),
        new("only white space", () => Text("  \n "), []),
        new("cut short inside a number", () => Text("{\"MyCoins\": 500, \"Sound\": 1, \"Gym\": 10"),
            new() { ["MyCoins"] = 500, ["Sound"] = 1 }),
        new("cut short inside a string", () => Text("{\"MyCoins\": 250, \"1MiniGame3_User_Name\": \"An"),
            new() { ["MyCoins"] = 250 }),
        new("cut short before the first value", () => Text("{\"MyCo"), []),
        new("binary garbage", Garbage, []),
        new("a list instead of a table", () => Text("[1, 2, 3]"), []),
        new("a bare number", () => Text("100"), []),
        new("wrong value types", () => Text(
                "{\"MyCoins\": 300, \"Sound\": true, \"Gym\": 1.5, \"Score\": 99999999999, \"first\": null," +
                " \"PlayGround\": {\"a\": [1, 2]}, \"name\": \"Bo\", \"Texture_1\": 1}"),
            new() { ["MyCoins"] = 300, ["name"] = "Bo", ["Texture_1"] = 1 }),
        new("garbage after a whole table", () => Text("{\"MyCoins\": 120} }}"), new() { ["MyCoins"] = 120 }),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_starts_from_what_could_be_read_and_is_kept_aside_with_one_line(BadFile bad)
    {
        var original = bad.Content();
        File.WriteAllBytes(PrefsPath, original);

        var store = new PreferencesStore(folder, log);

        // Comparing whole key sets also catches a key that should have been dropped; sorting
        // removes any dependence on order.
        Assert.Equal(bad.Kept.Keys.Order(), store.Keys.Order());
        foreach (var (key, value) in bad.Kept)
            Assert.Equal(value, value is int ? store.GetInt(key) : store.GetString(key));
        // The kept file must match byte for byte, including the parts the store could not read.
        Assert.Equal(original, File.ReadAllBytes(KeptPath));
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(KeptPath, line.Text);

        store.SetInt("Gym", 1);
        store.Save();
        // Reopening proves that the next save wrote a readable file holding the rescued keys along
        // with the new one.
        var reopened = new PreferencesStore(folder, new Log(() => 0));
        Assert.Equal(1, reopened.GetInt("Gym"));
        foreach (var key in bad.Kept.Keys) Assert.True(reopened.HasKey(key));
    }

    [Fact]
    public void A_huge_file_is_refused_unread_and_kept_aside()
    {
        // Sets a length of 52,428,800 bytes without writing content. The file is closed before the
        // store opens it.
        using (var file = File.Create(PrefsPath)) file.SetLength(50L << 20);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var store = new PreferencesStore(folder, log);

        // Allocated bytes reveal whether the content was loaded: reading it would allocate far
        // more than the limit.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < PreferencesStore.MaxFileBytes,
            "the store read a 50 MB file into memory");
        Assert.Empty(store.Keys);
        Assert.Equal(50L << 20, new FileInfo(KeptPath).Length);
        // The file was moved aside and not copied, so nothing is left at the original path.
        Assert.False(File.Exists(PrefsPath));
        Assert.Contains("bytes", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void A_state_too_large_to_read_back_is_not_saved_over_the_last_good_file()
    {
        var store = new PreferencesStore(folder, log);
        store.SetInt("MyCoins", 100);
        store.Save();
        var good = File.ReadAllBytes(PrefsPath);

        // The text alone has as many characters as the limit has bytes, so with key and quotes the
        // saved form must exceed it.
        store.SetString("1MiniGame3_User_Name", new string('W', (int)PreferencesStore.MaxFileBytes));
        store.Save();

        Assert.Equal(good, File.ReadAllBytes(PrefsPath));
        // The refused state still counts as unsaved, so the change is not taken for stored.
        Assert.True(store.HasPendingWrites);
        Assert.Contains("more than a start reads back", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void A_bad_file_that_cannot_be_kept_aside_is_never_replaced()
    {
        File.WriteAllText(PrefsPath, "{\"MyCoins\": 9000, \"Gym\": 1");
        // A non-empty directory occupies the kept-aside path, so the bad file cannot be moved
        // there.
        Directory.CreateDirectory(Path.Combine(KeptPath, "in-the-way"));

        var store = new PreferencesStore(folder, log);
        store.SetInt("MyCoins", 5);
        store.Save();

        // The 9000 coins exist only in this file, so the save of 5 must not overwrite it. The new
        // value lives in memory only.
        Assert.Equal("{\"MyCoins\": 9000, \"Gym\": 1", File.ReadAllText(PrefsPath));
        Assert.Equal(5, store.GetInt("MyCoins"));
        Assert.Contains("memory", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void A_read_only_folder_keeps_play_in_memory_and_the_good_file_untouched()
    {
        var good = new PreferencesStore(folder, log);
        good.SetInt("MyCoins", 700);
        good.Save();
        var goodBytes = File.ReadAllBytes(PrefsPath);
        SaveFolders.MakeReadOnly(folder);

        var store = new PreferencesStore(folder, log);
        store.SetInt("MyCoins", 650);
        store.Save();
        // A second failed save must not log again: the single entry below covers both attempts.
        store.SetInt("Gym", 1);
        store.Save();

        Assert.Equal(650, store.GetInt("MyCoins"));
        Assert.True(store.HasPendingWrites);
        Assert.Equal(goodBytes, File.ReadAllBytes(PrefsPath));
        Assert.Contains("Could not save", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void A_missing_folder_is_created_by_the_first_save()
    {
        var nested = Path.Combine(folder, "gone", "deeper");
        var store = new PreferencesStore(nested, log);
        store.SetInt("MyCoins", 100);
        store.Save();

        Assert.Equal(100, new PreferencesStore(nested, log).GetInt("MyCoins"));
        // A missing folder is an ordinary first start, so neither opening nor saving logs
        // anything.
        Assert.Empty(log.Entries);
    }
}
