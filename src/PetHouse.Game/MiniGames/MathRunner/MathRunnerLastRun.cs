namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The latest run's score, whether it has ended and the line that says why. A world service: the
/// game-over scene that follows the run shows them, and the prairie's gears stand still after a run
/// until the next one starts.
/// </summary>
public sealed class MathRunnerLastRun
{
    public int Score { get; set; }

    public bool Over { get; set; }

    /// <summary>"Game Over!", "Time Up!" or "Incorrect!": how the run ended.</summary>
    public string EndText { get; set; } = MathRunnerGame.GameOverText;
}
