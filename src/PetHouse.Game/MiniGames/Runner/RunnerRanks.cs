using System.Globalization;
using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The runner's top ten in the preferences store: rank 1 to 10 written in decimal before
/// "MiniGame5_High_Score" and "MiniGame5_User_Name". An absent rank reads as 0 and an empty name.
/// </summary>
public static class RunnerRanks
{
    public const int Count = 10;

    public static string ScoreKey(int rank) => rank.ToString(CultureInfo.InvariantCulture) + "MiniGame5_High_Score";

    public static string NameKey(int rank) => rank.ToString(CultureInfo.InvariantCulture) + "MiniGame5_User_Name";

    public static int ScoreAt(PreferencesStore prefs, int rank) => prefs.GetInt(ScoreKey(rank));

    public static string NameAt(PreferencesStore prefs, int rank) => prefs.GetString(NameKey(rank));

    /// <summary>
    /// Files a score at the first rank whose stored score is below it; the ranks beneath move down
    /// one and the old tenth is lost. A score equal to a stored one goes below it, so 0 is never filed.
    /// Returns the rank given, or 0 when the score beat no stored score.
    /// </summary>
    public static int File(PreferencesStore prefs, int score, string name)
    {
        for (var rank = 1; rank <= Count; rank++)
        {
            if (ScoreAt(prefs, rank) >= score) continue;
            for (var k = Count; k > rank; k--)
            {
                prefs.SetInt(ScoreKey(k), ScoreAt(prefs, k - 1));
                prefs.SetString(NameKey(k), NameAt(prefs, k - 1));
            }
            prefs.SetInt(ScoreKey(rank), score);
            prefs.SetString(NameKey(rank), name);
            prefs.Save();
            return rank;
        }
        return 0;
    }
}
