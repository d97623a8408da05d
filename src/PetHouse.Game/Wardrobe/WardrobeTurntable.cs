using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Wardrobe;

/// <summary>
/// The holder of the chooser's model: a finger drag spins it about the vertical, a flick leaves it
/// turning, and the turn eases toward a slow idle spin of 2 degrees a frame. The scene's slide
/// animation calls its input switches and its texture change.
/// </summary>
public sealed class WardrobeTurntable : Behaviour
{
    private static readonly Vector3 IdleSpeed = new(0.5f, 0.5f, 0.5f);

    public Button? LeftArrow, RightArrow;
    public float RotationSpeed = 4f;
    public float LerpSpeed = 1f;
    public Vector3 Speed;
    public Vector3 AverageSpeed;
    public bool IsDragging;

    /// <summary>Every frame: follows the finger while it drags, eases the spin otherwise, and turns the holder.</summary>
    protected override void OnUpdate()
    {
        if (Input.PointerDown) IsDragging = true;
        if (Input.PointerUp) IsDragging = false;
        var dt = Time.DeltaTime;
        if (Input.PointerHeld && IsDragging)
        {
            Speed = new Vector3(-Input.HorizontalAxis, 0, 0);
            AverageSpeed = Vector3.Lerp(AverageSpeed, Speed, 5f * dt);
        }
        else
        {
            if (IsDragging)
            {
                Speed = AverageSpeed;
                IsDragging = false;
            }
            Speed = Vector3.Lerp(Speed, IdleSpeed, LerpSpeed * dt);
        }
        Turn();
    }

    /// <summary>Turns about the camera's up direction; with the upright camera, a turn about the vertical.</summary>
    private void Turn()
    {
        var up = World.MainCamera?.Transform.Up ?? Vector3.UnitY;
        var angles = Transform.LocalEulerAngles + up * (Speed.X * RotationSpeed);
        Transform.LocalEulerAngles = new Vector3(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));
    }

    private static float Wrap(float degrees) => degrees - 360f * MathF.Floor(degrees / 360f);

    public void SetTexture() => World.SceneServices.Find<ChooseTextureButtons>()?.SetTexture();

    public void EnableInput()
    {
        var chooser = World.SceneServices.Find<ChooseTextureButtons>();
        if (chooser is null) return;
        if (LeftArrow is not null) LeftArrow.Interactable = chooser.TextureNumber != 0;
        if (RightArrow is not null) RightArrow.Interactable = chooser.TextureNumber + 1 != chooser.BodyTextures.Length;
    }

    public void DisableInput()
    {
        if (LeftArrow is not null) LeftArrow.Interactable = false;
        if (RightArrow is not null) RightArrow.Interactable = false;
    }
}
