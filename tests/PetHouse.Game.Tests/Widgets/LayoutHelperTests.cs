/*
 * Checks layout behaviours on a headless host: placing a sprite against a screen edge, outlining a
 * text with copies of itself, and setting a renderer's sorting order. The constructor supplies the
 * tagged main camera that the edge and pixel measurements are read from. Private helpers build the
 * scene objects. Edge placement takes effect as the behaviour is added, whereas the outline and
 * sorting tests run a host step before they look.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Widgets;

namespace PetHouse.Game.Tests.Widgets;

public class LayoutHelperTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// host, camera and log.
    /// </summary>
    private readonly HeadlessHost host = new();

    public LayoutHelperTests()
    {
        var camera = host.World.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        // With the camera at X 0.5 the left and right edges are not mirror images around zero, so
        // a placement that ignored the camera's position would fail.
        camera.Transform.Position = new Vector3(0.5f, 0, -10);
        camera.AddBehaviour<Camera>().OrthographicSize = 4.8f;
    }

    /// <summary>A sprite 2 units wide with its pivot at its centre, placed by the behaviour as it is added.</summary>
    private SceneObject Positioned(DynamicObjectPositioning.Edge edge, DynamicObjectPositioning.OffsetSize size, float custom = 0)
    {
        var obj = host.World.CreateObject("Panel");
        // Y and Z must survive placement; X 0.3 is kept only with Edge.Original and is replaced
        // for the other edges.
        obj.Transform.Position = new Vector3(0.3f, 1.5f, 2f);
        obj.AddBehaviour<SpriteRenderer>().Sprite = new Sprite("Panel", "<svg width=\"200\" height=\"50\"/>");
        // Added last, because the position is worked out on adding and needs the sprite's width
        // and the starting position to be there already.
        obj.AddBehaviour(new DynamicObjectPositioning { AnchorEdge = edge, Size = size, CustomOffset = custom });
        return obj;
    }

    /// <summary>
    /// Both edges are computed from the camera on each read, so they follow an orientation set
    /// earlier in the test.
    /// </summary>
    private float RightEdge => host.World.MainCamera!.ViewportToWorldPoint(new Vector3(1, 0, 0)).X;
    private float LeftEdge => host.World.MainCamera!.ViewportToWorldPoint(new Vector3(0, 0, 0)).X;

    /// <summary>
    /// Half of the 2-unit width is 1, so the centre lies 1 unit inside the edge and the sprite's
    /// outer side touches it. The orientation is set before the sprites are created, since they are
    /// placed on creation and no step follows.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.Landscape)]
    public void A_half_size_offset_puts_the_sprite_just_inside_the_edge_whatever_the_aspect(ScreenOrientation orientation)
    {
        host.World.Screen.SetOrientation(orientation);
        var right = Positioned(DynamicObjectPositioning.Edge.RightEdge, DynamicObjectPositioning.OffsetSize.HalfSize);
        var left = Positioned(DynamicObjectPositioning.Edge.LeftEdge, DynamicObjectPositioning.OffsetSize.HalfSize);
        Assert.Equal(RightEdge, right.Transform.Position.X + 1f, 4);
        Assert.Equal(LeftEdge, left.Transform.Position.X - 1f, 4);
        Assert.Equal(new Vector2(1.5f, 2f), new Vector2(right.Transform.Position.Y, right.Transform.Position.Z));
        Assert.Contains(host.Log.Entries, e => e.Text == "1");
    }

    /// <summary>
    /// The offset is a fraction of the 2-unit width, measured inward from the right edge to the
    /// sprite's centre: a third gives 2/3, the full width gives 2, and Center leaves the centre on
    /// the edge itself.
    /// </summary>
    [Theory]
    [InlineData(DynamicObjectPositioning.OffsetSize.Center, 0f)]
    [InlineData(DynamicObjectPositioning.OffsetSize.ThirdSize, 2f / 3)]
    [InlineData(DynamicObjectPositioning.OffsetSize.TwoThirdsSize, 4f / 3)]
    [InlineData(DynamicObjectPositioning.OffsetSize.FullSize, 2f)]
    public void Offsets_are_fractions_of_the_sprite_width(DynamicObjectPositioning.OffsetSize size, float inside)
    {
        var obj = Positioned(DynamicObjectPositioning.Edge.RightEdge, size);
        Assert.Equal(RightEdge - inside, obj.Transform.Position.X, 4);
    }

    /// <summary>
    /// A custom offset is in world units and runs the opposite way to the named sizes: 0.4 at the
    /// left edge gives LeftEdge - 0.4, off screen. With Edge.Original even a FullSize offset leaves
    /// X at 0.3.
    /// </summary>
    [Fact]
    public void A_custom_offset_pushes_the_centre_outward_and_original_stays_put()
    {
        var outside = Positioned(DynamicObjectPositioning.Edge.LeftEdge, DynamicObjectPositioning.OffsetSize.Custom, 0.4f);
        Assert.Equal(LeftEdge - 0.4f, outside.Transform.Position.X, 4);
        var stays = Positioned(DynamicObjectPositioning.Edge.Original, DynamicObjectPositioning.OffsetSize.FullSize);
        Assert.Equal(0.3f, stays.Transform.Position.X, 4);
    }

    private (SceneObject Text, TextOutline Outline) Outlined(bool resolutionDependant = false)
    {
        var obj = host.World.CreateObject("Score");
        obj.Transform.Position = new Vector3(1, 2, 0);
        var text = obj.AddBehaviour<TextMesh>();
        text.Text = "42";
        text.SortingOrder = 5;
        text.Color = new Color(1, 1, 1, 0.5f);
        var outline = obj.AddBehaviour(new TextOutline { PixelSize = 1, ResolutionDependent = resolutionDependant });
        // The copies are inspected only after this step has run.
        host.Step();
        return (obj, outline);
    }

    [Fact]
    public void Eight_outline_copies_follow_the_text_one_pixel_out_with_the_squared_alpha()
    {
        var (obj, _) = Outlined();
        Assert.Equal(8, obj.Transform.ChildCount);
        var camera = host.World.MainCamera!;
        var centre = camera.WorldToScreenPoint(obj.Transform.Position);
        for (var i = 0; i < 8; i++)
        {
            var child = obj.Transform.GetChild(i);
            var copy = child.SceneObject.GetBehaviour<TextMesh>()!;
            Assert.Equal("outline", child.SceneObject.Name);
            Assert.Equal("42", copy.Text);
            // The text's alpha of 0.5 is multiplied by itself, giving 0.25.
            Assert.Equal(0.25f, copy.Color.A, 5);
            Assert.True(copy.SortingOrder < 5);
            // Subtracting the text's own screen position leaves the shift in pixels. Diagonal
            // copies move a full pixel on both axes, so copy 1 is expected at (1, 1), not at a
            // distance of 1.
            var at = camera.WorldToScreenPoint(child.Position) - centre;
            Assert.Equal(TextOutline.GetOffset(i).X, at.X, 3);
            Assert.Equal(TextOutline.GetOffset(i).Y, at.Y, 3);
        }
        // A later change of text has to reach the existing copies by the next step; copy 3 stands
        // in for the eight.
        obj.GetBehaviour<TextMesh>()!.Text = "43";
        host.Step();
        Assert.Equal("43", obj.Transform.GetChild(3).SceneObject.GetBehaviour<TextMesh>()!.Text);
    }

    /// <summary>
    /// PixelSize is 1, so the result is 1 or, doubled, 2. Doubling needs both the flag and a large
    /// screen: 1080 by 1920 qualifies, 720 by 1024 does not.
    /// </summary>
    [Theory]
    [InlineData(false, 1080, 1920, 1f)]
    [InlineData(true, 1080, 1920, 2f)]
    [InlineData(true, 720, 1024, 1f)]
    public void The_outline_doubles_only_on_screens_larger_than_the_threshold_when_asked(bool dependant, int width, int height, float expected)
    {
        host.World.Screen.SetPixelSize(width, height);
        var (_, outline) = Outlined(dependant);
        Assert.Equal(expected, outline.PixelWidth());
    }

    [Fact]
    public void Offsets_go_clockwise_from_straight_up_and_a_negative_index_has_none()
    {
        Vector3[] expected = [new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(1, -1, 0), new(0, -1, 0), new(-1, -1, 0), new(-1, 0, 0), new(-1, 1, 0)];
        Assert.Equal(expected, Enumerable.Range(0, 8).Select(TextOutline.GetOffset));
        // Indices past 7 wrap around, so 9 gives the same offset as 1.
        Assert.Equal(new Vector3(1, 1, 0), TextOutline.GetOffset(9));
        Assert.Equal(Vector3.Zero, TextOutline.GetOffset(-1));
    }

    [Fact]
    public void Sorting_raises_the_renderer_to_order_4()
    {
        var obj = host.World.CreateObject("Badge");
        var renderer = obj.AddBehaviour<SpriteRenderer>();
        obj.AddBehaviour<Sorting>();
        host.Step();
        Assert.Equal(4, renderer.SortingOrder);
    }
}
