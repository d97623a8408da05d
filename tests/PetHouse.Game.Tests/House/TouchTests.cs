/*
 * Checks how the pet answers fingers: taps on head, tummy and feet, swipes over the cheeks, and
 * taps on the football and the bird. Input goes through the fixture's screen points and the host's
 * press, move and release, and takes effect as frames are stepped. Results are read from the
 * playing clip, the sound channel and the flags of the controller. A running reaction holds back
 * further body taps, so tests that need a second one first wait until the pet is idle again.
 */
using System.Numerics;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Game.House;
using PetHouse.Game.Sound;

namespace PetHouse.Game.Tests.House;

public sealed class TouchTests
{
    [Fact]
    public void Every_third_head_tap_knocks_the_pet_over_and_the_stars_come_after_a_third_of_the_fall()
    {
        using var room = new RoomFixture();
        // The first two taps give the plain hit. Each wait outlasts the clip, because a tap during
        // a reaction would not be counted.
        for (var hit = 1; hit <= 2; hit++)
        {
            room.TapOn("Head");
            Assert.Equal("Hit", room.Clip);
            Assert.Equal(1.5f, room.PetAnimation["Hit"].Speed);
            Assert.Same(HouseSounds.punch, room.Controller.SoundChannel!.Clip);
            room.Wait(RoomFixture.HitLength + 0.1f);
            Assert.Equal("Idle", room.Clip);
        }

        room.TapOn("Head");
        Assert.Equal("HitFall", room.Clip);
        Assert.Equal(1f, room.PetAnimation["HitFall"].Speed);
        // The count goes back to zero as the fall starts, not when it ends, so the next tap after
        // the fall counts as hit 1 again.
        Assert.Equal(0, room.Controller.ConsecutiveHitCount);
        Assert.Null(room.World.Find("Headstars(Clone)"));
        // The stars are due at FallLength / 3.3. This looks 0.1 seconds before that moment, and
        // the next wait of 0.15 lands 0.05 seconds after it.
        room.Wait(RoomFixture.FallLength / 3.3f - 0.1f);
        Assert.Null(room.World.Find("Headstars(Clone)"));
        room.Wait(0.15f);
        Assert.True(room.World.Find("Headstars(Clone)")!.GetBehaviour<ParticleEmitter>()!.IsEmitting);
        Assert.Same(HouseSounds.headhit, room.Controller.SoundChannel!.Clip);

        room.Wait(RoomFixture.FallLength);
        room.TapOn("Head");
        Assert.Equal("Hit", room.Clip);
        Assert.Equal(1, room.Controller.ConsecutiveHitCount);
    }

    [Fact]
    public void Body_taps_during_a_reaction_are_ignored_but_the_football_still_answers()
    {
        using var room = new RoomFixture(scene: "PlayGround");
        room.TapOn("Tummy");
        Assert.Equal("Tickle", room.Clip);
        Assert.True(room.Controller.SuspendActions);

        room.TapOn("Head");
        room.TapOn("Feet");
        Assert.Equal("Tickle", room.Clip);
        // An ignored head tap must not count towards the third hit either.
        Assert.Equal(0, room.Controller.ConsecutiveHitCount);

        // The ball has its own animation, so it may play while the pet is still busy with the
        // tickle.
        room.TapOn("Football");
        Assert.True(room.World.Find("Football")!.GetBehaviour<Animation>()!.IsPlaying("FootballAnimation"));
    }

    [Fact]
    public void A_press_and_release_on_a_cheek_never_slaps_and_a_swipe_slaps_once_per_slap()
    {
        using var room = new RoomFixture();
        // Press and release at one point give no movement over the cheek, and movement is what
        // makes a slap.
        room.TapOn("LeftCheek");
        Assert.NotEqual("SlapLeft", room.Clip);
        Assert.False(room.Controller.IsPlayingSlap);

        var cheek = room.OnScreen("RightCheek");
        // The finger goes down 12 to the left and is then moved onto the cheek, with a frame after
        // each so that the movement is seen as a swipe.
        room.Host.Press(cheek.X - 12, cheek.Y);
        room.Host.Step();
        room.Host.MoveTo(cheek.X, cheek.Y);
        room.Host.Step();
        Assert.Equal("SlapRight", room.Clip);
        Assert.True(room.Controller.IsPlayingSlap);
        Assert.Same(HouseSounds.slap, room.Controller.SoundChannel!.Clip);

        // The finger goes on rubbing the cheek: no new slap until the slap has ended.
        var started = room.PetAnimation["SlapRight"].Time;
        // Twenty frames of rubbing, 8 to either side of the cheek's middle, give plenty of
        // movement that could start another slap.
        for (var i = 0; i < 20; i++)
        {
            room.Host.MoveTo(cheek.X + (i % 2 == 0 ? 8 : -8), cheek.Y);
            room.Host.Step();
        }
        // A restarted slap would have its clip time set back; a time that has moved on shows the
        // first one is still running.
        Assert.True(room.PetAnimation["SlapRight"].Time > started);
        room.Host.Release();
        room.Host.Step();
        room.Wait(RoomFixture.SlapLength + 0.2f);
        Assert.Equal("Idle", room.Clip);
        Assert.False(room.Controller.IsPlayingSlap);
    }

    [Fact]
    public void A_slap_leaves_a_pending_return_to_idle_pending()
    {
        using var room = new RoomFixture();
        // The dance schedules a return to idle in 3 seconds. The slap schedules its own end beside
        // it and must not cancel that return, so both are pending afterwards.
        room.Controller.PlayReaction("Dance", 3f, 1f);
        room.Controller.PlayReaction("SlapLeft", RoomFixture.SlapLength, 1f);
        Assert.True(room.Controller.IsScheduled(nameof(PetController.RevertToIdle)));
        Assert.True(room.Controller.IsScheduled(nameof(PetController.EndSlap)));
    }

    [Fact]
    public void The_birds_egg_falls_on_the_pet_and_the_pet_reacts_once()
    {
        using var room = new RoomFixture(new PetHouse.Game.SceneBuilders.Character().Build, "PlayGround");
        room.Host.Step(2);
        room.TapOn("Bird");
        var hits = 0;
        string? last = null;
        // Four seconds at 60 frames a second leave time for the egg to drop and for a second
        // reaction, if there were one, to show.
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            room.Host.Step();
            // Only the change into the hit clip is counted, since one reaction stays on that clip
            // for many frames.
            if (room.Clip == "Hit" && last != "Hit") hits++;
            last = room.Clip;
        }
        Assert.Equal(1, hits);
    }

    [Fact]
    public void Taps_do_nothing_while_a_panel_is_open_the_pet_is_soaped_or_a_bathroom_object_is_held()
    {
        using var room = new RoomFixture(scene: "PlayGround");
        // Each action sets one of the four blocking conditions, so that each is shown to be enough
        // by itself.
        Action[] blocks =
        [
            () => room.Flags.PopupPanelOpen = true,
            () => room.Flags.CoinsPanelOpen = true,
            () => room.Controller.IsSoapOnBody = true,
            () => room.Flags.BathroomObjectHeld = true,
        ];
        foreach (var block in blocks)
        {
            block();
            room.TapOn("Head");
            room.TapOn("Football");
            Assert.Equal("Idle", room.Clip);
            Assert.False(room.World.Find("Football")!.GetBehaviour<Animation>()!.IsPlaying());
            // All four are cleared after each round, whichever was set; otherwise an earlier
            // condition could hide that a later one does not block.
            room.Flags.PopupPanelOpen = false;
            room.Flags.CoinsPanelOpen = false;
            room.Controller.IsSoapOnBody = false;
            room.Flags.BathroomObjectHeld = false;
        }
    }
}
