using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The pieces every runner scene shares: the landscape camera over a sky, the sun, the parallax strips
/// (clouds, hills, meadow, each a repeating texture with its own <see cref="BgScroller"/>), the ground,
/// the pet figure in the chosen skin, and the house-style panels and labels of the canvases.
/// </summary>
public static class RunnerScenery
{
    /// <summary>The top of the ground, in world units; the pet's feet and the obstacles stand here.</summary>
    public const float GroundY = -1.75f;

    /// <summary>The pet's place across the screen.</summary>
    public const float PetX = -2.8f;

    public const float PetScale = 0.5f;

    private const float ViewWidth = 9.6f;

    /// <summary>The world behind a runner scene; the returned scrollers move the far strips, the ground is returned apart.</summary>
    public static (BgScroller[] Scrollers, MeshRenderer Ground) Build(World world, float groundScroll, Vector2 sunAt)
    {
        world.Screen.SetOrientation(ScreenOrientation.Landscape);
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddBehaviour<Camera>();
        camera.OrthographicSize = 2.7f;
        camera.BackgroundColor = Color.FromHex(RunnerArt.Sky);

        var sun = world.CreateObject("Sun");
        sun.Transform.LocalPosition = new Vector3(sunAt, 0);
        var sunRenderer = sun.AddBehaviour<SpriteRenderer>();
        sunRenderer.Sprite = RunnerArt.Sun;
        sunRenderer.SortingOrder = 0;

        BgScroller[] scrollers =
        [
            Strip(world, "Clouds", RunnerArt.Clouds, 1.65f, 2.0f, 1, 0.012f),
            Strip(world, "Hills", RunnerArt.Hills, -0.35f, 2.6f, 2, 0.03f),
            Strip(world, "Meadow", RunnerArt.Meadow, -1.0f, 2.0f, 3, 0.07f),
        ];
        var groundObject = world.CreateObject("Ground");
        // The feet stand in the grass, a little below the top of the scalloped edge.
        groundObject.Transform.LocalPosition = new Vector3(0, GroundY + 0.2f - 0.575f, 0);
        var ground = groundObject.AddBehaviour<MeshRenderer>();
        ground.Size = new Vector2(ViewWidth, 1.15f);
        ground.Material = new Material(RunnerArt.Ground) { TextureScale = new Vector2(ViewWidth / 2f, 1) };
        ground.SortingOrder = 5;
        if (groundScroll > 0) groundObject.AddBehaviour(new BgScroller { Speed = groundScroll, Renderer = ground });
        return (scrollers, ground);
    }

    /// <summary>The pet in the skin the player chose in the house.</summary>
    public static PetSkinArt ChosenSkin(World world) =>
        world.Prefs.GetInt(Constants.TEXTURE_MATERIAL) == 1 ? PetArt.WhiteTiger : PetArt.Yellow;

    /// <summary>A landscape canvas over the whole view.</summary>
    public static Transform Canvas(World world, string name) => UiKit.Canvas(world, name, 0).Transform;

    /// <summary>A cream panel with the brown outline.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var panel = UiKit.Image(parent, name, ShellArt.Panel((int)size.X, (int)size.Y), anchor, offset, size);
        panel.PreserveAspect = false;
        return panel;
    }

    /// <summary>White bold text with a brown outline, for words over the scenery.</summary>
    public static Text Title(Transform parent, string name, string text, int size, Vector2 anchor, Vector2 offset, Vector2 box)
    {
        var label = UiKit.Label(parent, name, text, size, anchor, offset, box, Color.White, outlined: true);
        label.OutlineWidth = 4f;
        return label;
    }

    private static BgScroller Strip(World world, string name, Sprite texture, float y, float height, int order, float speed)
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(0, y, 0);
        var mesh = obj.AddBehaviour<MeshRenderer>();
        mesh.Size = new Vector2(ViewWidth, height);
        mesh.Material = new Material(texture);
        mesh.SortingOrder = order;
        return obj.AddBehaviour(new BgScroller { Speed = speed, Renderer = mesh });
    }
}
