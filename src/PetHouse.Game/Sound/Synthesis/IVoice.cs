namespace PetHouse.Game.Sound.Synthesis;

/// <summary>An instrument that renders one note as mono samples, its release tail included.</summary>
public interface IVoice
{
    /// <param name="hz">the note's frequency</param>
    /// <param name="gate">how long the note is held, in seconds</param>
    /// <param name="velocity">how hard it is played, 0..1</param>
    float[] Render(double hz, double gate, float velocity);
}
