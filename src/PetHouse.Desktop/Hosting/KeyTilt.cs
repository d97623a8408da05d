namespace PetHouse.Desktop.Hosting;

/// <summary>
/// The desktop's stand-in for tilting the phone: a held arrow key (or A/D, or a press on the left or right
/// half of the view) leans the device a little that way, easing in and out as a hand would. A phone tipped
/// all the way sends the jumper's figure across the screen in a fifth of a second; this lean moves it about
/// a third of the screen in half a second of holding, which a child can steer with.
/// </summary>
public sealed class KeyTilt
{
    /// <summary>The lean of a held key: about fifteen degrees of a phone's ninety.</summary>
    public const float Lean = 1f / 6f;

    /// <summary>How fast the tilt eases toward its target, per second.</summary>
    private const float Rate = 8f;

    private float tilt;
    private float lastResting;

    /// <summary>The tilt after <paramref name="dt"/> seconds of holding toward <paramref name="direction"/> (−1, 0 or 1).</summary>
    /// <param name="resting">Where the device rests with nothing held; a new resting tilt (from a script) takes effect at once.</param>
    public float Next(int direction, float dt, float resting)
    {
        if (resting != lastResting) tilt = resting;
        lastResting = resting;
        var target = direction != 0 ? direction * Lean : resting;
        tilt += (target - tilt) * (1f - MathF.Exp(-Rate * dt));
        if (MathF.Abs(target - tilt) < 1e-3f) tilt = target;
        return Math.Clamp(tilt, -1f, 1f);
    }
}
