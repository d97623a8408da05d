using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;
using PetHouse.Game.Voice;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Development;

/// <summary>
/// A development scene for the simple recorder: the detector with its muted listening loop on the main
/// camera, the recorder on "Cube", and a short legend under the recorder's buttons and readouts. It is
/// outside the catalogue, so no button of the game leads here; start it with --scene VoiceLab.
/// </summary>
public sealed class VoiceLabBuilder : ISceneBuilder
{
    public string SceneName => "VoiceLab";

    public void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddBehaviour(new Camera { OrthographicSize = RoomKit.CameraSize, BackgroundColor = Color.FromHex(ShellArt.Lilac) });
        camera.AddBehaviour<AudioSource>();
        var recorder = new VoiceRecognition();
        camera.AddBehaviour(new SoundAvailabilityDetection { Recorder = recorder });

        var cube = world.CreateObject("Cube");
        cube.AddBehaviour<AudioSource>();
        cube.AddBehaviour(recorder);

        var canvas = UiKit.Canvas(world, "VoiceLabCanvas", 0);
        UiKit.Label(canvas.Transform, "Title", "Voice lab", 48, UiKit.Center, new Vector2(0, 120), new Vector2(500, 70));
        UiKit.Label(canvas.Transform, "Hint", "Speak: it records and plays you back.", 24, UiKit.Center, new Vector2(0, 50), new Vector2(500, 44));
        UiKit.Image(canvas.Transform, "Pet", ShellArt.PetFace, UiKit.Center, new Vector2(0, -140), new Vector2(260, 240));
    }
}
