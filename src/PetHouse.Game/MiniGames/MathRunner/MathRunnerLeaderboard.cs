using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>The top ten: each rank's stored score and name, rank 1 first.</summary>
public sealed class MathRunnerLeaderboard : Behaviour
{
    public Text?[] Score = new Text?[MathRunnerPrefs.LeaderboardSize];
    public Text?[] UserName = new Text?[MathRunnerPrefs.LeaderboardSize];

    /// <summary>Runs when the scene object is created: fills the ten rows from the store.</summary>
    protected override void OnCreated()
    {
        for (var rank = 1; rank <= MathRunnerPrefs.LeaderboardSize; rank++)
        {
            if (Score[rank - 1] is { } points) points.Value = MathRunnerPrefs.Number(Prefs.GetInt(MathRunnerPrefs.HighScoreKey(rank)));
            if (UserName[rank - 1] is { } name) name.Value = Prefs.GetString(MathRunnerPrefs.UserNameKey(rank));
        }
    }

    /// <summary>Runs before the first frame: the leaderboard is a landscape scene like the others.</summary>
    protected override void OnStart() => MathRunnerPrefs.Landscape(Screen);

    /// <summary>Runs every frame: the back key returns to the menu.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnButtonBack();
    }

    public void OnButtonBack() => Scenes.Load(MathRunnerScenes.Menu);
}
