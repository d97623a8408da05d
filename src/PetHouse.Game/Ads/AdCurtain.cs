using PetHouse.Engine.Ui;

namespace PetHouse.Game.Ads;

/// <summary>
/// The curtain raised while an interstitial opens: a full-screen image and its loading text on the ad
/// manager's object. It catches taps only while it is raised for an ad and still visible, so a child's
/// tap cannot reach the room behind an ad that is opening.
/// </summary>
public sealed class AdCurtain(Image? image, Text? loadingText)
{
    private bool catchesTaps;

    /// <summary>Raised at once, in real time, for an interstitial that is about to open.</summary>
    public void Raise()
    {
        catchesTaps = true;
        Fade(1f, 0f, 0f, realTime: true);
    }

    public void Fade(float alpha, float imageSeconds, float textSeconds, bool realTime)
    {
        image?.CrossFadeAlpha(alpha, imageSeconds, realTime);
        loadingText?.CrossFadeAlpha(alpha, textSeconds, realTime);
    }

    /// <summary>Every frame: the curtain blocks taps while it is raised and can still be seen.</summary>
    public void UpdateTapCatching()
    {
        if (image is not null) image.RaycastTarget = catchesTaps && image.Color.A > 0.01f;
    }
}
