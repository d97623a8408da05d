/*
 * Checks the microphone's automatic levelling, its saved sensitivity setting and what it logs,
 * using two test devices in a headless host. The levelled device is reached as null, the default,
 * and the plain one by its name. Sound is fed one step's worth at a time before each host step, so
 * capture keeps pace with the world. Recording has to be started before sound is fed, and the gain
 * is read from the chain that exists once recording has started.
 */
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using static PetHouse.Engine.Tests.Audio.SyntheticSound;

namespace PetHouse.Engine.Tests.Audio;

public class LevelledMicrophoneTests
{
    private const int Frame = HeadlessHost.AudioFramesPerStep;

    private static (HeadlessHost Host, TestMicrophone Levelled, TestMicrophone Plain) Host()
    {
        var host = new HeadlessHost();
        var levelled = new TestMicrophone("Desk microphone");
        var plain = new TestMicrophone("Line in");
        host.World.Microphone.AddDevice(levelled, levelled: true);
        host.World.Microphone.AddDevice(plain);
        return (host, levelled, plain);
    }

    /// <summary>Feeds one frame's worth of sound to each device per frame, as devices capturing in real time would.</summary>
    private static void Say(HeadlessHost host, float[] sound, params TestMicrophone[] devices)
    {
        // A remainder shorter than one step is not fed.
        for (var at = 0; at + Frame <= sound.Length; at += Frame)
        {
            foreach (var d in devices) d.Feed(sound.AsSpan(at, Frame));
            host.Step();
        }
    }

    [Fact]
    public void Quiet_speech_reaches_the_clip_of_a_levelled_device_raised_and_that_of_a_plain_one_as_it_was()
    {
        var (host, levelled, plain) = Host();
        var mic = host.World.Microphone;
        var raised = mic.Start(null, false, 10, Rate);
        var asIs = mic.Start("Line in", false, 10, Rate);
        var speech = Join(Silence(1), Speech(3, -30));
        var levels = new List<float>();
        for (var at = 0; at + Frame <= speech.Length; at += Frame)
        {
            levelled.Feed(speech.AsSpan(at, Frame));
            plain.Feed(speech.AsSpan(at, Frame));
            host.Step();
            levels.Add(mic.Level);
        }

        // Exact equality, with no tolerance: a plain device's samples must not be touched at all.
        Assert.Equal(speech[..(3 * Rate)], asIs.Samples[..(3 * Rate)]);
        // Speech peaking at -30 dBFS is about 0.032, so reaching 0.5 takes a gain of at least 24
        // dB.
        Assert.InRange(raised.Samples.Max(MathF.Abs), 0.5f, SoftLimiter.Ceiling);
        // The level is the loudness check's own measure of the default device: silence, then speech it hears.
        Assert.All(levels[..50], l => Assert.Equal(0f, l));
        // Speech starts at step 60; from step 90 the chain has had half a second to raise it.
        Assert.True(levels[90..].Max() > 0.06f);
        var end = mic.GetPosition(null);
        Assert.Equal(raised.Samples[(end - Microphone.LevelSamples)..end].Average(MathF.Abs), levels[^1], 1e-4f);
        mic.End(null);
        Assert.Equal(0f, mic.Level);
    }

    /// <summary>
    /// 0 is a valid fixed gain that leaves the level alone, distinct from automatic. 99 and -7 lie
    /// outside the accepted range and fall back to automatic, shown by a null fixed gain.
    /// </summary>
    [Theory]
    [InlineData(18, 18)]
    [InlineData(0, 0)]
    [InlineData(Microphone.AutomaticGain, null)]
    [InlineData(99, null)]
    [InlineData(-7, null)]
    public void The_saved_sensitivity_is_read_back_and_anything_unknown_counts_as_automatic(int saved, int? fixedGainDb)
    {
        var (host, _, _) = Host();
        host.Prefs.SetInt(Microphone.SensitivityKey, saved);
        var mic = host.World.Microphone;
        mic.Start(null, true, 5, Rate);

        Assert.Equal(fixedGainDb, mic.Sensitivity.FixedGainDb);
        Assert.Equal(mic.Sensitivity, mic.Chain!.Sensitivity);
    }

    [Fact]
    public void A_sensitivity_set_while_recording_is_saved_and_used_at_once_and_automatic_is_the_default()
    {
        var (host, levelled, _) = Host();
        var mic = host.World.Microphone;
        Assert.True(mic.Sensitivity.IsAutomatic);
        // Reading the default must not write it to the preferences.
        Assert.False(host.Prefs.HasKey(Microphone.SensitivityKey));
        mic.Start(null, true, 5, Rate);
        Say(host, Speech(1, -30), levelled);

        mic.Sensitivity = MicrophoneSensitivity.Fixed(12);
        Say(host, Speech(1, -30), levelled);
        Assert.Equal(12, host.Prefs.GetInt(Microphone.SensitivityKey));
        // One second of sound is enough for the gain to move from its automatic value to the fixed
        // 12 dB.
        Assert.Equal(12f, mic.Chain!.GainDb, 0.1f);

        mic.Sensitivity = MicrophoneSensitivity.Automatic;
        Assert.Equal(Microphone.AutomaticGain, host.Prefs.GetInt(Microphone.SensitivityKey));
        Assert.True(mic.Chain.Sensitivity.IsAutomatic);
        Assert.Throws<ArgumentOutOfRangeException>(() => MicrophoneSensitivity.Fixed(MicrophoneSensitivity.MaxGainDb + 1));
    }

    [Fact]
    public void The_log_tells_the_device_and_rate_once_and_after_the_first_seconds_the_room_and_the_gain_once()
    {
        var (host, levelled, _) = Host();
        var mic = host.World.Microphone;
        string[] Lines() => host.Log.Entries.Select(e => e.Text).Where(t => t.Contains("Desk microphone")).ToArray();

        mic.Start(null, false, 10, Rate);
        Say(host, PinkNoise(2, -50), levelled);
        // Starting again with the same device and rate must not repeat the line, and two seconds
        // of sound are too few for the line about the room.
        mic.Start(null, false, 10, Rate);
        Assert.Equal(["Recording from the microphone \"Desk microphone\" at 44100 Hz."], Lines());

        Say(host, PinkNoise(4, -50), levelled);
        mic.Start(null, false, 10, Rate);
        Say(host, PinkNoise(4, -50), levelled);
        // After the opening line there must be exactly one more, although sound went on for eight
        // further seconds across another restart.
        var facts = Assert.Single(Lines()[1..]);
        Assert.Matches(@"^The microphone ""Desk microphone"" hears a room at -5\d dBFS; the gain in use is \+36 dB \(automatic gain\)\.$", facts);

        // A new rate counts as a new fact, so the opening line is logged again.
        mic.Start(null, false, 10, 16000);
        Assert.Equal("Recording from the microphone \"Desk microphone\" at 16000 Hz.", Lines()[^1]);
    }
}
