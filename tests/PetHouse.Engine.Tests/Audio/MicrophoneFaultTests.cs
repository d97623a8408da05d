/*
 * Steps a HeadlessHost frame by frame to pin what happens to a recording when its capture device
 * is unplugged, throws or does not exist. Speak feeds one frame of samples per step, so write
 * positions can be checked as exact multiples of Frame. Failures must show up as a recording that
 * has ended plus an entry in the host's log, never as an exception out of a step, and the counts
 * on those entries check that a repeated failure is not logged again.
 */
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Audio;

/// <summary>Microphones that go away, fail or were never there: frames keep running and recording comes back.</summary>
public class MicrophoneFaultTests
{
    private const int Frame = HeadlessHost.AudioFramesPerStep;
    private static readonly float[] Loud = Enumerable.Repeat(0.5f, Frame).ToArray();

    /// <summary>
    /// The feed comes before the step so that the samples are waiting when that frame reads the
    /// device.
    /// </summary>
    private static void Speak(HeadlessHost host, TestMicrophone device, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            device.Feed(Loud);
            host.Step();
        }
    }

    private static int Warnings(HeadlessHost host) => host.Log.Entries.Count(e => e.Level == LogLevel.Warning);

    [Fact]
    public void A_microphone_unplugged_mid_capture_ends_the_recording_and_records_again_once_back()
    {
        var host = new HeadlessHost();
        var device = new TestMicrophone();
        host.World.Microphone.AddDevice(device);
        var mic = host.World.Microphone;
        var clip = mic.Start(null, true, 2, 44100);
        Speak(host, device, 10);

        device.Unplug();
        Speak(host, device, 10);
        Assert.False(mic.IsRecording(null));
        // The ten frames fed after the unplug add nothing, so the position stays at the last
        // sample written and index 10 * Frame - 1 still holds 0.5.
        Assert.Equal(10 * Frame, mic.GetPosition(null));
        Assert.Equal(0.5f, clip.Samples[10 * Frame - 1]);
        // Five failed starts in a row must leave one "could not be opened" entry between them,
        // separate from the one for the lost device.
        for (var i = 0; i < 5; i++) mic.Start(null, true, 2, 44100);
        Speak(host, device, 10);
        Assert.Equal(1, host.Log.Entries.Count(e => e.Text.Contains("stopped delivering")));
        Assert.Equal(1, host.Log.Entries.Count(e => e.Text.Contains("could not be opened")));

        device.PlugIn();
        var again = mic.Start(null, true, 2, 44100);
        Speak(host, device, 10);
        Assert.True(mic.IsRecording(null));
        // The new recording counts from zero: only the ten frames fed since this start are in it,
        // nothing from before or during the unplugged spell.
        Assert.Equal(10 * Frame, mic.GetPosition(null));
        Assert.Equal(0.5f, again.Samples[0]);
    }

    [Fact]
    public void A_device_whose_reads_throw_ends_its_recording_without_stopping_the_frames()
    {
        var host = new HeadlessHost();
        host.World.Microphone.AddDevice(new ThrowingMicrophone());
        var mic = host.World.Microphone;
        mic.Start(null, false, 1, 16000);

        host.Step(30);

        // The read throws inside the step, yet all 30 frames are counted. Close throws too, so an
        // attempt to shut the device must neither escape the step nor add a second warning.
        Assert.Equal(30, host.World.Time.FrameCount);
        Assert.False(mic.IsRecording(null));
        Assert.Equal(1, Warnings(host));
    }

    [Fact]
    public void Without_any_capture_device_a_recording_stays_silent_and_is_logged_once()
    {
        var host = new HeadlessHost();
        var mic = host.World.Microphone;

        for (var i = 0; i < 20; i++)
        {
            var clip = mic.Start(null, true, 1, 44100);
            host.Step();
            Assert.All(clip.Samples, s => Assert.Equal(0f, s));
        }

        Assert.Empty(mic.Devices);
        Assert.False(mic.IsRecording(null));
        Assert.Equal(1, Warnings(host));
    }

    /// <summary>A capture driver that opens and then fails on every read.</summary>
    private sealed class ThrowingMicrophone : IMicrophoneDevice
    {
        public string Name => "Broken Microphone";
        public (int Min, int Max) FrequencyRange => (0, 0);
        public bool Open(int frequency) => true;
        public int Read(Span<float> into) => throw new IOException("capture device error");
        public void Close() => throw new IOException("already gone");
    }
}
