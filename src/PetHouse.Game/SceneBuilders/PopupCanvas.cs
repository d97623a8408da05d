/*
 * Builds the popup that PopupPanel runs: a dim layer, a card with an empty text label, and two
 * button groups in the same place on the card. The panel object is made from the groups and the
 * label, its methods become the click handlers, and only then is it added to the dim layer. Yes
 * calls BuyRoom, while No and the single Ok both call Cancel.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.House;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The shop's confirmation panel: a dimmed screen that catches every tap, the card with its text, the
/// confirm-and-cancel pair and the single button (both groups hidden until the shop shows one).
/// </summary>
public sealed class PopupCanvas : IResourceBuilder
{
    public string ResourceName => RoomShop.PopupResource;

    public SceneObject Build(World world)
    {
        // Order 300 puts it above the info popup's 200 and below the parental gate's 1000.
        var canvas = UiKit.Canvas(world, ResourceName, 300);
        var dim = UiKit.FillImage(canvas.Transform, "PopupPanel", Shell.ShellArt.Solid, new Color(0.2f, 0.12f, 0.08f, 0.55f));
        var card = UiKit.Image(dim.Transform, "Panel", UiArt.Panel, UiKit.Center, new Vector2(0, 40), new Vector2(480, 330));
        card.PreserveAspect = false;
        var label = UiKit.Label(card.Transform, "Text", "", 34, UiKit.Center, new Vector2(0, 50), new Vector2(420, 170));

        var okCancel = UiKit.Group(card.Transform, "OkCancelGroup", UiKit.Bottom, new Vector2(0, 70), new Vector2(420, 100)).SceneObject;
        var ok = UiKit.Group(card.Transform, "OkGroup", UiKit.Bottom, new Vector2(0, 70), new Vector2(420, 100)).SceneObject;
        // Constructed here but attached at the end, so the buttons can refer to its methods before
        // it joins the scene.
        var panel = new PopupPanel(okCancel, ok, label);
        WideButton(okCancel.Transform, "Button - Yes", UiArt.YesButton, new Vector2(-105, 0), panel.BuyRoom);
        WideButton(okCancel.Transform, "Button - No", UiArt.NoButton, new Vector2(105, 0), panel.Cancel);
        WideButton(ok.Transform, "Button - Ok", UiArt.YesButton, Vector2.Zero, panel.Cancel);
        okCancel.SetActive(false);
        ok.SetActive(false);
        dim.SceneObject.AddBehaviour(panel);
        return canvas;
    }

    /// <summary>
    /// Makes a tappable picture without a caption. At 190 wide, the pair at -105 and 105 leaves a
    /// gap of 20.
    /// </summary>
    private static void WideButton(Transform parent, string name, Engine.Rendering.Sprite sprite, Vector2 offset, Action onClick)
    {
        var image = UiKit.Image(parent, name, sprite, UiKit.Center, offset, new Vector2(190, 96));
        image.SceneObject.AddBehaviour<Button>().AddListener(onClick);
    }
}
