namespace PetHouse.Bench;

/// <summary>
/// A simulated young child playing one mini-game through its screen: it starts a run, plays it with a
/// child's pace and mistakes, and after the run does what a child does to collect the coins.
/// </summary>
public interface IChildPlayer
{
    /// <summary>The scene the child's game is played in, loaded when the child sits down.</summary>
    string Scene { get; }

    /// <summary>Runs before each frame, after the finger has lifted: reads the screen and acts.</summary>
    void BeforeFrame();

    /// <summary>The run has begun: its clock starts with the first frame this is true.</summary>
    bool Playing { get; }

    /// <summary>The run has ended.</summary>
    bool Over { get; }

    /// <summary>The run's score as the game counts it.</summary>
    int Score { get; }
}
