/*
 * Drives a canvas button with pointer input and checks when it clicks and where its rectangle
 * lies. CanvasWithButton supplies the scene; the tests then queue a press or release and step the
 * host, which handles it. Coordinates are logical pixels from the bottom left of a 540 by 960
 * screen.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;

namespace PetHouse.Engine.Tests.Ui;

public class UiEventsTests
{
    private static (HeadlessHost Host, Button Button) CanvasWithButton()
    {
        var host = new HeadlessHost();
        var canvas = host.World.CreateObject("Canvas");
        canvas.AddBehaviour<Canvas>();
        var buttonObject = host.World.CreateObject("Play", canvas.Transform);
        // The anchor is the screen's centre (270, 480), and the offset of -100 lowers the button's
        // centre to (270, 380). Its corner is then (170, 330).
        buttonObject.AddBehaviour<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(200, 100));
        buttonObject.AddBehaviour<Image>();
        var button = buttonObject.AddBehaviour<Button>();
        host.Step();
        return (host, button);
    }

    [Fact]
    public void A_press_released_over_the_button_clicks_it_once()
    {
        var (host, button) = CanvasWithButton();
        var clicks = 0;
        button.AddListener(() => clicks++);
        Assert.Equal(new ScreenRect(170, 330, 200, 100), button.ScreenRect);

        host.Press(270, 380);
        host.Step();
        Assert.True(button.IsPressed);
        // Pressing just marks the button; the click waits for the release.
        Assert.Equal(0, clicks);
        host.Release();
        host.Step();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Sliding_off_before_release_or_a_disabled_button_does_not_click()
    {
        var (host, button) = CanvasWithButton();
        var clicks = 0;
        button.AddListener(() => clicks++);
        host.Press(270, 380);
        host.Step();
        // The button spans y from 330 to 430, so 700 is well outside and the release must drop the
        // press.
        host.Release(270, 700);
        host.Step();
        button.Interactable = false;
        // The tap lands inside the rectangle, so Interactable alone stops the click.
        host.Tap(270, 380);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_anchored_position_and_scale_move_and_grow_the_rectangle_about_its_pivot()
    {
        var (_, button) = CanvasWithButton();
        var rect = button.GetBehaviour<UiRect>()!;
        rect.AnchoredPosition = Vector2.Zero;
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        // With no offset the centre is (270, 480). Doubling about the central pivot gives 400 by
        // 200, with its corner at (270 - 200, 480 - 100).
        Assert.Equal(new ScreenRect(70, 380, 400, 200), rect.ScreenRect);
    }
}
