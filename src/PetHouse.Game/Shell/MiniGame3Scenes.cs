/*
 * Spells the math runner's six scene names as read-only fields; the strings equal those in
 * MathRunnerScenes, so a rename must reach both classes.
 */
namespace PetHouse.Game.Shell;

/// <summary>The scenes of the math-runner mini-game.</summary>
public static class MiniGame3Scenes
{
    public static readonly string MINI_GAME_3_GAMEOVER_SCENE = "MiniGame3_GameOverScene";
    public static readonly string MINI_GAME_3_GAME_SCENE = "MiniGame3_GameScene";
    public static readonly string MINI_GAME_3_HOWTO_SCENE = "MiniGame3_HowToScene";
    public static readonly string MINI_GAME_3_LOADING_SCENE = "MiniGame3_LoadingScene";
    public static readonly string MINI_GAME_3_MENU_SCENE = "MiniGame3_MenuScene";
    public static readonly string MINI_GAME_3_LEADERBOARD_SCENE = "MiniGame3_Leaderboard";

    /// <summary>
    /// The getter evaluates the list expression on each read rather than storing it, so a new field
    /// joins only when added here.
    /// </summary>
    public static IReadOnlyList<string> All =>
    [
        MINI_GAME_3_MENU_SCENE, MINI_GAME_3_HOWTO_SCENE, MINI_GAME_3_LOADING_SCENE, MINI_GAME_3_GAME_SCENE,
        MINI_GAME_3_GAMEOVER_SCENE, MINI_GAME_3_LEADERBOARD_SCENE,
    ];
}
