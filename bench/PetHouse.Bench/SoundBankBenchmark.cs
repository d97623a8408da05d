using BenchmarkDotNet.Attributes;
using PetHouse.Game.Sound;

namespace PetHouse.Bench;

/// <summary>Synthesis time of the house's sounds: the whole bank one clip after another, and the longest tune.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmark
{
    [Benchmark]
    public int WholeBank()
    {
        int frames = 0;
        foreach (var name in HouseSounds.Names) frames += HouseSounds.Render(name).SampleCount;
        return frames;
    }

    [Benchmark]
    public int TitleMusic() => HouseSounds.Render("titleMusic").SampleCount;
}
