/*
 * Holds the runner's scene names as plain strings, one field per scene, and gathers the same
 * fields into one list so that the names are spelled in a single place.
 */
namespace PetHouse.Game.Shell;

/// <summary>The scenes of the runner mini-game.</summary>
public static class MiniGame5_Scenes
{
    public static readonly string MINI_GAME_5_EASY_SCENE = "MiniGame5_EasyScene";
    public static readonly string MINI_GAME_5_NORMAL_SCENE = "MiniGame5_NormalScene";
    public static readonly string MINI_GAME_5_HARD_SCENE = "MiniGame5_HardScene";
    public static readonly string MINI_GAME_5_EXPERT_SCENE = "MiniGame5_ExpertScene";
    public static readonly string MINI_GAME_5_GAMEOVER_SCENE = "MiniGame5_GameOver";
    public static readonly string MINI_GAME_5_LEADERBOARD_SCENE = "MiniGame5_Leaderboard";
    /// <summary>
    /// Spelled with a small "m", unlike the other names, so an exact comparison needs this casing.
    /// </summary>
    public static readonly string MINI_GAME_5_MAINMENU_SCENE = "MiniGame5_mainMenu";

    /// <summary>
    /// Builds a new list on each read, menu first; a scene added above appears here only once it is
    /// listed too.
    /// </summary>
    public static IReadOnlyList<string> All =>
    [
        MINI_GAME_5_MAINMENU_SCENE, MINI_GAME_5_EASY_SCENE, MINI_GAME_5_NORMAL_SCENE, MINI_GAME_5_HARD_SCENE,
        MINI_GAME_5_EXPERT_SCENE, MINI_GAME_5_GAMEOVER_SCENE, MINI_GAME_5_LEADERBOARD_SCENE,
    ];
}
