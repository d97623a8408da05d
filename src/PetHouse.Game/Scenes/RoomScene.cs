using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Art;
using PetHouse.Game.House;

namespace PetHouse.Game.Scenes;

/// <summary>
/// What every room scene holds: the camera, the room manager on "RoomBossObject", the pet's
/// controller with its sound channel, the sound table, the pet's voice source, the fader and the
/// cross-promotion button. A room's builder adds its own settings and props.
/// </summary>
public static class RoomScene
{
    /// <summary>Half the view's height in world units: the portrait view is 10 units tall.</summary>
    public const float CameraSize = 5f;

    public sealed record Parts(Camera Camera, RoomUIManager Room, AnimationHandler Controller);

    public static Parts Build(World world, Action<RoomUIManager> offers)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.AddBehaviour(new Camera { OrthographicSize = CameraSize });
        camera.AddBehaviour(new AudioSource { Loop = true, Volume = 0.35f });

        var boss = world.CreateObject("RoomBossObject");
        var room = new RoomUIManager
        {
            spriteMainroomAlt = UiArt.Button(ButtonColour.Yellow),
            spriteBathroomAlt = UiArt.Button(ButtonColour.Yellow),
            spriteBedroomAlt = UiArt.Button(ButtonColour.Yellow),
            spritePlayroomAlt = UiArt.Button(ButtonColour.Yellow),
            spriteGymAlt = UiArt.Button(ButtonColour.Yellow),
            spriteLightOn = UiArt.StateButton("Light", false),
            spriteLightOff = UiArt.StateButton("Light", true),
        };
        offers(room);
        boss.AddBehaviour(room);
        boss.AddBehaviour<AudioSource>();

        var controllerObject = world.CreateObject("PetController");
        var controller = controllerObject.AddBehaviour<AnimationHandler>();
        controllerObject.AddBehaviour<AudioSource>();

        world.CreateObject("SoundManager").AddBehaviour(InGameSoundManager.FromHouseSounds());
        world.CreateObject("CharacterAudioSource").AddBehaviour<AudioSource>();
        ScreenFaderObject.Create(world);
        CrossPromoButton(world);
        return new Parts(view, room, controller);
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
