/*
 * Pins that World.Roots lists parentless objects only, and that keeping an object across a scene
 * load keeps its children too.
 */
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Core;

public class RootsTests
{
    [Fact]
    public void Roots_hold_only_parentless_objects_and_children_of_kept_objects_survive_a_load()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Add("A", w => w.CreateObject("InA"));
        host.World.Scenes.Add("B", w => w.CreateObject("InB"));
        host.LoadScene("A");
        var kept = host.World.CreateObject("Kept");
        var child = host.World.CreateObject("Child", kept.Transform);
        host.World.KeepAcrossScenes(kept);
        Assert.DoesNotContain(child, host.World.Roots);

        host.LoadScene("B");
        Assert.False(child.IsDestroyed);
        Assert.Same(child, host.World.Find("Kept/Child"));

        // Detaching makes the child a root at once, without a step in between.
        child.Transform.SetParent(null);
        Assert.Contains(child, host.World.Roots);
    }
}
