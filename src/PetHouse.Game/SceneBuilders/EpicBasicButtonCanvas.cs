using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Widgets;
using PetHouse.Game.Art;
using PetHouse.Game.House;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The rooms' navigation canvas: the back button and the coins at the top, the five rooms along the
/// bottom, the mini-games, dance and fart buttons up the left, and the room's instruments up the right
/// (the room manager that creates it says which instruments its room offers; the others stay hidden).
/// </summary>
public sealed class EpicBasicButtonCanvas : IResourceBuilder
{
    private const float Margin = 56f;
    /// <summary>The side columns start above the floor, so the toys standing there stay in view.</summary>
    public const float ColumnBottom = 320f;
    private const float ColumnStep = 104f;

    /// <summary>
    /// The row the room's instruments start from, counted up from <see cref="ColumnBottom"/>. The main
    /// room's column starts one row up, over the television; the bathroom's one row up, over the
    /// toilet's stall; the playground's two rows up, over the slide and clear of the pet where it plays
    /// the harp. The other rooms start at the bottom row.
    /// </summary>
    private static int FirstInstrumentRow(string scene) =>
        scene == Shell.SceneNames.MainRoom || scene == Shell.SceneNames.BathRoom ? 1 : scene == Shell.SceneNames.PlayGround ? 2 : 0;

    public string ResourceName => RoomUIManager.NavigationResource;

    public SceneObject Build(World world)
    {
        var canvas = UiKit.Canvas(world, ResourceName, 50);
        BuildTop(canvas.Transform);
        BuildRooms(canvas.Transform);
        var animations = Layer(canvas.Transform, "Charachter Animations");
        HouseUi.IconButton(animations, "Button - MiniGames", ButtonColour.Purple, UiKit.BottomLeft, new Vector2(Margin, ColumnBottom), IconArt.MiniGames);
        HouseUi.IconButton(animations, "Button - Animation 1", ButtonColour.Pink, UiKit.BottomLeft, new Vector2(Margin, ColumnBottom + ColumnStep), IconArt.Dance);
        HouseUi.IconButton(animations, "Button - Animation 2", ButtonColour.Green, UiKit.BottomLeft, new Vector2(Margin, ColumnBottom + 2 * ColumnStep), IconArt.Fart);
        BuildInstruments(animations, FirstInstrumentRow(world.Scenes.ActiveSceneName));
        return canvas;
    }

    private static Transform Layer(Transform canvas, string name) =>
        canvas.SceneObject.World.CreateObject(name, canvas).AddBehaviour<UiRect>().Fill().Transform;

    private static void BuildTop(Transform canvas)
    {
        var back = Layer(canvas, "BackButton");
        HouseUi.IconButton(back, "Button - Back", ButtonColour.Orange, UiKit.TopLeft, new Vector2(Margin, -Margin), IconArt.Back);
        // Left of the free-coins button, not tucked under it, so long balances stay whole.
        var money = UiKit.Image(canvas, "Money", UiArt.CoinCounter, UiKit.TopRight, new Vector2(-204, -Margin), new Vector2(200, 72));
        money.RaycastTarget = false;
        var coins = UiKit.Label(money.Transform, "CoinsNumber", "0", 34, UiKit.Center, new Vector2(30, 0), new Vector2(120, 60));
        coins.SceneObject.AddBehaviour(new ShrinkToFit(coins));
        var other = Layer(canvas, "OtherButtons");
        HouseUi.IconButton(other, "Button - Coins", ButtonColour.Yellow, UiKit.TopRight, new Vector2(-Margin, -Margin), IconArt.FreeCoins);
    }

    private static void BuildRooms(Transform canvas)
    {
        var rooms = Layer(canvas, "RoomButtons");
        for (var i = 0; i < HouseRooms.All.Count; i++)
        {
            var room = HouseRooms.All[i];
            var button = HouseUi.IconButton(rooms, room.Button, room.Colour, UiKit.BottomLeft, new Vector2(62 + i * 104, 66),
                IconArt.Get(room.Scene), 96);
            if (room.IsForSale) HouseUi.LockIndicator(button);
        }
    }

    /// <summary>The room's instruments stacked up the right side; without a room manager every one is shown.</summary>
    private static void BuildInstruments(Transform group, int firstRow)
    {
        var room = group.SceneObject.World.SceneServices.Find<RoomSlots>();
        var row = firstRow;
        foreach (var instrument in HouseInstruments.All)
        {
            var offered = room is null || room.Offers(instrument.Name);
            var button = HouseUi.IconButton(group, "Button - Animation " + instrument.Name, ButtonColour.Yellow, UiKit.BottomRight,
                new Vector2(-Margin, ColumnBottom + (offered ? row : firstRow) * ColumnStep), IconArt.Get(instrument.Icon));
            HouseUi.LockIndicator(button);
            if (offered) row++;
            else button.SetActive(false);
        }
    }
}
