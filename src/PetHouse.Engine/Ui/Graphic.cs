using System.Collections;

namespace PetHouse.Engine.Ui;

/// <summary>A drawn user-interface element: a tint and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses over this element land on it (and not on what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle, from the <see cref="UiRect"/> on the same object.</summary>
    public ScreenRect ScreenRect => GetBehaviour<UiRect>()?.ScreenRect ?? default;

    private Sequence? alphaFade;

    /// <summary>
    /// Fades the colour's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds, of real
    /// time when <paramref name="ignoreTimeScale"/> is set, else of game time; a new fade replaces a running
    /// one, and a duration of 0 (or an inactive element) sets the alpha at once.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        if (alphaFade is not null) StopSequence(alphaFade);
        alphaFade = null;
        if (duration <= 0f || !SceneObject.ActiveInHierarchy)
        {
            Color = Color.WithAlpha(alpha);
            return;
        }
        alphaFade = StartSequence(FadeAlpha(alpha, duration, ignoreTimeScale));
    }

    private IEnumerator FadeAlpha(float target, float duration, bool realTime)
    {
        var from = Color.A;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += realTime ? Time.RealDeltaTime : Time.DeltaTime;
            Color = Color.WithAlpha(from + (target - from) * Math.Min(1f, elapsed / duration));
        }
    }
}
