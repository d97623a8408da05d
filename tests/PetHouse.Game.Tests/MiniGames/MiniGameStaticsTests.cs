using System.Reflection;
using System.Runtime.CompilerServices;
using PetHouse.Game.MiniGames;

namespace PetHouse.Game.Tests.MiniGames;

/// <summary>
/// The mini-games and their scene builders keep what they share in their world's services: a static
/// field that can change would be shared by every world in the process and outlive the scene that set it.
/// </summary>
public sealed class MiniGameStaticsTests
{
    private static readonly string[] BuilderPrefixes = ["MiniGame", "MathRunner", "RunnerLevel"];

    [Fact]
    public void No_mini_game_type_has_a_static_field_that_can_change()
    {
        var mutable = typeof(MiniGameSounds).Assembly.GetTypes()
            .Where(IsMiniGameType)
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .ToArray();

        Assert.Empty(mutable);
    }

    private static bool IsMiniGameType(Type type)
    {
        var outer = type;
        while (outer.DeclaringType is { } declaring) outer = declaring;
        if (outer.Namespace?.StartsWith("PetHouse.Game.MiniGames", StringComparison.Ordinal) == true) return true;
        return outer.Namespace == "PetHouse.Game.Scenes" && BuilderPrefixes.Any(p => outer.Name.StartsWith(p, StringComparison.Ordinal));
    }
}
