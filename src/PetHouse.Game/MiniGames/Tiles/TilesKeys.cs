namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>The tiles game's preference keys.</summary>
public static class TilesKeys
{
    /// <summary>The best score (int; absent reads as 0).</summary>
    public const string HighScore = "highScore";

    /// <summary>How many games have ended (int; written only).</summary>
    public const string DeathCounter = "DeathCounter";

    /// <summary>The game's own sound switch (int; 1 = on), written as 1 when the game first starts.</summary>
    public const string Sound = "Sound2";

    public static bool SoundOn(Engine.PreferencesStore prefs) => prefs.GetInt(Sound) == 1;
}
