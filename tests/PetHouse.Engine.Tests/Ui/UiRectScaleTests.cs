/*
 * Checks that a panel's scale reaches its child's rectangle and the search for a graphic under a
 * point.
 */
using System.Numerics;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;

namespace PetHouse.Engine.Tests.Ui;

public class UiRectScaleTests
{
    [Fact]
    public void A_parent_scaled_to_zero_shrinks_its_children_so_they_catch_no_presses()
    {
        var host = new HeadlessHost();
        var canvas = host.World.CreateObject("Canvas");
        canvas.AddBehaviour<UiRect>().Fill();
        canvas.AddBehaviour<Canvas>();
        var panel = host.World.CreateObject("Panel", canvas.Transform);
        panel.AddBehaviour<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        var child = host.World.CreateObject("OK", panel.Transform);
        var rect = child.AddBehaviour<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(200, 100));
        child.AddBehaviour<Image>();

        // The anchor is the panel's bottom centre, (270, 280). Going up 80 puts the child's centre
        // at y 360 and its corner at (170, 310).
        Assert.Equal(new ScreenRect(170, 310, 200, 100), rect.ScreenRect);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // At half scale the panel's bottom is y 380 and the offset counts as 40, so the centre is
        // 420.
        Assert.Equal(new ScreenRect(220, 395, 100, 50), rect.ScreenRect);
        panel.Transform.LocalScale = Vector3.Zero;
        // The child has collapsed onto (270, 480), the very point tested, and must still not be
        // found there.
        Assert.Null(host.World.Ui.GraphicAt(new Vector2(270, 480)));
    }
}
