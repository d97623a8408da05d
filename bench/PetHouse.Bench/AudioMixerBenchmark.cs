/*
 * Times two audio jobs on one world: mixing a frame and taking a spectrum. Setup starts looping
 * sources and renders ahead, because the spectrum benchmark renders nothing itself and depends on
 * what setup has played. The output buffers are allocated once and reused, so they don't count as
 * allocations.
 */
using BenchmarkDotNet.Attributes;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Bench;

/// <summary>
/// One frame of sound (735 stereo frames) from 16 playing sources at mixed pitches, and the 8192-bin
/// Blackman-Harris spectrum a sound detector takes every frame.
/// </summary>
[MemoryDiagnoser]
public class AudioMixerBenchmark
{
    private readonly float[] frame = new float[735 * AudioMixer.Channels];
    private readonly float[] spectrum = new float[8192];
    private World world = null!;
    private AudioSource listener = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        var samples = new float[44100];
        // One second holds exactly 440 cycles, so the loop joins without a jump.
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.1f * MathF.Sin(2 * MathF.PI * 440 * i / 44100f);
        var clip = new AudioClip("tone", samples, 1, 44100);
        for (var i = 0; i < 16; i++)
        {
            var source = world.CreateObject("Source " + i).AddBehaviour<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            // Pitches run from 1.0 to 2.5; the last source is the one analysed.
            source.Pitch = 1f + i * 0.1f;
            source.Play();
            listener = source;
        }
        // Thirty frames make 22,050 samples per channel, more than the 8192 bins.
        for (var i = 0; i < 30; i++) world.Audio.Render(frame);
    }

    [Benchmark]
    public void RenderOneFrame() => world.Audio.Render(frame);

    [Benchmark]
    public void Spectrum8192Bins() => listener.GetSpectrumData(spectrum, 0, FftWindow.BlackmanHarris);
}
