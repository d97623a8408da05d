using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Sound;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The bedroom: no instruments; the bed around the pet, a light with its switch, the alarm clock, the
/// sleeping pet's particles, the stars that blink while it is dark, and the sleep-energy bar with its
/// bonus coin.
/// </summary>
public sealed class BedRoomBuilder : ISceneBuilder
{
    /// <summary>The height of the sleep-energy bar's centre.</summary>
    private const float EnergyBarHeight = 3.3f;

    /// <summary>How far the clock is lifted from the bedside, up the wall.</summary>
    private const float ClockLift = 0.95f;

    /// <summary>The light switch's height: two button rows above the mini-games button, below the window's sill.</summary>
    private const float LightSwitchHeight = EpicBasicButtonCanvas.ColumnBottom + 2 * 104f;

    public string SceneName => SceneNames.BedRoom;

    public void Build(World world)
    {
        var parts = RoomKit.Build(world, SceneName, BedRoomProps.Build, () => Light(world));
        var camera = parts.Camera.GetBehaviour<Engine.Audio.AudioSource>();
        if (camera is not null) camera.Clip = HouseSounds.titleMusic;

        RaiseClock(world, RoomKit.Prop(world, "Clock"));
        SleepEnergyBar(world);
        RoomActivities.AttachTo(world, SceneName, parts);
    }

    /// <summary>The room's light, on, with its switch on the wall, the bed it darkens and the night it brings.</summary>
    private static BedroomLight Light(World world)
    {
        var light = world.CreateObject("RoomLight").AddBehaviour(new Light { Intensity = 0.5f });
        var night = light.SceneObject.AddBehaviour(new BedroomNight
        {
            Stars = RoomKit.Prop(world, "BlinkingStars"),
            SleepParticles = RoomKit.Prop(world, "SleepParticles").GetBehaviour<ParticleEmitter>(),
            Clock = RoomKit.Prop(world, "Clock"),
        });
        var specific = UiKit.Canvas(world, "RoomSpecificCanvas", 45);
        // On the wall beside the window, where a switch belongs, rather than across the bed's headboard.
        var lightSwitch = UiKit.Image(specific.Transform, "Button - LightToggleButton", UiArt.StateButton("Light", true), UiKit.BottomRight,
            new Vector2(-56, LightSwitchHeight), new Vector2(92, 92)).SceneObject.AddBehaviour<Button>();
        return new BedroomLight
        {
            RoomLight = light,
            Night = night,
            Switch = lightSwitch,
            Background = RoomKit.Part<SpriteRenderer>(world, "BackgroundCanvas/Background"),
            BedBack = RoomKit.Part<SpriteRenderer>(world, "BackgroundCanvas/Bed/BedTop"),
            BedFront = RoomKit.Part<SpriteRenderer>(world, "BedBottomCanvas/BedBottom"),
            BackgroundDay = RoomArt.BedRoom,
            BackgroundNight = RoomArt.BedRoomNight,
            SwitchOnSprite = UiArt.StateButton("Light", false),
            SwitchOffSprite = UiArt.StateButton("Light", true),
        };
    }

    /// <summary>
    /// Lifts the clock up the wall, above the mini-games button rather than behind it, where a tap could
    /// not reach it. Its clips set its height, so it is lifted through a holder.
    /// </summary>
    private static void RaiseClock(World world, SceneObject clock)
    {
        var holder = world.CreateObject("ClockHolder");
        holder.Transform.Position = new Vector3(0, ClockLift, 0);
        clock.Transform.SetParent(holder.Transform);
    }

    /// <summary>
    /// The sleep-energy bar and its bonus coin: a tap on the coin collects it once its appearing
    /// animation has made it collectable; its animation events pay the bonus and light the room again.
    /// </summary>
    private static void SleepEnergyBar(World world)
    {
        var coin = RoomKit.Prop(world, "BonusCoin");
        var holder = RoomKit.Prop(world, "EnergyHolder");
        // Below the balance at the top rather than across it.
        holder.Transform.Position = holder.Transform.Position with { Y = EnergyBarHeight };
        var events = coin.AddBehaviour<BonusCoinEvents>();
        var collect = coin.AddBehaviour<Button>();
        collect.Interactable = false;
        collect.AddListener(events.PayBonus);
        coin.AddBehaviour<TapButton>();
        world.CreateObject("SleepEnergy").AddBehaviour(new SleepEnergy
        {
            EnergyHolder = holder,
            EnergyAmount = holder.Transform.Find("EnergyAmount")!,
            BonusCoin = coin,
            BonusText = RoomKit.Prop(world, "BonusText"),
            CollectButton = collect,
        });
    }
}
