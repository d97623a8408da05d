using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>The runner's top ten: each rank's score and name; back (button or key) returns to the menu.</summary>
public sealed class RunnerLeaderboard : Behaviour
{
    public Text[] Score = [];
    public Text[] UserName = [];

    /// <summary>Runs before the first frame: fills the ten rows from the store.</summary>
    protected override void OnStart()
    {
        for (var rank = 1; rank <= RunnerRanks.Count; rank++)
        {
            if (rank <= Score.Length) Score[rank - 1].Value = RunnerRanks.ScoreAt(Prefs, rank).ToString(CultureInfo.InvariantCulture);
            if (rank <= UserName.Length) UserName[rank - 1].Value = RunnerRanks.NameAt(Prefs, rank);
        }
    }

    /// <summary>Runs every frame: the back key returns to the menu.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnButtonBack();
    }

    public void OnButtonBack()
    {
        RunnerEffectSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
        Scenes.Load(RunnerScenes.MainMenu);
    }
}
