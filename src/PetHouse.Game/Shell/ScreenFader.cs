using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Tweening;

namespace PetHouse.Game.Shell;

/// <summary>
/// The room fade: a full-screen overlay that clears when the room starts and turns black before the next
/// room loads. Each frame closes <see cref="FadeSpeed"/> times the frame time of the remaining colour
/// difference and cuts the fade short 5 % from its target. The fade sequences run on the caller's behaviour.
/// </summary>
public sealed class ScreenFader : Behaviour
{
    public const string OBJECT_NAME = "ScreenFader";

    public float FadeSpeed = 1.5f;
    public bool FadingToBlack;
    public bool FadingToClear;

    private ScreenOverlay? overlay;

    // A fade that must be fully dark by a set time: seconds left and the alpha it started from.
    private float darkenLeft, darkenLength, darkenFrom;

    /// <summary>True while the overlay covers the screen in full black.</summary>
    public bool IsDark => overlay is { Enabled: true, Color.A: >= 1f };

    /// <summary>Runs once, when the object is first active: the overlay covers the whole screen.</summary>
    protected override void OnCreated()
    {
        overlay = GetBehaviour<ScreenOverlay>();
        if (overlay is not null) overlay.Rect = new ScreenRect(0, 0, Screen.Width, Screen.Height);
    }

    /// <summary>Runs once before the first frame: the room's opening fade to clear begins.</summary>
    protected override void OnStart() => FadingToClear = true;

    /// <summary>Every frame: moves the overlay towards clear or black.</summary>
    protected override void OnUpdate()
    {
        if (overlay is null) return;
        if (darkenLeft > 0f)
        {
            Darken();
            return;
        }
        var step = Math.Min(1f, FadeSpeed * Time.DeltaTime);
        if (FadingToClear)
        {
            overlay.Color = Color.Lerp(overlay.Color, Color.Clear, step);
            if (overlay.Color.A <= 0.05f)
            {
                overlay.Color = Color.Clear;
                overlay.Enabled = false;
                FadingToClear = false;
            }
        }
        if (FadingToBlack)
        {
            overlay.Color = Color.Lerp(overlay.Color, Color.Black, step);
            if (overlay.Color.A >= 0.95f)
            {
                overlay.Color = Color.Black;
                overlay.Enabled = true;
                FadingToBlack = false;
            }
        }
    }

    /// <summary>Starts a fade to black and lasts one second of game time.</summary>
    public IEnumerator FadeOut()
    {
        StartFade(toBlack: true);
        yield return Wait.Seconds(1f);
    }

    /// <summary>Starts a fade to clear and lasts one second of game time.</summary>
    public IEnumerator FadeIn()
    {
        StartFade(toBlack: false);
        yield return Wait.Seconds(1f);
    }

    /// <summary>Fades to full black in exactly <paramref name="seconds"/> of game time, easing in and out, and waits for it.</summary>
    public IEnumerator FadeOutWithin(float seconds)
    {
        StartFade(toBlack: true);
        darkenFrom = overlay?.Color.A ?? 0f;
        darkenLength = darkenLeft = seconds;
        yield return Wait.Until(() => darkenLeft <= 0f);
    }

    /// <summary>Makes the screen fully dark this frame, whatever fade is running: nothing behind it may show.</summary>
    public void BlackNow()
    {
        darkenLeft = 0f;
        FadingToBlack = FadingToClear = false;
        if (overlay is null) return;
        overlay.Enabled = true;
        overlay.Color = Color.Black;
    }

    private void Darken()
    {
        darkenLeft = Math.Max(0f, darkenLeft - Time.DeltaTime);
        var t = Easing.Evaluate(Ease.InOutSine, 1f - darkenLeft / darkenLength);
        overlay!.Color = Color.Black.WithAlpha(darkenFrom + (1f - darkenFrom) * t);
        if (darkenLeft <= 0f) FadingToBlack = false;
    }

    /// <summary>Fades to black and loads the scene one second of game time later, however dark it got.</summary>
    public IEnumerator FadeToNewScene(string newScene)
    {
        StartFade(toBlack: true);
        yield return Wait.Seconds(1f);
        Scenes.Load(newScene);
    }

    private void StartFade(bool toBlack)
    {
        darkenLeft = 0f;
        if (overlay is not null) overlay.Enabled = true;
        FadingToBlack = toBlack;
        FadingToClear = !toBlack;
    }
}
