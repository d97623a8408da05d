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
    public sealed class CrossPromotionAd(long _adID, Sprite _sprite)
    {
        public readonly long adID = _adID;
        public readonly Sprite sprite = _sprite;
    }

    public string dropboxURL = "";
    public string backupDropboxURL = "";

    public JavaObject? currentActivity;
    public JavaClass? crossInterstitialAd;
    public JavaClass? buttonImageDictionaryClass;
    public int numberOfAds;
    public List<CrossPromotionAd> adList = [];
    public CrossPromotionAd? currentAd;
    public Button? buttonCrossPromotion;
    public Sprite? texture, sprite;

    /// <summary>One wait shared by every turn of the button's pictures, so the endless turning makes no new objects.</summary>
    private static readonly Wait TurnInterval = Wait.Seconds(3f);

    private JavaBridge Java => World.Phone.Java;

    /// <summary>Starts the library with the catalogue's two addresses and begins loading the catalogue.</summary>
    private void InitializeCrossPromotion()
    {
        adList = [];
        currentActivity = Java.FindClass(JavaBridge.PlayerClass).GetStatic<JavaObject>("currentActivity");
        crossInterstitialAd = Java.FindClass(CrossPromotionLibrary.CrossInterstitialAdClass);
        crossInterstitialAd.CallStatic("init", currentActivity, dropboxURL, backupDropboxURL);
        StartSequence(nameof(DelayLoad));
    }

    /// <summary>A room hands over its button; the one before is forgotten.</summary>
    public void SetCrossPromoButton(Button _buttonCrossPromo) => buttonCrossPromotion = _buttonCrossPromo;

    /// <summary>The button's click: the full promotion of the entry shown on it.</summary>
    public void OnButton_ShowCrossPromotionAd()
    {
        if (crossInterstitialAd is null || currentAd is null) return;
        crossInterstitialAd.CallStatic("showCrossAd", currentActivity, currentAd.adID);
    }

    /// <summary>The full promotion without a chosen entry.</summary>
    public void ShowCrossPromotion() => crossInterstitialAd?.CallStatic("showCrossAd", currentActivity, -1L);

    /// <summary>Waits 5 s, asks the library once a second until it has entries, then decodes them all in order.</summary>
    public IEnumerator DelayLoad()
    {
        yield return Wait.Seconds(5f);
        while (true)
        {
            buttonImageDictionaryClass = Java.FindClass(CrossPromotionLibrary.ButtonImageDictionaryClass);
            buttonImageDictionaryClass.CallStatic("init");
            numberOfAds = buttonImageDictionaryClass.CallStatic<int>("getSize");
            if (numberOfAds > 0) break;
            yield return Wait.Seconds(1f);
        }
        for (var i = 0; i < numberOfAds; i++)
        {
            var bytes = buttonImageDictionaryClass.CallStatic<byte[]>("getAdsButtonImage", i);
            var id = buttonImageDictionaryClass.CallStatic<long>("getAdsID", i);
            yield return Wait.EndOfFrame;
            texture = EncodedPicture.Decode($"CrossPromotion/{id}", bytes, 128, 128);
            sprite = new Sprite(texture.Name, texture.Svg, texture.PixelsPerUnit, Vector2.Zero);
            adList.Add(new CrossPromotionAd(id, sprite));
        }
        StartSequence(nameof(StartAnimation));
    }

    /// <summary>Every 3 s for the rest of the run: the current room's button shakes and shows the next entry.</summary>
    public IEnumerator StartAnimation()
    {
        var i = 0;
        while (true)
        {
            if (buttonCrossPromotion is { IsDestroyed: false } button)
            {
                World.Tweens.ShakeScale(button.Transform, 0.5f, new Vector3(0.1f, 0.1f, 0f));
                if (i > numberOfAds - 1) i = 0;
                button.SceneObject.SetActive(true);
                currentAd = adList[i];
                i++;
                var image = button.GetBehaviour<Image>();
                if (image is not null) image.Sprite = currentAd.sprite;
            }
            yield return TurnInterval;
        }
    }
}
