using System.Numerics;
using System.Runtime.CompilerServices;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Physics;

namespace PetHouse.Engine.Tests.Physics;

/// <summary>
/// A scene that has been left is gone for good: the physics world, which outlives scenes, holds on to
/// none of its objects, whether they touched something or were switched off before they went.
/// </summary>
public class LeftSceneTests
{
    [Fact]
    public void A_left_scene_of_touching_shapes_is_not_kept_alive_by_the_physics_world()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Add("Other", w => w.CreateObject("Nothing"));
        var payload = PlayLevel(host);

        host.LoadScene("Other");
        host.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(payload.IsAlive, "an object of the left scene is still reachable");
    }

    /// <summary>
    /// A level whose crate falls onto its floor and rests there, and whose ledge is switched off (keeping
    /// its shape for later). Every part holds the level's payload, whose weak reference is returned.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayLevel(HeadlessHost host)
    {
        var world = host.World;
        var payload = new object();
        var floor = Part(world, "Floor", new Vector3(0, 0, 0), payload);
        floor.GetBehaviour<BoxCollider2D>()!.Size = new Vector2(10, 1);
        var crate = Part(world, "Crate", new Vector3(0, 1.2f, 0), payload);
        crate.AddBehaviour<Rigidbody2D>();
        var log = crate.AddBehaviour<ContactLog>();
        var ledge = Part(world, "Ledge", new Vector3(5, 5, 0), payload);
        host.Step(30);
        ledge.SetActive(false);
        host.Step();
        Assert.Contains("enter Floor", log.Seen);
        return new WeakReference(payload);
    }

    private static SceneObject Part(World world, string name, Vector3 position, object payload)
    {
        var part = world.CreateObject(name);
        part.Transform.Position = position;
        part.AddBehaviour<BoxCollider2D>();
        part.AddBehaviour(new Holder { Payload = payload });
        return part;
    }

    /// <summary>Stands for a game's behaviour that refers to the rest of its scene.</summary>
    private sealed class Holder : Behaviour
    {
        public object? Payload;
    }
}
