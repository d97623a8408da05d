/*
 * Checks where world sprites land on the screen and that a tap by name reaches a button. The
 * sprite tests build a world with WorldWithCamera, add a sprite with SpriteAt and compare
 * rectangles through AssertNear. The expected numbers follow from a logical screen of 540 by 960
 * with its origin at the bottom left. The tap test needs no camera, since its button lies on a
 * canvas.
 */
using System.Numerics;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Engine.Tests.Rendering;

public class ScreenBoundsTests
{
    private const string Box = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"50\"></svg>";

    /// <summary>A camera showing 9.6 units of height over 960 logical pixels: 100 pixels per unit, centred on the origin.</summary>
    private static HeadlessHost WorldWithCamera()
    {
        var host = new HeadlessHost();
        var cameraObject = host.World.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        // The orthographic size is half the visible height, so 4.8 gives the 9.6 units that make
        // 100 pixels per unit.
        cameraObject.AddBehaviour<Camera>().OrthographicSize = 4.8f;
        return host;
    }

    /// <summary>
    /// The position is local to the parent when one is given. The 100 by 50 picture covers 1 by 0.5
    /// units, which the camera turns back into 100 by 50 pixels.
    /// </summary>
    private static SpriteRenderer SpriteAt(HeadlessHost host, Vector3 position, Transform? parent = null)
    {
        var obj = host.World.CreateObject("Sun", parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddBehaviour<SpriteRenderer>();
        renderer.Sprite = new Sprite("box", Box);
        return renderer;
    }

    [Fact]
    public void A_sprite_projects_through_the_camera_and_a_turn_about_y_narrows_it()
    {
        var host = WorldWithCamera();
        var parent = host.World.CreateObject("Figure");
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        var sprite = SpriteAt(host, new Vector3(0, 2, 0), parent.Transform);

        var rect = ScreenBounds.Of(sprite.SceneObject)!.Value;
        // The parent's x of 1 and the sprite's y of 2 put the centre at (270 + 100, 480 + 200) =
        // (370, 680). Taking off half the size gives the corner (320, 655).
        AssertNear(new ScreenRect(320, 655, 100, 50), rect);
        // Measured from the top, y becomes 960 - 655 - 50 = 255, while x and the size stay as they
        // are.
        AssertNear(new ScreenRect(320, 255, 100, 50), ScreenBounds.ToTopLeft(rect, host.World.Screen));

        // The width shrinks by cos 60° = 0.5, from 100 to 50. The centre stays at 370 because the
        // sprite sits on the parent's axis of rotation.
        parent.Transform.LocalEulerAngles = new Vector3(0, 60, 0);
        var turned = ScreenBounds.Of(sprite.SceneObject)!.Value;
        Assert.Equal(50, turned.Width, 3);
        Assert.Equal(370, turned.Center.X, 3);
    }

    /// <summary>
    /// Compares to three decimals, as projection in floats need not give exact whole pixels.
    /// </summary>
    private static void AssertNear(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    [Fact]
    public void Objects_without_a_rectangle_or_renderer_have_no_bounds()
    {
        var host = WorldWithCamera();
        Assert.Null(ScreenBounds.Of(host.World.CreateObject("Empty")));
        var hidden = SpriteAt(host, Vector3.Zero);
        // The object still has its sprite and its place in view, so the null result comes from the
        // disabled renderer alone.
        hidden.Enabled = false;
        Assert.Null(ScreenBounds.Of(hidden.SceneObject));
    }

    [Fact]
    public void Tapping_by_name_clicks_the_named_button_and_a_missing_name_is_an_error()
    {
        var host = new HeadlessHost();
        var canvas = host.World.CreateObject("Canvas");
        canvas.AddBehaviour<Canvas>();
        var buttonObject = host.World.CreateObject("Play", canvas.Transform);
        buttonObject.AddBehaviour<UiRect>().Place(new Vector2(0.2f, 0.1f), Vector2.Zero, new Vector2(100, 80));
        buttonObject.AddBehaviour<Image>();
        var clicks = 0;
        buttonObject.AddBehaviour<Button>().AddListener(() => clicks++);
        host.Step();

        // No step follows before the count is read, so Tap has to carry the press through to the
        // click itself.
        host.Tap("Play");
        Assert.Equal(1, clicks);
        var error = Assert.Throws<InvalidOperationException>(() => host.Tap("Missing"));
        Assert.Contains("Missing", error.Message);
    }
}
