/*
 * Checks how the toothbrush, sponge, shower and toilet door answer a finger: when a press takes
 * hold, where a drag may carry the object, and what happens on release. BathroomFixture turns
 * screen points into presses and moves and steps one frame after each, so an assertion sees the
 * state after that frame. The shared flag BathroomObjectHeld tells whether a press was accepted,
 * while the controller's flags (brush mode, soap, toilet) decide which objects may react.
 * Positions are compared in world units, fingers move in screen points, and ScreenOf converts
 * between the two.
 */
using PetHouse.Game.House;
using System.Numerics;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Care;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.SceneBuilders.Props;
using Xunit;

namespace PetHouse.Game.Tests.Care;

public sealed class ObjectMotionTests
{
    /// <summary>
    /// Looks the object up anew and returns its position as a value, so a stored home does not
    /// change when the object moves later.
    /// </summary>
    private static Vector3 At(BathroomFixture bath, string name) => bath.Object(name).Transform.Position;

    /// <summary>
    /// Sets brush mode before the toothbrush becomes active and then steps a frame, so the brush
    /// has been through one update by the first press. The caller owns the fixture and must dispose
    /// it.
    /// </summary>
    private static BathroomFixture WithBrushOut(bool brushMode = false, bool sound = true)
    {
        var bath = new BathroomFixture(sound);
        bath.Controller.IsBrushOn = brushMode;
        bath.Controller.ToothBrush!.SetActive(true);
        bath.Host.Step();
        return bath;
    }

    [Fact]
    public void With_brush_mode_on_only_the_toothbrush_moves()
    {
        using var bath = WithBrushOut(brushMode: true);
        foreach (var name in new[] { "Sponge", "Shower", "ToiletDoor" })
        {
            var home = At(bath, name);
            bath.Press(bath.ScreenOf(name));
            Assert.False(bath.Flags.BathroomObjectHeld);
            // Drags with the finger down even though the press was refused, since an object could
            // ignore the press and still follow the move.
            bath.MoveThrough([bath.ScreenOf(name) + new Vector2(-60, -40), new Vector2(100, 300)]);
            bath.Release();
            Assert.Equal(home, At(bath, name));
        }
        var brushHome = At(bath, "ToothBrush");
        bath.Press(bath.ScreenOf("ToothBrush"));
        Assert.True(bath.Flags.BathroomObjectHeld);
        bath.MoveTo(bath.ScreenOf("ToothBrush") + new Vector2(80, 0));
        Assert.True(bath.Object("ToothpasteParticles").GetBehaviour<ParticleEmitter>()!.IsEmitting);
        bath.Release();
        Assert.False(bath.Flags.BathroomObjectHeld);
        Assert.False(bath.Object("ToothpasteParticles").GetBehaviour<ParticleEmitter>()!.IsEmitting);
        // The toothbrush stays where it was let go.
        bath.Host.Run(1f);
        // The finger went 80 points to the right, and a second after release the brush must still
        // be over half a unit from its start. An object that glides home would fail here.
        Assert.True(At(bath, "ToothBrush").X > brushHome.X + 0.5f);
    }

    [Theory]
    [InlineData("ToothBrush", BathRoomCare.BrushMinX, BathRoomCare.BrushMaxX)]
    [InlineData("ToiletDoor", BathRoomProps.DoorMinX, BathRoomProps.DoorMaxX)]
    public void The_toothbrush_and_the_door_stay_on_their_track(string name, float minX, float maxX)
    {
        using var bath = WithBrushOut();
        // Soaped, the door only slides: the toilet visit would end the drag.
        bath.Controller.IsSoapOnBody = true;
        var home = At(bath, name);
        bath.Press(bath.ScreenOf(name));
        // The targets lie at the edges and corners of the screen and once near its middle, so the
        // finger pulls past both ends of the track and far above and below it. Y and Z must stay
        // exactly as they were.
        foreach (var to in new Vector2[] { new(20, 900), new(530, 20), new(0, 0), new(540, 500), new(270, 480) })
        {
            // Goes by way of the midpoint, so the object is dragged in two moves instead of one
            // jump.
            bath.MoveThrough([Vector2.Lerp(bath.ScreenOf(name), to, 0.5f), to]);
            var p = At(bath, name);
            Assert.Equal(home.Y, p.Y);
            Assert.Equal(home.Z, p.Z);
            Assert.InRange(p.X, minX, maxX);
        }
        bath.Release();
        bath.Host.Run(1f);
        Assert.InRange(At(bath, name).X, minX, maxX);
        Assert.Equal(home.Y, At(bath, name).Y);
    }

    [Fact]
    public void Sliding_the_door_open_sends_the_pet_to_the_toilet_once()
    {
        using var bath = new BathroomFixture();
        var glow = bath.Object("ToiletDoor/ToiletDoorGlow");
        var door = bath.ScreenOf("ToiletDoor");
        bath.Press(door);
        bath.MoveThrough([door - new Vector2(60, 0), door - new Vector2(200, 0)]);
        Assert.True(bath.Controller.IsInLoo);
        // The visit has been started but SitDown is still pending, so the check below can tell
        // that the later moves did not disturb it.
        Assert.True(bath.Piece<ToiletVisit>().IsScheduled(nameof(ToiletVisit.SitDown)));
        Assert.False(glow.ActiveSelf);
        Assert.False(bath.Flags.BathroomObjectHeld);
        Assert.Equal(BathRoomProps.DoorMinX, At(bath, "ToiletDoor").X);
        // From now on the held door is ignored: no second visit, no glide home, it stays parked open.
        bath.Host.Run(0.3f);
        // The finger is still down and goes further left, then back to where the door was closed.
        // A door that still followed it would leave DoorMinX.
        bath.MoveThrough([door - new Vector2(300, 0), door]);
        bath.Release();
        Assert.Equal(BathRoomProps.DoorMinX, At(bath, "ToiletDoor").X);
        Assert.True(bath.Piece<ToiletVisit>().IsScheduled(nameof(ToiletVisit.SitDown)));
        Assert.False(bath.Flags.BathroomObjectHeld);
    }

    [Fact]
    public void A_door_let_go_just_short_of_opening_glides_shut()
    {
        using var bath = new BathroomFixture();
        var closed = At(bath, "ToiletDoor");
        // Stops at half of HomeTolerance before the open end. A check that took anything within
        // that tolerance as open would send the pet to the toilet here; the door has to reach its
        // end.
        var nearlyOpen = bath.ScreenOf(closed with { X = BathRoomProps.DoorMinX + ObjectMotion.HomeTolerance / 2 });
        bath.DragObject("ToiletDoor", [Vector2.Lerp(bath.ScreenOf("ToiletDoor"), nearlyOpen, 0.5f), nearlyOpen]);
        Assert.False(bath.Controller.IsInLoo);
        bath.Host.Run(1f);
        Assert.True(Vector3.Distance(At(bath, "ToiletDoor"), closed) <= ObjectMotion.HomeTolerance, "the door stayed ajar");
    }

    [Fact]
    public void A_soaped_pet_is_not_sent_to_the_toilet()
    {
        using var bath = new BathroomFixture();
        bath.Controller.IsSoapOnBody = true;
        var door = bath.ScreenOf("ToiletDoor");
        bath.Press(door);
        // The finger goes 250 points left, further than the 200 that open the door for a pet
        // without soap, so the soap flag alone makes the difference.
        bath.MoveThrough([door - new Vector2(100, 0), door - new Vector2(250, 0)]);
        Assert.True(bath.Flags.BathroomObjectHeld);
        bath.Release();
        Assert.True(bath.Object("ToiletDoor/ToiletDoorGlow").ActiveSelf);
        Assert.False(bath.Controller.IsInLoo);
    }

    [Theory]
    [InlineData("toilet")]
    [InlineData("popup")]
    [InlineData("coins")]
    public void While_the_pet_is_on_the_toilet_or_a_panel_is_open_no_bathroom_object_reacts(string blocker)
    {
        using var bath = new BathroomFixture();
        // A first drag of the sponge, so that a refused press later cannot ride on its permission.
        bath.DragObject("Sponge", [new Vector2(200, 300)]);
        // Gives the sponge time to glide back, so that the home read in the loop is a resting
        // place and not a point on the way.
        bath.Host.Run(1f);
        bath.Controller.ToothBrush!.SetActive(true);
        bath.Host.Step();
        // One blocker is set per run, which shows that each of the three is enough by itself to
        // refuse all four objects.
        if (blocker == "toilet") bath.Controller.IsInLoo = true;
        if (blocker == "popup") bath.Flags.PopupPanelOpen = true;
        if (blocker == "coins") bath.Flags.CoinsPanelOpen = true;
        foreach (var name in new[] { "ToothBrush", "Sponge", "Shower", "ToiletDoor" })
        {
            var home = At(bath, name);
            bath.Press(bath.ScreenOf(name));
            bath.MoveThrough([new Vector2(270, 700), new Vector2(250, 650)]);
            Assert.False(bath.Flags.BathroomObjectHeld);
            bath.Release();
            // Allows for rounding in the position but not for a real move, which would be far
            // larger than 0.0001 units.
            Assert.True(Vector3.Distance(home, At(bath, name)) < 1e-4f, $"{name} moved");
        }
    }

    [Fact]
    public void The_shower_is_held_above_seventy_percent_lifted_to_eighty_when_let_go_and_glides_home()
    {
        using var bath = new BathroomFixture();
        var home = At(bath, "Shower");
        var height = bath.World.Screen.Height;
        bath.Press(bath.ScreenOf("Shower"));
        Assert.False(bath.Object("Shower/ShowerGlow").GetBehaviour<SpriteRenderer>()!.Enabled);
        Assert.True(bath.Object("Shower/WaterDroplets").GetBehaviour<ParticleEmitter>()!.IsEmitting);
        // A finger at height 100 is below the lowest height for a held shower, so Y stays at
        // ShowerHeldHeight times the screen height while X still follows to 420. At 900 the finger
        // is above that limit and Y follows too.
        bath.MoveTo(new Vector2(420, 100));
        Assert.Equal(ObjectMotion.ShowerHeldHeight * height, bath.ScreenOf("Shower").Y, 0.5f);
        Assert.Equal(420, bath.ScreenOf("Shower").X, 0.5f);
        bath.MoveTo(new Vector2(400, 900));
        Assert.Equal(900, bath.ScreenOf("Shower").Y, 0.5f);
        // Moves the finger without stepping a frame, so the position read next still belongs to
        // the finger at 900. The drop to 100 and the release are both handled in the one frame
        // that Release steps.
        bath.Host.MoveTo(420, 100);
        var released = At(bath, "Shower");
        bath.Release();
        var lifted = bath.ScreenOf("Shower").Y;
        Assert.True(lifted <= ObjectMotion.ShowerReleasedHeight * bath.World.Screen.Height + 0.5f);
        Assert.False(bath.Object("Shower/WaterDroplets").GetBehaviour<ParticleEmitter>()!.IsEmitting);
        // At 15 units a second the glide home takes distance / 15 seconds, give or take a frame.
        var distance = Vector3.Distance(At(bath, "Shower"), home);
        // Half of the travel time must not be enough, and the other half plus 0.05 seconds must
        // be. For a distance of 3 units at 15 units a second the glide takes 0.2 seconds, checked
        // after 0.1 and again after 0.25.
        bath.Host.Run(distance / ObjectMotion.ReturnSpeed * 0.5f);
        Assert.True(Vector3.Distance(At(bath, "Shower"), home) > ObjectMotion.HomeTolerance);
        bath.Host.Run(distance / ObjectMotion.ReturnSpeed * 0.5f + 0.05f);
        Assert.True(Vector3.Distance(At(bath, "Shower"), home) <= ObjectMotion.HomeTolerance);
        Assert.True(bath.Object("Shower").GetBehaviour<PetHouse.Engine.Animation.AnimationController>()!.Enabled);
        // Guards the test itself: if the shower had never left its home, the checks on the way
        // back would prove little.
        Assert.NotEqual(released, home);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Object_sounds_follow_the_sound_switch_and_particles_play_either_way(bool sound)
    {
        using var bath = WithBrushOut(sound: sound);
        bath.Press(bath.ScreenOf("ToothBrush"));
        // The expected value is the switch itself, so one line covers both runs, whereas the
        // particle checks expect true in each.
        Assert.Equal(sound, bath.Object("ToothBrush").GetBehaviour<AudioSource>()!.IsPlaying);
        Assert.True(bath.Object("ToothpasteParticles").GetBehaviour<ParticleEmitter>()!.IsEmitting);
        bath.Release();
        bath.Press(bath.ScreenOf("Shower"));
        Assert.Equal(sound, bath.Object("Shower").GetBehaviour<AudioSource>()!.IsPlaying);
        Assert.True(bath.Object("Shower/WaterDroplets").GetBehaviour<ParticleEmitter>()!.IsEmitting);
        bath.Release();
        Assert.False(bath.Object("Shower").GetBehaviour<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_shower_button_gives_the_toothbrush_its_home_in_either_view()
    {
        using var bath = new BathroomFixture();
        var brush = bath.Controller.ToothBrush!.GetBehaviour<ObjectMotion>()!;
        // Read before the button is pressed, because it is the home the brush must get back when
        // the second press leaves the shower view.
        var inBathRoom = brush.BrushPositionInBathRoom;
        bath.Room.Press("RoomSpecificButtons/Button - Shower");
        Assert.True(bath.Controller.IsShowerOn);
        Assert.Equal(BathRoomCare.BrushHomeInShower, brush.OriginalPosition);
        // Entering the shower view also moves the brush at once, not just the home it would return
        // to.
        Assert.Equal(BathRoomCare.BrushHomeInShower, brush.Transform.Position);
        bath.Room.Press("RoomSpecificButtons/Button - Shower");
        Assert.Equal(inBathRoom, brush.OriginalPosition);
    }

    [Theory]
    [InlineData("Sponge")]
    [InlineData("Shower")]
    public void The_sponge_and_the_shower_glide_home_even_when_let_go_in_the_middle_of_the_room(string name)
    {
        using var bath = new BathroomFixture();
        var home = At(bath, name);
        // A point in the open room, away from either home, so the object cannot pass by having
        // been dropped where it belongs.
        var middle = bath.ScreenOf(new Vector3(0, 2.5f, 0));
        bath.Press(bath.ScreenOf(name));
        bath.MoveThrough([Vector2.Lerp(bath.ScreenOf(name), middle, 0.5f), middle]);
        bath.Release();
        bath.Host.Run(1f);
        Assert.True(Vector3.Distance(At(bath, name), home) <= ObjectMotion.HomeTolerance);
    }
}
