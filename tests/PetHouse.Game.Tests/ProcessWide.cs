namespace PetHouse.Game.Tests;

/// <summary>
/// Tests that watch what the whole process shares run with no other test beside them: the process's
/// temporary folder, which every game in the process would write into, what the collector can reach, and
/// how much managed memory the process holds.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
