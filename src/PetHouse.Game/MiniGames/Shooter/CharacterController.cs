using System.Globalization;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// Turns the character toward every tap: it keeps the facing angle (0 up, counter-clockwise) and shows
/// the one of the 48 direction frames that covers it.
/// </summary>
public sealed class CharacterController : Behaviour
{
    private const float Pi = 3.1415927f;

    private float angle;

    private SpriteRenderer? spriteRenderer;

    public float Angle => angle;

    /// <summary>Runs before the controller's first frame: it takes the character's renderer.</summary>
    protected override void OnStart() => spriteRenderer = GetBehaviour<SpriteRenderer>();

    /// <summary>Every frame while a run is on: a tap on the field turns the character.</summary>
    protected override void OnUpdate()
    {
        var sprites = World.SceneServices.Find<SpriteWorld>();
        if (sprites is null || !sprites.TouchBegan) return;
        SetCharacterRotation(sprites.TouchWorldPosition);
    }

    /// <summary>Faces the character toward a world point and shows the matching direction frame.</summary>
    public void SetCharacterRotation(Vector2 pos)
    {
        var c = Transform.Position;
        angle = MathF.Atan2(c.Y - pos.Y, c.X - pos.X) * 180f / Pi + 90f;
        var n = FrameFor(angle);
        var sprite = ShooterArt.DirectionFrame(n);
        if (sprite is null) Log.Info("Sprite Index = " + n.ToString(CultureInfo.InvariantCulture));
        spriteRenderer ??= GetBehaviour<SpriteRenderer>();
        if (spriteRenderer is not null) spriteRenderer.Sprite = sprite;
    }

    /// <summary>The direction frame of an angle: 1 faces down, 13 right, 25 up, 37 left.</summary>
    public static int FrameFor(float angle) =>
        angle < 180f ? (int)((angle + 180f) / 7.5f) + 1 : (int)((angle - 180f) / 7.5f) + 1;
}
