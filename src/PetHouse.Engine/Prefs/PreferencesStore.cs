using System.Text.Json;

namespace PetHouse.Engine;

/// <summary>
/// The preferences store: int and string values under case-sensitive keys. Writes go to memory at once;
/// <see cref="Save"/> writes the whole store to <c>prefs.json</c> (a flat JSON object) through a temporary
/// file that is synced and renamed over the old one, so a crash leaves either the old or the new file.
/// A damaged, cut-short or oversized file is kept aside as <c>prefs.json.corrupt</c> with one log line, and
/// play goes on with whatever part of it could be read safely.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? folder;
    private readonly Log log;
    private bool saveFailureLogged;
    private bool diskWritesBlocked;

    /// <summary>The largest file read back; a saved state is a few kilobytes, so anything near this is not one.</summary>
    public const long MaxFileBytes = 8 << 20;

    /// <summary>A store kept only in memory (for tests that do not care about files).</summary>
    public PreferencesStore(Log log) : this(null, log) { }

    /// <summary>A store backed by <c>prefs.json</c> in <paramref name="folder"/>; it reads the file now.</summary>
    public PreferencesStore(string? folder, Log log)
    {
        this.folder = folder;
        this.log = log;
        if (folder is not null) Load();
    }

    public string? FilePath => folder is null ? null : System.IO.Path.Combine(folder, FileName);

    /// <summary>True when writes are waiting for the next save.</summary>
    public bool HasPendingWrites { get; private set; }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        HasPendingWrites = true;
    }

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";

    public void SetString(string key, string value)
    {
        values[key] = value;
        HasPendingWrites = true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Forgets every value, as on a fresh install; the next save writes an empty table.</summary>
    public void DeleteAll()
    {
        values.Clear();
        HasPendingWrites = true;
    }

    /// <summary>Flushes every pending write to storage now.</summary>
    public void Save()
    {
        HasPendingWrites = false;
        if (folder is null || diskWritesBlocked) return;
        try
        {
            var bytes = Serialize();
            // A file the next start would refuse must not replace the one it would read.
            if (bytes.Length > MaxFileBytes) throw new IOException($"the state has grown to {bytes.Length} bytes, more than a start reads back");
            Directory.CreateDirectory(folder);
            var path = FilePath!;
            var temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            saveFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HasPendingWrites = true;
            if (saveFailureLogged) return;
            saveFailureLogged = true;
            log.Error($"Could not save preferences to {FilePath}: {e.Message}");
        }
    }

    /// <summary>The keys stored now, for tools and tests.</summary>
    public IEnumerable<string> Keys => values.Keys;

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int i) writer.WriteNumber(key, i);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Runs at construction: reads the file, keeping any damaged one aside with one log line.</summary>
    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path)) return;
        var problem = ReadFile(path);
        if (problem is null) return;
        var keptAs = path + ".corrupt";
        if (!KeepAside(path, move: values.Count == 0))
        {
            // The damaged file stays where it is, so saving is held back rather than replacing it unseen.
            diskWritesBlocked = true;
            keptAs = "left in place (it could not be moved); changes are kept in memory only";
        }
        var start = values.Count == 0 ? "play starts from defaults" : $"its {values.Count} readable value(s) were kept";
        log.Error($"Preferences file {path} {problem}; {start}; the file was kept as {keptAs}.");
    }

    /// <summary>Reads the file into <see cref="values"/>; null when it was whole, else what was wrong with it.</summary>
    private string? ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes) return $"is {length} bytes, far larger than any saved state";
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be read ({e.Message})";
        }
        var result = Parse(bytes, out var skipped);
        if (result is not null) return result;
        return skipped == 0 ? null : $"had {skipped} value(s) that are neither whole numbers nor text, which were left out";
    }

    /// <summary>
    /// Reads a flat JSON object. A value counts only once the token after it has been read, so a file cut
    /// short keeps its complete values and never a number cut in half. Values of other types are counted
    /// in <paramref name="skipped"/>. Returns null when the whole file was read, else the problem.
    /// </summary>
    private string? Parse(byte[] bytes, out int skipped)
    {
        skipped = 0;
        if (bytes.Length == 0) return "is empty";
        // A file edited by hand may start with the UTF-8 byte order mark, which the reader does not take.
        var text = bytes.AsSpan();
        if (text.StartsWith(Utf8ByteOrderMark)) text = text[Utf8ByteOrderMark.Length..];
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        string? key = null;
        object? value = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "is not a table of saved values";
            while (reader.Read())
            {
                if (key is not null && value is not null) values[key] = value;
                key = null;
                value = null;
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    // Reading on throws when anything but white space follows the table.
                    reader.Read();
                    return null;
                }
                key = reader.GetString()!;
                reader.Read();
                value = ReadValue(ref reader);
                if (value is null) skipped++;
            }
            return "is cut short";
        }
        catch (JsonException) { return "is damaged"; }
        catch (InvalidOperationException) { return "is damaged"; }
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>An int or a string; null for any other value, which is skipped over whole.</summary>
    private static object? ReadValue(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i)) return i;
        if (reader.TokenType == JsonTokenType.String) return reader.GetString()!;
        reader.Skip();
        return null;
    }

    private bool KeepAside(string path, bool move)
    {
        try
        {
            if (move) File.Move(path, path + ".corrupt", overwrite: true);
            else File.Copy(path, path + ".corrupt", overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
