/*
 * Lays out the free-coins screen on one canvas and wires its buttons to two objects: FreeCoins,
 * which handles leaving, the video and the mini-games, and CoinsPanel, which swaps two blocks of
 * content. Those blocks, the offers and the list of ways to earn, sit in the same place, so just
 * one is meant to show at a time; the list starts hidden. Build follows the dependencies: both
 * blocks and the balance label come first, then the CoinsPanel made from them, then the buttons
 * that call it.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.Shell;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The free-coins screen "FreeCoinsScene": the balance on the coins panel, a big button for a rewarded
/// video worth 50 coins, one to the mini-games that pay coins, the ways to earn coins, and back to the room.
/// </summary>
public sealed class FreeCoinsBuilder : ISceneBuilder
{
    public string SceneName => Shell.SceneNames.FreeCoins;

    public void Build(World world)
    {
        // Runs before the video button exists, so the advertisements object is already in the
        // world when a tap can ask for an ad.
        AdvertisementsManagerObject.EnsureExists(world);
        var canvas = UiKit.Canvas(world, "FreeCoinsCanvas", 0);
        var free = canvas.AddBehaviour<FreeCoins>();
        var t = canvas.Transform;
        UiKit.FillImage(t, "Background", ShellArt.Backdrop(ShellArt.Sand));
        UiKit.Button(t, "Button - Back", ShellArt.Orange, UiKit.TopLeft, new Vector2(62, -62), new Vector2(92, 92), ShellArt.IconBack, null,
            free.Back);
        UiKit.Label(t, "Title", "Free Coins", 56, UiKit.Top, new Vector2(0, -125), new Vector2(460, 80), Color.White, outlined: true);

        var panel = UiKit.Group(t, "CoinsPanel", UiKit.Center, new Vector2(0, -40), new Vector2(500, 700));
        var money = UiKit.Image(panel.Transform, "Money", UiArt.CoinCounter, UiKit.Top, new Vector2(0, -75), new Vector2(260, 94));
        // The counter is display, so it is taken out of hit testing and cannot swallow a tap.
        money.RaycastTarget = false;
        var balance = UiKit.Label(money.Transform, "Novci", "0", 44, UiKit.Center, new Vector2(38, 0), new Vector2(160, 76));

        var ways = WaysToEarn(panel.Transform);
        var offers = UiKit.Group(panel.Transform, "FreeCoinsPanel", UiKit.Center, new Vector2(0, -60), new Vector2(480, 520)).SceneObject;
        // The constructor takes both blocks and the label, so they must exist by now. The buttons
        // that switch blocks can be made only after this line, because they bind to this
        // instance's methods; that is why the list's back button is added here and not in
        // WaysToEarn.
        var coins = new CoinsPanel(offers, ways, balance);
        UiKit.Button(ways.Transform, "Button - Back To Offers", ShellArt.Green, UiKit.Bottom, new Vector2(0, 62), new Vector2(300, 96),
            ShellArt.IconBack, "Back", coins.OpenFreeCoinsPanel);
        Offers(offers.Transform, free, coins);
        // Attached once both blocks have their buttons, so the behaviour joins the scene with its
        // content complete.
        panel.SceneObject.AddBehaviour(coins);
    }

    /// <summary>The free-coins content: a video, the mini games, and the way to the purchase content.</summary>
    private static void Offers(Transform o, FreeCoins free, CoinsPanel coins)
    {
        var video = UiKit.Button(o, "Button - Watch Video", ShellArt.Green, UiKit.Top, new Vector2(0, -70), new Vector2(420, 130),
            IconArt.FreeCoins, "Watch video", free.WatchAdForCoins);
        // The badge is plain text and sets no payout. The same +50 is written again in the list in
        // WaysToEarn, so a change to the reward has to reach both texts as well as the code that
        // pays.
        Reward(video.Transform, "+50");
        UiKit.Button(o, "Button - Mini Games", ShellArt.Blue, UiKit.Top, new Vector2(0, -230), new Vector2(420, 130), IconArt.MiniGames,
            "Play games", free.OpenMiniGames);
        UiKit.Button(o, "Button - More Ways", ShellArt.Purple, UiKit.Top, new Vector2(0, -380), new Vector2(300, 96), ShellArt.IconInfo,
            "More ways", coins.OpenPurchasePanel);
    }

    /// <summary>A coin with the amount a button pays, on the button's top-right corner.</summary>
    private static void Reward(Transform button, string amount)
    {
        // The badge and its coin ignore hits because they lie over the button, whose tap they
        // would otherwise take.
        var badge = UiKit.Image(button, "Reward", WardrobeArt.PriceTag, UiKit.TopRight, new Vector2(-40, 0), new Vector2(130, 52));
        badge.RaycastTarget = false;
        UiKit.Image(badge.Transform, "Coin", UiArt.Coin, new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(38, 38)).RaycastTarget = false;
        UiKit.Label(badge.Transform, "Amount", amount, 30, UiKit.Center, new Vector2(18, 0), new Vector2(80, 46));
    }

    /// <summary>Every way the house pays coins, each with its picture; a button at the foot leads back to the video and the games.</summary>
    private static SceneObject WaysToEarn(Transform panel)
    {
        var card = UiKit.Image(panel, "WaysToEarnPanel", UiArt.Panel, UiKit.Center, new Vector2(0, -60), new Vector2(460, 560));
        // Lets the panel art stretch to the 460 by 560 card instead of keeping its own
        // proportions.
        card.PreserveAspect = false;
        UiKit.Label(card.Transform, "Heading", "Ways to earn coins", 34, UiKit.Top, new Vector2(0, -50), new Vector2(420, 60));
        (Engine.Rendering.Sprite Icon, string Text)[] ways =
        [
            (IconArt.FreeCoins, "Watch a video: +50"),
            (IconArt.MiniGames, "Play the mini games"),
            (IconArt.BedRoom, "Put your pet to bed: +5"),
        ];
        for (var i = 0; i < ways.Length; i++)
        {
            // Rows step down by 105: -140, -245 and -350. The last icon ends at -390, and the back
            // button's top edge is at -450 (62 above the foot, 96 tall, on a 560 card). A fourth
            // row at -455 would run into that button, so it needs a taller card or a smaller step.
            var y = -140 - i * 105;
            var icon = UiKit.Image(card.Transform, "Icon " + (i + 1), UiArt.Button(ButtonColour.Yellow), UiKit.TopLeft, new Vector2(70, y),
                new Vector2(80, 80));
            UiKit.Image(icon.Transform, "Glyph", ways[i].Icon, UiKit.Center, new Vector2(0, 2), new Vector2(52, 52));
            var line = UiKit.Label(card.Transform, "Way " + (i + 1), ways[i].Text, 28, UiKit.TopLeft, new Vector2(270, y), new Vector2(320, 70));
            line.Alignment = Engine.Rendering.TextAnchor.MiddleLeft;
        }
        // Hidden here so the offers show first. Build still adds the back button to the card
        // afterwards, which works on an inactive object.
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }
}
