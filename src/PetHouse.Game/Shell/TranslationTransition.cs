using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Shell;

/// <summary>
/// A start-of-scene transition that moves the camera one view away, behind a mask, and slides it back;
/// once the camera is home the transition removes its object and the mask.
/// </summary>
public sealed class TranslationTransition : Behaviour
{
    public enum TRASLATION_DIRECTION { LEFT = 1, RIGHT = 2, UP = 3, DOWN = 4 }

    public float Speed = 2f;
    public TRASLATION_DIRECTION TranslationDirection;
    public Sprite? MaskTexture;
    public Vector3 CameraPosition;
    public Vector3 CameraStartPosition;
    public Vector3 ScreenSize;
    public SceneObject? Mask;

    private Camera? camera;

    /// <summary>Runs once before the first frame: defaults, the mask, and the camera moved one view away.</summary>
    protected override void OnStart()
    {
        camera = World.MainCamera;
        if (camera is null) return;
        CameraPosition = CameraStartPosition = camera.Transform.Position;
        if (TranslationDirection == 0) TranslationDirection = TRASLATION_DIRECTION.LEFT;
        if (Speed == 0) Speed = 10;
        Log.Info("Speed=" + Speed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ScreenSize = 2 * camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0));
        MakeMask();
        PlaceCamera();
    }

    /// <summary>Every frame: the camera slides home; once past it, it is put back exactly and the transition ends.</summary>
    protected override void OnUpdate()
    {
        if (camera is null) return;
        var direction = Direction();
        var t = camera.Transform;
        var move = direction * -Speed * Time.DeltaTime;
        t.Position += t.Right * move.X + t.Up * move.Y;
        if (!PassedHome(t.Position)) return;
        t.Position = CameraStartPosition;
        Destroy(SceneObject);
    }

    private void MakeMask()
    {
        Mask = CreateObject("Mask", Transform);
        var renderer = Mask.AddBehaviour<SpriteRenderer>();
        if (MaskTexture is null) return;
        renderer.Sprite = MaskTexture;
        var size = MaskTexture.WorldSize;
        Mask.Transform.LocalScale = new Vector3(ScreenSize.X / size.X, ScreenSize.Y / size.Y, 1);
    }

    private void PlaceCamera()
    {
        var offset = TranslationDirection switch
        {
            TRASLATION_DIRECTION.LEFT => new Vector3(-ScreenSize.X, 0, 0),
            TRASLATION_DIRECTION.RIGHT => new Vector3(ScreenSize.X, 0, 0),
            TRASLATION_DIRECTION.UP => new Vector3(0, ScreenSize.Y, 0),
            _ => new Vector3(0, -ScreenSize.Y, 0),
        };
        Mask!.Transform.Position = CameraPosition + offset + new Vector3(0, 0, 1);
        CameraPosition += offset;
        camera!.Transform.Position = CameraPosition;
    }

    private Vector3 Direction() => TranslationDirection switch
    {
        TRASLATION_DIRECTION.LEFT => -Vector3.UnitX,
        TRASLATION_DIRECTION.RIGHT => Vector3.UnitX,
        TRASLATION_DIRECTION.UP => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };

    private bool PassedHome(Vector3 p) => TranslationDirection switch
    {
        TRASLATION_DIRECTION.LEFT => p.X > CameraStartPosition.X,
        TRASLATION_DIRECTION.RIGHT => p.X < CameraStartPosition.X,
        TRASLATION_DIRECTION.UP => p.Y < CameraStartPosition.Y,
        _ => p.Y > CameraStartPosition.Y,
    };
}
