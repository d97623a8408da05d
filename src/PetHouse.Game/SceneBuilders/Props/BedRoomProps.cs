using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;
using static PetHouse.Game.SceneBuilders.Props.PropKit;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>
/// The bedroom: the bed in two pieces around the pet ("BackgroundCanvas/Background" the room,
/// "BackgroundCanvas/Bed/BedTop" the headboard and pillow behind the pet, "BedBottomCanvas/BedBottom"
/// the blanket in front), the alarm "Clock", the night's "BlinkingStars", the sleep "EnergyHolder" with
/// its fill "EnergyAmount", the "BonusCoin" with its "BonusText", and the "SleepParticles" of the
/// sleeping pet. The bar, the coin, the text and the sleep effect start hidden.
/// </summary>
public static class BedRoomProps
{
    /// <summary>The pet sitting up in bed; its "Sleep" clip lies it down with its head on the pillow.</summary>
    public static readonly Vector3 PetPlaceAwake = new(0.05f, StandLine + 0.35f, 0);

    /// <summary>Where the stars of a knock-over would go (the pet does not fall in bed, but the house asks).</summary>
    public static readonly Vector3 HeadTop = PetPlaceAwake + new Vector3(0, 2.4f, 0);

    private static readonly Vector3 BedAt = new(0.1f, StandLine - 0.55f, 0);

    public static SceneObject Build(World world)
    {
        var canvas = Object(world, "BackgroundCanvas", Vector3.Zero);
        var room = Sprite(world, "Background", RoomArt.BedRoom, new Vector3(0, 0, 10f), Background, canvas);
        var bed = Object(world, "Bed", BedAt, canvas);
        Sprite(world, "BedTop", PropArt.BedBack, Vector3.Zero, Behind, bed);
        var front = Object(world, "BedBottomCanvas", BedAt);
        Sprite(world, "BedBottom", PropArt.BedFront, new Vector3(0, -0.02f, -0.2f), InFront, front);
        BuildClock(world);
        BuildStars(world);
        BuildEnergy(world);
        BuildSleepParticles(world);
        return room;
    }

    private static void BuildClock(World world)
    {
        var clock = Sprite(world, "Clock", PropArt.Clock, new Vector3(-2.05f, FloorTop + 0.55f, 0.5f), Behind + 3, scale: 0.8f);
        TappableSprite(clock, grow: 1.2f);
        WithSound(clock, "clockRing", loop: true);
        var ringing = new AnimationClip("Ringing", 0.24f, WrapMode.Loop)
            .Curve("", AnimatedProperty.RotationZ, K((0, -9), (0.06f, 9), (0.12f, -9), (0.18f, 9), (0.24f, -9)))
            .Curve("", AnimatedProperty.PositionY, K((0, FloorTop + 0.55f), (0.06f, FloorTop + 0.6f), (0.12f, FloorTop + 0.55f), (0.18f, FloorTop + 0.6f), (0.24f, FloorTop + 0.55f)))
            .SpriteSwaps("", (0, PropArt.ClockRinging));
        var still = new AnimationClip("Default", 1f)
            .Curve("", AnimatedProperty.RotationZ, K((0, 0)))
            .Curve("", AnimatedProperty.PositionY, K((0, FloorTop + 0.55f)))
            .SpriteSwaps("", (0, PropArt.Clock));
        var controller = clock.AddBehaviour<AnimationController>();
        controller.AddBool("isRinging");
        controller.AddTrigger("Ring");
        controller.AddState("Default", still);
        controller.AddState("Ringing", ringing);
        controller.AddTransition("Default", "Ringing").WhenTrigger("Ring");
        controller.AddTransition("Ringing", "Default").WhenFalse("isRinging");
    }

    /// <summary>
    /// Stars scattered over the wall, each with the four twinkles the star behaviour picks from. They keep
    /// to the bare wall: off the window, the night's energy bar and the buttons at the top and the right.
    /// </summary>
    private static void BuildStars(World world)
    {
        var group = Object(world, "BlinkingStars", Vector3.Zero);
        (float X, float Y, float S)[] spots =
        [
            (-2.0f, 2.8f, 0.8f), (-1.0f, 2.3f, 0.6f), (-2.35f, 1.8f, 0.55f), (2.35f, 3.4f, 0.7f), (2.4f, 2.3f, 0.85f),
            (2.3f, 1.35f, 0.55f), (-1.8f, 0.8f, 0.7f), (-0.7f, 0.85f, 0.6f), (-0.7f, 3.95f, 0.5f), (-0.45f, 1.5f, 0.6f),
        ];
        for (var i = 0; i < spots.Length; i++)
        {
            var star = Sprite(world, $"Star{i + 1}", PropArt.Star, new Vector3(spots[i].X, spots[i].Y, 5f), Behind - 5, group, spots[i].S);
            Clips(star, false, EffectProps.Twinkle("Twinkle1", 1.2f), EffectProps.Twinkle("Twinkle2", 1.7f),
                EffectProps.Pulse("Twinkle3", 1.4f), EffectProps.Pulse("Twinkle4", 2.1f));
            star.GetBehaviour<SpriteRenderer>()!.Enabled = false;
        }
    }

    private static void BuildEnergy(World world)
    {
        var holder = Sprite(world, "EnergyHolder", PropArt.EnergyBarFrame, new Vector3(0, 3.85f, -1f), Effects);
        var well = PropArt.EnergyBarWell;
        var fillAt = new Vector3((well.X - PropArt.EnergyBarFrame.Width / 2) / 100f, (PropArt.EnergyBarFrame.Height / 2 - well.Y - well.W / 2) / 100f, -0.01f);
        var fill = Sprite(world, "EnergyAmount", PropArt.EnergyBarFill, fillAt, Effects + 1, holder);
        fill.Transform.LocalScale = new Vector3(0, 1, 1);
        holder.SetActive(false);

        var coin = Sprite(world, "BonusCoin", PropArt.BonusCoin, new Vector3(0, 2.2f, -1f), Effects + 2);
        TappableSprite(coin);
        WithSound(coin, "bonusCoin");
        var controller = coin.AddBehaviour<AnimationController>();
        controller.AddTrigger("AddBonusCoins");
        controller.AddState("Appear", CoinAppear());
        controller.AddState("Shine", CoinShine());
        controller.AddState("Collect", CoinCollect());
        controller.AddTransition("Appear", "Shine").AfterExitTime();
        controller.AddTransitionFromAnyState("Collect").WhenTrigger("AddBonusCoins");
        coin.SetActive(false);

        // Beside the coin: above it the sleep-energy bar would cover the bonus.
        var text = Object(world, "BonusText", new Vector3(1.3f, 2.25f, -1f));
        var mesh = text.AddBehaviour<TextMesh>();
        mesh.Text = "+5";
        mesh.CharacterSize = 0.7f;
        mesh.Color = new Color(1f, 0.82f, 0.25f);
        mesh.SortingOrder = Effects + 3;
        text.SetActive(false);
    }

    private static AnimationClip CoinAppear() => new AnimationClip("Appear", 0.7f)
        .Curve("", AnimatedProperty.ScaleX, K((0, 0), (0.35f, 1.25f), (0.5f, 0.9f), (0.7f, 1)))
        .Curve("", AnimatedProperty.ScaleY, K((0, 0), (0.35f, 1.25f), (0.5f, 0.9f), (0.7f, 1)))
        .Curve("", AnimatedProperty.PositionY, K((0, 2.2f)))
        .Event(0.7f, "ActivateBonusCollectButton");

    /// <summary>The coin turning on the spot and bobbing while it waits to be collected.</summary>
    private static AnimationClip CoinShine() => new AnimationClip("Shine", 1.6f, WrapMode.Loop)
        .Curve("", AnimatedProperty.ScaleX, K((0, 1), (0.4f, 0.2f), (0.8f, 1), (1.6f, 1)))
        .Curve("", AnimatedProperty.ScaleY, K((0, 1)))
        .Curve("", AnimatedProperty.PositionY, K((0, 2.2f), (0.8f, 2.32f), (1.6f, 2.2f)));

    /// <summary>Collected: the coin pays, jumps up to the balance and shrinks away, then hands the room its light back.</summary>
    private static AnimationClip CoinCollect() => new AnimationClip("Collect", 1.2f)
        .Curve("", AnimatedProperty.ScaleX, K((0, 1), (0.2f, 1.3f), (1.2f, 0.2f)))
        .Curve("", AnimatedProperty.ScaleY, K((0, 1), (0.2f, 1.3f), (1.2f, 0.2f)))
        .Curve("", AnimatedProperty.PositionY, K((0, 2.2f), (0.25f, 2.0f), (1.2f, 4.3f)))
        .Event(0, "DeactivateBonusCollectButton")
        .Event(1.2f, "BonusCoinEnded");

    private static void BuildSleepParticles(World world)
    {
        var sleep = Particles(world, "SleepParticles", HeadTop, ParticleKind.Sparkles, loop: true);
        sleep.Rate = 3;
        sleep.Speed = 0.4f;
        sleep.SpreadDegrees = 40;
        sleep.Gravity = -0.1f;
        sleep.Lifetime = 2f;
        var obj = sleep.SceneObject;
        for (var i = 0; i < 3; i++)
            Sprite(world, $"Z{i + 1}", EffectArt.SleepZ, Vector3.Zero, Effects, obj, 0.5f + 0.2f * i);
        Clips(obj, true, new AnimationClip("Snooze", 3f, WrapMode.Loop)
            .Curve("Z1", AnimatedProperty.PositionY, K((0, -0.9f), (3, 0.1f)))
            .Curve("Z1", AnimatedProperty.PositionX, K((0, -0.9f), (1.5f, -0.7f), (3, -0.95f)))
            .Curve("Z1", AnimatedProperty.ColorA, K((0, 0), (0.5f, 1), (2.4f, 1), (3, 0)))
            .Curve("Z2", AnimatedProperty.PositionY, K((0, -0.6f), (1, -0.3f), (1.01f, -1.2f), (3, -0.6f)))
            .Curve("Z2", AnimatedProperty.PositionX, K((0, -0.5f), (1, -0.45f), (1.01f, -1.0f), (3, -0.5f)))
            .Curve("Z2", AnimatedProperty.ColorA, K((0, 1), (0.9f, 0), (1.2f, 0), (1.7f, 1), (3, 1)))
            .Curve("Z3", AnimatedProperty.PositionY, K((0, -0.2f), (1.8f, 0.4f), (1.81f, -1.0f), (3, -0.2f)))
            .Curve("Z3", AnimatedProperty.PositionX, K((0, -0.2f), (1.8f, -0.05f), (1.81f, -0.9f), (3, -0.2f)))
            .Curve("Z3", AnimatedProperty.ColorA, K((0, 1), (1.7f, 0), (2.0f, 0), (2.5f, 1), (3, 1))));
        obj.SetActive(false);
    }
}
