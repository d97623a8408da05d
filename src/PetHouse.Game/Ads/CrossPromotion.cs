using System.Collections;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Ads;

/// <summary>
/// The cross-promotion button: starts the cross-promotion library, loads its catalogue of button
/// pictures once, shows them in turn on the current room's button every 3 seconds, and asks the
/// library for the full promotion when the button is pressed. Its waits run on the ad manager, which
/// lives for the whole run.
/// </summary>
public sealed class CrossPromotion(Behaviour owner, string catalogueUrl, string backupCatalogueUrl)
{
    /// <summary>One catalogue entry: the library's id and the button picture.</summary>
    public sealed record Entry(long AdId, Sprite Sprite);

    /// <summary>One wait shared by every turn of the button's pictures, so the endless turning makes no new objects.</summary>
    private static readonly Wait TurnInterval = Wait.Seconds(3f);

    private JavaObject? currentActivity;
    private JavaClass? library;
    private Button? button;
    private Entry? shown;

    /// <summary>The catalogue's entries, in the library's order, once they are loaded.</summary>
    public List<Entry> Entries { get; } = [];

    private JavaBridge Java => owner.World.Phone.Java;

    /// <summary>Starts the library with the catalogue's two addresses and begins loading the catalogue.</summary>
    public void Start()
    {
        Entries.Clear();
        currentActivity = Java.FindClass(JavaBridge.PlayerClass).GetStatic<JavaObject>("currentActivity");
        library = Java.FindClass(CrossPromotionLibrary.CrossInterstitialAdClass);
        library.CallStatic("init", currentActivity, catalogueUrl, backupCatalogueUrl);
        owner.StartSequence(LoadCatalogue());
    }

    /// <summary>A room hands over its button; the one before is forgotten.</summary>
    public void SetButton(Button roomButton) => button = roomButton;

    /// <summary>The full promotion of the entry shown on the button.</summary>
    public void ShowShownEntry()
    {
        if (library is null || shown is null) return;
        library.CallStatic("showCrossAd", currentActivity, shown.AdId);
    }

    /// <summary>The full promotion without a chosen entry.</summary>
    public void ShowAll() => library?.CallStatic("showCrossAd", currentActivity, -1L);

    /// <summary>Waits 5 s, asks the library once a second until it has entries, then decodes them all in order.</summary>
    private IEnumerator LoadCatalogue()
    {
        yield return Wait.Seconds(5f);
        JavaClass pictures;
        int count;
        while (true)
        {
            pictures = Java.FindClass(CrossPromotionLibrary.ButtonImageDictionaryClass);
            pictures.CallStatic("init");
            count = pictures.CallStatic<int>("getSize");
            if (count > 0) break;
            yield return Wait.Seconds(1f);
        }
        for (var i = 0; i < count; i++)
        {
            var bytes = pictures.CallStatic<byte[]>("getAdsButtonImage", i);
            var id = pictures.CallStatic<long>("getAdsID", i);
            yield return Wait.EndOfFrame;
            var texture = EncodedPicture.Decode($"CrossPromotion/{id}", bytes, 128, 128);
            Entries.Add(new Entry(id, new Sprite(texture.Name, texture.Svg, texture.PixelsPerUnit, Vector2.Zero)));
        }
        owner.StartSequence(TurnPictures(count));
    }

    /// <summary>Every 3 s for the rest of the run: the current room's button shakes and shows the next entry.</summary>
    private IEnumerator TurnPictures(int count)
    {
        var i = 0;
        while (true)
        {
            if (button is { IsDestroyed: false } live)
            {
                owner.World.Tweens.ShakeScale(live.Transform, 0.5f, new Vector3(0.1f, 0.1f, 0f));
                if (i > count - 1) i = 0;
                live.SceneObject.SetActive(true);
                shown = Entries[i];
                i++;
                var image = live.GetBehaviour<Image>();
                if (image is not null) image.Sprite = shown.Sprite;
            }
            yield return TurnInterval;
        }
    }
}
