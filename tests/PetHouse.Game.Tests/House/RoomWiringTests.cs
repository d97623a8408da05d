/*
 * Loads the rooms as the game builds them and checks that the references held by the pet's
 * behaviours and the room services point at the right objects. It then taps some of those objects
 * to see that they respond. The private properties read the current scene's services each time, so
 * a test must load a room before using them. TapWorld turns a prop's collider into a screen
 * position, so taps take the same way in as a player's.
 */
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.Pet;

namespace PetHouse.Game.Tests.House;

/// <summary>
/// The five rooms as the game builds them, with the real pet: every object the house looks up by
/// name or tag is there, and the props the player taps answer in play.
/// </summary>
public sealed class RoomWiringTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no two cases share a game,
    /// and Dispose closes it after each one.
    /// </summary>
    private readonly TestGame game = new();

    private World World => game.World;
    private PetController Controller => World.SceneServices.Get<PetController>();
    private T Piece<T>() where T : Behaviour => Controller.GetBehaviour<T>()!;
    private DetectActions Touch => Controller.Actions!;
    private RoomUIManager Room => World.SceneServices.Get<RoomUIManager>();
    private RoomSlots Slots => Room.Slots;

    public void Dispose()
    {
        game.Dispose();
    }

    /// <summary>
    /// Each row gives a scene, the props it must offer and the tags of its drumsticks or mallets.
    /// The bedroom's empty row means that it must offer no instrument at all.
    /// </summary>
    public static TheoryData<string, string[], string[]> Instruments => new()
    {
        { "MainRoom", ["Guitar", "GuitarAmp", "Piano", "Drums"], ["DrumStick"] },
        { "BathRoom", ["Whistle", "Flute", "Saxophone", "Trumpet"], [] },
        { "PlayGround", ["Xylophone", "Balaphone", "Harp"], ["XylophoneStick", "BalaphoneStick"] },
        { "Gym", ["Mixer", "Synthesizer", "Violin", "Gudalo"], [] },
        { "BedRoom", [], [] },
    };

    [Theory]
    [MemberData(nameof(Instruments))]
    public void The_room_offers_exactly_its_instruments_props_hidden_until_played(string scene, string[] props, string[] stickTags)
    {
        game.Load(scene);
        // Collects the public SceneObject fields of DetectActions by reflection, leaving out two
        // that are not instruments. A field added there later is checked in every room without a
        // change here, but it must be listed above for the room that fills it.
        var fields = typeof(DetectActions).GetFields()
            .Where(f => f.FieldType == typeof(SceneObject) && f.Name is not ("myTowel" or "starParticles"))
            .ToDictionary(f => f.Name, f => (SceneObject?)f.GetValue(Touch), StringComparer.OrdinalIgnoreCase);
        foreach (var (field, prop) in fields)
        {
            var expected = props.FirstOrDefault(p => string.Equals(p, field, StringComparison.OrdinalIgnoreCase));
            // A field whose prop is not listed for this room has to be empty, so a violin turning
            // up in the main room would fail here. Names are matched without regard to case.
            if (expected is null)
            {
                Assert.Null(prop);
                continue;
            }
            Assert.NotNull(prop);
            Assert.Equal(expected, prop.Name);
            Assert.False(prop.ActiveSelf);
        }
        var sticks = Slots.Slot("Drums").Sticks.Concat(Slots.Slot("Xylophone").Sticks).Concat(Slots.Slot("Balaphone").Sticks).ToList();
        // Sticks come in pairs, one pair for each tag: the playground's two tags make four sticks,
        // the main room's one makes two, and the other rooms have none.
        Assert.Equal(2 * stickTags.Length, sticks.Count);
        Assert.All(sticks, s => Assert.Contains(s.Tag, stickTags));
        Assert.All(sticks, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void Held_instruments_follow_the_pet_and_standing_ones_stand_at_its_feet()
    {
        game.Load("MainRoom");
        var pet = Controller.Pet!;
        // The added slash makes this a test for a descendant of the pet; without it, an object
        // whose name merely begins with the pet's name would pass too.
        Assert.StartsWith(pet.Transform.Path + "/", Slots.Slot("Drums").Sticks[0].Transform.Path);
        Assert.StartsWith(pet.Transform.Path + "/", Slots.Slot("Guitar").Props[0].Transform.Path);
        // Having no parent, the drums stay where they stand when the pet moves, so only their
        // height is compared with the pet's.
        Assert.Null(Slots.Slot("Drums").Props[0].Transform.Parent);
        Assert.InRange(Slots.Slot("Drums").Props[0].Transform.Position.Y - pet.Transform.Position.Y, -0.2f, 0.2f);
    }

    [Fact]
    public void An_owned_instrument_shows_its_props_on_the_pet_while_it_plays()
    {
        // Ownership is a preference set to 1, and it is written before the load so that the room
        // starts with the guitar already bought.
        game.Prefs.SetInt("AnimationGuitar", 1);
        game.Load("MainRoom");
        game.Tap("Charachter Animations/Button - Animation Guitar");
        var pet = Controller.Pet!.GetBehaviour<Animation>()!;
        Assert.Equal("PlayGuitar", pet.CurrentClipName);
        // These props hang below the pet, so the check also asks for every parent to be active,
        // not just the prop itself.
        Assert.True(Slots.Slot("Guitar").Props[0].ActiveInHierarchy);
        Assert.True(Slots.Slot("Guitar").Props[1].ActiveInHierarchy);
    }

    [Fact]
    public void The_bathroom_has_the_flush_with_its_glow_on_the_tap_layer_and_the_care_objects()
    {
        // Sound is turned on before the load because the last check is about the flush being
        // heard.
        game.Prefs.SetInt("Sound", 1);
        game.Load("BathRoom");
        var flush = World.Find("Flush")!;
        Assert.Equal(Layers.Character, flush.Layer);
        Assert.NotNull(flush.GetBehaviour<BoxCollider2D>());
        Assert.NotNull(flush.Transform.Find("FlushGlow"));
        // The object that toilet visits use must be the one the player taps, not another of the
        // same kind.
        Assert.Same(flush, Piece<ToiletVisit>().FlushWater);
        Assert.NotNull(Controller.ToothBrush);
        Assert.NotNull(Piece<ToiletVisit>().ToiletDoor);
        Assert.NotNull(Piece<Grooming>().ShowerCanvas);

        // One tap has two effects: the glow goes out and the house is told that the flush is
        // sounding.
        TapWorld(flush);
        Assert.False(flush.Transform.Find("FlushGlow")!.SceneObject.ActiveSelf);
        Assert.True(HouseFlags.Of(World).FlushSounding);
    }

    [Fact]
    public void The_playground_football_is_tappable_and_kicks()
    {
        game.Load("PlayGround");
        var ball = Piece<TrampolineBounces>().Football!;
        Assert.Equal("Football", ball.Name);
        Assert.Equal(Layers.Character, ball.Layer);
        Assert.NotNull(Piece<TrampolineBounces>().Trampoline);
        Assert.NotNull(Piece<TrampolineBounces>().FirstToy);
        Assert.NotNull(Piece<TrampolineBounces>().SecondToy);

        // The ball is on the Character layer, as checked above, and the tap has to start its own
        // animation, not one of the pet's.
        TapWorld(ball);
        Assert.True(ball.GetBehaviour<Animation>()!.IsPlaying("FootballAnimation"));
    }

    [Fact]
    public void The_gym_has_its_treadmill_put_away()
    {
        game.Load("Gym");
        // Compares the position with the workout's own constant, so the builder and the behaviour
        // must agree on where the treadmill waits.
        Assert.Equal(TreadmillWorkout.AwayX, Piece<TreadmillWorkout>().Treadmill!.Transform.Position.X);
    }

    [Fact]
    public void The_bedroom_has_its_bed_pieces_light_switch_stars_and_ringing_clock()
    {
        game.Load("BedRoom");
        var light = World.SceneServices.Get<BedroomLight>();
        Assert.Same(World.Find("BackgroundCanvas/Background")!.GetBehaviour<SpriteRenderer>(), light.Background);
        Assert.Same(World.Find("RoomSpecificCanvas/Button - LightToggleButton")!.GetBehaviour<Engine.Ui.Button>(), light.Switch);
        Assert.NotNull(World.SceneServices.Get<BedroomNight>().SleepParticles);
        var stars = new List<SpriteRenderer>();
        // Inactive objects are included so that stars under a hidden parent are still collected.
        // The same list is used again after the clock is tapped.
        World.SceneServices.Get<BedroomNight>().Stars.GetBehavioursInChildren(stars, includeInactive: true);
        Assert.NotEmpty(stars);

        var clock = World.SceneServices.Get<BedroomNight>().Clock!;
        Assert.Equal(Layers.Character, clock.Layer);
        Assert.NotNull(clock.GetBehaviour<AudioSource>());
        var ringing = clock.GetBehaviour<AnimationController>()!;
        // Parameters and states are looked up by text, so a misspelt name would show only at run
        // time; this check finds it first.
        Assert.True(ringing.HasParameter("isRinging") && ringing.HasParameter("Ring") && ringing.HasState("Default"));

        // Tapping the clock also brings on the night: the lamp goes to 0, the background changes
        // to its night picture and every star is drawn.
        TapWorld(clock);
        Assert.True(ringing.GetBool("isRinging"));
        Assert.Equal(0f, light.RoomLight.Intensity);
        Assert.Same(light.BackgroundNight, light.Background.Sprite);
        Assert.All(stars, s => Assert.True(s.Enabled));
    }

    [Fact]
    public void A_full_night_pays_the_bonus_coin_when_it_is_tapped_and_lights_the_room()
    {
        game.Prefs.SetInt("MyCoins", 10);
        game.Load("BedRoom");
        var room = World.SceneServices.Get<RoomUIManager>();
        game.Tap("RoomSpecificCanvas/Button - LightToggleButton");
        // The light button puts the pet to sleep, and just over twenty seconds later the night is
        // complete and the coin is out.
        game.Wait(20.1f);
        var coin = World.SceneServices.Get<SleepEnergy>().BonusCoin;
        Assert.True(coin.ActiveSelf);
        // This tap comes as soon as the coin is seen and pays nothing: the balance is still 10.
        // After another 0.8 s the same tap pays 5, which makes 15.
        TapWorld(coin);
        Assert.Equal(10, game.Prefs.GetInt("MyCoins"));

        game.Wait(0.8f);
        TapWorld(coin);
        Assert.Equal(15, game.Prefs.GetInt("MyCoins"));
        Assert.Equal("15", room.Shop.MoneyText!.Value);
        Assert.True(World.SceneServices.Get<SleepEnergy>().BonusText.ActiveSelf);

        // Gives the reward time to finish. The coin is gone, the lamp is back at 0.5 and the pet
        // idles, while the balance is still 15, so the bonus was paid only once.
        game.Wait(1.5f);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(0.5f, room.Light!.RoomLight.Intensity);
        Assert.Equal("Idle", Controller.Pet!.GetBehaviour<Animation>()!.CurrentClipName);
        Assert.Equal(15, game.Prefs.GetInt("MyCoins"));
    }

    [Fact]
    public void The_pet_stands_in_the_view_in_every_room()
    {
        foreach (var scene in new[] { "MainRoom", "BathRoom", "BedRoom", "PlayGround", "Gym" })
        {
            // The rooms are loaded one after another in the same game, and Controller is read
            // after each load so that it gives the new room's pet.
            game.Load(scene);
            var head = PetRig.Part(Controller.Pet!, PetPart.Head);
            var p = World.MainCamera!.WorldToScreenPoint(head.Transform.Position);
            // Allows 120 px to either side of X 270, and a height between 250 and 700.
            Assert.InRange(p.X, 150, 390);
            Assert.InRange(p.Y, 250, 700);
        }
    }

    /// <summary>Taps the middle of a prop's collider on screen.</summary>
    private void TapWorld(SceneObject prop)
    {
        var box = prop.GetBehaviour<BoxCollider2D>()!;
        // Aims at the collider's middle, not the object's origin, which can lie elsewhere. An
        // offset of (0, 1) on an unscaled, unturned prop at (2, 3) gives the point (2, 4). The
        // prop must have a box collider, or the tap cannot be worked out.
        var centre = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(box.Offset, 0), prop.Transform.LocalToWorld);
        var p = World.MainCamera!.WorldToScreenPoint(centre);
        game.Host.Tap(p.X, p.Y);
    }
}
