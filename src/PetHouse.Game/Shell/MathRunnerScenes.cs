/*
 * Holds the math runner's scene names as compile-time constants, which All gathers into one list,
 * menu first.
 */
namespace PetHouse.Game.Shell;

/// <summary>The scenes of the math-runner mini-game.</summary>
public static class MathRunnerScenes
{
    public const string GameOver = "MiniGame3_GameOverScene";
    public const string Game = "MiniGame3_GameScene";
    public const string HowTo = "MiniGame3_HowToScene";
    public const string Loading = "MiniGame3_LoadingScene";
    /// <summary>
    /// Same string as SceneNames.MathRunner, which the hub loads, so a rename must change both.
    /// </summary>
    public const string Menu = "MiniGame3_MenuScene";
    public const string Leaderboard = "MiniGame3_Leaderboard";

    public static IReadOnlyList<string> All =>
    [
        Menu, HowTo, Loading, Game,
        GameOver, Leaderboard,
    ];
}
