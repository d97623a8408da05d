using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// Beside the health bar on the main camera: it hears the same hits and heals and tints the
/// character for a moment, pink when it is hit and gold when it heals.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public const float Duration = 0.3f;

    public SpriteRenderer? Character;

    private static readonly Color HurtTint = new(1f, 0.45f, 0.5f);
    private static readonly Color HealedTint = new(1f, 0.95f, 0.55f);
    private Color tint = Color.White;
    private float left;

    /// <summary>The character was hit.</summary>
    public void Hurt() => Flash(HurtTint);

    /// <summary>The character healed.</summary>
    public void Heal() => Flash(HealedTint);

    /// <summary>Every frame: the tint fades back to none.</summary>
    protected override void OnUpdate()
    {
        if (Character is null || left <= 0f) return;
        left = MathF.Max(0f, left - Time.DeltaTime);
        Character.Color = Color.Lerp(Color.White, tint, left / Duration);
    }

    private void Flash(Color colour)
    {
        tint = colour;
        left = Duration;
    }
}
