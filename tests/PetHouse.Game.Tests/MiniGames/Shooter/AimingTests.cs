/*
 * Checks that a tap in the shooter's field turns the character towards the tapped point and shows
 * the sprite frame for that direction, and that taps outside active play leave it alone. Each test
 * drives a fresh ShooterFixture with real taps.
 */
using System.Numerics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Tests.MiniGames.Shooter;

public class AimingTests
{
    /// <summary>
    /// Angles run counter-clockwise from straight up. Twelve frames cover 90 degrees, so a frame
    /// spans 7.5 and the angle rounds down: 269.81 is 11.97 frames past 180, which gives 012, not
    /// 013.
    /// </summary>
    [Theory]
    [InlineData(0, -300, 180f, "Characters/character_1_001")]
    [InlineData(300, 0, 270f, "Characters/character_1_013")]
    [InlineData(0, 300, 0f, "Characters/character_1_025")]
    [InlineData(-300, 0, 90f, "Characters/character_1_037")]
    [InlineData(-300, -1, 90.19f, "Characters/character_1_037")]
    [InlineData(300, -1, 269.81f, "Characters/character_1_012")]
    public void A_tap_turns_the_character_to_the_frame_of_its_direction(float x, float y, float angle, string frame)
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.TapWorld(new Vector2(x, y));
        Assert.Equal(angle, f.Controller.Angle, 1);
        Assert.Equal(frame, f.Character.GetBehaviour<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void Taps_before_a_run_and_while_paused_do_not_turn_the_character()
    {
        var f = new ShooterFixture();
        f.TapWorld(new Vector2(0, 300));
        Assert.Equal(0, f.Controller.Angle);
        Assert.Equal("Characters/character_1_025", f.Character.GetBehaviour<SpriteRenderer>()!.Sprite!.Name);
        f.StartQuietRun();
        f.TapButton("PauseBtn");
        f.TapWorld(new Vector2(300, 300));
        Assert.Equal(0, f.Controller.Angle);
        Assert.Equal(0, f.Count("Bullet"));
    }
}
