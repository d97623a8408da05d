using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>The character squashes a little with every shot, so each tap feels like a puff of the blaster.</summary>
public sealed class ShotRecoil : Behaviour
{
    public const float Duration = 0.16f;
    public const float Strength = 0.14f;

    private float left;
    private CharacterController? controller;

    /// <summary>Runs before the first frame: it watches the character's controller.</summary>
    protected override void OnStart() => controller = GetBehaviour<CharacterController>();

    /// <summary>Every frame: a tap during a run starts a squash that eases in and out.</summary>
    protected override void OnUpdate()
    {
        if (controller is { IsActiveAndEnabled: true } && World.SceneServices.Find<SpriteWorld>() is { TouchBegan: true }) left = Duration;
        if (left <= 0f) return;
        left = MathF.Max(0f, left - Time.DeltaTime);
        var s = MathF.Sin(left / Duration * MathF.PI) * Strength;
        Transform.LocalScale = new Vector3(1f + s, 1f - s, 1f);
    }
}
