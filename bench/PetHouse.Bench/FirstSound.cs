using System.Diagnostics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using PetHouse.Game;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Bench;

/// <summary>
/// How long the first press of each instrument takes to sound: a fresh game shows the room that offers
/// the instrument for a second, frames paced at 60 a second as a child would see it, then a finger
/// taps the instrument's button. The time runs from the start of the frame in which the button clicks
/// to the end of the first frame whose mixed output holds the instrument (the sound device's own
/// buffer comes on top, the same for every sound). One line per instrument; name one instrument per run
/// for a process that has made no sound yet.
/// </summary>
public static class FirstSound
{
    private static readonly (string Instrument, string Scene)[] Instruments =
    [
        ("Drums", "MainRoom"), ("Guitar", "MainRoom"), ("Piano", "MainRoom"), ("Sing", "MainRoom"),
        ("Whistle", "BathRoom"), ("Flute", "BathRoom"), ("Saxophone", "BathRoom"), ("Trumpet", "BathRoom"),
        ("Xylophone", "PlayGround"), ("Balaphone", "PlayGround"), ("Harp", "PlayGround"),
        ("Mixer", "Gym"), ("Synthesizer", "Gym"), ("Violin", "Gym"),
    ];

    /// <summary>How long the room shows before the finger comes down: its fade-in is over by then.</summary>
    private const double ShownSeconds = 1.0;

    private const int PatienceFrames = 120;

    public static int Run(IReadOnlyCollection<string> named)
    {
        foreach (var (instrument, scene) in Instruments.Where(i => named.Count == 0 || named.Contains(i.Instrument)))
            Console.WriteLine($"first_sound instrument={instrument} scene={scene} first_sound_ms={Measure(instrument, scene):0.0}");
        return 0;
    }

    private static double Measure(string instrument, string scene)
    {
        var host = new HeadlessHost(new WorldSettings { RethrowFaults = true });
        var world = host.World;
        GameSetup.Install(world);
        world.Prefs.SetInt("MyCoins", 1000);
        world.Prefs.SetInt("Sound", 1);
        world.Prefs.SetInt("Animation" + instrument, 1);
        world.Scenes.Load(scene);
        var finger = new Finger(world);
        var pace = Stopwatch.StartNew();
        for (var frame = 0; frame < ShownSeconds * 60; frame++)
        {
            Step(host, finger);
            var due = TimeSpan.FromSeconds((frame + 1) / 60.0);
            if (pace.Elapsed < due) Thread.Sleep(due - pace.Elapsed);
        }
        var button = finger.Find("Button - Animation " + instrument)
                     ?? throw new InvalidOperationException($"{scene} shows no button for the {instrument}.");
        // Down in this frame; the lift in the next one clicks the button.
        finger.Tap(button);
        host.Step();
        var clip = instrument.ToLowerInvariant();
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            host.AudioOutput.Clear();
            Step(host, finger);
            if (Sounds(world, host, clip)) return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        throw new InvalidOperationException($"The {instrument} did not sound within {PatienceFrames} frames of its press.");
    }

    private static void Step(HeadlessHost host, Finger finger)
    {
        finger.BeforeFrame();
        host.Step();
    }

    /// <summary>The pet's sound channel plays the clip, and the frame's mixed output is not silent.</summary>
    private static bool Sounds(World world, HeadlessHost host, string clip)
    {
        var channel = world.Find("PetController")?.GetBehaviour<AudioSource>();
        if (channel is not { IsPlaying: true } || channel.Clip?.Name != clip) return false;
        return host.AudioOutput.Channel(0).Any(x => x != 0);
    }
}
