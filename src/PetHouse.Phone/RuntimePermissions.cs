using PetHouse.Engine;
using System.Text.Json;

namespace PetHouse.Phone;

/// <summary>The game's consent dialog: asks the player about the permissions and answers once.</summary>
public interface IConsentDialog
{
    void Ask(IReadOnlyList<string> permissions, Action<bool> answer);
}

/// <summary>
/// Runtime permissions. A request reports each permission through the granted or the denied callback.
/// Permissions granted once are remembered (in <c>permissions.json</c> in the save folder); the others
/// are asked through the consent dialog the game draws. The grant setting grants without asking. The
/// callbacks run on the main thread, within the request or when the player answers.
/// </summary>
public sealed class RuntimePermissions
{
    public const string FileName = "permissions.json";

    private readonly HashSet<string> granted = new(StringComparer.Ordinal);
    private readonly PlatformSettings settings;
    private readonly string? folder;
    private readonly Log log;

    public RuntimePermissions(PlatformSettings settings, string? folder, Log log)
    {
        this.settings = settings;
        this.folder = folder;
        this.log = log;
        Load();
    }

    /// <summary>The game's dialog; without one, permissions not yet granted are denied.</summary>
    public IConsentDialog? ConsentDialog { get; set; }

    /// <summary>How many requests were made.</summary>
    public int RequestCount { get; private set; }

    public bool IsGranted(string permission) => granted.Contains(permission);

    public void Request(IReadOnlyList<string> permissions, Action<string> onGranted, Action<string> onDenied)
    {
        RequestCount++;
        var missing = new List<string>();
        foreach (var p in permissions)
            if (!granted.Contains(p)) missing.Add(p);
        if (missing.Count == 0 || settings.GrantPermissions)
        {
            Grant(missing);
            foreach (var p in permissions) onGranted(p);
            return;
        }
        if (ConsentDialog is null)
        {
            Report(permissions, missing, false, onGranted, onDenied);
            return;
        }
        ConsentDialog.Ask(missing, yes =>
        {
            if (yes) Grant(missing);
            Report(permissions, missing, yes, onGranted, onDenied);
        });
    }

    /// <summary>Reports the granted permissions first and the denied ones last, so a later report never hides a denial.</summary>
    private static void Report(IReadOnlyList<string> permissions, List<string> missing, bool yes, Action<string> onGranted, Action<string> onDenied)
    {
        foreach (var p in permissions)
            if (yes || !missing.Contains(p)) onGranted(p);
        if (yes) return;
        foreach (var p in missing) onDenied(p);
    }

    private void Grant(List<string> permissions)
    {
        if (permissions.Count == 0) return;
        granted.UnionWith(permissions);
        Save();
    }

    private void Load()
    {
        var path = FilePath;
        if (path is null || !File.Exists(path)) return;
        try
        {
            granted.UnionWith(JsonSerializer.Deserialize<string[]>(File.ReadAllText(path)) ?? []);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read the granted permissions from {path}: {e.Message}; they will be asked again.");
        }
    }

    private void Save()
    {
        var path = FilePath;
        if (path is null) return;
        try
        {
            Directory.CreateDirectory(folder!);
            File.WriteAllText(path, JsonSerializer.Serialize(granted.Order(StringComparer.Ordinal).ToArray()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not remember the granted permissions in {path}: {e.Message}");
        }
    }

    private string? FilePath => folder is null ? null : Path.Combine(folder, FileName);
}
