/*
 * Plays a looping 440 Hz tone through the speaker output, records the virtual speaker's monitor
 * meanwhile, and checks the tone's length and frequency. The recording has to enclose the
 * speaker's whole life, hence the waits before it opens and after it is disposed.
 */
using System.Diagnostics;
using PetHouse.Desktop.Audio;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Tests.Audio;

[Collection(VirtualAudio.Collection)]
/// <summary>Runs on the collection's virtual audio server, which xunit starts before the first test.</summary>
public class SpeakerOutputTests
{
    [VirtualAudioFact]
    public void A_tone_played_by_a_source_reaches_the_speaker_at_its_frequency()
    {
        var world = new World();
        Tone.PlayLooping(world, 440f);

        using var recording = MonitorRecording.Start("speaker.monitor");
        Thread.Sleep(300);
        using (var speaker = new SpeakerOutput(world.Audio, world.Log))
        {
            Assert.True(speaker.IsAudible, string.Join('\n', world.Log.Entries));
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(2.5))
            {
                speaker.Pump();
                Thread.Sleep(10);
            }
        }
        Thread.Sleep(200);
        var heard = recording.Stop();

        var start = Signal.Onset(heard, 0.05f);
        var end = Signal.End(heard, 0.05f);
        Assert.True(start >= 0 && end - start > AudioMixer.OutputRate, $"about 2 s of tone expected, {end - start} samples heard of {heard.Length}; log: {string.Join('\n', world.Log.Entries)}");
        // Measures only the middle half, away from the uneven edges where the sound starts and
        // stops: a tone from 1000 to 101000 is measured from 26000 over 50000 samples.
        var steady = heard.AsSpan(start + (end - start) / 4, (end - start) / 2);
        Assert.InRange(Signal.Frequency(steady, AudioMixer.OutputRate), 440 * 0.99, 440 * 1.01);
    }
}
