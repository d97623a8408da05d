/*
 * Drives KeyTilt at a fixed 60 frames a second and checks how its value eases towards a held key's
 * lean and back to the resting tilt.
 */
using PetHouse.Desktop.Hosting;

namespace PetHouse.Desktop.Tests.Hosting;

public class KeyTiltTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The tilt carries its value from call to call, so successive Holds on one instance continue
    /// each other.
    /// </summary>
    private static float Hold(KeyTilt tilt, int direction, int frames, float resting = 0f)
    {
        var value = 0f;
        for (var i = 0; i < frames; i++) value = tilt.Next(direction, Frame, resting);
        return value;
    }

    [Fact]
    public void A_held_key_leans_the_device_a_little_easing_in_and_letting_go_eases_back()
    {
        var tilt = new KeyTilt();
        var first = Hold(tilt, 1, 1);
        Assert.InRange(first, 0.01f, 0.05f);
        // Two seconds of frames must land on Lean exactly, not merely approach it.
        Assert.Equal(KeyTilt.Lean, Hold(tilt, 1, 120));
        Assert.InRange(Hold(tilt, 0, 6), 0.05f, 0.15f);
        Assert.Equal(0f, Hold(tilt, 0, 120));
        Assert.Equal(-KeyTilt.Lean, Hold(tilt, -1, 120));
    }

    [Fact]
    public void A_scripted_resting_tilt_takes_effect_at_once_and_a_key_still_leans_from_it()
    {
        var tilt = new KeyTilt();
        Assert.Equal(0.5f, tilt.Next(0, Frame, 0.5f));
        Assert.True(Hold(tilt, -1, 1, 0.5f) < 0.5f);
        Assert.Equal(0.5f, Hold(tilt, 0, 240, 0.5f));
    }
}
