namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The jumper's sound switch and a restart asked for: a world service, as both outlive the scene reload
/// that starts the next run (a restart goes straight into play, with the sound as the player left it).
/// </summary>
public sealed class JumperSession
{
    public bool SoundOn { get; set; } = true;

    /// <summary>Set by Restart; the reloaded scene's first frame takes it up and goes straight into play.</summary>
    public bool Restarting { get; set; }
}
