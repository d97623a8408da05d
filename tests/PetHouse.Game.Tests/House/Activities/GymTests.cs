/*
 * Tests the treadmill workout through its two buttons, Run and Walk. A press from rest brings the
 * treadmill out and plays a cheer of about a second before the exercise clip takes over. Further
 * Run presses raise the speed until the fifth stops the run, while a walk stops on a second press
 * or when its time is up. Waits are chosen to land just after or on both sides of these changes,
 * so altering the timings in the workout means altering them here.
 */
using PetHouse.Engine.Ui;
using PetHouse.Game.House;
using PetHouse.Game.Sound;

namespace PetHouse.Game.Tests.House.Activities;

public sealed class GymTests
{
    private const string RunButton = "RoomSpecificButtons/Button - Run", WalkButton = "RoomSpecificButtons/Button - Walk";

    [Fact]
    public void Five_run_presses_cheer_then_run_at_four_speeds_filling_the_button_and_the_fifth_ends_the_run()
    {
        using var gym = new ActivityRoom("Gym");
        var room = gym.Room;
        var c = gym.Piece<TreadmillWorkout>();
        var pet = gym.Controller;
        var fill = c.RunButton!.GetBehaviour<Image>()!;

        room.Press(RunButton);
        Assert.Equal("Success", room.Clip);
        Assert.Same(HouseSounds.yippee, pet.SoundChannel!.Clip);
        Assert.Equal(TreadmillWorkout.OutX, c.Treadmill!.Transform.Position.X);
        // The cheer gives way after about a second, before the 1.5 second Success clip has played
        // out, so 1.05 lands just past the change.
        room.Wait(1.05f);
        Assert.Equal("Run", room.Clip);
        Assert.Same(HouseSounds.gym, pet.SoundChannel.Clip);
        Assert.True(pet.SoundChannel.Loop);

        (float Speed, float Fill)[] levels = [(1f, 0.25f), (1.3f, 0.5f), (1.6f, 0.75f), (1.9f, 1f)];
        // The press made before the loop already gives the first level, so only later rounds press
        // again. For i = 2, the third press gives speed 1.6 and a fill of 0.75. The short wait
        // lets the new level take effect.
        for (var i = 0; i < levels.Length; i++)
        {
            if (i > 0)
            {
                room.Press(RunButton);
                room.Wait(0.05f);
            }
            Assert.Equal("Run", room.Clip);
            Assert.Equal(levels[i].Speed, c.RunSpeed);
            Assert.Equal(levels[i].Speed, room.PetAnimation["Run"].Speed);
            Assert.Equal(levels[i].Fill, fill.FillAmount);
            Assert.Same(c.RunOff, fill.OverrideSprite);
        }

        // The fifth press finds the button full and ends the run: the speed goes back to 1, so the
        // next run starts at the lowest level.
        room.Press(RunButton);
        Assert.Equal("Idle", room.Clip);
        Assert.Equal(1f, c.RunSpeed);
        Assert.Equal(TreadmillWorkout.AwayX, c.Treadmill.Transform.Position.X);
        Assert.Same(c.RunOn, fill.OverrideSprite);
        Assert.False(pet.SoundChannel.IsPlaying);
    }

    [Fact]
    public void Walk_pressed_while_running_walks_at_once_without_a_new_cheer_and_keeps_the_gym_music()
    {
        using var gym = new ActivityRoom("Gym");
        var room = gym.Room;
        var c = gym.Piece<TreadmillWorkout>();
        var pet = gym.Controller;
        room.Press(RunButton);
        room.Wait(1.05f);
        room.Press(RunButton);
        room.Wait(0.05f);
        var music = pet.SoundChannel!;
        // Remembered to tell continued music from restarted music. The gym clip has played for
        // roughly 0.1 seconds here, so after a restart the 0.05 second wait below would leave the
        // position behind this value.
        var samples = music.TimeSamples;

        room.Press(WalkButton);
        // Checked right after the press, since a cheer begun here would be the sign that the walk
        // was treated as a fresh start.
        Assert.NotEqual("Success", room.Clip);
        room.Wait(0.05f);
        Assert.Equal("Walk", room.Clip);
        Assert.Equal(1f, room.PetAnimation["Walk"].Speed);
        Assert.Equal(1f, c.RunSpeed);
        Assert.Same(HouseSounds.gym, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.True(music.TimeSamples > samples);
        Assert.Same(c.WalkOff, c.WalkButton!.GetBehaviour<Image>()!.OverrideSprite);
        Assert.Equal(TreadmillWorkout.OutX, c.Treadmill!.Transform.Position.X);

        room.Press(WalkButton);
        Assert.Equal("Idle", room.Clip);
        Assert.Equal(TreadmillWorkout.AwayX, c.Treadmill.Transform.Position.X);
    }

    [Fact]
    public void A_walk_ends_by_itself_after_eleven_seconds_and_puts_the_treadmill_away()
    {
        using var gym = new ActivityRoom("Gym");
        gym.Room.Press(WalkButton);
        // One second of cheer plus the walking time, less 0.1, is just before the end. The 0.2
        // second wait that follows crosses it.
        gym.Room.Wait(1f + TreadmillWorkout.WalkTime - 0.1f);
        Assert.Equal("Walk", gym.Room.Clip);
        gym.Room.Wait(0.2f);
        Assert.Equal("Idle", gym.Room.Clip);
        Assert.Equal(TreadmillWorkout.AwayX, gym.Piece<TreadmillWorkout>().Treadmill!.Transform.Position.X);
    }
}
