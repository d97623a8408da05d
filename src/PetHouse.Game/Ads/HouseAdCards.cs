using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Ads;

/// <summary>
/// Draws the house ads of both ad networks on the ad manager's lasting canvas, above the curtain: the
/// interstitial is a full-screen card with a close button; the rewarded video is a card with a pet that
/// bounces through a countdown and then pays.
/// </summary>
public sealed class HouseAdCards : Behaviour, IHouseAdPresenter
{
    /// <summary>Runs once, when the object is first active: the ad networks draw through these cards from now on.</summary>
    protected override void OnCreated() => World.Phone.Ads.Presenter = this;

    /// <summary>Runs when the cards are destroyed: the networks stop drawing through them.</summary>
    protected override void OnDestroyed()
    {
        if (World.Phone.Ads.Presenter == this) World.Phone.Ads.Presenter = null;
    }

    /// <summary>The card shown now, if any.</summary>
    public SceneObject? OpenCard { get; private set; }

    public void ShowInterstitial(string adUnit, Action closed)
    {
        var card = NewCard("InterstitialCard", ShellArt.Sky);
        UiKit.Label(card.Transform, "Heading", "Pet House", 64, UiKit.Top, new Vector2(0, -150), new Vector2(480, 90), outlined: false);
        UiKit.Image(card.Transform, "Pet", ShellArt.PetFace, UiKit.Center, new Vector2(0, 60), new Vector2(320, 300));
        UiKit.Label(card.Transform, "Message", "Your pet misses you!\nCome and play every day.", 34, UiKit.Center,
            new Vector2(0, -190), new Vector2(480, 120));
        UiKit.Button(card.Transform, "Button - Close Ad", ShellArt.Red, UiKit.TopRight, new Vector2(-64, -64), new Vector2(88, 88),
            ShellArt.IconClose, null, () => CloseCard(card, closed));
    }

    public void ShowRewardedVideo(string adUnit, float seconds, Action rewarded, Action closed)
    {
        var card = NewCard("RewardedVideoCard", ShellArt.Mint);
        UiKit.Label(card.Transform, "Heading", "Watch and win 50 coins!", 40, UiKit.Top, new Vector2(0, -150), new Vector2(500, 80));
        var pet = UiKit.Image(card.Transform, "Pet", ShellArt.PetFace, UiKit.Center, new Vector2(0, 60), new Vector2(300, 280));
        var prize = UiKit.Image(card.Transform, "Prize", ShellArt.Panel(220, 96, "#FFFFFF"), UiKit.Center, new Vector2(0, -170),
            new Vector2(220, 96));
        UiKit.Image(prize.Transform, "Coin", ShellArt.Coin, UiKit.Center, new Vector2(-54, 0), new Vector2(68, 68));
        UiKit.Label(prize.Transform, "Amount", "+50", 52, UiKit.Center, new Vector2(30, 0), new Vector2(120, 80));
        // The seconds left sit in a round timer badge in the corner, apart from the prize, so "5" never reads as 5 coins.
        var timer = UiKit.Image(card.Transform, "Timer", ShellArt.TimerBadge, UiKit.TopRight, new Vector2(-70, -70), new Vector2(100, 100));
        var countdown = UiKit.Label(timer.Transform, "Countdown", "", 44, UiKit.Center, new Vector2(0, -4), new Vector2(80, 70));
        var video = card.AddBehaviour<RewardedVideoCard>();
        video.Pet = pet.Transform;
        video.Countdown = countdown;
        video.Seconds = seconds;
        video.Finished = () =>
        {
            rewarded();
            CloseCard(card, closed);
        };
    }

    private SceneObject NewCard(string name, string colour)
    {
        if (OpenCard is { IsDestroyed: false }) Destroy(OpenCard);
        var card = CreateObject(name, Transform);
        card.AddBehaviour<Engine.Ui.UiRect>().Fill();
        var back = card.AddBehaviour<Engine.Ui.Image>();
        back.Sprite = ShellArt.Backdrop(colour);
        back.PreserveAspect = false;
        OpenCard = card;
        return card;
    }

    private void CloseCard(SceneObject card, Action closed)
    {
        if (card.IsDestroyed) return;
        Destroy(card);
        if (OpenCard == card) OpenCard = null;
        closed();
    }
}
