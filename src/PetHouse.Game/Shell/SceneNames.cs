namespace PetHouse.Game.Shell;

/// <summary>The names of the shell's and the house's scenes, and the key of the hub's return scene.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MiniGames = "MiniGamesScene";
    public const string Shooter = "MiniGame1";
    public const string Tiles = "MiniGame2";
    public const string MathRunner = "MiniGame3_MenuScene";
    public const string Jumper = "MiniGame4";
    public const string Runner = "MiniGame5_mainMenu";

    /// <summary>Not a scene: the preference key of the scene the hub returns to.</summary>
    public const string PreviousLevelKey = "previousLoadedLevel";

    public const string Title = "MainScene";
    public const string MainRoom = "MainRoom";

    /// <summary>The gym; the same string is its ownership key.</summary>
    public const string Gym = "Gym";

    public const string BathRoom = "BathRoom";
    public const string BedRoom = "BedRoom";

    /// <summary>The playground; the same string is its ownership key.</summary>
    public const string PlayGround = "PlayGround";

    public const string FreeCoins = "FreeCoinsScene";
    public const string Wardrobe = "Texture";

    /// <summary>Every scene named above, in the order they join the build list.</summary>
    public static IReadOnlyList<string> All =>
    [
        Title, MainRoom, BathRoom, BedRoom, PlayGround, Gym, Wardrobe, FreeCoins,
        MiniGames, Shooter, Tiles, MathRunner, Jumper, Runner,
    ];
}
