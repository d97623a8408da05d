using BenchmarkDotNet.Running;

namespace PetHouse.Bench;

public static class Program
{
    /// <summary>"frames [SCENE...]" prints the per-frame logic percentiles of every (or each named) busy scene; anything else goes to BenchmarkDotNet.</summary>
    public static void Main(string[] args)
    {
        if (args is ["frames", ..])
        {
            FramePercentiles.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
