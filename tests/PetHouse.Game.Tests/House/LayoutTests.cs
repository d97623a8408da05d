/*
 * Measures where things end up on screen, in pixels, after the game has placed them. World
 * positions go through the main camera and canvas elements through their screen rectangles, and
 * both are compared by distance or by overlap. Tests that need a tail, head or paws pass
 * Character.Build to RoomFixture to get the full rig, since the fixture's own pet is only a few
 * boxes. The coin counter test uses TestGame directly, as its scenes are not all rooms of the
 * house.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.Pet;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Tests.House;

/// <summary>Where the house's effects, counters and buttons show, measured on screen.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Drops the depth of the screen point, so that distances between two results are plain pixel
    /// distances.
    /// </summary>
    private static Vector2 OnScreen(World world, Vector3 point)
    {
        var p = world.MainCamera!.WorldToScreenPoint(point);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: X 0 to 10
    /// beside X 10 to 20 gives false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData("MainRoom")]
    [InlineData("BathRoom")]
    [InlineData("PlayGround")]
    public void The_fart_puffs_from_the_tail_wherever_the_pet_stands(string scene)
    {
        using var room = new RoomFixture(new Character().Build, scene, owned: ["PlayGround"]);
        room.Piece<PetTricks>().Fart();
        // The full rig has its own clip lengths, so the quarter mark comes from PetClips and not
        // from the fixture's FartLength.
        room.Wait(PetClips.LengthOf(PetClips.Fart) / 4 + 0.05f);
        var puff = room.World.Find("FartParticles(Clone)")!;
        var tail = PetRig.Part(room.Pet, PetPart.Tail).Transform.Position;
        var distance = Vector2.Distance(OnScreen(room.World, puff.Transform.Position), OnScreen(room.World, tail));
        Assert.True(distance < 20, $"the puff is {distance:0} px from the tail");
    }

    [Fact]
    public void The_head_stars_follow_the_fallen_head_every_frame_and_spin_over_it()
    {
        using var room = new RoomFixture(new Character().Build, "MainRoom");
        // Moves the pet off its usual place, so stars left at a fixed spot in the room would fail
        // the check.
        room.Pet.Transform.Position += new Vector3(-1.2f, 0, 0);
        room.Touch.Stars.Show();
        var head = PetRig.Part(room.Pet, PetPart.Head).Transform;
        var ring = room.World.Find("Headstars(Clone)/" + Headstars.RingName)!;
        var turn = ring.Transform.LocalEulerAngles.Y;
        for (var frame = 0; frame < 30; frame++)
        {
            // Tips the pet 3 degrees further each frame, from upright to 87 degrees on the last
            // one, before the step that must bring the stars along.
            room.Pet.Transform.LocalEulerAngles = new Vector3(0, 0, frame * 3f);
            room.Host.Step();
            // Worked out after the step from the head's current matrix, so stars that trail the
            // head are measured against where it is now.
            var crown = Vector3.Transform(HeadStars.OverCrown, head.LocalToWorld);
            var stars = room.World.Find("Headstars(Clone)")!.Transform.Position;
            Assert.True(Vector2.Distance(OnScreen(room.World, stars), OnScreen(room.World, crown)) < 1f, $"frame {frame}: the stars left the head");
        }
        Assert.True(ring.ActiveInHierarchy);
        Assert.Equal(RotateStars.Tilt, ring.Transform.LocalEulerAngles.X);
        // Thirty frames at 60 a second are half a second, so the ring must have turned by half of
        // DegreesPerSecond, give or take one degree.
        Assert.InRange(ring.Transform.LocalEulerAngles.Y - turn, 30 * RotateStars.DegreesPerSecond / 60f - 1, 30 * RotateStars.DegreesPerSecond / 60f + 1);

        room.Touch.StopStar();
        Assert.False(ring.ActiveInHierarchy);
    }

    [Fact]
    public void The_bonus_text_shows_clear_of_the_energy_bar()
    {
        using var room = new RoomFixture(scene: "BedRoom");
        // Switched on by hand, so that both can be measured without playing through a night's
        // sleep.
        room.SleepEnergy.EnergyHolder.SetActive(true);
        room.SleepEnergy.BonusCoin.SetActive(true);
        room.SleepEnergy.BonusText.SetActive(true);
        var bar = ScreenBounds.Of(room.SleepEnergy.EnergyHolder)!.Value;
        var text = ScreenBounds.Of(room.SleepEnergy.BonusText)!.Value;
        Assert.False(Overlap(bar, text), $"the bonus {text} overlaps the energy bar {bar}");
    }

    [Fact]
    public void The_cross_promotion_button_keeps_clear_of_the_main_rooms_curtain_rod()
    {
        using var room = new RoomFixture();
        var button = room.Room.CrossPromotionButton.SceneObject;
        button.SetActive(true);
        // Overlap compares bare numbers, so the button's rectangle is first turned into the
        // top-left coordinates used for the rod.
        var rect = ScreenBounds.ToTopLeft(button.GetBehaviour<UiRect>()!.ScreenRect, room.World.Screen);
        var rod = RoomArt.CurtainRod;
        Assert.False(Overlap(rect, new ScreenRect(rod.X, rod.Y, rod.Width, rod.Height)), $"the button {rect} covers the curtain rod");
    }

    [Fact]
    public void At_the_piano_both_paws_are_over_the_keys()
    {
        using var room = new RoomFixture(new Character().Build, "MainRoom", owned: ["AnimationPiano"]);
        room.Press("Charachter Animations/Button - Animation Piano");
        Assert.Equal("PlayPiano", room.Clip);
        var piano = ScreenBounds.Of(room.World.Find("Piano")!)!.Value;
        for (var frame = 0; frame < 60; frame++)
        {
            room.Host.Step();
            foreach (var left in new[] { true, false })
            {
                var paw = OnScreen(room.World, PetRig.Paw(room.Pet, left).Transform.Position);
                // The keys run across the piano's middle, inside its case; the lid above and the legs below are not played.
                var across = (paw.X - piano.X) / piano.Width;
                // Both values are fractions of the piano's bounds. With a piano 200 px wide
                // starting at X 100, a paw at X 200 is 0.5 across and passes, while one at X 110
                // is 0.05 and fails.
                var height = (paw.Y - piano.Y) / piano.Height;
                Assert.True(across is > 0.08f and < 0.92f && height is > 0.3f and < 0.5f,
                    $"frame {frame}: the paw is at {across:0.00} across and {height:0.00} up the piano");
            }
        }
    }

    [Theory]
    [InlineData("MainRoom", "EpicBasicButtonCanvas(Clone)/Money/CoinsNumber")]
    [InlineData("MainScene", "PopupCanvasInfo(Clone)/InfoPanel/Money/Novci")]
    [InlineData("Texture", "CanvasChoose/Money/CoinsNumber")]
    public void Coin_counters_shrink_the_largest_balance_to_fit_and_grow_back_for_small_ones(string scene, string counter)
    {
        using var game = new TestGame();
        // The largest int has ten digits, the longest balance the preference can hold. It is
        // stored before the scene loads so that the counter starts with it.
        game.Prefs.SetInt("MyCoins", int.MaxValue);
        game.Load(scene);
        // In this scene the counter belongs to the info panel, which has to be opened first.
        if (scene == "MainScene") game.World.FindBehaviour<PetHouse.Game.Shell.MainScene>()!.ShowInfoPanel();
        game.Host.Step();
        var text = game.World.Find(counter)!.GetBehaviour<Text>()!;
        var largest = text.FontSize;
        Assert.Equal("2147483647", text.Value);
        Assert.True(UiKit.TextWidth(text.Value, text.FontSize) <= text.ScreenRect.Width,
            $"{text.Value} at size {text.FontSize} is wider than its {text.ScreenRect.Width} px");

        // Written straight into the text, not through the balance, so the next step has only the
        // resizing to do.
        text.Value = "5";
        game.Host.Step();
        Assert.True(text.FontSize > largest, "a short balance is shown at the counter's full size again");
    }
}
