using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The score and best-score text. The best score follows the score as soon as it is beaten, and is
/// stored when this object is destroyed (the scene is left or reloaded).
/// </summary>
public sealed class TilesScore : Behaviour
{
    /// <summary>The current score; the board adds a point per correct tap.</summary>
    public int Score;

    /// <summary>The best score: the stored one, raised by this game's score as soon as it is beaten.</summary>
    public int HighScore { get; private set; }

    public Text? Label;

    private bool highScoreRead;
    private int shownScore = -1;
    private int shownHighScore = -1;

    /// <summary>Runs once before the first frame: reads the stored best score.</summary>
    protected override void OnStart()
    {
        Label ??= GetBehaviour<Text>();
        HighScore = Prefs.GetInt(TilesKeys.HighScore);
        highScoreRead = true;
    }

    /// <summary>Runs every frame: keeps the best score and the text up to date (the text is rebuilt only on a change).</summary>
    protected override void OnUpdate()
    {
        if (Score > HighScore) HighScore = Score;
        if (Label is null) return;
        Label.FontSize = Screen.Width / 15;
        if (Score == shownScore && HighScore == shownHighScore) return;
        shownScore = Score;
        shownHighScore = HighScore;
        Label.Value = "Score: " + Score + "\nHigh-Score: " + HighScore;
    }

    /// <summary>Runs when the scene is left or reloaded: stores the best score.</summary>
    protected override void OnDestroyed()
    {
        if (highScoreRead) Prefs.SetInt(TilesKeys.HighScore, HighScore);
    }
}
