using System.Diagnostics;
using PetHouse.Desktop.Hosting;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The machine's speaker and microphone. Without a sound device the mixer is still pulled at the real
/// output rate into a scratch buffer, so clips finish and every rule that waits for a sound to end
/// goes on as it would with speakers. The speaker is pumped either way, so it can look for a device
/// that went missing.
/// </summary>
public sealed class MachineAudio : IAudioDevices
{
    private readonly float[] scratch = new float[4096 * AudioMixer.Channels];
    private readonly Stopwatch clock = new();
    private SpeakerOutput? speaker;
    private AudioMixer? mixer;
    private double renderedSeconds;

    public void Start(World world)
    {
        mixer = world.Audio;
        speaker = new SpeakerOutput(world.Audio, world.Log);
        world.Microphone.AddDevice(new OpenAlMicrophone(world.Log), levelled: true);
        clock.Start();
    }

    public void Pump()
    {
        if (speaker is null || mixer is null) return;
        speaker.Pump();
        if (speaker.IsAudible)
        {
            renderedSeconds = clock.Elapsed.TotalSeconds;
            return;
        }
        var due = (int)((clock.Elapsed.TotalSeconds - renderedSeconds) * AudioMixer.OutputRate);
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
