/*
 * Plays parsed input scripts against a headless host and checks what reaches its input, log and
 * on-screen keyboard. In each frame the player's BeforeFrame has to come first, because it sets
 * the input that the host's Step then processes. Some tests call BeforeFrame themselves, to look
 * at the input before a step or without one.
 */
using System.Numerics;
using PetHouse.Desktop.Hosting;
using PetHouse.Desktop.Options;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;

namespace PetHouse.Desktop.Tests.Hosting;

public class ScriptPlayerTests
{
    private readonly HeadlessHost host = new();
    private long frame;

    private void Play(ScriptPlayer player, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The count starts at 1 and carries over between calls, so playing 2, 1 and 1 frames
            // covers frames 1 to 4.
            player.BeforeFrame(++frame, host.World);
            host.Step();
        }
    }

    [Fact]
    public void A_scripted_tap_presses_the_named_object_for_one_frame_and_clicks_it()
    {
        var canvas = host.World.CreateObject("Canvas");
        canvas.AddBehaviour<Canvas>();
        var play = host.World.CreateObject("Play", canvas.Transform);
        play.AddBehaviour<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(200, 80));
        play.AddBehaviour<Image>();
        var clicks = 0;
        play.AddBehaviour<Button>().AddListener(() => clicks++);
        var player = new ScriptPlayer(InputScript.Parse("at 2 tap Play\nat 4 tap Nowhere"));

        Play(player, 2);
        Assert.True(host.Input.PointerHeld);
        // The anchor at half of the 540-wide screen gives x 270; the bottom anchor plus 100 gives
        // y 100.
        Assert.Equal(new Vector2(270, 100), host.Input.PointerPosition);
        Play(player, 1);
        Assert.False(host.Input.PointerHeld);
        Assert.Equal(1, clicks);
        // Frame 4 taps an object that does not exist, which is logged as an error instead of
        // thrown.
        Play(player, 1);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Nowhere"));
    }

    [Fact]
    public void Points_are_measured_from_the_top_left_and_keys_last_one_frame()
    {
        var player = new ScriptPlayer(InputScript.Parse("at 1 press 10 20\nat 1 key Space\nat 2 tilt 0.75"));
        player.BeforeFrame(1, host.World);
        // Script y runs down and pointer y runs up: 20 from the top of a 960-high screen is 960 -
        // 20 = 940.
        Assert.Equal(new Vector2(10, 940), host.Input.PointerPosition);
        Assert.True(host.Input.IsKeyDown(Key.Space));
        host.Step();
        player.BeforeFrame(2, host.World);
        Assert.False(host.Input.IsKeyHeld(Key.Space));
        Assert.Equal(0.75f, host.Input.Accelerometer.X);
        Assert.Equal(0.75f, player.Tilt);
    }

    [Fact]
    public void A_held_key_stays_down_for_its_frames()
    {
        var player = new ScriptPlayer(InputScript.Parse("at 2 hold Right 3"));
        // Select is lazy: BeforeFrame runs for frames 1 to 5 only while Assert.Equal walks the
        // sequence, so enumerating it beforehand as well would play the script twice.
        var held = Enumerable.Range(1, 5).Select(frame =>
        {
            player.BeforeFrame(frame, host.World);
            return player.Holds(Key.Right);
        });
        Assert.Equal([false, true, true, true, false], held);
    }

    [Fact]
    public void Typed_text_fills_the_open_keyboard_and_Enter_submits_it()
    {
        host.Input.Keyboard.Open();
        var player = new ScriptPlayer(InputScript.Parse("at 1 text Hi Bo\nat 2 key Backspace\nat 3 key Enter"));
        Play(player, 3);
        Assert.Equal("Hi B", host.Input.Keyboard.Text);
        Assert.True(host.Input.Keyboard.Done);
        Assert.False(host.Input.Keyboard.Visible);
    }
}
