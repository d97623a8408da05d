namespace PetHouse.Engine.Audio;

/// <summary>The kinds of sound a player can turn up or down on their own; each clip is one of them.</summary>
public enum SoundKind
{
    /// <summary>Taps, splashes, bounces: everything that is neither music nor a voice.</summary>
    Effects,

    /// <summary>The tunes that loop behind a scene.</summary>
    Music,

    /// <summary>What the pet says back: the sound the microphone heard.</summary>
    Voice,
}
