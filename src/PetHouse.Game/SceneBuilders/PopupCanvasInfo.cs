/*
 * Builds the info popup on a dim layer, with the balance, credit buttons and close button placed
 * over a central box. Two behaviours share the dim layer's object: InfoPanelButton, whose
 * OpenCredits serves all the credit and licence buttons, and InfoPanel, which receives the balance
 * label and handles closing. Each is added before the buttons that call it.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Widgets;
using PetHouse.Game.Shell;
using PetHouse.Game.Sound;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The info popup resource: the coin balance, the credits and their licence.</summary>
public sealed class PopupCanvasInfo : IResourceBuilder
{
    public string ResourceName => InfoPanel.RESOURCE;

    public SceneObject Build(World world)
    {
        var canvas = UiKit.Canvas(world, ResourceName, 200);
        var dim = UiKit.FillImage(canvas.Transform, "InfoPanel", ShellArt.Solid, new Color(0.2f, 0.12f, 0.08f, 0.5f));
        var panel = dim.SceneObject;
        var box = UiKit.Image(dim.Transform, "Box", ShellArt.Panel(500, 620), UiKit.Center, Vector2.Zero, new Vector2(500, 620));
        UiKit.Label(box.Transform, "Heading", "Pet House", 48, UiKit.Top, new Vector2(-10, -60), new Vector2(340, 70));

        // Placed on the dim layer, not in the box; both are centred on the same point, so the
        // offsets still count from the box's middle.
        var money = UiKit.Group(dim.Transform, "Money", UiKit.Center, new Vector2(0, 170), new Vector2(220, 80));
        UiKit.Image(money.Transform, "Coin", ShellArt.Coin, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(64, 64));
        var balance = UiKit.Label(money.Transform, "Novci", "0", 44, UiKit.Center, new Vector2(30, 0), new Vector2(130, 70));
        // The label is 130 wide, so a long balance needs smaller letters.
        balance.SceneObject.AddBehaviour(new ShrinkToFit(balance));

        var links = panel.AddBehaviour<InfoPanelButton>();
        UiKit.Label(dim.Transform, "Credits", "Made with love by", 28, UiKit.Center, new Vector2(0, 95), new Vector2(440, 50));
        string[] authors = ["Art", "Music", "Sounds", "Code"];
        // Two columns, with whole-number division choosing the row: i = 3 gives x 110 and y 10 - 1
        // * 110 = -100.
        for (var i = 0; i < authors.Length; i++)
            UiKit.Button(dim.Transform, "Button - Autor" + (i + 1), ShellArt.Blue, UiKit.Center,
                new Vector2(i % 2 == 0 ? -110 : 110, 10 - i / 2 * 110), new Vector2(200, 90), null, authors[i], links.OpenCredits);
        UiKit.Button(dim.Transform, "Button - CC", ShellArt.Green, UiKit.Center, new Vector2(0, -215), new Vector2(300, 90), null,
            "CC BY 3.0", links.OpenCredits);
        // Without a credit from the sampled sounds, the line is left out.
        if (HouseSounds.Sampled.Credit is { } credit)
            UiKit.Label(box.Transform, "SoundFontCredit", credit, 18, UiKit.Bottom, new Vector2(0, 22), new Vector2(460, 28));

        var info = panel.AddBehaviour(new InfoPanel(balance));
        // The box reaches 250 across and 310 up from the centre, so this offset falls inside its
        // top right corner.
        UiKit.Button(dim.Transform, "Button - Close", ShellArt.Red, UiKit.Center, new Vector2(194, 254), new Vector2(80, 80),
            ShellArt.IconClose, null, info.ExitInfoPanel);
        return canvas;
    }
}
