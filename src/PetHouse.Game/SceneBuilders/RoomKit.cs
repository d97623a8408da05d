using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Sound;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// What every room scene holds: the camera, the room manager on "RoomBossObject", the pet's
/// controller with its sound channel, the sound table, the pet's voice source, the fader and the
/// cross-promotion button, the room's props and the props of the instruments it offers. A room's
/// builder adds its own settings.
/// </summary>
public static class RoomKit
{
    /// <summary>Half the view's height in world units: the room's picture, 9.6 units tall, fills the view.</summary>
    public const float CameraSize = 4.8f;

    public sealed record Parts(Camera Camera, RoomUIManager Room, PetController Controller, ActionButtons Buttons);

    /// <summary>
    /// Builds the room of that scene, offering its instruments; <paramref name="props"/> builds its picture and props, before
    /// the pet is created; <paramref name="light"/>, in the bedroom, makes its light.
    /// </summary>
    public static Parts Build(World world, string scene, Func<World, SceneObject> props, Func<BedroomLight>? light = null)
    {
        props(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.AddBehaviour(new Camera { OrthographicSize = CameraSize });
        camera.AddBehaviour(new AudioSource { Loop = true, Volume = 0.35f });

        // The fader and the cross-promotion button come first: the room manager is handed them.
        var fader = ScreenFaderObject.Create(world);
        var crossPromotion = CrossPromoButton(world, scene);
        var controller = new PetController();
        var buttons = new ActionButtons();
        var tricks = new PetTricks(controller);
        var player = new InstrumentPlayer(controller);
        var bedroomLight = light?.Invoke();
        var slots = world.SceneServices.Add(new RoomSlots(scene));
        HouseSounds.Prepare(world.Log, slots.Offers);
        var shop = new RoomShop { Slots = slots };
        var room = new RoomUIManager
        {
            Slots = slots,
            Shop = shop,
            Navigation = new RoomNavigation { Shop = shop, Controller = controller, Fader = fader },
            Controller = controller,
            Tricks = tricks,
            InstrumentPlayer = player,
            ActionButtons = buttons,
            CrossPromotionButton = crossPromotion,
            Light = bedroomLight,
            CurrentRoomSprite = UiArt.Button(ButtonColour.Yellow),
        };
        // The room manager starts before the pet's controller: the controller finds the pet it creates.
        var boss = world.CreateObject("RoomBossObject");
        boss.AddBehaviour(room);
        boss.AddBehaviour(shop);
        boss.AddBehaviour(room.Navigation);
        if (bedroomLight is not null) boss.AddBehaviour(bedroomLight);
        BuildInstruments(world, slots);
        boss.AddBehaviour<AudioSource>();

        var controllerObject = world.CreateObject("PetController");
        controllerObject.AddBehaviour(controller);
        controllerObject.AddBehaviour<AudioSource>();
        controllerObject.AddBehaviour(buttons);
        controllerObject.AddBehaviour(tricks);
        controllerObject.AddBehaviour(player);

        world.CreateObject("SoundManager").AddBehaviour(InGameSoundManager.FromHouseSounds());
        world.CreateObject("CharacterAudioSource").AddBehaviour<AudioSource>();
        return new Parts(view, room, controller, buttons);
    }

    /// <summary>
    /// A prop the room's builder made, by its name among the scene's top objects, hidden ones too
    /// (the bonus coin, the shower curtain and others start hidden).
    /// </summary>
    public static SceneObject Prop(World world, string name)
    {
        foreach (var root in world.Roots)
            if (root.Name == name && !root.IsDestroyed) return root;
        throw new InvalidOperationException($"The room has no prop \"{name}\".");
    }

    /// <summary>A part of a prop the room's builder made, by its path, with the behaviour the room uses.</summary>
    public static T Part<T>(World world, string path) where T : Behaviour =>
        world.Find(path)?.GetBehaviour<T>() ?? throw new InvalidOperationException($"The room has no \"{path}\" with a {typeof(T).Name}.");

    /// <summary>
    /// The props of the instruments the room offers, with their sticks, bow and amplifier. They stand
    /// at the origin until the pet is created; <see cref="Character"/> places them with it.
    /// </summary>
    private static void BuildInstruments(World world, RoomSlots slots)
    {
        foreach (var slot in slots.Instruments)
        {
            if (!slot.Offered) continue;
            foreach (var name in slot.Instrument.Props) InstrumentProps.Build(world, name);
        }
        foreach (var slot in slots.Instruments)
            if (slot.Offered && slot.Instrument.StickTag is not null) InstrumentProps.BuildSticks(world, slot.Instrument.Name);
    }

    /// <summary>Under the back button, from the top-left corner.</summary>
    private static readonly Vector2 CrossPromoPlace = new(56, -160);

    /// <summary>The main room's window and curtain rod fill that corner: the button hangs on the wall under the heart picture.</summary>
    private static readonly Vector2 MainRoomCrossPromoPlace = new(330, -345);

    /// <summary>
    /// The cross-promotion button, a bare picture that the ad manager fills with the catalogue's button
    /// pictures; the room hides it and the ad manager decides when it shows.
    /// </summary>
    private static Engine.Ui.Button CrossPromoButton(World world, string scene)
    {
        var canvas = UiKit.Canvas(world, "CrossPromoCanvas", 40);
        var place = scene == Shell.SceneNames.MainRoom ? MainRoomCrossPromoPlace : CrossPromoPlace;
        var picture = UiKit.Image(canvas.Transform, "CrossPromoButton", UiArt.Button(ButtonColour.Pink), UiKit.TopLeft, place,
            new Vector2(HouseUi.ButtonSize, HouseUi.ButtonSize));
        return picture.SceneObject.AddBehaviour<Engine.Ui.Button>();
    }
}
