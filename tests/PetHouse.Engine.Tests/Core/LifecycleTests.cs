/*
 * Records the callbacks a Behaviour receives and compares them with the expected order as objects
 * are created, activated, stepped and destroyed. Recorder writes each moment into a list, which
 * several recorders can share to show the order between objects. Some moments run at once inside
 * the call that causes them and others wait for a step, so where each assertion stands matters as
 * much as what it compares. The remaining tests cover lookup by path and objects instantiated from
 * registered resources.
 */
using PetHouse.Engine;
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// The list can be replaced so that several recorders write into one, with Label telling
        /// their entries apart.
        /// </summary>
        public List<string> Calls = [];
        public string Label = "";
        private void Add(string moment) => Calls.Add(Label + moment);
        protected override void OnCreated() => Add("created");
        protected override void OnEnabled() => Add("enabled");
        protected override void OnStart() => Add("start");
        protected override void OnUpdate() => Add("update");
        protected override void OnAfterFrame() => Add("after");
        protected override void OnDisabled() => Add("disabled");
        protected override void OnDestroyed() => Add("destroyed");
    }

    [Fact]
    public void Moments_run_in_the_documented_order()
    {
        var host = new HeadlessHost();
        var recorder = host.World.CreateObject("A").AddBehaviour<Recorder>();
        // On an active object, creation and enabling run inside AddBehaviour itself; start waits
        // for the first step.
        Assert.Equal(["created", "enabled"], recorder.Calls);

        host.Step();
        Assert.Equal(["created", "enabled", "start", "update", "after"], recorder.Calls);

        recorder.Calls.Clear();
        host.World.Destroy(recorder.SceneObject);
        host.Step();
        // Destroy only marks the object: it still gets its update and after-frame calls in the
        // next step, and then is disabled and destroyed.
        Assert.Equal(["update", "after", "disabled", "destroyed"], recorder.Calls);
        Assert.True(recorder.SceneObject.IsDestroyed);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_first_activated()
    {
        var host = new HeadlessHost();
        var obj = host.World.CreateObject("A");
        obj.SetActive(false);
        var recorder = obj.AddBehaviour<Recorder>();
        host.Step();
        // Nothing at all is called while the object is inactive, not even creation, which is held
        // back until the first activation.
        Assert.Empty(recorder.Calls);

        obj.SetActive(true);
        host.Step();
        Assert.Equal(["created", "enabled", "start", "update", "after"], recorder.Calls);
        obj.SetActive(false);
        // There is no step in between, so disabling runs inside SetActive.
        Assert.Equal("disabled", recorder.Calls[^1]);
    }

    [Fact]
    public void Every_creation_in_a_built_tree_runs_before_any_start()
    {
        var host = new HeadlessHost();
        var parent = host.World.CreateObject("Parent");
        var child = host.World.CreateObject("Child", parent.Transform);
        var all = new List<string>();
        // Building under an inactive parent holds back its creation until the whole tree is in
        // place; SetActive(true) then releases it, and starts follow in the step.
        parent.SetActive(false);
        parent.AddBehaviour(new Recorder { Label = "p:", Calls = all });
        child.AddBehaviour(new Recorder { Label = "c:", Calls = all });
        parent.SetActive(true);
        host.Step();
        Assert.True(all.IndexOf("c:created") < all.IndexOf("p:start"));
        Assert.Equal("Parent/Child", child.Transform.Path);
        Assert.Same(child, host.World.Find("Parent/Child"));
        Assert.Same(child, host.World.Find("Child"));
        child.SetActive(false);
        // Lookup passes over inactive objects, although the child still exists.
        Assert.Null(host.World.Find("Child"));
    }

    [Fact]
    public void A_path_may_start_at_any_object_unless_it_begins_with_a_slash()
    {
        var host = new HeadlessHost();
        var canvas = host.World.CreateObject("Canvas");
        var button = host.World.CreateObject("Button", canvas.Transform);
        var icon = host.World.CreateObject("Icon", button.Transform);
        Assert.Same(icon, host.World.Find("Button/Icon"));
        Assert.Same(icon, host.World.Find("/Canvas/Button/Icon"));
        // The leading slash ties the first name to a root, so Button, a child of Canvas, is no
        // match here, while the same path without the slash finds the icon.
        Assert.Null(host.World.Find("/Button/Icon"));
        Assert.Same(canvas, host.World.Find("/Canvas"));
        Assert.Null(host.World.Find("/Button"));
    }

    [Fact]
    public void Copies_of_resources_are_named_with_Clone()
    {
        var host = new HeadlessHost();
        host.World.Resources.Register("Tile", w =>
        {
            var root = w.CreateObject("Tile");
            w.CreateObject("Face", root.Transform);
            return root;
        });
        var copy = host.World.Resources.Instantiate("Tile");
        // Only the copy's root gets the suffix; its child is still found as "Face".
        Assert.Equal("Tile(Clone)", copy.Name);
        Assert.NotNull(copy.Transform.Find("Face"));
        Assert.Throws<KeyNotFoundException>(() => host.World.Resources.Instantiate("Nope"));
    }
}
