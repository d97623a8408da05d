using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Tests.Audio;

/// <summary>A steady sine tone for the speaker tests, easy to find again in a recording by its frequency.</summary>
internal static class Tone
{
    /// <summary>A scene object in the world whose source loops half a second of the tone at half volume.</summary>
    public static void PlayLooping(World world, float hz)
    {
        var source = world.CreateObject("Tone").AddBehaviour<AudioSource>();
        source.Clip = Clip(hz, 0.5f);
        source.Loop = true;
        source.Play();
    }

    private static AudioClip Clip(float hz, float seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.OutputRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(2 * MathF.PI * hz * i / AudioMixer.OutputRate);
        return new AudioClip("tone", samples, 1, AudioMixer.OutputRate);
    }
}
