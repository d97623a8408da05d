namespace PetHouse.Bench;

/// <summary>Plays a game scene through its input, frame after frame, and says how the play is going.</summary>
public interface IBusyPlayer
{
    /// <summary>Runs before each frame, after the finger has lifted: reads the scene and acts.</summary>
    void BeforeFrame(long frame);

    /// <summary>Whether the play still holds the scene in its busy state.</summary>
    bool Going { get; }

    /// <summary>What the play has done so far, as name=value pairs for the bench line.</summary>
    string Report();
}
