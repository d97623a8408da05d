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

    /// <summary>Builds the room of that scene, offering its instruments; <paramref name="props"/> builds its picture and props, before the pet is created.</summary>
    public static Parts Build(World world, string scene, Func<World, SceneObject> props)
    {
        props(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.AddBehaviour(new Camera { OrthographicSize = CameraSize });
        camera.AddBehaviour(new AudioSource { Loop = true, Volume = 0.35f });

        var boss = world.CreateObject("RoomBossObject");
        var controller = new PetController();
        var buttons = new ActionButtons();
        var tricks = new PetTricks(controller);
        var player = new InstrumentPlayer(controller);
        var room = new RoomUIManager
        {
            Controller = controller,
            Tricks = tricks,
            InstrumentPlayer = player,
            ActionButtons = buttons,
            CurrentRoomSprite = UiArt.Button(ButtonColour.Yellow),
            spriteLightOn = UiArt.StateButton("Light", false),
            spriteLightOff = UiArt.StateButton("Light", true),
        };
        room.OfferInstrumentsOf(scene);
        HouseSounds.Prepare(world.Log, room.Offers);
        boss.AddBehaviour(room);
        BuildInstruments(world, room);
        boss.AddBehaviour<AudioSource>();

        var controllerObject = world.CreateObject("PetController");
        controllerObject.AddBehaviour(controller);
        controllerObject.AddBehaviour<AudioSource>();
        controllerObject.AddBehaviour(buttons);
        controllerObject.AddBehaviour(tricks);
        controllerObject.AddBehaviour(player);

        world.CreateObject("SoundManager").AddBehaviour(InGameSoundManager.FromHouseSounds());
        world.CreateObject("CharacterAudioSource").AddBehaviour<AudioSource>();
        ScreenFaderObject.Create(world);
        CrossPromoButton(world);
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

    /// <summary>
    /// The props of the instruments the room offers, with their sticks, bow and amplifier. They stand
    /// at the origin until the pet is created; <see cref="Character"/> places them with it.
    /// </summary>
    private static void BuildInstruments(World world, RoomUIManager room)
    {
        foreach (var slot in room.Instruments)
        {
            if (!slot.Offered) continue;
            foreach (var name in slot.Instrument.Props) InstrumentProps.Build(world, name);
        }
        foreach (var slot in room.Instruments)
            if (slot.Offered && slot.Instrument.StickTag is not null) InstrumentProps.BuildSticks(world, slot.Instrument.Name);
    }

    /// <summary>
    /// The cross-promotion button, a bare picture that the ad manager fills with the catalogue's button
    /// pictures; the room hides it and the ad manager decides when it shows.
    /// </summary>
    private static void CrossPromoButton(World world)
    {
        var canvas = UiKit.Canvas(world, "CrossPromoCanvas", 40);
        var picture = UiKit.Image(canvas.Transform, "CrossPromoButton", UiArt.Button(ButtonColour.Pink), UiKit.TopLeft, new Vector2(56, -160),
            new Vector2(HouseUi.ButtonSize, HouseUi.ButtonSize));
        picture.SceneObject.AddBehaviour<Engine.Ui.Button>();
    }
}
