namespace PetHouse.Engine.Tests.Prefs;

/// <summary>
/// Makes a save folder refuse writes. Permission bits do not stop root, so when the folder stays writable
/// the temporary file's name is taken by a directory as well: every save then fails as on a read-only disk.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class SaveFolders
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute |
        UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    public static void MakeReadOnly(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, PreferencesStore.FileName + ".tmp"));
        File.SetUnixFileMode(folder, ReadOnly);
    }

    public static void MakeWritable(string folder)
    {
        if (Directory.Exists(folder)) File.SetUnixFileMode(folder, ReadOnly | UnixFileMode.UserWrite);
    }
}
