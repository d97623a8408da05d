/*
 * Covers the everyday contract of PreferencesStore: defaults for missing keys, saving and
 * reopening, and recovery from an interrupted or unreadable file. Each test works in its own
 * temporary folder. Persistence is checked by constructing a second store on the same folder,
 * because a store reads the file when it is constructed and would otherwise answer from memory.
 */
using PetHouse.Engine;

namespace PetHouse.Engine.Tests.Prefs;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs").FullName;
    private readonly Log log = new(() => 0);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PrefsPath => Path.Combine(folder, PreferencesStore.FileName);

    [Fact]
    public void Missing_keys_read_as_zero_or_empty_and_keys_are_case_sensitive()
    {
        var store = new PreferencesStore(folder, log);
        Assert.Equal(0, store.GetInt("Score"));
        Assert.Equal(7, store.GetInt("Score", 7));
        Assert.Equal("", store.GetString("name"));
        store.SetInt("Score", 5);
        Assert.Equal(0, store.GetInt("score"));
        Assert.False(store.HasKey("score"));
        Assert.True(store.HasKey("Score"));
        // Score holds a number, so reading it as text gives the default and not "5".
        Assert.Equal("", store.GetString("Score"));
    }

    [Fact]
    public void Saved_values_come_back_in_a_new_store()
    {
        var store = new PreferencesStore(folder, log);
        store.SetInt("MyCoins", int.MaxValue);
        // Double spaces, quotes and a non-ASCII letter must all survive escaping and encoding.
        store.SetString("1MiniGame3_User_Name", "Cowboy  Ann \"ü\"");
        store.Save();
        var again = new PreferencesStore(folder, log);
        Assert.Equal(int.MaxValue, again.GetInt("MyCoins"));
        Assert.Equal("Cowboy  Ann \"ü\"", again.GetString("1MiniGame3_User_Name"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_previous_state_readable()
    {
        var store = new PreferencesStore(folder, log);
        store.SetInt("MyCoins", 100);
        store.Save();
        // Imitates a save that stopped halfway: the half-written text sits in the temporary file,
        // while the real file still holds 100. Opening must ignore the leftover.
        File.WriteAllText(PrefsPath + ".tmp", "{\"MyCoins\": 4");
        var again = new PreferencesStore(folder, log);
        Assert.Equal(100, again.GetInt("MyCoins"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"MyCoins\": 10")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001garbage")]
    public void An_unreadable_file_is_kept_aside_and_play_starts_from_defaults(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = new PreferencesStore(folder, log);
        Assert.False(store.HasKey("MyCoins"));
        Assert.True(File.Exists(PrefsPath + ".corrupt"));
        // The file is moved, so the original path stays free until the next save.
        Assert.False(File.Exists(PrefsPath));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains(".corrupt"));
    }

    [Fact]
    public void Values_of_other_types_are_left_out_and_the_rest_is_kept()
    {
        File.WriteAllText(PrefsPath, "{\"MyCoins\": 250, \"Sound\": true, \"Gym\": 1.5, \"name\": \"Bo\"}");
        var store = new PreferencesStore(folder, log);
        Assert.Equal(250, store.GetInt("MyCoins"));
        Assert.Equal("Bo", store.GetString("name"));
        Assert.False(store.HasKey("Sound"));
        // Even a partly usable file is kept aside, because the next save would drop the values
        // that were left out.
        Assert.True(File.Exists(PrefsPath + ".corrupt"));
    }
}
