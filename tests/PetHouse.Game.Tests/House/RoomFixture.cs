/*
 * Sets up one room of the house in a headless game and gives tests short ways to reach its parts,
 * tap on it and let time pass. The constructor writes the preferences, registers the pet and the
 * room builders, loads the scene and runs one frame, in that order, because loading uses what was
 * set up before it. By default the pet comes from BuildPet, which has box colliders for body parts
 * and clips of known length. The fixture owns the game, so each test must dispose it.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Ui;
using PetHouse.Game.Care;
using PetHouse.Game.House;
using PetHouse.Game.Pet;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Voice;
using PetHouse.Game.Wardrobe;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.House;

/// <summary>
/// A room of the house in the headless host, with a small pet of known clip lengths and colliders
/// in the room as its builder makes it, props and all. Taps are given in screen coordinates: the pet's parts are found
/// on screen through the camera.
/// </summary>
public sealed class RoomFixture : IDisposable
{
    /// <summary>
    /// BuildPet gives these lengths to the clips and play times, and tests work out their waits
    /// from them. Changing one here moves both together.
    /// </summary>
    public const float HitLength = 1f, FallLength = 2f, TickleLength = 1.2f, SlapLength = 0.8f, LookAroundLength = 3f,
        FartLength = 2f, PlayTime = 6f;

    public RoomFixture(string scene = "MainRoom", int coins = 100, bool sound = true, params string[] owned)
        : this(BuildPet, scene, coins, sound, owned)
    {
    }

    /// <summary>A room with the given pet (the game's own rig, for tests that need its body parts).</summary>
    public RoomFixture(Func<World, SceneObject> pet, string scene, int coins = 100, bool sound = true, params string[] owned)
    {
        Game = new TestGame();
        // Preferences come before Load, so that the room starts with this balance, sound setting
        // and set of owned items. Each key in owned is stored as 1.
        Prefs.SetInt("MyCoins", coins);
        Prefs.SetInt("Sound", sound ? 1 : 0);
        foreach (var key in owned) Prefs.SetInt(key, 1);
        // Has to be registered before Load, since the room makes its pet while it is being built.
        World.Resources.Register("Character", pet);
        // All five rooms are added, not just the one asked for, so a test can go on to another by
        // name.
        foreach (var room in new ISceneBuilder[] { new MainRoomBuilder(), new BathRoomBuilder(), new BedRoomBuilder(), new PlayGroundBuilder(), new GymBuilder() })
            World.Scenes.Add(room.SceneName, room.Build);
        Game.Load(scene);
        // One frame is run so that tests meet a room that has already been through its first
        // update.
        Host.Step();
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public PetHouse.Engine.Hosting.HeadlessHost Host => Game.Host;
    public PreferencesStore Prefs => Game.Prefs;
    /// <summary>
    /// This and the other services are looked up on each read and not stored.
    /// </summary>
    public RoomUIManager Room => World.SceneServices.Get<RoomUIManager>();
    public RoomSlots Slots => Room.Slots;
    public RoomShop Shop => Room.Shop;
    public RoomNavigation Navigation => Room.Navigation;
    public BedroomLight Light => Room.Light!;
    public PetController Controller => World.SceneServices.Get<PetController>();

    /// <summary>One of the pet's activity behaviours on the controller's object.</summary>
    public T Piece<T>() where T : Behaviour => Controller.GetBehaviour<T>()!;
    public SleepEnergy SleepEnergy => World.SceneServices.Get<SleepEnergy>();
    public HouseFlags Flags => HouseFlags.Of(World);
    public SceneObject Pet => Controller.Pet!;
    public DetectActions Touch => Controller.Actions!;
    public Animation PetAnimation => Pet.GetBehaviour<Animation>()!;
    public string? Clip => PetAnimation.CurrentClipName;

    /// <summary>Where a named object of the scene (a collider of the pet, a prop) appears on screen.</summary>
    public Vector2 OnScreen(string name)
    {
        // The pet's own parts are searched before the rest of the world, so "Head" means the pet's
        // head even if some prop has that name. A name found in neither place throws on the next
        // line.
        var target = Pet.Transform.Find(name)?.SceneObject ?? World.Find(name)!;
        var p = World.MainCamera!.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public void TapOn(string name)
    {
        var p = OnScreen(name);
        Host.Tap(p.X, p.Y);
    }

    /// <summary>Taps a button of the navigation canvas (or any canvas) by its path.</summary>
    public void Press(string path)
    {
        // The path is tried under the navigation canvas first and then as a full path, so
        // "Charachter Animations/..." needs no prefix while a button on another canvas is given
        // with its canvas name.
        var button = World.Find("EpicBasicButtonCanvas(Clone)/" + path) ?? World.Find(path)!;
        var rect = button.GetBehaviour<UiRect>()!.ScreenRect;
        // Goes through the screen as a real tap does, instead of calling the button's handler.
        Host.Tap(rect.Center.X, rect.Center.Y);
    }

    public PopupPanel? Popup => World.FindBehaviour<PopupPanel>();

    /// <summary>
    /// Null when no popup is open, so a test can compare the text without checking for the panel
    /// first.
    /// </summary>
    public string? PopupText => Popup?.Label.Value;

    public void Wait(float seconds) => Host.Run(seconds);

    public void Dispose() => Game.Dispose();

    // ---- the pet ----

    private static AnimationClip NewClip(string name, float length, WrapMode wrap = WrapMode.Once) => new(name, length, wrap);

    /// <summary>
    /// Builds the pet in dependency order: the animation first, then the touch behaviour with its
    /// helpers, the clips, the colliders and last the voice.
    /// </summary>
    private static SceneObject BuildPet(World world)
    {
        var pet = world.CreateObject("Character");
        var animation = new Animation { PlayAutomatically = true };
        // The looping default clip starts by itself, so Clip reads "Idle" until an activity plays
        // something else.
        var idle = NewClip("Idle", 2f, WrapMode.Loop);
        animation.Clip = idle;
        pet.AddBehaviour(animation);
        // The helpers are added to the pet while this object is being filled, and the object
        // itself is added further down, once all its references are set. With no rig, the stars
        // use the pet's root as the head and sit 2.7 units above it. Every instrument gets the
        // same play time.
        var touch = new DetectActions
        {
            Hit = NewClip("Hit", HitLength),
            HitFall = NewClip("HitFall", FallLength),
            Tickle = NewClip("Tickle", TickleLength),
            FeetJump = NewClip("FeetJump", 1f),
            SlapLeft = NewClip("SlapLeft", SlapLength),
            SlapRight = NewClip("SlapRight", SlapLength),
            lookAroundAnim = NewClip("LookAround", LookAroundLength),
            fartAnim = NewClip("Fart", FartLength),
            DanceSeconds = PlayTime,
            Stars = pet.AddBehaviour(new HeadStars { Head = pet.Transform, Crown = new Vector3(0, 2.7f, -1f) }),
            Props = pet.AddBehaviour(new InstrumentPropShow { PlaySeconds = HouseInstruments.All.ToDictionary(i => i.Name, _ => PlayTime) }),
            PropTaps = pet.AddBehaviour(new PropTaps()),
            Sleep = pet.AddBehaviour(new PetSleep()),
        };
        // Clips are played by name from the animation, so those held in the touch fields are added
        // here as well.
        foreach (var clip in new[] { idle, touch.Hit, touch.HitFall, touch.Tickle, touch.FeetJump, touch.SlapLeft, touch.SlapRight,
                     touch.lookAroundAnim, touch.fartAnim, NewClip("PlayViolin", 2f, WrapMode.Loop), NewClip("Sleep", 2f, WrapMode.Loop), NewClip("Dance", 2f, WrapMode.Loop),
                     NewClip("Listen", 1f, WrapMode.Loop) })
            animation.AddClip(clip!);
        // PlayViolin is left out because the list above has already added it.
        foreach (var instrument in HouseInstruments.All.Where(i => i.Clip != "PlayViolin"))
            animation.AddClip(NewClip(instrument.Clip, 2f, WrapMode.Loop));
        pet.AddBehaviour(touch);
        // The boxes overlap: the cheeks lie wholly inside the head's box and the body's box
        // crosses all the others. Each therefore gets a depth, with the cheeks at -0.1, the head,
        // tummy and feet at 0 and the body at 0.5.
        pet.AddBehaviour(new RoomColliders(new PetColliders(
            Feet: Part(pet, "Feet", new Vector2(0, 0.2f), new Vector2(1.4f, 0.4f), 0f),
            Tummy: Part(pet, "Tummy", new Vector2(0, 0.9f), new Vector2(1.4f, 0.8f), 0f),
            Head: Part(pet, "Head", new Vector2(0, 2.1f), new Vector2(1.6f, 1.2f), 0f),
            LeftCheek: Part(pet, "LeftCheek", new Vector2(-0.55f, 1.9f), new Vector2(0.4f, 0.4f), -0.1f),
            RightCheek: Part(pet, "RightCheek", new Vector2(0.55f, 1.9f), new Vector2(0.4f, 0.4f), -0.1f),
            Body: Part(pet, "Body", new Vector2(0, 1.2f), new Vector2(1.6f, 2.4f), 0.5f))));
        pet.AddBehaviour<AudioSource>();
        // The room must have created CharacterAudioSource before it asks for the pet, or this
        // lookup fails.
        pet.AddBehaviour(new VoiceRecognitionRepeating { VoiceSource = world.Find("CharacterAudioSource")!.GetBehaviour<AudioSource>()! });
        return pet;
    }

    /// <summary>
    /// Makes a child of the pet on the Character layer, placed relative to the pet so that it moves
    /// with it.
    /// </summary>
    private static BoxCollider2D Part(SceneObject pet, string name, Vector2 at, Vector2 size, float z)
    {
        var part = pet.World.CreateObject(name, pet.Transform);
        part.Layer = Layers.Character;
        part.Transform.LocalPosition = new Vector3(at, z);
        return part.AddBehaviour(new BoxCollider2D { Size = size });
    }
}
