/*
 * Exercises the pet's activities (instruments, idling, farting, egg hits) in a room built by
 * RoomFixture around a simple pet with fixed clip lengths. Each test builds its own room, starts
 * an activity by pressing a button or calling a behaviour fetched with Piece, and moves time on
 * with Wait. It then reads the current clip, the props and the sound channel. Most waits are the
 * fixture's lengths plus or minus a small margin, so they land just before or just after the
 * moment under test.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Game.House;
using PetHouse.Game.Sound;

namespace PetHouse.Game.Tests.House;

public sealed class ControllerTests
{
    [Fact]
    public void An_owned_instrument_plays_with_its_props_and_music_and_a_second_press_stops_both()
    {
        using var room = new RoomFixture(owned: "AnimationDrums");
        // The reference is taken once, before the first press, so the checks below follow the same
        // object through being shown and hidden again.
        var drums = room.World.Find("Drums") ?? room.Slots.Slot("Drums").Props[0];
        Assert.False(drums.ActiveSelf);
        Assert.All(room.Slots.Slot("Drums").Sticks, s => Assert.False(s.ActiveSelf));

        room.Press("Charachter Animations/Button - Animation Drums");
        Assert.Equal("PlayDrums", room.Clip);
        Assert.Equal(1.5f, room.PetAnimation["PlayDrums"].Speed);
        Assert.True(drums.ActiveSelf);
        Assert.Equal(2, room.Slots.Slot("Drums").Sticks.Count);
        Assert.All(room.Slots.Slot("Drums").Sticks, s => Assert.True(s.ActiveSelf));
        // Kept in a local so that the last check looks at the very channel that played the drums.
        var channel = room.Controller.SoundChannel!;
        Assert.Same(HouseSounds.Get("drums"), channel.Clip);
        Assert.True(channel.IsPlaying && channel.Loop);

        room.Press("Charachter Animations/Button - Animation Drums");
        Assert.Equal("Idle", room.Clip);
        Assert.False(drums.ActiveSelf);
        Assert.All(room.Slots.Slot("Drums").Sticks, s => Assert.False(s.ActiveSelf));
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void The_props_go_after_the_play_time_and_the_violin_takes_its_bow_along()
    {
        using var room = new RoomFixture(scene: "Gym", owned: "AnimationViolin");
        room.Piece<InstrumentPlayer>().Play(HouseInstruments.Get("Violin"));
        Assert.True(room.Slots.Slot("Violin").Props[0].ActiveSelf && room.Slots.Slot("Violin").Props[1].ActiveSelf);
        // PlayTime is 6 s, so the checks fall at 5.8 s, with the props still out, and at 6.2 s,
        // when both violin and bow are gone.
        room.Wait(RoomFixture.PlayTime - 0.2f);
        Assert.True(room.Slots.Slot("Violin").Props[0].ActiveSelf);
        room.Wait(0.4f);
        Assert.False(room.Slots.Slot("Violin").Props[0].ActiveSelf);
        Assert.False(room.Slots.Slot("Violin").Props[1].ActiveSelf);
        Assert.Equal("Idle", room.Clip);
    }

    [Fact]
    public void The_harp_and_the_piano_move_the_pet_for_the_play_and_the_return_undoes_it()
    {
        using var playground = new RoomFixture(scene: "PlayGround", owned: "AnimationHarp");
        playground.Piece<InstrumentPlayer>().Play(HouseInstruments.Get("Harp"));
        Assert.Equal(HouseRooms.Find("PlayGround")!.PetPlace + Vector3.UnitX, playground.Pet.Transform.Position);
        playground.Wait(RoomFixture.PlayTime + 0.1f);
        Assert.Equal(HouseRooms.Find("PlayGround")!.PetPlace, playground.Pet.Transform.Position);
        Assert.Equal(Vector3.One, playground.Pet.Transform.LocalScale);
        // Closes the first game before the second is built. The using declaration disposes it
        // again at the end of the test, so Dispose has to accept a second call.
        playground.Dispose();

        using var main = new RoomFixture(owned: "AnimationPiano");
        main.Piece<InstrumentPlayer>().Play(HouseInstruments.Get("Piano"));
        Assert.Equal(new Vector3(0, 135, 0), main.Pet.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(0.8f), main.Pet.Transform.LocalScale);
        // A second Play of the same instrument ends it at once, so turn and scale are back without
        // waiting out the play time.
        main.Piece<InstrumentPlayer>().Play(HouseInstruments.Get("Piano"));
        Assert.Equal(Vector3.Zero, main.Pet.Transform.LocalEulerAngles);
        Assert.Equal(Vector3.One, main.Pet.Transform.LocalScale);
        Assert.False(main.Slots.Slot("Piano").Props[0].ActiveSelf);
    }

    [Fact]
    public void Fourteen_seconds_without_a_touch_make_the_pet_look_around_and_a_touch_restarts_the_count()
    {
        using var room = new RoomFixture();
        // The tap at 10 s restarts the count. At 23.5 s in all, only 13.5 s have passed since the
        // touch and the pet still idles; 0.6 s later it is 14.1 s and it looks around.
        room.Wait(10f);
        room.Host.Tap(20, 480);
        room.Wait(13.5f);
        Assert.Equal("Idle", room.Clip);
        room.Wait(0.6f);
        Assert.Equal("LookAround", room.Clip);
        Assert.True(room.Controller.SuspendActions);
        room.Wait(RoomFixture.LookAroundLength + 0.1f);
        Assert.Equal("Idle", room.Clip);
    }

    [Fact]
    public void The_pet_in_bed_starts_suspended_so_it_does_not_look_around()
    {
        using var room = new RoomFixture(scene: "BedRoom");
        Assert.True(room.Controller.SuspendActions);
        // Longer than the fourteen seconds after which an unsuspended pet would look around.
        room.Wait(15f);
        Assert.NotEqual("LookAround", room.Clip);
    }

    [Fact]
    public void The_fart_puff_comes_a_quarter_in_only_while_the_fart_still_plays()
    {
        using var room = new RoomFixture();
        room.Press("Charachter Animations/Button - Animation 2");
        Assert.Equal("Fart", room.Clip);
        // A quarter of the 2 s clip is 0.5 s, so the puff is looked for at 0.55 s. It must be gone
        // by 1.65 s, while the clip itself would still be running.
        room.Wait(RoomFixture.FartLength / 4 + 0.05f);
        Assert.NotNull(room.World.Find("FartParticles(Clone)"));
        Assert.Same(HouseSounds.fart, room.Controller.SoundChannel!.Clip);
        room.Wait(1.1f);
        Assert.Null(room.World.Find("FartParticles(Clone)"));

        room.Wait(RoomFixture.FartLength);
        room.Piece<PetTricks>().Fart();
        // The dance replaces the fart before its quarter mark, so the puff that was due at 0.5 s
        // must not appear.
        room.Piece<PetTricks>().Dance();
        room.Wait(RoomFixture.FartLength / 4 + 0.05f);
        Assert.Equal("Dance", room.Clip);
        Assert.Null(room.World.Find("FartParticles(Clone)"));
    }

    [Fact]
    public void Two_eggs_within_two_seconds_give_one_hit()
    {
        using var room = new RoomFixture();
        room.PetAnimation.AddClip(new Engine.Animation.AnimationClip("Hit", 1f));
        // The catcher's top edge is at -3.75 and an egg's underside starts at -3.4, so each egg
        // falls 0.35 units before it touches. The box spans x from -2 to 2, which covers all three
        // drops.
        var catcher = room.World.CreateObject("EggCatcher");
        catcher.Transform.Position = new Vector3(0, -4, 0);
        catcher.AddBehaviour(new BoxCollider2D { Size = new Vector2(4, 0.5f) });
        catcher.AddBehaviour<ColliderDetection>();
        void DropEgg(float x)
        {
            var egg = room.World.CreateObject("Egg");
            egg.Transform.Position = new Vector3(x, -3.2f, 0);
            egg.AddBehaviour<Rigidbody2D>();
            egg.AddBehaviour(new CircleCollider2D { Radius = 0.2f });
        }

        DropEgg(-1);
        Assert.True(room.Host.StepUntil(() => room.Clip == "Hit", 120));
        // Puts another clip in place of Hit, because a second hit could not be told from the first
        // while Hit was still showing.
        room.Controller.PlayReaction("Tickle", 3f, 1f);
        DropEgg(1);
        room.Wait(1f);
        Assert.Equal("Tickle", room.Clip);

        // With the 1 s above, this makes 2.2 s since the first hit, past the two-second limit, so
        // the third egg counts again.
        room.Wait(1.2f);
        DropEgg(0);
        Assert.True(room.Host.StepUntil(() => room.Clip == "Hit", 120));
    }
}
