using PetHouse.Engine;

namespace PetHouse.Game.Parents;

/// <summary>
/// Starting afresh: the saved state goes back to a fresh install's, with the old <c>prefs.json</c> kept
/// beside it as <c>prefs.json.bak</c>, and the game starts again at the title, which writes the first-run
/// values (100 coins, sound on).
/// </summary>
public static class FreshStart
{
    public const string BackupSuffix = ".bak";

    public static void Run(World world)
    {
        var prefs = world.Prefs;
        prefs.Save();
        if (!KeepBackup(world)) return;
        prefs.DeleteAll();
        prefs.Save();
        new ParentsSettings(world).ApplyVolumes();
        world.Log.Info("Started afresh: the saved state is a new game's.");
        world.Scenes.Load(Shell.SceneNames.Title);
    }

    /// <summary>Copies the save aside; false when that failed, and then nothing is emptied.</summary>
    private static bool KeepBackup(World world)
    {
        if (world.Prefs.FilePath is not { } path || !File.Exists(path)) return true;
        try
        {
            File.Copy(path, path + BackupSuffix, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Could not keep the old save as {path + BackupSuffix}, so it was not emptied: {e.Message}");
            return false;
        }
    }
}
