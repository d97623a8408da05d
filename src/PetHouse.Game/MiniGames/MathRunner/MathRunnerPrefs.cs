using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>The math runner's saved keys, its sound switch and the small screen and sound chores its scenes share.</summary>
public static class MathRunnerPrefs
{
    /// <summary>1 mutes every sound and the music of the math runner.</summary>
    public const string IsSoundMuted = "IsSoundMuted";

    /// <summary>The best score of all runs.</summary>
    public const string Score = "Score";

    public const string HighScoreSuffix = "MiniGame3_High_Score";
    public const string UserNameSuffix = "MiniGame3_User_Name";

    /// <summary>The screen's sleep time-out that keeps it awake.</summary>
    public const int NeverSleep = -1;

    public const int LeaderboardSize = 10;

    private static readonly string[] HighScoreKeys = RankKeys(HighScoreSuffix);
    private static readonly string[] UserNameKeys = RankKeys(UserNameSuffix);

    public static bool IsMuted(PreferencesStore prefs) => prefs.GetInt(IsSoundMuted) == 1;

    /// <summary>The key of a rank's score (rank 1 to 10): the rank's digits followed by the suffix.</summary>
    public static string HighScoreKey(int rank) => HighScoreKeys[rank - 1];

    public static string UserNameKey(int rank) => UserNameKeys[rank - 1];

    /// <summary>Turns the view to landscape and keeps the screen awake, as every scene of the game does when it starts.</summary>
    public static void Landscape(Screen screen)
    {
        screen.SetOrientation(ScreenOrientation.Landscape);
        screen.SleepTimeout = NeverSleep;
    }

    /// <summary>A button-sound player on the scene's object: silent until asked.</summary>
    public static AudioSource AddSource(SceneObject owner, AudioClip? clip)
    {
        var source = owner.AddBehaviour<AudioSource>();
        source.PlayOnStart = false;
        source.Clip = clip;
        return source;
    }

    /// <summary>Plays a scene's sound from the start unless muted; a source left behind by an earlier scene stays silent.</summary>
    public static void Play(AudioSource? source, bool muted)
    {
        if (muted || source is not { IsActiveAndEnabled: true }) return;
        source.Play();
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string[] RankKeys(string suffix)
    {
        var keys = new string[LeaderboardSize];
        for (var rank = 1; rank <= LeaderboardSize; rank++) keys[rank - 1] = Number(rank) + suffix;
        return keys;
    }
}
