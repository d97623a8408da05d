namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// A synthesised drum hit and the General MIDI percussion key of the drum it stands for, so that a
/// score can play the hit itself or have a SoundFont's drum kit play that key instead.
/// </summary>
public sealed record DrumSound(float[] Samples, int Key)
{
    public static implicit operator float[](DrumSound drum) => drum.Samples;
}
