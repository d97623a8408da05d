/*
 * Tests the things in the rooms that react to a tap or move by themselves: the television, the
 * toys, the bird with its egg, and the night stars. These need none of the extra clips or the
 * rigid body of ActivityRoom, so the tests use RoomFixture directly. Most tap an object by name,
 * step the host, and compare the state before and after. Where a brief slip could hide between two
 * moments, the check runs on every frame instead.
 */
using System.Numerics;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.House;

namespace PetHouse.Game.Tests.House.Activities;

public sealed class RoomPropTests
{
    [Fact]
    public void The_television_counts_one_to_ten_at_its_pace_and_ends_with_hi()
    {
        using var room = new RoomFixture();
        var tv = room.World.Find("Television")!.GetBehaviour<TvAlphabets>()!;
        room.TapOn("Television");
        Assert.True(room.Flags.TvOn);
        Assert.Equal("1", tv.myMesh!.Text);
        Assert.Equal(new Vector3(0.73f), tv.myMesh.Transform.LocalScale);
        Assert.True(tv.myMesh.SceneObject.GetBehaviour<AudioSource>()!.IsPlaying);

        // The list starts with the text already on screen and grows only when the text changes. A
        // number shown for many frames is entered once, while a skipped or repeated count would
        // alter the sequence.
        var shown = new List<string> { tv.myMesh.Text };
        for (var frame = 0; frame < 60 * 9; frame++)
        {
            room.Host.Step();
            if (tv.myMesh.Text != shown[^1]) shown.Add(tv.myMesh.Text);
        }
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "Hi"], shown);
        Assert.False(room.Flags.TvOn);
        Assert.False(tv.myMesh.SceneObject.GetBehaviour<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_tap_during_the_count_stops_it_at_once_and_the_next_tap_counts_again()
    {
        using var room = new RoomFixture();
        var tv = room.World.Find("Television")!.GetBehaviour<TvAlphabets>()!;
        var glint = room.World.Find("Television/Screen")!.GetBehaviour<AnimationController>()!;
        room.TapOn("Television");
        // The screen's own animation is switched off while the count runs and comes back when it
        // stops.
        Assert.False(glint.Enabled);
        room.Wait(2f);
        // The first number appears with the tap itself, and two seconds later the count has
        // reached 3.
        Assert.Equal("3", tv.myMesh!.Text);

        room.TapOn("Television");
        Assert.Equal("Hi!", tv.myMesh.Text);
        Assert.False(room.Flags.TvOn);
        Assert.True(glint.Enabled);
        // Waiting as long again proves that the count is really cancelled and does not write over
        // the text later. A stopped count reads "Hi!", whereas a finished one reads "Hi".
        room.Wait(2f);
        Assert.Equal("Hi!", tv.myMesh.Text);

        room.TapOn("Television");
        Assert.Equal("1", tv.myMesh.Text);
    }

    [Theory]
    [InlineData("MainRoom", "ToyBox")]
    [InlineData("PlayGround", "ToyCar")]
    [InlineData("PlayGround", "SpinningTop")]
    public void With_the_house_sound_off_a_tapped_toy_is_silent_all_through_its_animation(string scene, string toy)
    {
        using var room = new RoomFixture(scene: scene, sound: false);
        room.TapOn(toy);
        // Checked on all 180 steps and not just after the tap, because a sound may start partway
        // through the animation. A muted source may play, as it can't be heard.
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            room.Host.Step();
            var heard = room.World.AllBehaviours.OfType<AudioSource>().FirstOrDefault(a => a.IsPlaying && !a.Mute);
            Assert.True(heard is null, $"\"{heard?.SceneObject.Name}\" sounded at frame {frame}");
        }
    }

    [Fact]
    public void A_toy_tapped_again_mid_animation_runs_on_and_can_be_started_again_once_done()
    {
        using var room = new RoomFixture();
        var toy = room.World.Find("ToyBoxAnimated")!.GetBehaviour<AnimationController>()!;
        room.TapOn("ToyBox");
        room.Host.Step();
        Assert.Equal("Animate", toy.CurrentStateName);
        Assert.True(toy.GetBool("isAnimating"));
        room.Wait(0.7f);
        // The reference for both later checks. After the second tap the state time must be
        // greater, so the animation was not restarted; after the third it must be smaller, so it
        // was.
        var midway = toy.CurrentStateTime;

        room.TapOn("ToyBox");
        room.Host.Step();
        Assert.Equal("Animate", toy.CurrentStateName);
        Assert.True(toy.CurrentStateTime > midway);

        // The flag has to clear by itself once the animation is over; only then does a tap start
        // it from the beginning.
        room.Wait(1f);
        Assert.False(toy.GetBool("isAnimating"));
        room.TapOn("ToyBox");
        room.Host.Step();
        Assert.Equal("Animate", toy.CurrentStateName);
        Assert.True(toy.CurrentStateTime < midway);
    }

    [Fact]
    public void The_bird_drops_its_egg_in_flight_and_gets_it_back_under_it()
    {
        using var room = new RoomFixture(scene: "PlayGround");
        var bird = room.World.Find("Bird")!;
        var egg = room.World.Find("Egg")!;
        room.TapOn("Bird");
        room.Wait(1.8f);
        Assert.Null(egg.Transform.Parent);
        // It falls away from the flying bird, onto the pet below.
        Assert.True(egg.Transform.Position.Y < bird.Transform.Position.Y - 1f);

        // About 3.3 seconds after the tap the egg is a child of the bird again, at its fixed local
        // place. Distances are compared with a small tolerance because of rounding.
        room.Wait(1.5f);
        Assert.Same(bird.Transform, egg.Transform.Parent);
        Assert.True(Vector3.Distance(PlaygroundBird.EggPlace, egg.Transform.LocalPosition) < 1e-3f);
        // Without gravity the egg stays with the bird. The further half second shows that it
        // doesn't drift from its place.
        Assert.Equal(0f, egg.GetBehaviour<Rigidbody2D>()!.GravityScale);
        room.Wait(0.5f);
        Assert.True(Vector3.Distance(PlaygroundBird.EggPlace, egg.Transform.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void Each_night_star_twinkles_with_one_of_its_four_clips_at_a_gentle_speed()
    {
        using var room = new RoomFixture(scene: "BedRoom");
        var stars = room.World.Find("BlinkingStars")!.Transform.Children;
        // Guards the loop, which would pass without checking anything if there were no stars.
        Assert.NotEmpty(stars);
        foreach (var star in stars)
        {
            var animation = star.SceneObject.GetBehaviour<Animation>()!;
            Assert.Equal(4, star.SceneObject.GetBehaviour<BlinkingStar>()!.Twinkles.Count);
            Assert.NotNull(animation.CurrentClipName);
            Assert.InRange(animation[animation.CurrentClipName!].Speed, BlinkingStar.SlowestSpeed, BlinkingStar.FastestSpeed);
        }
    }
}
