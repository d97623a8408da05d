using System.Diagnostics;
using PetHouse.Desktop.Hosting;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The machine's speaker and microphone. Without a sound device the mixer is still pulled at the real
/// output rate into a scratch buffer, so clips finish and every rule that waits for a sound to end
/// goes on as it would with speakers. A speaker that stops taking sound while the loop keeps pumping
/// (its sound server went away) is given up with one warning, and the same clock-paced pull takes over.
/// </summary>
public sealed class MachineAudio : IAudioDevices
{
    private readonly float[] scratch = new float[4096 * AudioMixer.Channels];
    private readonly Stopwatch clock = new();
    private SpeakerOutput? speaker;
    private AudioMixer? mixer;
    private double renderedSeconds;
    private double lastHeard;
    private int quietPumps;
    private Log? log;

    /// <summary>A working speaker takes a buffer every 46 ms; this long without one, pumped all along, means it is gone.</summary>
    private const double LostAfterSeconds = 1.0;
    private const int LostAfterPumps = 20;

    public void Start(World world)
    {
        mixer = world.Audio;
        log = world.Log;
        speaker = new SpeakerOutput(world.Audio, world.Log);
        world.Microphone.AddDevice(new OpenAlMicrophone());
        clock.Start();
    }

    public void Pump()
    {
        if (speaker is null || mixer is null) return;
        var now = clock.Elapsed.TotalSeconds;
        if (speaker.IsAudible)
        {
            if (speaker.Pump())
            {
                lastHeard = now;
                quietPumps = 0;
                return;
            }
            if (++quietPumps < LostAfterPumps || now - lastHeard < LostAfterSeconds) return;
            speaker.Abandon();
            renderedSeconds = now;
            log?.Warning("The sound device stopped taking sound: the game goes on without sound.");
        }
        var due = (int)((now - renderedSeconds) * AudioMixer.OutputRate);
        while (due > 0)
        {
            var frames = Math.Min(due, scratch.Length / AudioMixer.Channels);
            mixer.Render(scratch.AsSpan(0, frames * AudioMixer.Channels));
            renderedSeconds += (double)frames / AudioMixer.OutputRate;
            due -= frames;
        }
    }

    public void Dispose() => speaker?.Dispose();
}
