using PetHouse.Engine;

namespace PetHouse.Game.Voice;

/// <summary>The second recorder's view of the pet's microphone.</summary>
public sealed partial class SoundAvailabilityDetection : Behaviour
{
    /// <summary>True while the pet's microphone runs, false once a repeat has ended.</summary>
    public static bool isPlaying;
}
