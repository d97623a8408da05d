using System.Runtime.CompilerServices;
using PetHouse.Engine;

namespace PetHouse.Game.Tests.Scenes;

/// <summary>
/// A scene that has been left is gone for good: nothing the game keeps (a "current instance", a list of
/// the game's own) holds on to its objects, which would keep the whole scene and its sounds alive. It asks
/// the collector what is still reachable, so it runs with no other game beside it: the sound caches the
/// whole process shares are being filled and emptied by other worlds meanwhile.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class LeftSceneTests
{
    [Theory]
    [InlineData("MainRoom")]
    [InlineData("BathRoom")]
    [InlineData("BedRoom")]
    [InlineData("PlayGround")]
    [InlineData("Gym")]
    [InlineData("MiniGamesScene")]
    [InlineData("MiniGame1")]
    [InlineData("MiniGame2")]
    [InlineData("MiniGame3_GameScene")]
    [InlineData("MiniGame4")]
    [InlineData("MiniGame5_EasyScene")]
    public void Nothing_of_a_left_scene_stays_reachable(string scene)
    {
        using var game = new TestGame();
        var left = PlayAndLeave(game, scene, scene == "MainRoom" ? "BedRoom" : "MainRoom");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(left.Where(b => b.Ref.IsAlive).Select(b => b.What).Distinct());
    }

    /// <summary>Plays the scene for a second, loads the other, and returns the behaviours that went with it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string What, WeakReference Ref)> PlayAndLeave(TestGame game, string scene, string other)
    {
        game.Load(scene);
        game.Host.Step(60);
        var played = game.World.AllBehaviours.ToList();
        game.Load(other);
        game.Host.Step(3);
        var stayed = game.World.AllBehaviours.ToHashSet();
        return played.Where(b => !stayed.Contains(b))
            .Select(b => ($"{b.GetType().Name} on {b.SceneObject.Name}", new WeakReference(b)))
            .ToList();
    }
}
