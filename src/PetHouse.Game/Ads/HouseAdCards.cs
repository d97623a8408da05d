using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Ads;

/// <summary>
/// Draws the house ads of both ad networks on the ad manager's lasting canvas, above the curtain and above
/// every fade of the scene: the interstitial is a full-screen card that shows one of the house's own
/// mini-games or rooms, with a button that goes there and a close button; the rewarded video is a card
/// with a pet that bounces through a countdown and then pays. While a card shows, the scene under it is
/// held still; what the scene was about to do next (a new run, the next scene) waits for the card to close.
/// </summary>
public sealed class HouseAdCards : Behaviour, IHouseAdPresenter
{
    /// <summary>The rooms' names on the card, by scene.</summary>
    private static readonly IReadOnlyDictionary<string, string> RoomTitles = new Dictionary<string, string>
    {
        [SceneNames.MainRoom] = "Living Room",
        [SceneNames.BathRoom] = "Bathroom",
        [SceneNames.BedRoom] = "Bedroom",
        [SceneNames.PlayGround] = "Playground",
        [SceneNames.Gym] = "Gym",
    };

    /// <summary>What an interstitial card offers: a place in the house and the button's colour.</summary>
    private sealed record Feature(string Title, string Line, string Scene, Sprite Picture, (string Face, string Edge) Colour);

    private readonly List<Action> afterCard = [];
    private int featuresShown;

    /// <summary>Runs once, when the object is first active: the ad networks draw through these cards from now on.</summary>
    protected override void OnCreated() => World.Phone.Ads.Presenter = this;

    /// <summary>Runs when the cards are destroyed: the networks stop drawing through them.</summary>
    protected override void OnDestroyed()
    {
        if (World.Phone.Ads.Presenter == this) World.Phone.Ads.Presenter = null;
    }

    /// <summary>The card shown now, if any.</summary>
    public SceneObject? OpenCard { get; private set; }

    /// <summary>Runs <paramref name="next"/> now when no card shows, else once the card is closed (not when it sends the child elsewhere).</summary>
    public void AfterCard(Action next)
    {
        if (OpenCard is { IsDestroyed: false }) afterCard.Add(next);
        else next();
    }

    public void ShowInterstitial(string adUnit, Action closed)
    {
        var feature = NextFeature();
        var card = NewCard("InterstitialCard", ShellArt.Sky, () => CloseCard(closed, goOn: true));
        UiKit.Label(card.Transform, "Heading", "Pet House", 64, UiKit.Top, new Vector2(0, -150), new Vector2(480, 90), outlined: false);
        UiKit.Image(card.Transform, "Picture", feature.Picture, UiKit.Center, new Vector2(0, 110), new Vector2(300, 300));
        UiKit.Label(card.Transform, "Title", feature.Title, 52, UiKit.Center, new Vector2(0, -90), new Vector2(480, 80));
        UiKit.Label(card.Transform, "Message", feature.Line, 34, UiKit.Center, new Vector2(0, -160), new Vector2(480, 60));
        UiKit.Button(card.Transform, "Button - Go", feature.Colour, UiKit.Bottom, new Vector2(0, 170), new Vector2(320, 120), ShellArt.IconPlay,
            "Let's go!", () => GoTo(feature.Scene, closed));
        UiKit.Button(card.Transform, "Button - Close Ad", ShellArt.Red, UiKit.TopRight, new Vector2(-64, -64), new Vector2(88, 88),
            ShellArt.IconClose, null, () => CloseCard(closed, goOn: true));
    }

    public void ShowRewardedVideo(string adUnit, float seconds, Action rewarded, Action closed)
    {
        var card = NewCard("RewardedVideoCard", ShellArt.Mint, () => CloseCard(closed, goOn: true));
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
            CloseCard(closed, goOn: true);
        };
    }

    /// <summary>A mini-game or a room of the house the child can go to now, in turn, never the scene the card stands over.</summary>
    private Feature NextFeature()
    {
        var features = new List<Feature>();
        foreach (var game in MiniGameCatalogue.All)
            features.Add(new(game.Title, "Come and play!", game.Scene, ShellArt.MiniGamePicture(game.Number), game.Colour));
        foreach (var room in HouseRooms.All)
            if (!room.IsForSale || CoinWallet.Owns(Prefs, room.OwnershipKey))
                features.Add(new(RoomTitles[room.Scene], "Visit your pet there!", room.Scene, IconArt.Get(room.Scene), ShellArt.Orange));
        features.RemoveAll(f => f.Scene == Scenes.ActiveSceneName);
        return features[featuresShown++ % features.Count];
    }

    private SceneObject NewCard(string name, string colour, Action backPressed)
    {
        if (OpenCard is { IsDestroyed: false }) Destroy(OpenCard);
        var card = CreateObject(name, Transform);
        card.AddBehaviour<Engine.Ui.UiRect>().Fill();
        var back = card.AddBehaviour<Engine.Ui.Image>();
        back.Sprite = ShellArt.Backdrop(colour);
        back.PreserveAspect = false;
        card.AddBehaviour(new AdCard { BackPressed = backPressed });
        OpenCard = card;
        return card;
    }

    /// <summary>The card's button: the card closes without what the scene under it was about to do, and the child goes there.</summary>
    private void GoTo(string scene, Action closed)
    {
        CloseCard(closed, goOn: false);
        Time.TimeScale = 1f;
        Scenes.Load(scene);
    }

    private void CloseCard(Action closed, bool goOn)
    {
        if (OpenCard is not { IsDestroyed: false } card) return;
        Destroy(card);
        OpenCard = null;
        closed();
        var next = afterCard.ToArray();
        afterCard.Clear();
        if (!goOn) return;
        foreach (var step in next) step();
    }
}
