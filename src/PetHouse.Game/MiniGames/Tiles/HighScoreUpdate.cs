using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>The start panel's best-score line, as stored at the end of the previous game.</summary>
public sealed class HighScoreUpdate : Behaviour
{
    /// <summary>Runs once before the first frame: writes "HIGH SCORE: " and the stored best.</summary>
    protected override void OnStart()
    {
        var text = GetBehaviour<Text>();
        if (text is not null) text.Value = "HIGH SCORE: " + Prefs.GetInt(TilesKeys.HighScore);
    }
}
