/*
 * Exercises the bathroom: the flush, the toilet visit, the tooth brush and the shower view. Each
 * test builds its own ActivityRoom, triggers an activity by a tap, a button press or a direct
 * call, advances simulated time, and reads the state of the scene. The toilet visit is covered
 * twice, once frame by frame for the rule that the pet moves only in darkness, and once against a
 * timeline of checkpoints. The activities share the controller's flags, so several tests check
 * what one activity hides, blocks or leaves alone in the others.
 */
using PetHouse.Game.House;
using System.Numerics;
using PetHouse.Game.Sound;

namespace PetHouse.Game.Tests.House.Activities;

public sealed class BathroomActivityTests
{
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("the dance", 0)]
    [InlineData("the flute", 0)]
    public void A_tap_on_the_flush_sounds_once_and_never_over_an_instrument_or_the_dance(string playing, int flushes)
    {
        // The dance or the flute must be under way before the tap, so the chosen activity starts
        // first and gets one step. With "nothing" both branches are skipped and the tap finds a
        // quiet room.
        using var bath = new ActivityRoom("BathRoom");
        var room = bath.Room;
        if (playing == "the dance") bath.Piece<PetTricks>().Dance();
        if (playing == "the flute")
        {
            var flute = HouseInstruments.All.Single(i => i.Name == "Flute");
            room.Prefs.SetInt(flute.OwnershipKey, 1);
            bath.Piece<InstrumentPlayer>().Play(flute);
        }
        room.Host.Step();
        room.TapOn("Flush");
        // Counting the playing sources in the whole world, rather than reading one channel, also
        // catches a flush sounding twice at once or from an unexpected object.
        var sounding = room.World.AllBehaviours.OfType<PetHouse.Engine.Audio.AudioSource>().Count(a => a.IsPlaying && a.Clip?.Name == "flush");
        Assert.Equal(flushes, sounding);
    }

    [Fact]
    public void The_pet_moves_to_and_from_the_toilet_only_behind_a_fully_dark_screen_reached_gently()
    {
        using var bath = new ActivityRoom("BathRoom");
        var overlay = bath.Fader.GetBehaviour<PetHouse.Engine.Rendering.ScreenOverlay>()!;
        var pet = bath.Room.Pet.Transform;
        bath.Piece<ToiletVisit>().Loo();
        var moves = 0;
        // These hold the values of the previous frame. When a move is seen, alpha therefore tells
        // how dark the screen was just before it.
        var (place, alpha) = (pet.Position, overlay.Color.A);
        // The 720 steps make twelve seconds at sixty a second, long enough to include the return
        // from the toilet, which the timeline test finds done by 10.85 seconds.
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            bath.Room.Host.Step();
            if (pet.Position != place)
            {
                moves++;
                // Two conditions are needed: the overlay is opaque on the frame of the move, and
                // it was at least 0.9 opaque one frame earlier. A fade going from 0.50 straight to
                // 1.00 passes the first and fails the second.
                Assert.True(overlay.Enabled && overlay.Color.A >= 1f, $"the pet moved at frame {frame} behind a fade of {overlay.Color.A:0.00}");
                Assert.True(alpha >= 0.9f, $"the screen jumped to black from {alpha:0.00} at frame {frame}");
            }
            (place, alpha) = (pet.Position, overlay.Enabled ? overlay.Color.A : 0f);
        }
        // One move to the seat and one back. Without this count, a pet that never moved would pass
        // the loop unchecked.
        Assert.Equal(2, moves);
    }

    [Fact]
    public void A_toilet_visit_darkens_seats_the_pet_darkens_again_and_brings_it_back_with_the_flush()
    {
        using var bath = new ActivityRoom("BathRoom");
        var room = bath.Room;
        var c = bath.Controller;
        var toilet = bath.Piece<ToiletVisit>();
        var grooming = bath.Piece<Grooming>();
        var hidden = new[] { bath.Piece<ActionButtons>().DanceButton!, room.Slots.Slot("Whistle").Button!, room.Slots.Slot("Flute").Button!, grooming.BrushButton!, grooming.ShowerButton!, toilet.FlushWater! };
        var doorX = toilet.ToiletDoor!.Transform.Position.X;
        // The door is pushed one unit aside so that the final check means something: it can only
        // be back at doorX if the visit put it there.
        toilet.ToiletDoor.Transform.Position = toilet.ToiletDoor.Transform.Position with { X = doorX - 1f };
        var elapsed = 0f;
        // Takes times measured from the start of the visit and waits only for the difference:
        // At(0.55f) after At(0.45f) waits 0.1 seconds. Calls must therefore go forward in time.
        void At(float t) { room.Wait(t - elapsed); elapsed = t; }

        toilet.Loo();
        Assert.True(bath.Fader.FadingToBlack);
        Assert.True(c.IsInLoo);
        Assert.True(c.SuspendActions);
        Assert.All(hidden, b => Assert.False(b.ActiveSelf));

        // The checks at 0.45 and 0.55 seconds bracket the moment the pet is seated. By the second
        // one the fade has already turned round, so the seated pet is being revealed.
        At(0.45f);
        Assert.NotEqual("Loo", room.Clip);
        At(0.55f);
        Assert.Equal("Loo", room.Clip);
        Assert.Equal(room.Touch.myPoitionInLoo, room.Pet.Transform.Position);
        Assert.True(bath.Fader.FadingToClear);
        Assert.Same(HouseSounds.loo, c.SoundChannel!.Clip);

        // The second darkening has to begin between these two checkpoints, about nine seconds into
        // the visit.
        At(8.95f);
        Assert.False(bath.Fader.FadingToBlack);
        At(9.05f);
        Assert.True(bath.Fader.FadingToBlack);

        // The two flags end at different times. Actions are released here while IsInLoo stays set,
        // and the buttons remain hidden, so hiding them can't depend on SuspendActions alone.
        At(10.05f);
        Assert.False(c.SuspendActions);
        Assert.True(c.IsInLoo);
        Assert.Equal("Loo", room.Clip);
        Assert.All(hidden, b => Assert.False(b.ActiveSelf));

        // By now the pet has been put back behind the second dark screen, and everything changed
        // at the start must be restored while the picture clears.
        At(10.85f);
        Assert.False(c.IsInLoo);
        Assert.Equal("Idle", room.Clip);
        Assert.Equal(room.Touch.myPosInBathRoom, room.Pet.Transform.Position);
        Assert.Equal(Vector3.One, room.Pet.Transform.LocalScale);
        Assert.Equal(doorX, toilet.ToiletDoor.Transform.Position.X);
        Assert.Same(HouseSounds.flush, c.SoundChannel.Clip);
        Assert.True(c.SoundChannel.IsPlaying);
        Assert.True(bath.Fader.FadingToClear);
        Assert.All(hidden, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void The_brush_button_brushes_until_pressed_again_and_its_look_flips_even_when_refused()
    {
        using var bath = new ActivityRoom("BathRoom");
        var c = bath.Controller;
        var toilet = bath.Piece<ToiletVisit>();
        var grooming = bath.Piece<Grooming>();
        var look = grooming.BrushButton!.GetBehaviour<PetHouse.Engine.Ui.Image>()!;

        bath.Room.Press("RoomSpecificButtons/Button - Brush");
        Assert.Equal("Brushing", bath.Room.Clip);
        Assert.True(c.ToothBrush!.ActiveSelf);
        Assert.True(c.SuspendActions);
        Assert.Same(grooming.BrushOff, look.OverrideSprite);

        // Thirty seconds is 25 rounds of the 1.2 second looping clip, so brushing that stopped by
        // itself would show up here.
        bath.Room.Wait(30f);
        Assert.Equal("Brushing", bath.Room.Clip);

        bath.Room.Press("RoomSpecificButtons/Button - Brush");
        Assert.Equal("Idle", bath.Room.Clip);
        Assert.False(c.ToothBrush.ActiveSelf);
        Assert.False(c.SuspendActions);
        Assert.Same(grooming.BrushOn, look.OverrideSprite);

        // Setting the flag by hand makes the controller refuse to brush. The button's sprite still
        // flips to BrushOff although no brush appears, so the sprite is no proof that the pet is
        // brushing.
        c.IsInLoo = true;
        bath.Room.Press("RoomSpecificButtons/Button - Brush");
        Assert.Same(grooming.BrushOff, look.OverrideSprite);
        Assert.False(c.ToothBrush.ActiveSelf);
    }

    [Fact]
    public void The_shower_view_moves_the_pet_and_swaps_the_toilet_and_buttons_without_touching_the_animation()
    {
        using var bath = new ActivityRoom("BathRoom");
        var c = bath.Controller;
        var toilet = bath.Piece<ToiletVisit>();
        var grooming = bath.Piece<Grooming>();
        bath.Room.Press("RoomSpecificButtons/Button - Shower");
        Assert.True(c.IsShowerOn);
        Assert.True(grooming.ShowerCanvas!.ActiveSelf);
        Assert.Equal(bath.Room.Touch.myPosInShower, bath.Room.Pet.Transform.Position);
        Assert.False(toilet.ToiletDoor!.ActiveSelf);
        Assert.False(bath.Piece<ActionButtons>().DanceButton!.ActiveSelf);
        Assert.False(bath.Room.Slots.Slot("Whistle").Button!.ActiveSelf);
        // Unlike brushing, the shower view leaves the pet idle and does not suspend actions.
        Assert.Equal("Idle", bath.Room.Clip);
        Assert.False(c.SuspendActions);

        bath.Room.Press("RoomSpecificButtons/Button - Shower");
        Assert.False(grooming.ShowerCanvas.ActiveSelf);
        Assert.Equal(bath.Room.Touch.myPosInBathRoom, bath.Room.Pet.Transform.Position);
        Assert.True(toilet.ToiletDoor.ActiveSelf);
        Assert.True(toilet.FlushWater!.ActiveSelf);
        Assert.True(bath.Room.Slots.Slot("Whistle").Button!.ActiveSelf);

        // With soap on the body, a press from the closed state must not open the shower view.
        c.IsSoapOnBody = true;
        bath.Room.Press("RoomSpecificButtons/Button - Shower");
        Assert.False(c.IsShowerOn);
    }
}
