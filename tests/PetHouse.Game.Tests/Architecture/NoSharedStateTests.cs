using System.Reflection;
using System.Runtime.CompilerServices;
using PetHouse.Engine;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Tests.Architecture;

public class NoSharedStateTests
{
    /// <summary>
    /// Every static field of the game and the engine is read-only or a constant: state that behaviours
    /// share lives in the world's services, so nothing outlives its world and games can run side by side.
    /// Fields the compiler makes for lambdas and caches are left out; an auto-property's backing field is not.
    /// </summary>
    [Fact]
    public void No_assembly_of_the_game_keeps_a_mutable_static_field()
    {
        var offenders = new[] { typeof(World).Assembly, typeof(GameSetup).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !IsCompilerMade(type))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsInitOnly && !field.IsLiteral && !IsCompilerMadeField(field))
                .Select(field => $"{type.FullName}.{field.Name}"))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(offenders.Count == 0, "Mutable static fields:\n" + string.Join("\n", offenders));
    }

    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.DeclaringType is { } outer && IsCompilerMade(outer);

    private static bool IsCompilerMadeField(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute)) && !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);
}
