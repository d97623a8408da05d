using System.Numerics;
using BenchmarkDotNet.Attributes;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Physics;

namespace PetHouse.Bench;

/// <summary>
/// 1 000 physics steps of a jumper-like scene: 40 bodies resting on a floor, 40 floating trigger tiles
/// they overlap, each object with a behaviour that listens to its contacts and triggers.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    public const int Steps = 1_000;
    private PhysicsWorld physics = null!;

    private sealed class Listener : Behaviour
    {
        public int Count;
        protected override void OnContactStay(Contact contact) => Count += contact.Points.Count;
        protected override void OnTriggerStay(Collider other) => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var floor = world.CreateObject("Floor");
        floor.AddBehaviour<BoxCollider2D>().Size = new Vector2(200f, 1f);
        for (var i = 0; i < 40; i++)
        {
            var x = i * 2f - 40f;
            var player = world.CreateObject("Player" + i);
            player.Transform.Position = new Vector3(x, 1f, 0f);
            player.AddBehaviour<BoxCollider2D>();
            player.AddBehaviour<Rigidbody2D>();
            player.AddBehaviour<Listener>();

            var tile = world.CreateObject("Tile" + i);
            tile.Transform.Position = new Vector3(x, 1.2f, 0f);
            tile.AddBehaviour<BoxCollider2D>().IsTrigger = true;
            tile.AddBehaviour<Rigidbody2D>().GravityScale = 0f;
            tile.AddBehaviour<Listener>();
        }
        physics = world.Physics;
        for (var i = 0; i < 100; i++) physics.Step(GameTime.PhysicsStep);
    }

    /// <summary>Reports the whole run; divide by <see cref="Steps"/> for the time and bytes of one step.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void ThousandSteps()
    {
        for (var i = 0; i < Steps; i++) physics.Step(GameTime.PhysicsStep);
    }
}
