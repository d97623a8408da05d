/*
 * Builds the props of the rooms and the instruments in a headless world and checks the paths,
 * components, layers and starting visibility that the scenes rely on. A room test hands its
 * builder to Build, which runs it and inspects the log, then fetches objects by path through Get.
 * Where a prop is animated, the test attaches an EventRecorder, fires a trigger, lets time pass
 * and compares the recorded event names. The instrument and soap tests build a pet first, because
 * those pieces are attached to it.
 */
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Pet;
using PetHouse.Game.SceneBuilders.Props;

namespace PetHouse.Game.Tests.Scenes;

public class RoomPropsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees objects or log
    /// entries left by another.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>Any object by path from a root, shown or hidden.</summary>
    private SceneObject Get(string path)
    {
        // Splits at the first slash only: "BackgroundCanvas/Bed/BedTop" becomes the root
        // "BackgroundCanvas" and the remaining path "Bed/BedTop", which the root's transform
        // resolves. A missing root throws in First, and a missing child fails on the null result.
        var parts = path.Split('/', 2);
        var root = host.World.Roots.First(r => r.Name == parts[0] && r.Transform.Parent is null);
        return parts.Length == 1 ? root : root.Transform.Find(parts[1])!.SceneObject;
    }

    /// <summary>
    /// Runs a room builder, then 30 steps so that start-up work and the first updates can report
    /// trouble; a log entry of any level but Info fails the test. The object the builder returns is
    /// dropped, since tests find props by their path.
    /// </summary>
    private void Build(Func<World, SceneObject> room)
    {
        room(host.World);
        host.Step(30);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    private static AnimationController Controller(SceneObject obj) => obj.GetBehaviour<AnimationController>()!;

    [Fact]
    public void The_main_room_has_the_counting_television_and_a_tap_toy()
    {
        Build(MainRoomProps.Build);
        Assert.NotNull(Get("Television/TvText").GetBehaviour<TextMesh>());
        Assert.NotNull(Get("Television/TvText").GetBehaviour<AudioSource>());
        Assert.NotNull(Get("Television/Screen").GetBehaviour<AnimationController>());
        AssertToy("ToyBox");
    }

    [Fact]
    public void The_bathroom_has_the_four_draggable_objects_the_flush_and_the_shower_view()
    {
        Build(BathRoomProps.Build);
        foreach (var name in new[] { "ToothBrush", "Sponge", "Shower", "ToiletDoor", "Flush" })
        {
            // Passing the name as the message tells which of the five props failed, as the loop
            // would otherwise hide it.
            Assert.True(Get(name).GetBehaviour<Collider>() is not null, name);
            Assert.True(Get(name).GetBehaviour<AudioSource>()?.Clip is not null, name);
        }
        Assert.Equal(Layers.Character, Get("Flush").Layer);
        Assert.True(Get("Flush/FlushGlow").ActiveSelf);
        Assert.True(Get("ToiletDoor/ToiletDoorGlow").ActiveSelf);
        Assert.NotNull(Get("Shower/ShowerGlow").GetBehaviour<SpriteRenderer>());
        Assert.NotNull(Get("Shower/WaterDroplets").GetBehaviour<ParticleEmitter>());
        Assert.NotNull(Get("ToothBrush/ToothpasteParticles").GetBehaviour<ParticleEmitter>());
        Assert.NotNull(Get("Sponge/Bubbles").GetBehaviour<ParticleEmitter>());
        // Get also finds hidden objects, so a failure here means the object is shown too early,
        // while a missing one fails inside Get.
        Assert.False(Get("ShowerCanvas").ActiveSelf);
        Assert.False(Get("StarsAfterWash").ActiveSelf);
    }

    [Fact]
    public void Soap_blobs_on_the_pet_start_hidden_and_stay_off_the_tap_layer()
    {
        var pet = PetRig.Build(host.World);
        var soap = BathRoomProps.AddSoap(host.World, pet);
        host.Step();
        var blobs = new List<SpriteRenderer>();
        pet.GetBehavioursInChildren(blobs);
        var foam = blobs.Where(b => b.SceneObject.Name == BathRoomProps.FoamName).ToList();
        // Assert.All passes on an empty list, so this count has to come first or the checks below
        // could succeed with no foam at all.
        Assert.True(foam.Count >= 6);
        Assert.All(foam, b => Assert.False(b.Enabled));
        Assert.All(foam, b => Assert.NotEqual(Layers.Character, b.SceneObject.Layer));
        Assert.All(foam, b => Assert.NotNull(b.SceneObject.GetBehaviour<BoxCollider2D>()));
        // Cuts the pet's own name and the slash after it from the path: for a root name of 3
        // characters the slice starts at index 4. What remains is compared with the body's path
        // plus "/Soap".
        Assert.Equal(PetRig.PathOf(PetHouse.Game.Art.PetPart.Body) + "/Soap", soap.Transform.Path[(pet.Name.Length + 1)..]);
    }

    [Fact]
    public void The_bedroom_has_its_bed_pieces_clock_stars_energy_bar_and_bonus_coin()
    {
        Build(BedRoomProps.Build);
        Assert.NotNull(Get("BackgroundCanvas/Background").GetBehaviour<SpriteRenderer>());
        Assert.NotNull(Get("BackgroundCanvas/Bed/BedTop").GetBehaviour<SpriteRenderer>());
        Assert.NotNull(Get("BedBottomCanvas/BedBottom").GetBehaviour<SpriteRenderer>());

        var clock = Controller(Get("Clock"));
        Assert.True(clock.HasParameter("isRinging") && clock.HasParameter("Ring") && clock.HasState("Default"));
        Assert.Equal(Layers.Character, Get("Clock").Layer);
        // The trigger and the flag are set together, and the clock must leave its default state
        // within two steps. Clearing the flag alone has to bring it back within two more.
        clock.SetTrigger("Ring");
        clock.SetBool("isRinging", true);
        host.Step(2);
        Assert.False(clock.IsInState("Default"));
        clock.SetBool("isRinging", false);
        host.Step(2);
        Assert.True(clock.IsInState("Default"));

        var stars = Get("BlinkingStars").Transform.Children;
        Assert.NotEmpty(stars);
        // Stars must carry at least four animation states while their sprites start switched off,
        // so they exist in the scene but stay unseen until something enables them.
        Assert.All(stars, s => Assert.True(s.SceneObject.GetBehaviour<Engine.Animation.Animation>()!.States.Count >= 4));
        Assert.All(stars, s => Assert.False(s.SceneObject.GetBehaviour<SpriteRenderer>()!.Enabled));

        Assert.False(Get("EnergyHolder").ActiveSelf);
        Assert.NotNull(Get("EnergyHolder/EnergyAmount").GetBehaviour<SpriteRenderer>());
        Assert.False(Get("BonusText").ActiveSelf);
        Assert.False(Get("SleepParticles").ActiveSelf);
        var coin = Get("BonusCoin");
        Assert.False(coin.ActiveSelf);
        Assert.True(Controller(coin).HasParameter("AddBonusCoins"));
    }

    [Fact]
    public void The_bonus_coin_pays_out_through_its_animation_events_in_order()
    {
        Build(BedRoomProps.Build);
        var coin = Get("BonusCoin");
        // The recorder goes onto the coin itself while the coin is still inactive, so it is in
        // place before the animation can raise an event.
        var events = coin.AddBehaviour<EventRecorder>();
        coin.SetActive(true);
        host.Run(1f);
        Controller(coin).SetTrigger("AddBonusCoins");
        host.Run(1.5f);
        // The whole list is compared, so a missing, repeated or misplaced event fails, and so does
        // one raised in the second before the trigger.
        Assert.Equal(["ActivateBonusCollectButton", "DeactivateBonusCollectButton", "BonusCoinEnded"], events.Calls);
    }

    [Fact]
    public void The_playground_has_its_ball_bird_egg_toys_and_the_parked_trampoline()
    {
        Build(PlayGroundProps.Build);
        var ball = Get("Football");
        Assert.Equal(Layers.Character, ball.Layer);
        Assert.True(ball.GetBehaviour<Engine.Animation.Animation>()!.HasClip("FootballAnimation"));
        Assert.NotNull(ball.GetBehaviour<AudioSource>());

        var bird = Get("Bird");
        Assert.True(Controller(bird).HasParameter("Fly"));
        // The egg is fetched by index, so it has to stay the bird's first child; adding another
        // child ahead of it breaks this check.
        Assert.Equal("Egg", bird.Transform.GetChild(0).SceneObject.Name);
        Assert.NotNull(bird.Transform.GetChild(0).SceneObject.GetBehaviour<Rigidbody2D>());
        var bridge = bird.AddBehaviour<EventRecorder>();
        Controller(bird).SetTrigger("Fly");
        // Five seconds cover the whole flight, from dropping the egg to the end of flying back in.
        host.Run(5f);
        Assert.Equal(["ReleaseEgg", "Reset", "flyInAnimationEnded"], bridge.Calls);

        AssertToy("ToyCar");
        AssertToy("SpinningTop");

        var trampoline = Get("Trampoline");
        // The trampoline starts parked at the builder's away position, and its collider is solid
        // rather than a trigger.
        Assert.Equal(PlayGroundProps.TrampolineAwayX, trampoline.Transform.Position.X);
        Assert.True(trampoline.GetBehaviour<Engine.Animation.Animation>()!.HasClip("TrampolineFarm"));
        Assert.True(Controller(trampoline).HasParameter("isJumping") && Controller(trampoline).HasParameter("Jump"));
        Assert.False(trampoline.GetBehaviour<BoxCollider2D>()!.IsTrigger);
    }

    [Fact]
    public void The_gym_has_its_treadmill_parked_at_x_7()
    {
        Build(GymProps.Build);
        Assert.Equal(GymProps.TreadmillAwayX, Get("Treadmill").Transform.Position.X);
        Assert.NotNull(Get("Treadmill/Belt").GetBehaviour<SpriteRenderer>());
    }

    [Fact]
    public void Every_instrument_builds_with_its_extras_and_held_ones_ride_on_the_pet()
    {
        var pet = PetRig.Build(host.World);
        foreach (var name in InstrumentProps.Instruments)
            InstrumentProps.BuildFor(host.World, name, pet);
        host.Step();
        // Gudalo and GuitarAmp are not asked for by name above; they have to appear as extras of
        // the instruments just built.
        foreach (var name in InstrumentProps.Instruments.Append("Gudalo").Append("GuitarAmp"))
            Assert.NotNull(host.World.Find(name));
        foreach (var (instrument, tag) in InstrumentProps.StickTags)
        {
            var sticks = new List<SceneObject>();
            host.World.FindAllWithTag(tag, sticks);
            // Duplicates are removed before counting, so two means two different objects and not
            // one stick reported twice.
            sticks = sticks.Distinct().ToList();
            Assert.Equal(2, sticks.Count);
            Assert.All(sticks, s => Assert.True(IsOn(s, pet)));
        }
        Assert.True(IsOn(host.World.Find("Trumpet")!, pet));
        Assert.True(IsOn(host.World.Find("Gudalo")!, pet));
        // Drums stand apart from the pet although their sticks may ride on it, so the ancestor
        // test must fail here.
        Assert.False(IsOn(host.World.Find("Drums")!, pet));
        Assert.Throws<ArgumentException>(() => InstrumentProps.Build(host.World, "Tuba"));
    }

    /// <summary>
    /// Checks a tap toy in a room that is already built: the toy holds the collider, and its first
    /// child holds the controller and the sound. The recorder is added to that child, the object
    /// with the controller, before the trigger is set.
    /// </summary>
    private void AssertToy(string name)
    {
        var toy = Get(name);
        var child = toy.Transform.GetChild(0).SceneObject;
        var controller = Controller(child);
        Assert.True(controller.HasParameter("Animate") && controller.HasParameter("isAnimating"));
        Assert.NotNull(child.GetBehaviour<AudioSource>());
        Assert.NotNull(toy.GetBehaviour<Collider>());
        var events = child.AddBehaviour<EventRecorder>();
        controller.SetTrigger("Animate");
        host.Run(3f);
        // Only the first and last events are checked, so start, end, start, end within the three
        // seconds would pass too. With no events at all, the index throws and the test fails.
        Assert.Equal("AnimationStarted", events.Calls[0]);
        Assert.Equal("AnimationEnded", events.Calls[^1]);
    }

    /// <summary>
    /// Climbs from the object through its parents until it meets the pet or runs out of parents. A
    /// stick below a hand below the pet counts at any depth, and the pet itself counts as well.
    /// </summary>
    private static bool IsOn(SceneObject obj, SceneObject pet)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t == pet.Transform) return true;
        return false;
    }
}

/// <summary>Stands in for the house's receivers of prop animation events, noting the calls.</summary>
public sealed class EventRecorder : Behaviour
{
    /// <summary>
    /// Keeps calls in the order they arrive, repeats included. The entries are the method names
    /// themselves, so renaming a method below changes the text the tests compare.
    /// </summary>
    public List<string> Calls { get; } = [];
    public void AnimationStarted() => Calls.Add(nameof(AnimationStarted));
    public void AnimationEnded() => Calls.Add(nameof(AnimationEnded));
    public void ActivateBonusCollectButton() => Calls.Add(nameof(ActivateBonusCollectButton));
    public void DeactivateBonusCollectButton() => Calls.Add(nameof(DeactivateBonusCollectButton));
    public void BonusCoinEnded() => Calls.Add(nameof(BonusCoinEnded));
    public void ReleaseEgg() => Calls.Add(nameof(ReleaseEgg));
    public void Reset() => Calls.Add(nameof(Reset));
    public void flyInAnimationEnded() => Calls.Add(nameof(flyInAnimationEnded));
}
