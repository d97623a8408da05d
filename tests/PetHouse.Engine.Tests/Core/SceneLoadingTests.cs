/*
 * Registers three small scenes, each building one named object, and checks when a scene change
 * takes effect and what survives it. The host's LoadScene finishes the change before it returns,
 * which the tests use for setup, while Scenes.Load only requests it and a later step carries it
 * out. Background loads also wait for permission to activate. Looking up the marker objects by
 * name shows which scene is standing at a given moment.
 */
using PetHouse.Engine;
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Core;

public class SceneLoadingTests
{
    /// <summary>
    /// The order of registration matters, since scenes can also be loaded by index: Splash is 0,
    /// MainScene 1 and Room 2.
    /// </summary>
    private static HeadlessHost WithScenes()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Add("Splash", w => w.CreateObject("SplashThing"));
        host.World.Scenes.Add("MainScene", w => w.CreateObject("MainThing"));
        host.World.Scenes.Add("Room", w => w.CreateObject("RoomThing"));
        return host;
    }

    [Fact]
    public void A_load_takes_effect_after_the_current_frame_and_keeps_kept_objects()
    {
        var host = WithScenes();
        host.LoadScene("Splash");
        var kept = host.World.CreateObject("Music");
        host.World.KeepAcrossScenes(kept);
        var loaded = new List<string>();
        // The handler is attached after Splash has loaded, so the list holds only the load under
        // test.
        host.World.Scenes.SceneLoaded += loaded.Add;

        host.World.Scenes.Load(1);
        // The request alone changes nothing; the old scene stays active until the step has run.
        Assert.Equal("Splash", host.World.Scenes.ActiveSceneName);
        host.Step();
        Assert.Equal("MainScene", host.World.Scenes.ActiveSceneName);
        Assert.Null(host.World.Find("SplashThing"));
        Assert.NotNull(host.World.Find("MainThing"));
        Assert.Same(kept, host.World.Find("Music"));
        Assert.Equal(["MainScene"], loaded);
    }

    [Fact]
    public void The_building_moment_comes_between_the_old_scene_going_and_the_new_one_being_built()
    {
        var host = WithScenes();
        host.LoadScene("Splash");
        var seen = new List<string>();
        // The handler looks up both markers at the moment it is called. Two False values place it
        // after the old objects are gone and before the new scene's builder has run.
        host.World.Scenes.SceneBuilding += name =>
            seen.Add($"{name}: old {host.World.Find("SplashThing") is not null}, new {host.World.Find("RoomThing") is not null}");

        host.LoadScene("Room");

        Assert.Equal(["Room: old False, new False"], seen);
    }

    [Fact]
    public void The_children_of_a_kept_object_stay_with_it_and_only_parentless_objects_are_roots()
    {
        var host = WithScenes();
        host.LoadScene("Splash");
        var kept = host.World.CreateObject("Music");
        var child = host.World.CreateObject("Speaker", kept.Transform);
        host.World.KeepAcrossScenes(kept);
        Assert.DoesNotContain(child, host.World.Roots);

        host.LoadScene("Room");
        Assert.False(child.IsDestroyed);
        Assert.Same(child, host.World.Find("Music/Speaker"));
        child.Transform.SetParent(null);
        Assert.Contains(child, host.World.Roots);
    }

    [Fact]
    public void A_background_load_waits_until_activation_is_allowed()
    {
        var host = WithScenes();
        host.LoadScene("MainScene");
        var load = host.World.Scenes.LoadInBackground("Room");
        host.Step(30);
        Assert.Equal("MainScene", host.World.Scenes.ActiveSceneName);
        // Progress stops at 0.9 however many frames pass, so code waiting for 1 or for IsDone
        // before allowing activation would wait for ever.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);

        // Permission does not activate the scene by itself; the next step does.
        load.AllowActivation = true;
        host.Step();
        Assert.Equal("Room", host.World.Scenes.ActiveSceneName);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        var host = WithScenes();
        host.LoadScene("MainScene");
        // A wrong name does not throw. It leaves the active scene in place and puts the name in
        // the log, which is the only sign of failure here.
        host.World.Scenes.Load("Nowhere");
        host.Step();
        Assert.Equal("MainScene", host.World.Scenes.ActiveSceneName);
        Assert.True(host.Log.Contains("Nowhere"));
    }
}
