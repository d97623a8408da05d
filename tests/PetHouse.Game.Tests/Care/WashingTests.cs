/*
 * Checks the wash from first foam to final stars. The sponge, while held, shows the foam blobs it
 * touches and marks the pet as soaped; the shower hides them again after repeated passes, and
 * letting go of it decides whether the wash is over. Foam is a blob's enabled SpriteRenderer,
 * which FoamShown counts, and a blob's collider is off while its foam shows. SoapAt and Rinse
 * drive the two tools with finger moves, so the tests go through the same presses and drags as
 * play does.
 */
using System.Numerics;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Care;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Tests.House;
using Xunit;

namespace PetHouse.Game.Tests.Care;

public sealed class WashingTests
{
    private static ParticleEmitter Bubbles(BathroomFixture bath) => bath.Object("Sponge/Bubbles").GetBehaviour<ParticleEmitter>()!;

    /// <summary>
    /// Finds the stars by the name of the spawned copy, so renaming the object they are copied from
    /// would make this return false.
    /// </summary>
    private static bool StarsShown(BathroomFixture bath) => bath.World.Find("StarsAfterWash(Clone)") is not null;

    /// <summary>The sponge pressed, taken up the pet's left side clear of it, and rubbed over one blob (and those beside it).</summary>
    private static void SoapAt(BathroomFixture bath, SpriteRenderer blob)
    {
        var at = blob.Transform.Position;
        bath.Press(bath.ScreenOf("Sponge"));
        bath.MoveThrough([bath.ScreenOf(new Vector3(-2.3f, -2.9f, 0)), bath.ScreenOf(new Vector3(-2.3f, at.Y, 0))]);
        // Approaches from x = -2.3 in eight equal steps at the blob's height. For a blob at x =
        // 0.1 a step is 2.4 / 8 = 0.3 units, so the points run from -2.0 to 0.1.
        bath.MoveThrough(Enumerable.Range(1, 8).Select(i => bath.ScreenOf(new Vector3(-2.3f + (at.X + 2.3f) * i / 8f, at.Y, 0))));
        bath.Release();
    }

    /// <summary>The shower pressed and swept across the pet at the lowest height it can be held, for some frames.</summary>
    private static void Rinse(BathroomFixture bath, int frames)
    {
        bath.Press(bath.ScreenOf("Shower"));
        // The sweep offers 20 passes of 21 points, 420 in all, and one point is used per frame.
        // Four frames cover just the first 27 of the 180 points across, while 240 frames make
        // eleven full passes and nine points of the next. Asking for more than 420 would simply
        // end early.
        bath.MoveThrough(bath.SweepAcrossPet(100, passes: 20).Take(frames));
        bath.Release();
    }

    [Fact]
    public void Rubbing_the_sponge_over_the_pet_shows_its_foam_and_starts_the_bubbles()
    {
        using var bath = new BathroomFixture();
        Assert.Equal(8, bath.Blobs.Count);
        Assert.Equal(0, bath.FoamShown);
        Assert.All(bath.Blobs, b => Assert.NotNull(b.GetBehaviour<Paste>()!.PasteCollider));
        bath.DragObject("Sponge", bath.RubOverPet());
        Assert.Equal(bath.Blobs.Count, bath.FoamShown);
        // A foamed blob switches its collider off, so the sponge cannot soap it a second time
        // until it has been rinsed.
        Assert.All(bath.Blobs, b => Assert.False(b.GetBehaviour<BoxCollider2D>()!.Enabled));
        Assert.True(bath.Controller.IsSoapOnBody);
        Assert.True(Bubbles(bath).IsEmitting);
        Assert.False(bath.Flags.BathroomObjectHeld);
    }

    [Fact]
    public void The_bubbles_start_only_at_the_first_blob_of_a_clean_pet()
    {
        using var bath = new BathroomFixture();
        var head = bath.Blobs[^1];
        SoapAt(bath, head);
        var first = bath.FoamShown;
        // The sponge is wide enough to reach neighbours of the chosen blob, hence a range and not
        // exactly one.
        Assert.InRange(first, 1, 3);
        Assert.True(Bubbles(bath).IsEmitting);
        // Stopped by hand, so that a restart by the second soaping would be seen. More foam must
        // appear while the bubbles stay off, because the pet was no longer clean.
        Bubbles(bath).Stop();
        bath.Host.Run(1f);
        SoapAt(bath, bath.Blobs[3]);
        Assert.True(bath.FoamShown > first);
        Assert.False(Bubbles(bath).IsEmitting);
    }

    [Fact]
    public void A_sponge_that_is_not_held_soaps_nothing()
    {
        using var bath = new BathroomFixture();
        var sponge = bath.Object("Sponge");
        // Puts the sponge right on a blob without a press and keeps its own depth. Contact alone
        // must not count; the sponge has to be held.
        sponge.Transform.Position = bath.Blobs[2].Transform.Position with { Z = sponge.Transform.Position.Z };
        bath.Host.Step(5);
        Assert.Equal(0, bath.FoamShown);
        Assert.False(bath.Controller.IsSoapOnBody);
    }

    [Fact]
    public void The_shower_rinses_a_blob_at_its_third_pass_and_a_rinsed_blob_can_be_soaped_again()
    {
        using var bath = new BathroomFixture();
        bath.DragObject("Sponge", bath.RubOverPet());
        // Held just within reach of the blob furthest right and of no other, the shower rinses it at its third pass.
        var blob = bath.Blobs.MaxBy(b => b.Transform.Position.X)!;
        // Places the shower 0.05 units inside the reach of the rightmost blob, on the side away
        // from the others. The assertion below confirms that no other blob is within reach, so the
        // count of passes concerns this one alone.
        var showerX = blob.Transform.Position.X + ObjectMotion.RinseReach - 0.05f;
        Assert.Single(bath.Blobs, b => MathF.Abs(b.Transform.Position.X - showerX) < ObjectMotion.RinseReach);
        var over = new Vector2(bath.ScreenOf(new Vector3(showerX, 0, 0)).X, 100);
        bath.Press(bath.ScreenOf("Shower"));
        // Each frame with the shower over the blob counts as a pass: after two the foam is still
        // there, and the third removes it.
        bath.MoveThrough([over, over]);
        Assert.True(blob.Enabled);
        bath.MoveTo(over);
        Assert.False(blob.Enabled);
        Assert.Equal(bath.Blobs.Count - 1, bath.FoamShown);
        bath.Release();
        var rinsed = bath.Blobs.First(b => !b.Enabled);
        // Rinsing turns the collider on again, without which the sponge could not find the blob
        // when it is soaped below.
        Assert.True(rinsed.GetBehaviour<Paste>()!.PasteCollider!.Enabled);
        bath.Host.Run(1f);
        SoapAt(bath, rinsed);
        Assert.True(rinsed.Enabled);
    }

    [Fact]
    public void Letting_go_of_the_shower_with_foam_left_keeps_the_pet_soaped_and_shows_no_stars()
    {
        using var bath = new BathroomFixture();
        bath.DragObject("Sponge", bath.RubOverPet());
        var home = bath.Object("Shower").Transform.Position;
        Rinse(bath, frames: 4);
        // Both ends matter: at least one blob must be rinsed and at least one left, or the test
        // would not show a half-finished wash.
        Assert.InRange(bath.FoamShown, 1, bath.Blobs.Count - 1);
        Assert.True(bath.Controller.IsSoapOnBody);
        Assert.False(StarsShown(bath));
        Assert.True(Bubbles(bath).IsEmitting);
        Assert.False(bath.Flags.BathroomObjectHeld);
        bath.Host.Run(1f);
        Assert.True(Vector3.Distance(bath.Object("Shower").Transform.Position, home) <= ObjectMotion.HomeTolerance);
    }

    [Fact]
    public void Letting_go_of_the_shower_on_a_clean_pet_ends_the_wash_with_stars()
    {
        using var bath = new BathroomFixture();
        bath.DragObject("Sponge", bath.RubOverPet());
        Rinse(bath, frames: 240);
        Assert.Equal(0, bath.FoamShown);
        Assert.False(bath.Controller.IsSoapOnBody);
        Assert.True(StarsShown(bath));
        Assert.False(Bubbles(bath).IsEmitting);
        // Runs slightly past the lifetime of the stars, so they are checked after they should have
        // removed themselves.
        bath.Host.Run(ObjectMotion.StarsLifetime + 0.1f);
        Assert.False(StarsShown(bath));
    }

    [Fact]
    public void Letting_go_of_the_shower_on_a_pet_never_soaped_still_shows_the_stars()
    {
        using var bath = new BathroomFixture();
        Rinse(bath, frames: 4);
        // What counts on release is that no foam is left, not that there ever was any, so a pet
        // that was never soaped gets its stars too.
        Assert.True(StarsShown(bath));
        Assert.False(bath.Controller.IsSoapOnBody);
    }

    [Fact]
    public void Outside_the_rinse_band_the_shower_rinses_nothing()
    {
        using var bath = new BathroomFixture();
        bath.DragObject("Sponge", bath.RubOverPet());
        // Lies 0.05 units beyond the right edge of the band. The shower is held there for 30
        // frames, ten times the three passes that rinse a blob, so a lack of time cannot explain
        // the foam that stays.
        var right = bath.ScreenOf(new Vector3(ObjectMotion.RinseBandRight + 0.05f, 0, 0)).X;
        bath.Press(bath.ScreenOf("Shower"));
        bath.MoveThrough(Enumerable.Repeat(new Vector2(right, 100), 30));
        Assert.Equal(bath.Blobs.Count, bath.FoamShown);
        bath.Release();
        Assert.True(bath.Controller.IsSoapOnBody);
    }

    [Fact]
    public void Outside_the_bathroom_the_foam_group_removes_itself()
    {
        using var room = new RoomFixture(new Character().Build, "MainRoom");
        BathRoomCare.Soap(room.World, room.Pet);
        // The groups are built first and remove themselves during this frame, both the one on the
        // body and the one on the head.
        room.Host.Step();
        Assert.Null(room.Pet.Transform.Find("Rig/Body/Soap"));
        Assert.Null(room.Pet.Transform.Find("Rig/Body/Head/Soap"));
    }

    [Fact]
    public void Foam_that_a_scene_shows_is_hidden_and_listed_when_the_bathroom_opens()
    {
        using var bath = new BathroomFixture();
        var group = bath.World.CreateObject("MoreSoap", bath.Room.Pet.Transform);
        var blob = bath.World.CreateObject("paste", group.Transform);
        var foam = blob.AddBehaviour(new SpriteRenderer());
        var box = blob.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.3f, 0.3f) });
        var bubble = bath.World.CreateObject("Bubble", blob.Transform).AddBehaviour(new SpriteRenderer());
        var before = bath.Blobs.Count;
        // Added last, when the blob, its collider and its bubble are in place, so the group finds
        // them all when it starts in the next frame.
        group.AddBehaviour<FoamBlobs>();
        bath.Host.Step();
        Assert.False(foam.Enabled);
        Assert.False(bubble.Enabled);
        // The test never adds a Paste itself: the group puts one on the blob and hands it the
        // collider that was already there.
        Assert.Same(box, blob.GetBehaviour<Paste>()!.PasteCollider);
        // Two renderers join the list, the foam and the bubble below it, so a child's sprite
        // counts as a blob of its own.
        Assert.Equal(before + 2, bath.Blobs.Count);
        Assert.Contains(foam, bath.Blobs);
    }
}
