/*
 * Stops the private sound server under an open speaker and microphone, starts it again, and checks
 * that no device call hangs and that sound flows both ways afterwards. Devices.Run is the pump
 * loop for each phase: healthy, server gone, coming back, and a last stretch for the recording.
 * The phases share the same two device objects, so recovery has to happen inside Pump and Read;
 * the test never reopens anything. The tone recorded after the restart is then measured with
 * Signal.
 */
using System.Diagnostics;
using PetHouse.Desktop.Audio;
using PetHouse.Engine;

namespace PetHouse.Desktop.Tests.Audio;

/// <summary>The speaker and the microphone while the sound server goes away under them and comes back.</summary>
[Collection(VirtualAudio.Collection)]
public class DeviceRecoveryTests(VirtualAudio audio)
{
    private const int Rate = 44100;

    /// <summary>A device call that takes this long is hung, not slow: a healthy one returns in microseconds.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(1);

    [VirtualAudioFact]
    public void Speaker_and_microphone_never_block_while_the_server_is_gone_and_come_back_when_it_returns()
    {
        var world = new World();
        Tone.PlayLooping(world, 440f);
        using var speaker = new SpeakerOutput(world.Audio, world.Log);
        var microphone = new OpenAlMicrophone(world.Log);
        var devices = new Devices(speaker, microphone);
        Assert.True(speaker.IsAudible, string.Join('\n', world.Log.Entries));
        Assert.True(microphone.Open(Rate), string.Join('\n', world.Log.Entries));
        Assert.True(devices.Run(TimeSpan.FromSeconds(1)).Captured > Rate / 2, "the microphone delivered too little before the stop");

        try
        {
            audio.StopServer();
            var gone = devices.Run(TimeSpan.FromSeconds(5));
            Assert.True(gone.Longest < Hung, $"a device call took {gone.Longest.TotalSeconds:F1} s with the server gone");
            Assert.False(speaker.IsAudible);
            Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("The sound device stopped"));
            Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("The microphone"));
        }
        finally
        {
            // The server belongs to the whole collection, so it is restarted even when an
            // assertion above fails; later tests would otherwise find none.
            audio.StartServer();
        }

        // parecord needs a running server, so it starts only now, yet before the pumping resumes,
        // to catch the returning tone from its onset.
        using var recording = MonitorRecording.Start("speaker.monitor");
        // Ends early once the speaker is audible and over a second of samples (44100) has come in
        // since; otherwise it gives up after 10 s and the assertions below tell which device
        // stayed away.
        var back = devices.Run(TimeSpan.FromSeconds(10), until: d => d.Speaker.IsAudible && d.CapturedSinceBack > Rate);
        Assert.True(back.Longest < Hung, $"a device call took {back.Longest.TotalSeconds:F1} s while the server came back");
        Assert.True(speaker.IsAudible, "the speaker did not come back: " + string.Join('\n', world.Log.Entries));
        Assert.True(back.CapturedSinceBack > Rate, $"the microphone did not come back ({back.CapturedSinceBack} samples)");
        // Keeps the tone playing long enough for the recording to hold the half second (22050
        // samples) demanded below.
        devices.Run(TimeSpan.FromSeconds(1.5));
        var heard = recording.Stop();
        microphone.Close();

        var start = Signal.Onset(heard, 0.05f);
        var end = Signal.End(heard, 0.05f);
        Assert.True(start >= 0 && end - start > Rate / 2, $"the tone did not come back on the speaker ({end - start} samples)");
        Assert.InRange(Signal.Frequency(heard.AsSpan(start, end - start), Rate), 440 * 0.99, 440 * 1.01);
    }

    /// <summary>Pumps the speaker and reads the microphone as the desktop loop does, timing every call.</summary>
    private sealed class Devices(SpeakerOutput speaker, OpenAlMicrophone microphone)
    {
        private readonly float[] into = new float[4096];

        public SpeakerOutput Speaker => speaker;

        /// <summary>Samples the microphone delivered since the speaker last came back (or since the start).</summary>
        public int CapturedSinceBack { get; private set; }

        public (TimeSpan Longest, int Captured, int CapturedSinceBack) Run(TimeSpan span, Func<Devices, bool>? until = null)
        {
            var clock = Stopwatch.StartNew();
            var longest = TimeSpan.Zero;
            var captured = 0;
            CapturedSinceBack = 0;
            while (clock.Elapsed < span && until?.Invoke(this) != true)
            {
                var call = Stopwatch.StartNew();
                speaker.Pump();
                var n = microphone.Read(into);
                // Times Pump and Read together and leaves the sleep out, so a hang in either one
                // shows.
                if (call.Elapsed > longest) longest = call.Elapsed;
                captured += n;
                // Starts again from zero whenever the speaker is silent, so samples read before
                // its return don't count as recovery.
                CapturedSinceBack = speaker.IsAudible ? CapturedSinceBack + n : 0;
                Thread.Sleep(16);
            }
            return (longest, captured, CapturedSinceBack);
        }
    }
}
