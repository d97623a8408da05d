/*
 * Plays a music clip and then a click of another kind through one source, with the music turned
 * down, and compares the captured output with the source's own measurement.
 */
using PetHouse.Engine.Audio;
using static PetHouse.Engine.Tests.Audio.AudioKit;

namespace PetHouse.Engine.Tests.Audio;

public class SoundKindVolumeTests
{
    [Fact]
    public void A_kinds_volume_scales_what_is_heard_of_its_clips_and_leaves_other_kinds_and_what_the_source_measures_alone()
    {
        var music = new AudioClip("tune", Enumerable.Repeat(0.5f, 4000).ToArray(), 1, AudioMixer.OutputRate) { Kind = SoundKind.Music };
        var click = new AudioClip("click", Enumerable.Repeat(0.2f, 4000).ToArray(), 1, AudioMixer.OutputRate);
        var (host, source) = HostWithSource(music);
        source.StartMeasuring();
        host.World.Audio.SetVolume(SoundKind.Music, 0.25f);
        source.Play();
        host.Step();
        // Heard: 0.5 * 0.25 = 0.125, while the source still measures 0.5.
        Assert.Equal(0.125f, host.AudioOutput.Channel(0)[^1], 4);
        var measured = new float[16];
        source.GetOutputData(measured, 0);
        Assert.Equal(0.5f, measured[^1], 4);

        host.AudioOutput.Clear();
        source.PlayOneShot(click);
        host.Step();
        // The click adds its full 0.2, as the volume follows the clip's kind and not the source
        // playing it.
        Assert.Equal(0.125f + 0.2f, host.AudioOutput.Channel(0)[^1], 4);
    }
}
