namespace PetHouse.Game.Tests.Reliability;

/// <summary>
/// Tests that change the process's environment (its temporary folder) run with no other test beside
/// them: every game in the process would otherwise write into what they watch.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironment
{
    public const string Name = "process environment";
}
