/*
 * Drives the development gallery in a headless host through the same button methods a player's
 * taps would call, then reads the pet's current clip, its skin and the log. Both tests install the
 * game, load the gallery scene and step the world before looking anything up. The first walks
 * clips, skins and pages; the second measures what is on screen for the instrument clips.
 */
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Pet;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Development;

namespace PetHouse.Game.Tests.Scenes;

public class GallerySceneTests
{
    [Fact]
    public void The_gallery_steps_through_clips_skins_and_every_page_without_faults()
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        host.World.Scenes.Load(GalleryBuilder.Name);
        host.Step(2);
        var viewer = host.World.FindBehaviour<GalleryViewer>()!;
        Assert.Equal("Idle", Pet(host).GetBehaviour<Engine.Animation.Animation>()!.CurrentClipName);

        viewer.OnButton_Next();
        host.Step(2);
        Assert.Equal(PetClips.Names[1], Pet(host).GetBehaviour<Engine.Animation.Animation>()!.CurrentClipName);
        viewer.OnButton_Skin();
        Assert.Equal(1, PetRig.SkinOf(Pet(host)));
        // Going back a clip must not reset the skin chosen before it.
        viewer.OnButton_Previous();
        host.Step(2);
        Assert.Equal(1, PetRig.SkinOf(Pet(host)));

        for (var page = 0; page < 6; page++)
        {
            viewer.OnButton_Page();
            host.Step(2);
            viewer.OnButton_Poke();
            host.Run(1f);
            Assert.Single(host.World.Roots, r => r.Name == PetRig.RootName && r.Transform.Parent is null);
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void On_the_pet_page_every_instrument_shows_whole_with_the_pet()
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        host.World.Scenes.Load(GalleryBuilder.Name);
        host.Step(2);
        var viewer = host.World.FindBehaviour<GalleryViewer>()!;
        foreach (var (instrument, clip) in PetClips.ByInstrument)
        {
            while (Pet(host).GetBehaviour<Engine.Animation.Animation>()!.CurrentClipName != clip)
            {
                viewer.OnButton_Next();
                host.Step();
            }
            // Ten more steps let the instrument's pose settle in before it is measured.
            host.Step(10);
            if (instrument != "Microphone") Assert.NotNull(host.World.Find(instrument));
            foreach (var renderer in host.World.AllBehaviours.OfType<Renderer>())
            {
                // Renderers without screen bounds are skipped, and only the left and right edges
                // are checked, not the height.
                if (ScreenBounds.Of(renderer.SceneObject) is not { } rect) continue;
                Assert.True(rect.X >= 0 && rect.XMax <= host.World.Screen.Width,
                    $"{clip}: {renderer.SceneObject.Transform.Path} reaches out of the view ({rect.X:0} to {rect.XMax:0})");
            }
        }
    }

    /// <summary>
    /// Looks the pet up afresh on each call, and Single throws when there is no live pet root or
    /// more than one.
    /// </summary>
    private static SceneObject Pet(HeadlessHost host) =>
        host.World.Roots.Single(r => r.Name == PetRig.RootName && r.Transform.Parent is null && !r.IsDestroyed);
}
