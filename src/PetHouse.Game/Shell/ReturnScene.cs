using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>The scene the mini-game hub returns to, under "previousLoadedLevel".</summary>
public static class ReturnScene
{
    /// <summary>Remembers the current scene as the hub's return scene, with a forced save.</summary>
    public static void RememberCurrent(World world)
    {
        world.Prefs.SetString(SceneNames.PreviousLevelKey, world.Scenes.ActiveSceneName);
        world.Prefs.Save();
    }

    /// <summary>The stored return scene, or "MainRoom" when none was ever stored.</summary>
    public static string Read(PreferencesStore prefs) =>
        prefs.HasKey(SceneNames.PreviousLevelKey) ? prefs.GetString(SceneNames.PreviousLevelKey) : SceneNames.MainRoom;
}
