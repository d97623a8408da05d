/*
 * Checks microphone recording on a host that runs without real sound hardware. A test feeds
 * samples to a fake device, steps the host so that they reach the clip, then looks at the clip,
 * the write position and whether the device is open. Fed samples show up only after a step, so the
 * order is start, feed, step, assert. The playback tests attach the clip still being recorded to
 * one or two sources, and rely on recording and playing moving on by the same number of samples
 * per step.
 */
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using static PetHouse.Engine.Tests.Audio.AudioKit;

namespace PetHouse.Engine.Tests.Audio;

public class MicrophoneTests
{
    /// <summary>
    /// Samples the mixer renders in one step. Feeding this many per step makes the recording
    /// advance exactly as fast as a source playing at pitch one.
    /// </summary>
    private const int Frame = HeadlessHost.AudioFramesPerStep;

    private static (HeadlessHost Host, TestMicrophone Device) HostWithMicrophone(TestMicrophone? device = null)
    {
        var host = new HeadlessHost();
        device ??= new TestMicrophone();
        // Adding a device only registers it; it opens when a test calls Start.
        host.World.Microphone.AddDevice(device);
        return (host, device);
    }

    /// <summary>Feeds one frame's worth of a tone per frame, as a device capturing in real time would.</summary>
    private static void SpeakFrames(HeadlessHost host, TestMicrophone device, AudioClip speech, ref int fed, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Fed before the step, so that this step moves the samples into the clip. The running
            // offset is passed by reference, letting later calls carry on where the tone left off;
            // a tone too short for the frames asked for makes AsSpan throw.
            device.Feed(speech.Samples.AsSpan(fed, Frame));
            fed += Frame;
            host.Step();
        }
    }

    [Fact]
    public void The_device_writes_into_the_clip_each_frame_at_the_write_position()
    {
        var (host, device) = HostWithMicrophone();
        var mic = host.World.Microphone;
        var clip = mic.Start(null, false, 10, 44100);
        Assert.True(device.IsOpen);
        Assert.Equal(44100, device.OpenedFrequency);
        Assert.Equal((1, 10 * 44100), (clip.Channels, clip.SampleCount));
        Assert.True(mic.IsRecording(null));

        var speech = Sine(300, 1f);
        var fed = 0;
        SpeakFrames(host, device, speech, ref fed, 5);
        Assert.Equal(5 * Frame, mic.GetPosition(null));
        Assert.Equal(speech.Samples[..(5 * Frame)], clip.Samples[..(5 * Frame)]);

        // Three steps with nothing fed leave the position at five frames: it counts delivered
        // samples, not elapsed time.
        host.Step(3);
        Assert.Equal(5 * Frame, mic.GetPosition(""));

        mic.End(null);
        Assert.False(mic.IsRecording(null));
        Assert.False(device.IsOpen);
    }

    [Fact]
    public void A_looping_clip_wraps_and_one_that_does_not_loop_stops_when_full()
    {
        var (host, device) = HostWithMicrophone();
        var mic = host.World.Microphone;
        var looping = mic.Start(null, true, 1, 1000);
        device.Feed(Enumerable.Repeat(0.5f, 1200).ToArray());
        host.Step();
        // 1200 samples into a 1000-sample loop fill it and then overwrite the first 200, so the
        // write position is 1200 - 1000 = 200.
        Assert.Equal(200, mic.GetPosition(null));
        Assert.True(mic.IsRecording(null));
        Assert.All(looping.Samples, s => Assert.Equal(0.5f, s));

        var fifty = mic.Start(null, false, 50, 44100);
        var second = Enumerable.Repeat(0.25f, 44100).ToArray();
        for (var s = 0; s < 50; s++) device.Feed(second);
        // The fifty seconds before this fill the clip exactly. These two louder samples must be
        // dropped: had they wrapped round to the start, the check for 0.25 throughout would fail.
        device.Feed([0.9f, 0.9f]);
        host.Step();
        // A full clip reports its whole length here, not zero, even though recording has ended and
        // the device has closed.
        Assert.Equal(50 * 44100, mic.GetPosition(null));
        Assert.False(mic.IsRecording(null));
        Assert.False(device.IsOpen);
        Assert.All(fifty.Samples, s => Assert.Equal(0.25f, s));
    }

    [Fact]
    public void A_listening_source_plays_the_clip_while_it_is_written_and_its_position_is_a_clock()
    {
        var (host, device) = HostWithMicrophone();
        var listener = host.World.CreateObject("Pet").AddBehaviour<AudioSource>();
        var clip = host.World.Microphone.Start(null, false, 50, 44100);
        listener.Clip = clip;
        listener.StartMeasuring();
        var speech = Sine(500, 2f);
        var fed = 0;
        // One frame is recorded before playback starts, which keeps the writer a frame ahead of
        // the reader for the rest of the test.
        SpeakFrames(host, device, speech, ref fed, 1);
        Assert.True(host.World.Microphone.GetPosition(null) >= 1);
        listener.Play();

        SpeakFrames(host, device, speech, ref fed, 30);
        Assert.Equal(30 * Frame, listener.TimeSamples);
        // By now 31 frames are recorded but 30 are played, so the latest output ends at sample 30
        // * Frame, not at the write position.
        var latest = new float[256];
        listener.GetOutputData(latest, 0);
        Assert.Equal(speech.Samples[(30 * Frame - 256)..(30 * Frame)], latest);
    }

    [Fact]
    public void A_second_source_replays_a_stretch_of_the_clip_at_pitch_one_point_six()
    {
        var (host, device) = HostWithMicrophone();
        var listener = host.World.CreateObject("Pet").AddBehaviour<AudioSource>();
        var voice = host.World.CreateObject("CharacterAudioSource").AddBehaviour<AudioSource>();
        listener.Clip = host.World.Microphone.Start(null, false, 50, 44100);
        // Muting keeps the listener out of the captured output, leaving only the second voice to
        // measure, while its position still advances and serves as the clock.
        listener.Mute = true;
        var speech = Sine(440, 3f);
        var fed = 0;
        SpeakFrames(host, device, speech, ref fed, 1);
        listener.Play();
        SpeakFrames(host, device, speech, ref fed, 90);

        // The stretch runs from frame 10 to frame 90. Those 80 frames at pitch 1.6 take 80 / 1.6 =
        // 50 steps, or one more for a partly used last step, and the 440 Hz tone is heard at 440 *
        // 1.6 = 704 Hz.
        var from = 10 * Frame;
        var until = listener.TimeSamples;
        voice.Clip = listener.Clip;
        voice.TimeSamples = from;
        voice.Pitch = 1.6f;
        voice.Play();
        host.AudioOutput.Clear();
        var frames = 0;
        // Recording goes on during the replay. A voice that never advanced would not hang the
        // test, because feeding past the end of the tone throws.
        while (voice.TimeSamples < until)
        {
            SpeakFrames(host, device, speech, ref fed, 1);
            frames++;
        }

        var heard = host.AudioOutput.Channel(0);
        Assert.InRange(Frequency(heard), 704 * 0.99, 704 * 1.01);
        Assert.InRange(frames, (until - from) / 1.6 / Frame, (until - from) / 1.6 / Frame + 1);
    }

    [Fact]
    public void Without_a_device_a_start_gives_a_silent_clip_and_nothing_waits()
    {
        // Two ways to have no usable device: none registered, and one registered that is
        // unavailable. Both must give a clip of full length, so callers need no special case.
        foreach (var host in new[] { new HeadlessHost(), HostWithMicrophone(new TestMicrophone(available: false)).Host })
        {
            var mic = host.World.Microphone;
            var clip = mic.Start(null, false, 50, 44100);
            host.Step(10);
            Assert.Equal(50 * 44100, clip.SampleCount);
            Assert.Equal(0, mic.GetPosition(null));
            Assert.False(mic.IsRecording(null));
            Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("silent"));
        }
    }

    [Fact]
    public void A_restart_records_over_a_finished_clip_of_its_size_and_never_over_any_other()
    {
        var (host, device) = HostWithMicrophone();
        var mic = host.World.Microphone;
        var first = mic.Start(null, false, 2, 44100);
        device.Feed(Sine(440, 0.1f, 44100).Samples);
        host.Step();
        Assert.NotEqual(0f, first.Samples.Max());

        var again = mic.Start(null, false, 2, 44100, reuse: first);
        Assert.Same(first, again);
        // Checked before anything new is fed: the reused clip has to be wiped by Start itself, or
        // the old tone would still be in it.
        Assert.Equal(0f, again.Samples.Max());
        Assert.Equal(0, mic.GetPosition(null));
        device.Feed(Sine(440, 0.1f, 44100).Samples);
        host.Step();
        Assert.NotEqual(0f, again.Samples.Max());

        // It matches the requested length, channels and rate, yet was not made by the microphone,
        // so a matching size alone must not let a recording overwrite it.
        var sound = new AudioClip("Tune", new float[2 * 44100], 1, 44100);
        Assert.NotSame(again, mic.Start(null, false, 3, 44100, reuse: again));
        Assert.NotSame(sound, mic.Start(null, false, 2, 44100, reuse: sound));
    }

    [Fact]
    public void Without_a_device_every_start_hands_out_the_same_silent_clip_of_a_size()
    {
        var mic = new HeadlessHost().World.Microphone;
        var clip = mic.Start(null, false, 50, 44100);
        // Fifty seconds of silence is 2,205,000 samples, so repeated starts share one clip instead
        // of making another.
        Assert.Same(clip, mic.Start(null, false, 50, 44100));
        Assert.NotSame(clip, mic.Start(null, true, 10, 44100));
    }

    [Fact]
    public void A_device_that_never_delivers_keeps_the_position_at_zero_while_frames_run()
    {
        var (host, _) = HostWithMicrophone();
        var mic = host.World.Microphone;
        mic.Start(null, false, 50, 44100);
        host.Step(60);
        // Recording is true as soon as the device is open, so it does not prove that sound has
        // arrived; only the position shows that.
        Assert.True(mic.IsRecording(null));
        Assert.Equal(0, mic.GetPosition(null));
    }

    [Fact]
    public void Devices_are_listed_default_first_and_report_their_rates()
    {
        var host = new HeadlessHost();
        var mic = host.World.Microphone;
        mic.AddDevice(new TestMicrophone("Built-in"));
        mic.AddDevice(new TestMicrophone("Headset", minFrequency: 8000, maxFrequency: 48000));

        Assert.Equal(["Built-in", "Headset"], mic.Devices);
        // Null asks for the default device, the first one added. It was built without rates and
        // reports zero for both limits.
        mic.GetDeviceCaps(null, out var min, out var max);
        Assert.Equal((0, 0), (min, max));
        mic.GetDeviceCaps("Headset", out min, out max);
        Assert.Equal((8000, 48000), (min, max));

        mic.Start("Headset", true, 1, 16000);
        Assert.True(mic.IsRecording("Headset"));
        Assert.False(mic.IsRecording("Built-in"));
    }
}
