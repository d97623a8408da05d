/*
 * Assembles a test scene in one pass: Build runs one step for the camera, one for the world
 * objects, one for the canvas and one for the fade, and the behaviours they attach do the moving
 * afterwards, frame by frame. The star emitter is the one object passed between steps, so it has
 * to exist before the canvas whose button plays it. Four small helpers at the end create a single
 * named object, place it and set up its main behaviour. Three of them hand back a result so the
 * caller can go on configuring it.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Development.DevTest;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Development;

/// <summary>
/// A development scene that shows every drawing feature of the desktop host at once: a camera with a
/// pastel background, SVG sprites, a figure turning about its vertical axis, a scrolling floor, world
/// text, particles of every kind, a canvas with a button, a filled bar and dial, a toggle that turns the
/// view to landscape, the on-screen keyboard, the immediate-mode pass and a fade-in overlay.
/// </summary>
public sealed class DevTestBuilder : ISceneBuilder
{
    private static readonly Color Brown = Color.FromHex("#5B3A29");

    public string SceneName => "DevTest";

    public void Build(World world)
    {
        BuildCamera(world);
        BuildWorld(world);
        var stars = Emitter(world, "TapStars", new Vector3(0, -1.2f, 0), ParticleKind.Stars, "#FFC83D", e =>
        {
            // Keeps the burst waiting for the Play call made by the tap button's listener, instead
            // of going off when the scene begins.
            e.PlayOnStart = false;
            e.Burst = 14;
            e.Speed = 2.6f;
            e.Gravity = -4f;
            e.Size = 0.32f;
            e.Duration = 0.1f;
        });
        BuildCanvas(world, stars);
        BuildFadeIn(world);
    }

    private static void BuildCamera(World world)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        // World objects here all lie at z 0, so the camera stands ten units back from them.
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = obj.AddBehaviour<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.BackgroundColor = Color.FromHex("#FFD9C2");
    }

    private static void BuildWorld(World world)
    {
        var floor = world.CreateObject("Floor");
        floor.Transform.LocalPosition = new Vector3(0, -4.0f, 0);
        var mesh = floor.AddBehaviour<MeshRenderer>();
        mesh.Size = new Vector2(9.6f, 1.6f);
        // The scale goes with the mesh size: 9.6 / 12 and 1.6 / 2 both give 0.8 units per repeat,
        // so the planks keep their proportions. Change the two together. The material is created
        // for this floor alone because the scroller rewrites its texture offset every frame, which
        // would also move any other mesh sharing it.
        mesh.Material = new Material(DevTestArt.Planks) { TextureScale = new Vector2(12, 2) };
        floor.AddBehaviour<DevTestScroller>();

        Sprite(world, "Sun", DevTestArt.Sun, new Vector3(-1.5f, 3.6f, 0), 1);
        // The drift takes the position set here as its centre when it starts, then sways 0.3 to
        // either side, so the cloud's x runs between 1.1 and 1.7.
        Sprite(world, "Cloud", DevTestArt.Cloud, new Vector3(1.4f, 3.7f, 0), 2).SceneObject.AddBehaviour<DevTestDrift>();

        // The turner sits on an empty root and overwrites that root's rotation and position every
        // frame; the body is a child at zero and simply follows. At 90 degrees per second a full
        // turn takes 4 seconds, while the bounce lifts the root from y 0.6 to at most 0.72.
        var figureRoot = world.CreateObject("Figure");
        figureRoot.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        figureRoot.AddBehaviour<DevTestTurner>();
        Sprite(world, "Body", DevTestArt.Figure, Vector3.Zero, 10, figureRoot.Transform);

        var title = world.CreateObject("Title");
        title.Transform.LocalPosition = new Vector3(0, 2.45f, 0);
        var text = title.AddBehaviour<TextMesh>();
        text.Text = "Drawing test ÷ ×";
        text.CharacterSize = 0.46f;
        text.Color = Brown;
        text.SortingOrder = 20;

        Emitter(world, "SunSparkles", new Vector3(-1.5f, 3.6f, 0), ParticleKind.Sparkles, "#FFFFFF", e =>
        {
            e.Loop = true;
            e.Rate = 6f;
            e.Speed = 0.7f;
            e.Lifetime = 1.4f;
            e.Size = 0.3f;
        });
        // The drops come from a fixed point 0.6 below the cloud's centre. The emitter is not a
        // child of the cloud, so it stays put while the cloud sways.
        Emitter(world, "CloudDrops", new Vector3(1.4f, 3.1f, 0), ParticleKind.Drops, "#5DADE2", e =>
        {
            e.Loop = true;
            e.Rate = 4f;
            e.Speed = 0.4f;
            e.SpreadDegrees = 40f;
            e.Gravity = -5f;
            e.Lifetime = 1.1f;
            e.Size = 0.22f;
        });
        Emitter(world, "Bubbles", new Vector3(-2.0f, -2.8f, 0), ParticleKind.Bubbles, "#7CC4F2", e =>
        {
            e.Loop = true;
            e.Rate = 3f;
            e.Speed = 0.8f;
            e.SpreadDegrees = 30f;
            e.Lifetime = 2.5f;
            e.Size = 0.4f;
        });
        Emitter(world, "Puffs", new Vector3(2.0f, -3.1f, 0), ParticleKind.Puffs, "#FFFFFF", e =>
        {
            e.Loop = true;
            e.Rate = 3f;
            e.Speed = 0.4f;
            e.SpreadDegrees = 60f;
            e.Lifetime = 1.6f;
            e.Size = 0.45f;
        });
    }

    private static void BuildCanvas(World world, ParticleEmitter stars)
    {
        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddBehaviour<Canvas>();
        canvasObject.AddBehaviour<UiRect>().Fill();
        var canvas = canvasObject.Transform;

        var tap = Element(world, "TapButton", canvas, new Vector2(0.5f, 0), new Vector2(0, 360), new Vector2(280, 100));
        tap.AddBehaviour<Image>().Sprite = DevTestArt.Button;
        var button = tap.AddBehaviour<Button>();
        button.PressedSprite = DevTestArt.ButtonPressed;
        // The listener captures the emitter passed in from Build, so each click logs a line and
        // plays that same emitter again.
        button.AddListener(() =>
        {
            world.Log.Info("TapButton clicked");
            stars.Play();
        });
        Label(world, "Label", tap.Transform, "Tap me", 44, Color.White, Brown);

        var track = Element(world, "Bar", canvas, new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(360, 40));
        track.AddBehaviour<Image>().Sprite = DevTestArt.BarTrack;
        // Centred in the track and 12 smaller in both directions, which leaves a rim of 6 visible
        // all round.
        var fill = Element(world, "BarFill", track.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(348, 28));
        var fillImage = fill.AddBehaviour<Image>();
        fillImage.Sprite = DevTestArt.BarFill;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.PreserveAspect = false;
        // The filler looks for an Image on its own object, so it must be added to the fill and not
        // to the track. With its default period of 3 seconds the bar is empty at 0, full at 1.5
        // and empty again at 3.
        fill.AddBehaviour<DevTestFiller>();

        var dial = Element(world, "Dial", canvas, new Vector2(1, 0), new Vector2(-70, 190), new Vector2(84, 84));
        var dialImage = dial.AddBehaviour<Image>();
        dialImage.Sprite = DevTestArt.Dial;
        dialImage.Type = ImageType.Filled;
        dialImage.FillMethod = FillMethod.Radial360;
        // A period of 4 seconds makes the dial full at 2, out of step with the bar.
        dial.AddBehaviour<DevTestFiller>().Period = 4f;

        BuildToggle(world, canvas);
        BuildTyping(world, canvas);
        // Draws through the immediate-mode pass and not as a canvas element. It works out its
        // place from the screen width on every draw, so it keeps to the right edge when the toggle
        // turns the view.
        canvasObject.AddBehaviour<DevTestStatus>();
    }

    /// <summary>The toggle turns the view to landscape while it is on.</summary>
    private static void BuildToggle(World world, Transform canvas)
    {
        var box = Element(world, "LandscapeToggle", canvas, new Vector2(0, 0), new Vector2(60, 190), new Vector2(64, 64));
        box.AddBehaviour<Image>().Sprite = DevTestArt.CheckBox;
        var tick = Element(world, "Tick", box.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        var tickImage = tick.AddBehaviour<Image>();
        tickImage.Sprite = DevTestArt.Tick;
        var toggle = box.AddBehaviour<Toggle>();
        toggle.CheckGraphic = tickImage;
        // Sets the starting state before the listener below is attached, so building the scene
        // neither turns the view nor logs a line.
        toggle.SetWithoutNotify(false);
        toggle.ValueChanged += on =>
        {
            // Switching off always asks for portrait; the orientation from before the toggle was
            // used is not remembered.
            world.Screen.SetOrientation(on ? ScreenOrientation.Landscape : ScreenOrientation.Portrait);
            world.Log.Info(on ? "Landscape on" : "Landscape off");
        };
        var label = Element(world, "ToggleLabel", box.Transform, new Vector2(1, 0.5f), new Vector2(100, 0), new Vector2(180, 50));
        var text = label.AddBehaviour<Text>();
        text.Value = "Landscape";
        text.FontSize = 28;
        text.Color = Brown;
        text.Alignment = TextAnchor.MiddleLeft;
    }

    private static void BuildTyping(World world, Transform canvas)
    {
        var typeButton = Element(world, "TypeButton", canvas, new Vector2(0, 0), new Vector2(80, 80), new Vector2(120, 72));
        typeButton.AddBehaviour<Image>().Sprite = DevTestArt.SmallButton;
        var typing = typeButton.AddBehaviour<DevTestTyping>();
        // A click runs Begin, which opens the keyboard and starts the copying of its text into the
        // label each frame. Once the keyboard reports it is done, the entry is logged once and the
        // copying stops until the next click.
        typeButton.AddBehaviour<Button>().AddListener(typing.Begin);
        Label(world, "Label", typeButton.Transform, "Type", 30, Color.White, Brown);

        var entry = Element(world, "TypedText", canvas, new Vector2(0, 0), new Vector2(320, 80), new Vector2(320, 60));
        var text = entry.AddBehaviour<Text>();
        text.FontSize = 30;
        text.Color = Brown;
        text.Alignment = TextAnchor.MiddleLeft;
        // The label is created after the typing behaviour, so it is joined up last. Without it the
        // entry would still be logged but not shown.
        typing.Label = text;
    }

    private static void BuildFadeIn(World world)
    {
        var curtain = world.CreateObject("Curtain");
        var overlay = curtain.AddBehaviour<ScreenOverlay>();
        overlay.Color = Color.White;
        // Square, so the curtain covers the same extent in portrait and in landscape.
        overlay.Rect = new ScreenRect(0, 0, 960, 960);
        // Must share the object with the overlay it looks up. Each frame takes DeltaTime / 0.4 off
        // the alpha, for example 0.25 for a frame of 0.1 seconds; at zero or below it disables
        // both the overlay and itself.
        curtain.AddBehaviour<DevTestFadeIn>();
    }

    /// <summary>
    /// The position is local to the parent, or to the scene when no parent is given. The orders
    /// used here run from 1 for the sun and 2 for the cloud to 10 for the figure, with the title's
    /// text at 20.
    /// </summary>
    private static SpriteRenderer Sprite(World world, string name, Sprite sprite, Vector3 position, int order, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddBehaviour<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static ParticleEmitter Emitter(World world, string name, Vector3 position, ParticleKind kind, string color, Action<ParticleEmitter> setup)
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = position;
        var emitter = obj.AddBehaviour<ParticleEmitter>();
        emitter.Kind = kind;
        emitter.Color = Color.FromHex(color);
        // Runs last, so a caller's settings win over the kind and colour set above, and still
        // during the build, before the emitter's first frame.
        setup(emitter);
        return emitter;
    }

    private static SceneObject Element(World world, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddBehaviour<UiRect>().Place(anchor, offset, size);
        return obj;
    }

    private static void Label(World world, string name, Transform parent, string value, int size, Color color, Color outline)
    {
        var obj = world.CreateObject(name, parent);
        // The text takes up its parent's whole area, so a button's caption follows the button's
        // size without one of its own.
        obj.AddBehaviour<UiRect>().Fill();
        var text = obj.AddBehaviour<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.OutlineColor = outline;
        text.OutlineWidth = 2.5f;
    }
}
