using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Ads;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The ad manager's lasting object: its canvas (drawn above every fade of the scene) with the banner
/// strip, the curtain with its loading text, and the house-ad cards. Made once per run, by the first scene that needs it.
/// </summary>
public static class AdvertisementsManagerObject
{
    public const string Name = "AdvertisementsManager";

    /// <summary>Makes the manager unless this world already has a live one.</summary>
    public static AdvertisementsManager EnsureExists(World world)
    {
        if (world.Services.Find<AdvertisementsManager>() is { } live) return live;
        var existing = world.FindBehaviour<AdvertisementsManager>();
        return existing ?? Build(world);
    }

    private static AdvertisementsManager Build(World world)
    {
        var settings = world.Phone.Settings;
        var root = UiKit.Canvas(world, Name, 1000);
        // The cards and the curtain stand over the whole scene, its own fades included.
        root.GetBehaviour<Engine.Ui.Canvas>()!.AboveOverlays = true;

        var banner = root.AddBehaviour<HouseAdBanner>();
        var strip = UiKit.Image(root.Transform, "Banner", ShellArt.Panel(540, 84, ShellArt.Lilac), UiKit.Bottom, new Vector2(0, 42),
            new Vector2(540, 84));
        strip.PreserveAspect = false;
        UiKit.Image(strip.Transform, "Pet", ShellArt.PetFace, new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(72, 68));
        UiKit.Label(strip.Transform, "Text", "Pet House: dress up your pet!", 26, UiKit.Center, new Vector2(36, 0), new Vector2(420, 60));
        strip.SceneObject.SetActive(false);
        banner.Strip = strip.SceneObject;

        var curtain = UiKit.FillImage(root.Transform, "ImageFade", ShellArt.Solid, Color.FromHex("#FFF1C9"));
        var loading = UiKit.Label(root.Transform, "TextLoading", "Loading...", 44, UiKit.Center, Vector2.Zero, new Vector2(400, 80));

        var manager = root.AddBehaviour(new AdvertisementsManager
        {
            ImageFade = curtain,
            LoadingText = loading,
            Settings = AdSettings.From(settings),
        });
        CrossPromotionCatalogue.Publish(world);
        root.AddBehaviour<HouseAdCards>();
        world.KeepAcrossScenes(root);
        return manager;
    }
}
