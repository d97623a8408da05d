using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>The house sound switch "Sound": house sounds and music play only while it is 1.</summary>
public static class HouseSound
{
    public const string Key = "Sound";

    public static bool IsOn(PreferencesStore prefs) => prefs.GetInt(Key) == 1;
}
