/*
 * Turns a pass's linear progress into the eased share that Tween.Apply uses to blend start and end
 * values. Evaluate clamps the input and picks the formula; the longer curves sit in private
 * helpers that rely on that clamp. Nothing is stored between calls, so equal inputs give equal
 * results.
 */
namespace PetHouse.Engine.Tweening;

/// <summary>
/// The usual closed forms of the easing curves (Penner's equations). Every curve maps 0 to 0 and 1 to 1;
/// back and elastic overshoot in between.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overshoot: InBack dips to about -0.1 near x = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Multiplies x * 10 inside the sine, so one swing spans 3 / 10 = 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float x)
    {
        // The exact tests for 0 and 1 below depend on this clamp to catch both ends.
        x = Math.Clamp(x, 0f, 1f);
        return ease switch
        {
            Ease.Linear => x,
            Ease.InSine => 1 - MathF.Cos(x * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(x * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * x) - 1) / 2,
            Ease.InQuad => x * x,
            Ease.OutQuad => 1 - (1 - x) * (1 - x),
            Ease.InOutQuad => x < 0.5f ? 2 * x * x : 1 - Pow(-2 * x + 2, 2) / 2,
            Ease.InCubic => x * x * x,
            Ease.OutCubic => 1 - Pow(1 - x, 3),
            Ease.InOutCubic => x < 0.5f ? 4 * x * x * x : 1 - Pow(-2 * x + 2, 3) / 2,
            Ease.InQuart => Pow(x, 4),
            Ease.OutQuart => 1 - Pow(1 - x, 4),
            Ease.InOutQuart => x < 0.5f ? 8 * Pow(x, 4) : 1 - Pow(-2 * x + 2, 4) / 2,
            Ease.InExpo => x == 0 ? 0 : MathF.Pow(2, 10 * x - 10),
            Ease.OutExpo => x == 1 ? 1 : 1 - MathF.Pow(2, -10 * x),
            Ease.InOutExpo => InOutExpo(x),
            Ease.InBack => (BackOvershoot + 1) * x * x * x - BackOvershoot * x * x,
            Ease.OutBack => 1 + (BackOvershoot + 1) * Pow(x - 1, 3) + BackOvershoot * Pow(x - 1, 2),
            Ease.InOutBack => InOutBack(x),
            Ease.InElastic => x is 0 or 1 ? x : -MathF.Pow(2, 10 * x - 10) * MathF.Sin((x * 10 - 10.75f) * ElasticPeriod),
            Ease.OutElastic => x is 0 or 1 ? x : MathF.Pow(2, -10 * x) * MathF.Sin((x * 10 - 0.75f) * ElasticPeriod) + 1,
            Ease.InOutElastic => InOutElastic(x),
            Ease.InBounce => 1 - OutBounce(1 - x),
            Ease.OutBounce => OutBounce(x),
            Ease.InOutBounce => x < 0.5f ? (1 - OutBounce(1 - 2 * x)) / 2 : (1 + OutBounce(2 * x - 1)) / 2,
            _ => x,
        };
    }

    /// <summary>
    /// Multiplies n times, so an odd power of a negative base stays negative, as OutBack needs for
    /// x - 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++) r *= x;
        return r;
    }

    private static float InOutExpo(float x)
    {
        // Without this, x = 0 would give 2^-10 / 2, about 0.0005, instead of 0.
        if (x is 0 or 1) return x;
        return x < 0.5f ? MathF.Pow(2, 20 * x - 10) / 2 : (2 - MathF.Pow(2, -20 * x + 10)) / 2;
    }

    private static float InOutBack(float x)
    {
        const float c = BackInOutOvershoot;
        // Both halves give 0.5 at x = 0.5, so the curve has no jump there.
        return x < 0.5f
            ? Pow(2 * x, 2) * ((c + 1) * 2 * x - c) / 2
            : (Pow(2 * x - 2, 2) * ((c + 1) * (x * 2 - 2) + c) + 2) / 2;
    }

    private static float InOutElastic(float x)
    {
        if (x is 0 or 1) return x;
        // At x = 0.5 the sine is -1 in both branches, and each gives 0.5.
        return x < 0.5f
            ? -(MathF.Pow(2, 20 * x - 10) * MathF.Sin((20 * x - 11.125f) * ElasticInOutPeriod)) / 2
            : MathF.Pow(2, -20 * x + 10) * MathF.Sin((20 * x - 11.125f) * ElasticInOutPeriod) / 2 + 1;
    }

    private static float OutBounce(float x)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas share n; as n = d * d, the first reaches 1 at x = 1 / d. Each later one
        // is shifted to the middle of its span, where it dips to the added constant: x = 0.5
        // becomes about -0.045 and gives 0.766.
        if (x < 1 / d) return n * x * x;
        if (x < 2 / d) { x -= 1.5f / d; return n * x * x + 0.75f; }
        if (x < 2.5f / d) { x -= 2.25f / d; return n * x * x + 0.9375f; }
        x -= 2.625f / d;
        return n * x * x + 0.984375f;
    }
}
