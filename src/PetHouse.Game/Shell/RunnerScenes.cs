/*
 * Names the runner's scenes, one per difficulty plus menu, game over and leaderboard, and lists
 * them together in All.
 */
namespace PetHouse.Game.Shell;

/// <summary>The scenes of the runner mini-game.</summary>
public static class RunnerScenes
{
    public const string Easy = "MiniGame5_EasyScene";
    public const string Normal = "MiniGame5_NormalScene";
    public const string Hard = "MiniGame5_HardScene";
    public const string Expert = "MiniGame5_ExpertScene";
    public const string GameOver = "MiniGame5_GameOver";
    public const string Leaderboard = "MiniGame5_Leaderboard";
    /// <summary>
    /// Same string as SceneNames.Runner, which the hub's OpenRunner loads, so change both together.
    /// </summary>
    public const string MainMenu = "MiniGame5_mainMenu";

    public static IReadOnlyList<string> All =>
    [
        MainMenu, Easy, Normal, Hard,
        Expert, GameOver, Leaderboard,
    ];
}
