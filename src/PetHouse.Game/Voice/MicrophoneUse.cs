using PetHouse.Engine;

namespace PetHouse.Game.Voice;

/// <summary>
/// Whether a recording or a playback owns the microphone, so that the loudness detector leaves it
/// alone. There is one per scene: a scene left in the middle of a repeat does not silence the next.
/// </summary>
public sealed class MicrophoneUse
{
    /// <summary>True while a recording or playback owns the microphone.</summary>
    public bool Busy { get; set; }

    /// <summary>The microphone's use in the world's current scene.</summary>
    public static MicrophoneUse Of(World world) => world.SceneServices.GetOrAdd<MicrophoneUse>();
}
