/*
 * Checks the lifetime and lookup rules of the two service containers, one tied to the current
 * scene and one to the world. A small disposable flag object stands as the service, so that a test
 * can see whether it was disposed and whether it is the same instance. Changing scenes clears the
 * scene's container after its objects are destroyed; shutting the world down clears both.
 */
using PetHouse.Engine;
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Core;

public class ServicesTests
{
    private sealed class Flags : IDisposable
    {
        public bool Busy;
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    /// <summary>Reads the scene's flag while its object is destroyed, as a behaviour that tidies up would.</summary>
    private sealed class FlagReader : Behaviour
    {
        /// <summary>
        /// Three states matter: null means that the service was already gone or the moment never
        /// came, and true that it was found with its flag still set.
        /// </summary>
        public bool? SeenOnDestroy;
        protected override void OnDestroyed() => SeenOnDestroy = World.SceneServices.Find<Flags>()?.Busy;
    }

    [Fact]
    public void A_scene_service_goes_with_its_scene_after_the_scene_objects_and_a_world_service_stays()
    {
        var host = new HeadlessHost();
        FlagReader? reader = null;
        host.World.Scenes.Add("Room", w => reader = w.CreateObject("Reader").AddBehaviour<FlagReader>());
        host.World.Scenes.Add("Other", w => w.CreateObject("Thing"));
        host.LoadScene("Room");
        var sceneFlags = host.World.SceneServices.GetOrAdd<Flags>();
        sceneFlags.Busy = true;
        var worldFlags = host.World.Services.GetOrAdd<Flags>();

        host.LoadScene("Other");

        Assert.True(reader!.SeenOnDestroy);
        Assert.True(sceneFlags.Disposed);
        Assert.Null(host.World.SceneServices.Find<Flags>());
        // A service asked for in the new scene is a fresh one, so the busy flag set in the old
        // scene does not carry over.
        Assert.False(host.World.SceneServices.GetOrAdd<Flags>().Busy);
        Assert.Same(worldFlags, host.World.Services.Get<Flags>());
        Assert.False(worldFlags.Disposed);
    }

    [Fact]
    public void The_services_go_with_the_world_at_its_end()
    {
        var world = new HeadlessHost().World;
        var sceneFlags = world.SceneServices.Add(new Flags());
        var worldFlags = world.Services.Add(new Flags());

        world.Shutdown();

        Assert.True(sceneFlags.Disposed);
        Assert.True(worldFlags.Disposed);
        Assert.Null(world.Services.Find<Flags>());
    }

    [Fact]
    public void A_missing_service_is_named_and_a_second_one_of_a_type_is_refused()
    {
        var services = new HeadlessHost().World.SceneServices;

        var missing = Assert.Throws<InvalidOperationException>(() => services.Get<Flags>());
        Assert.Contains("Flags", missing.Message);
        services.Add(new Flags());
        // Adding throws instead of replacing, so the first instance stays the one that others
        // already hold.
        Assert.Throws<InvalidOperationException>(() => services.Add(new Flags()));
    }

    [Fact]
    public void Only_the_registered_instance_is_removed()
    {
        var services = new HeadlessHost().World.Services;
        var first = services.Add(new Flags());

        // Flags has no equality of its own, so this is a different instance of the same type.
        // Removing it must leave the registered one in place, which protects a newer owner from a
        // late clean-up.
        services.Remove(new Flags());
        Assert.Same(first, services.Find<Flags>());
        services.Remove(first);
        Assert.Null(services.Find<Flags>());
    }
}
