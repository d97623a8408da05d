using System.Text;
using System.Text.Json;

namespace PetHouse.Engine;

/// <summary>
/// The preferences store: int and string values under case-sensitive keys. Writes go to memory at once;
/// <see cref="Save"/> writes the whole store to <c>prefs.json</c> (a flat JSON object) through a temporary
/// file that is synced and renamed over the old one, so a crash leaves either the old or the new file.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? folder;
    private readonly Log log;
    private bool saveFailureLogged;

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

    /// <summary>Flushes every pending write to storage now.</summary>
    public void Save()
    {
        HasPendingWrites = false;
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            var path = FilePath!;
            var temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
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

    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read preferences from {path}: {e.Message}; starting from defaults.");
            return;
        }
        if (!TryParse(bytes, out var skipped))
        {
            values.Clear();
            KeepAside(path, move: true);
            log.Error($"Preferences file {path} could not be read; it was kept as {path}.corrupt and play starts from defaults.");
            return;
        }
        if (skipped == 0) return;
        KeepAside(path, move: false);
        log.Warning($"Preferences file {path} had {skipped} value(s) that are neither whole numbers nor text; they were left out and the file was copied to {path}.corrupt.");
    }

    /// <summary>Reads a flat JSON object; values of other types are counted in <paramref name="skipped"/>.</summary>
    private bool TryParse(byte[] bytes, out int skipped)
    {
        skipped = 0;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var v = property.Value;
                if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) values[property.Name] = i;
                else if (v.ValueKind == JsonValueKind.String) values[property.Name] = v.GetString()!;
                else skipped++;
            }
            return true;
        }
        catch (JsonException) { return false; }
        catch (DecoderFallbackException) { return false; }
    }

    private void KeepAside(string path, bool move)
    {
        try
        {
            if (move) File.Move(path, path + ".corrupt", overwrite: true);
            else File.Copy(path, path + ".corrupt", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not keep the unreadable preferences file aside: {e.Message}");
        }
    }
}
