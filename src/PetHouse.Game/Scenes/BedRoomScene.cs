/*
 * Builds the bedroom on top of the objects that the rooms share. `RoomScene.Build` has to run
 * first, because it returns the camera, room manager and pet controller whose fields the rest of
 * `Build` fills with the light, the day and night backgrounds, the particles and the stars. Two
 * private helpers make the stars and the sleep-energy bar. The particles, stars and bar pieces are
 * created up front but left hidden, and are handed over as references so they can be shown later.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.Sound;
using SceneNames = PetHouse.Game.Shell.Scenes;

namespace PetHouse.Game.Scenes;

/// <summary>
/// The bedroom: no instruments; a light with its switch, the sleeping pet's particles, the stars that
/// blink while it is dark, and the sleep-energy bar with its bonus coin.
/// </summary>
public sealed class BedRoomScene : ISceneBuilder
{
    public string SceneName => SceneNames.BED_ROOM;

    public void Build(World world)
    {
        // The callback is empty because this room turns on no instrument flags; other rooms set
        // theirs there, before the manager joins its object.
        var parts = RoomScene.Build(world, _ => { });
        var camera = parts.Camera.GetBehaviour<Engine.Audio.AudioSource>();
        if (camera is not null) camera.Clip = HouseSounds.titleMusic;

        var light = world.CreateObject("RoomLight");
        light.AddBehaviour(new Light { Intensity = 0.5f });
        parts.Room.roomLight = light;
        parts.Room.bedBackgroundDay = RoomArt.BedRoom;
        parts.Room.bedBackgroundNight = RoomArt.BedRoomNight;

        var specific = UiKit.Canvas(world, "RoomSpecificCanvas", 45);
        // Starts with the picture that `RoomScene.Build` stores as `spriteLightOff`; both use the
        // same arguments and should change together.
        UiKit.Image(specific.Transform, "Button - LightToggleButton", UiArt.StateButton("Light", true), UiKit.BottomRight,
            new Vector2(-56, 200), new Vector2(92, 92)).SceneObject.AddBehaviour<Button>();

        var sleep = world.CreateObject("SleepParticles");
        sleep.Transform.Position = new Vector3(0.6f, 0.4f, -0.5f);
        parts.Controller.sleepParticles = sleep.AddBehaviour(new ParticleEmitter
        {
            Kind = ParticleKind.Bubbles,
            Color = Color.FromHex("#FFFFFF").WithAlpha(0.8f),
            Rate = 1.5f,
            Lifetime = 2.5f,
            Speed = 0.4f,
            SpreadDegrees = 40f,
            Size = 0.3f,
            Loop = true,
            PlayOnStart = false,
        });
        sleep.SetActive(false);
        parts.Controller.blinkingStars = BlinkingStars(world);
        SleepEnergyBar(world);
    }

    /// <summary>
    /// Returns the parent of Star1 to Star5. The star objects stay active and only their renderers
    /// are off, so showing one means enabling its `SpriteRenderer`. `GalleryViewer` does this for
    /// each child without a null check, so a child lacking that renderer would break it.
    /// </summary>
    private static SceneObject BlinkingStars(World world)
    {
        var stars = world.CreateObject("BlinkingStars");
        Vector2[] places = [new(-2.1f, 3.3f), new(-1.2f, 2.6f), new(0.4f, 3.6f), new(1.5f, 2.9f), new(2.2f, 3.8f)];
        for (var i = 0; i < places.Length; i++)
        {
            var star = world.CreateObject("Star" + (i + 1), stars.Transform);
            star.Transform.Position = new Vector3(places[i], 1f);
            star.AddBehaviour(new SpriteRenderer { Sprite = PropArt.Star, SortingOrder = 5, Enabled = false });
        }
        return stars;
    }

    private static void SleepEnergyBar(World world)
    {
        var canvas = UiKit.Canvas(world, "SleepEnergyCanvas", 46);
        // The fill is a child of this frame, so hiding the frame hides both. At 290 by 50 inside
        // 300 by 60, the fill leaves a 5-unit border on every side.
        var holder = UiKit.Image(canvas.Transform, "EnergyHolder", PropArt.EnergyBarFrame, UiKit.Top, new Vector2(0, -150), new Vector2(300, 60));
        holder.RaycastTarget = false;
        var fill = UiKit.Image(holder.Transform, "EnergyAmount", PropArt.EnergyBarFill, UiKit.Center, Vector2.Zero, new Vector2(290, 50));
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var bonusText = UiKit.Label(canvas.Transform, "BonusText", "+5", 56, UiKit.Center, new Vector2(0, 220), new Vector2(200, 80),
            Color.White, outlined: true);
        var coin = UiKit.Image(canvas.Transform, "BonusCoin", PropArt.BonusCoin, UiKit.Center, new Vector2(0, 120), new Vector2(150, 150));
        var collect = coin.SceneObject.AddBehaviour<Button>();
        collect.Interactable = false;
        holder.SceneObject.SetActive(false);
        bonusText.SceneObject.SetActive(false);
        coin.SceneObject.SetActive(false);
        // Sits on the canvas, which stays active, and not on one of the three pieces switched off
        // above.
        canvas.AddBehaviour(new SleepEnergy
        {
            energyHolder = holder.SceneObject,
            energyAmount = fill,
            bonusCoin = coin.SceneObject,
            bonusText = bonusText.SceneObject,
            button_CollectCoins = collect,
        });
    }
}
