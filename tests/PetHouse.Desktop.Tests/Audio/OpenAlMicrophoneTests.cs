/*
 * Plays synthesised speech into the virtual microphone and checks that the engine's clip receives
 * it at real-time pace and in recognisable shape. FrameClock drives the world while paplay runs as
 * a separate process, so recording advances only as frames run. Pace is judged by comparing the
 * write position with elapsed time, and content by aligning the clip with the reference samples
 * through Signal.
 */
using System.Diagnostics;
using PetHouse.Desktop.Audio;
using PetHouse.Engine;

namespace PetHouse.Desktop.Tests.Audio;

[Collection(VirtualAudio.Collection)]
public class OpenAlMicrophoneTests(VirtualAudio audio)
{
    private const int Rate = 44100;
    private const string Words = "Hello little pet. Can you hear me? I like apples, bananas and big red balloons.";

    [VirtualAudioFact("espeak-ng", "sox")]
    public void Speech_into_the_virtual_microphone_is_written_into_the_clip_in_real_time()
    {
        var (wav, reference) = Speech.Make(Words, audio.WorkFolder, "speech", Rate);
        var world = new World();
        world.Microphone.AddDevice(new OpenAlMicrophone(world.Log));
        var clip = world.Microphone.Start(null, false, 30, Rate);
        Assert.True(world.Microphone.IsRecording(null), string.Join('\n', world.Log.Entries));

        var frames = new FrameClock(world);
        // Pace is measured from the first delivered sample, which keeps the device's start-up
        // delay out of the comparison.
        Assert.True(frames.RunUntil(() => world.Microphone.GetPosition(null) >= 1, TimeSpan.FromSeconds(5)), "no sample arrived");
        var firstPosition = world.Microphone.GetPosition(null);
        var firstTime = frames.Seconds;
        frames.Run(TimeSpan.FromSeconds(0.5));

        using (var player = Process.Start("paplay", $"-d micfeed \"{wav}\""))
        {
            Assert.True(frames.RunUntil(() => player.HasExited, TimeSpan.FromSeconds(20)), "paplay did not finish");
            Assert.Equal(0, player.ExitCode);
        }
        // Lets the end of the speech, still in the server's buffers when paplay exits, reach the
        // clip.
        frames.Run(TimeSpan.FromSeconds(0.7));
        var written = world.Microphone.GetPosition(null);
        // The samples that real time calls for: 10 s would give 441000, and 396900 to 485100 would
        // pass.
        var wall = (frames.Seconds - firstTime) * Rate;
        world.Microphone.End(null);

        Assert.InRange(written - firstPosition, wall * 0.9, wall * 1.1);
        var recorded = clip.Samples[..written];
        // Searches 4096 samples, about 93 ms, to either side of the offset suggested by the two
        // onsets.
        var (offset, correlation) = Signal.Align(reference, recorded, 0.02f, 4096, Rate);
        Assert.True(correlation > 0.9, $"correlation {correlation:F3} at offset {offset}; onsets {Signal.Onset(reference, 0.02f)} {Signal.Onset(recorded, 0.02f)}, lengths {reference.Length} {recorded.Length}");
    }

    /// <summary>Runs the world's frames at the pace of the wall clock, as the desktop loop does.</summary>
    private sealed class FrameClock(World world)
    {
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private double last;

        public double Seconds => clock.Elapsed.TotalSeconds;

        public void Run(TimeSpan span) => RunUntil(() => false, span);

        public bool RunUntil(Func<bool> condition, TimeSpan limit)
        {
            var until = Seconds + limit.TotalSeconds;
            while (Seconds < until)
            {
                if (condition()) return true;
                var now = Seconds;
                world.RunFrame((float)(now - last));
                last = now;
                Thread.Sleep(16);
            }
            // Asked once more, because the last frame may have met the condition just as the time
            // ran out.
            return condition();
        }
    }
}
