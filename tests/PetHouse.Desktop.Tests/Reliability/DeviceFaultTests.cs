using System.Diagnostics;
using PetHouse.Desktop.Audio;
using PetHouse.Desktop.Tests.Audio;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Tests.Reliability;

/// <summary>
/// The sound system going away under a running game (its server stopped) and coming back: frames go on,
/// the recording ends with what it had, sounds still finish, and recording works again afterwards.
/// </summary>
[Collection(VirtualAudio.Collection)]
public sealed class DeviceFaultTests(VirtualAudio audio)
{
    private const int Rate = 44100;

    [VirtualAudioFact]
    public void The_microphone_vanishing_mid_capture_ends_the_recording_and_a_new_one_records_once_it_is_back()
    {
        var world = new World();
        world.Microphone.AddDevice(new OpenAlMicrophone());
        world.Microphone.Start(null, true, 10, Rate);
        Assert.True(RunUntil(world, () => world.Microphone.GetPosition(null) > Rate / 10, 5), "nothing was recorded at first");

        try
        {
            audio.StopServer();
            Assert.True(RunUntil(world, () => !world.Microphone.IsRecording(null), 5), "the recording did not notice the loss");
            var kept = world.Microphone.GetPosition(null);
            RunUntil(world, () => false, 0.5);
            Assert.Equal(kept, world.Microphone.GetPosition(null));
            Assert.Contains(world.Log.Entries, e => e.Text.Contains("stopped delivering"));
        }
        finally
        {
            audio.StartServer();
        }

        world.Microphone.Start(null, true, 10, Rate);
        Assert.True(RunUntil(world, () => world.Microphone.GetPosition(null) > Rate / 10, 5),
            "recording did not come back: " + string.Join('\n', world.Log.Entries));
    }

    [VirtualAudioFact]
    public void Sounds_still_finish_when_the_speaker_goes_away_mid_play()
    {
        var world = new World();
        using var machine = new MachineAudio();
        machine.Start(world);
        var source = world.CreateObject("Tone").AddBehaviour<AudioSource>();
        source.Clip = new AudioClip("tone", new float[Rate * 2], 1, Rate);
        source.Play();
        RunUntil(world, () => false, 0.3, machine);

        try
        {
            audio.StopServer();
            Assert.True(RunUntil(world, () => !source.IsPlaying, 4, machine), "the sound never finished without its speaker");
            Assert.Single(world.Log.Entries, e => e.Text.Contains("stopped taking sound"));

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
