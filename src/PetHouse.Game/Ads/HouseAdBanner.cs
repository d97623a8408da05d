using PetHouse.Engine;

namespace PetHouse.Game.Ads;

/// <summary>
/// The banner strip at the bottom of the screen: shown exactly while the ad manager's banner view is on
/// screen. The banner view is switched from the ad networks' thread, so the strip follows it here, on
/// the main thread.
/// </summary>
public sealed class HouseAdBanner : Behaviour
{
    /// <summary>The strip's picture and text, a child of this object.</summary>
    public SceneObject? Strip;

    /// <summary>Every frame: the strip shows while the banner view is showing.</summary>
    protected override void OnUpdate()
    {
        if (Strip is null) return;
        var showing = World.Services.Find<AdvertisementsManager>()?.Banner.View?.IsShowing ?? false;
        if (Strip.ActiveSelf != showing) Strip.SetActive(showing);
    }
}
