using System.Diagnostics;
using PetHouse.Desktop.Audio;
using PetHouse.Desktop.Tests.Audio;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Tests.Reliability;

/// <summary>
/// The sound system going away under a running game (its server stopped): frames go on and sounds still
/// finish. The devices coming back is shown by the audio device tests.
/// </summary>
[Collection(VirtualAudio.Collection)]
public sealed class DeviceFaultTests(VirtualAudio audio)
{
    private const int Rate = 44100;

    [VirtualAudioFact]
    public void Sounds_still_finish_when_the_speaker_goes_away_mid_play()
    {
        var world = new World();
        using var machine = new MachineAudio();
        machine.Start(world);
        var source = world.CreateObject("Tone").AddBehaviour<AudioSource>();
        source.Clip = new AudioClip("tone", new float[Rate * 6], 1, Rate);
        source.Play();
        RunUntil(world, () => false, 0.3, machine);

        try
        {
            audio.StopServer();
            // The speaker counts a silent stream as lost after 5 s; from then on the clock plays the sound out.
            Assert.True(RunUntil(world, () => !source.IsPlaying, 10, machine), "the sound never finished without its speaker");
            Assert.Single(world.Log.Entries, e => e.Text.Contains("The sound device stopped playing"));

        }
        finally
        {
            audio.StartServer();
        }
    }

    /// <summary>Runs frames at the wall clock's pace (pumping the devices when given) until the condition holds.</summary>
    private static bool RunUntil(World world, Func<bool> condition, double seconds, MachineAudio? machine = null)
    {
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(10);
            var now = clock.Elapsed.TotalSeconds;
            world.RunFrame((float)(now - last));
            machine?.Pump();
            last = now;
        }
        return condition();
    }
}
