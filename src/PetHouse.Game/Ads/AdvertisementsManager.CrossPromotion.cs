using System.Collections;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Ads;

/// <summary>
/// The cross-promotion button: the manager starts the cross-promotion library, loads its catalogue of
/// button pictures once, shows them in turn on the current room's button every 3 seconds, and asks the
/// library for the full promotion when the button is pressed.
/// </summary>
public sealed partial class AdvertisementsManager
{
    /// <summary>One catalogue entry: the library's id and the button picture.</summary>
    public sealed class CrossPromotionAd(long adId, Sprite sprite)
    {
        public readonly long AdId = adId;
        public readonly Sprite Sprite = sprite;
    }

    public string DropboxUrl = "";
    public string BackupDropboxUrl = "";

    public JavaObject? CurrentActivity;
    public JavaClass? CrossInterstitialAd;
    public JavaClass? ButtonImageDictionaryClass;
    public int NumberOfAds;
    public List<CrossPromotionAd> AdList = [];
    public CrossPromotionAd? CurrentAd;
    public Button? CrossPromotionButton;
    public Sprite? Texture, Sprite;

    /// <summary>One wait shared by every turn of the button's pictures, so the endless turning makes no new objects.</summary>
    private static readonly Wait TurnInterval = Wait.Seconds(3f);

    private JavaBridge Java => World.Phone.Java;

    /// <summary>Starts the library with the catalogue's two addresses and begins loading the catalogue.</summary>
    private void InitializeCrossPromotion()
    {
        AdList = [];
        CurrentActivity = Java.FindClass(JavaBridge.PlayerClass).GetStatic<JavaObject>("currentActivity");
        CrossInterstitialAd = Java.FindClass(CrossPromotionLibrary.CrossInterstitialAdClass);
        CrossInterstitialAd.CallStatic("init", CurrentActivity, DropboxUrl, BackupDropboxUrl);
        StartSequence(nameof(DelayLoad));
    }

    /// <summary>A room hands over its button; the one before is forgotten.</summary>
    public void SetCrossPromoButton(Button _buttonCrossPromo) => CrossPromotionButton = _buttonCrossPromo;

    /// <summary>The button's click: the full promotion of the entry shown on it.</summary>
    public void ShowCurrentCrossPromotion()
    {
        if (CrossInterstitialAd is null || CurrentAd is null) return;
        CrossInterstitialAd.CallStatic("showCrossAd", CurrentActivity, CurrentAd.AdId);
    }

    /// <summary>The full promotion without a chosen entry.</summary>
    public void ShowCrossPromotion() => CrossInterstitialAd?.CallStatic("showCrossAd", CurrentActivity, -1L);

    /// <summary>Waits 5 s, asks the library once a second until it has entries, then decodes them all in order.</summary>
    public IEnumerator DelayLoad()
    {
        yield return Wait.Seconds(5f);
        while (true)
        {
            ButtonImageDictionaryClass = Java.FindClass(CrossPromotionLibrary.ButtonImageDictionaryClass);
            ButtonImageDictionaryClass.CallStatic("init");
            NumberOfAds = ButtonImageDictionaryClass.CallStatic<int>("getSize");
            if (NumberOfAds > 0) break;
            yield return Wait.Seconds(1f);
        }
        for (var i = 0; i < NumberOfAds; i++)
        {
            var bytes = ButtonImageDictionaryClass.CallStatic<byte[]>("getAdsButtonImage", i);
            var id = ButtonImageDictionaryClass.CallStatic<long>("getAdsID", i);
            yield return Wait.EndOfFrame;
            Texture = EncodedPicture.Decode($"CrossPromotion/{id}", bytes, 128, 128);
            Sprite = new Sprite(Texture.Name, Texture.Svg, Texture.PixelsPerUnit, Vector2.Zero);
            AdList.Add(new CrossPromotionAd(id, Sprite));
        }
        StartSequence(nameof(StartAnimation));
    }

    /// <summary>Every 3 s for the rest of the run: the current room's button shakes and shows the next entry.</summary>
    public IEnumerator StartAnimation()
    {
        var i = 0;
        while (true)
        {
            if (CrossPromotionButton is { IsDestroyed: false } button)
            {
                World.Tweens.ShakeScale(button.Transform, 0.5f, new Vector3(0.1f, 0.1f, 0f));
                if (i > NumberOfAds - 1) i = 0;
                button.SceneObject.SetActive(true);
                CurrentAd = AdList[i];
                i++;
                var image = button.GetBehaviour<Image>();
                if (image is not null) image.Sprite = CurrentAd.Sprite;
            }
            yield return TurnInterval;
        }
    }
}
