namespace PetHouse.Game.Tests.Snapshots;

/// <summary>
/// The scripted play of every scene of the build list, in build order: a few taps on what the scene
/// shows, a few simulated seconds in all. Steps are written as <see cref="ScriptStep"/> describes.
/// </summary>
public static class SceneScripts
{
    public static IReadOnlyDictionary<string, ScriptStep[]> ByScene { get; } = new Dictionary<string, ScriptStep[]>
    {
        ["Splash"] = ["wait 2.5"],
        ["MainScene"] = ["tap Button - Sound", "wait 0.5", "tap Button - Info", "wait 1"],
        ["MainRoom"] = ["tap Button - Animation 1", "wait 1.5", "tap Television", "wait 0.5", "tap Button - Animation Drums", "wait 1"],
        ["BathRoom"] = ["tap Flush", "wait 1", "tap Button - Shower", "wait 1.5"],
        ["BedRoom"] = ["tap Button - LightToggleButton", "wait 1", "tap Clock", "wait 1"],
        ["PlayGround"] = ["tap Button - Jump", "wait 1.5", "tap Bird", "wait 1"],
        ["Gym"] = ["tap Button - Walk", "wait 2"],
        ["Texture"] = ["tap Button - Right Arrow", "wait 0.5", "tap Button - Right Arrow", "wait 0.5"],
        ["FreeCoinsScene"] = ["ads", "wait 0.5", "tap Button - Watch Video", "wait 5.2", "ads", "wait 0.5"],
        ["MiniGamesScene"] = ["tap Button - App1", "wait 1"],
        ["MiniGame1"] = ["tap Button - Continue", "wait 0.5", "tap-at 270 700", "wait 1", "tap-at 150 600", "wait 1"],
        ["MiniGame2"] = ["tap Button_Sound", "tap Button_Instructions", "wait 1"],
        ["MiniGame3_MenuScene"] = ["tap Button - Sound", "wait 1"],
        ["MiniGame4"] = ["tap Button - Play", "wait 2"],
        ["MiniGame5_mainMenu"] = ["tap Button - Music", "tap Button - Sound", "wait 1"],
        ["MiniGame3_HowToScene"] = ["tap Button - Play", "wait 1"],
        ["MiniGame3_LoadingScene"] = ["wait 2"],
        ["MiniGame3_GameScene"] = ["tap Button - Up", "wait 1", "tap Button - Answer2", "wait 1"],
        // The title tells why the last run ended, so the scene is reached by a run that ends in a wrong answer.
        ["MiniGame3_GameOverScene"] = ["load MiniGame3_GameScene", "tap Button - Answer1", "wait 2", "tap Button - Name", "wait 1"],
        ["MiniGame3_Leaderboard"] = ["wait 1"],
        ["MiniGame5_EasyScene"] = ["tap-at 480 270", "wait 1", "tap-at 480 270", "wait 1"],
        ["MiniGame5_NormalScene"] = ["tap-at 480 270", "wait 2"],
        ["MiniGame5_HardScene"] = ["tap-at 480 270", "wait 2"],
        ["MiniGame5_ExpertScene"] = ["tap-at 480 270", "wait 2"],
        ["MiniGame5_GameOver"] = ["tap UserName", "type Anna", "tap Button - OK", "wait 1"],
        ["MiniGame5_Leaderboard"] = ["wait 1"],
        ["ParentsCorner"] = ["tap Tab - Play", "tap Switch - Gentle", "wait 0.5", "tap Tab - Privacy", "tap Button - Down", "wait 0.5"],
        ["DevCoins"] = ["tap Button - Add 100", "wait 0.5"],
        ["DevTest"] = ["tap TapButton", "wait 1"],
        ["Gallery"] = ["tap Button - Next", "wait 1", "tap Button - Poke", "wait 1"],
        ["SaveStress"] = ["tap Button - Credit", "tap Button - Buy", "wait 1"],
        ["VoiceLab"] = ["tap-at 40 95", "wait 1"],
    };

    /// <summary>
    /// Objects shown or not by what the machine has, left out of every record: the instruments'
    /// SoundFont credit shows only where a SoundFont is installed.
    /// </summary>
    public static IReadOnlySet<string> MachineDependent { get; } = new HashSet<string>(StringComparer.Ordinal) { "SoundFontCredit" };

    /// <summary>Objects whose place differs from run to run: counted by <see cref="SceneRecord"/>, not listed.</summary>
    public static IReadOnlyDictionary<string, string[]> Counted { get; } = new Dictionary<string, string[]>
    {
        // The windmill's wheels stand still while a math run's end is remembered, and that memory outlives
        // the game it happened in: a run played earlier in the same process stops them.
        ["MiniGame3_MenuScene"] = ["path Windmill/gearL", "path Windmill/gearR"],
    };
}
