namespace PetHouse.Game.Shell;

/// <summary>The names of the shell's and the house's scenes, and the key of the hub's return scene.</summary>
public static class Scenes
{
    public static readonly string MINI_GAMES_SCENE = "MiniGamesScene";
    public static readonly string MINI_GAME_1 = "MiniGame1";
    public static readonly string MINI_GAME_2 = "MiniGame2";
    public static readonly string MINI_GAME_3 = "MiniGame3_MenuScene";
    public static readonly string MINI_GAME_4 = "MiniGame4";
    public static readonly string MINI_GAME_5 = "MiniGame5_mainMenu";

    /// <summary>Not a scene: the preference key of the scene the hub returns to.</summary>
    public static readonly string PREVIOUS_LOADED_LEVEL = "previousLoadedLevel";

    public static readonly string MAIN_SCENE = "MainScene";
    public static readonly string MAIN_ROOM = "MainRoom";

    /// <summary>The gym; the same string is its ownership key.</summary>
    public static readonly string GYM_ROOM = "Gym";

    public static readonly string BATH_ROOM = "BathRoom";
    public static readonly string BED_ROOM = "BedRoom";

    /// <summary>The playground; the same string is its ownership key.</summary>
    public static readonly string PLAYGROUND_ROOM = "PlayGround";

    public static readonly string FREE_COINS_SCENE = "FreeCoinsScene";
    public static readonly string TEXTURE_SCENE = "Texture";

    /// <summary>Every scene named above, in the order they join the build list.</summary>
    public static IReadOnlyList<string> All =>
    [
        MAIN_SCENE, MAIN_ROOM, BATH_ROOM, BED_ROOM, PLAYGROUND_ROOM, GYM_ROOM, TEXTURE_SCENE, FREE_COINS_SCENE,
        MINI_GAMES_SCENE, MINI_GAME_1, MINI_GAME_2, MINI_GAME_3, MINI_GAME_4, MINI_GAME_5,
    ];
}
