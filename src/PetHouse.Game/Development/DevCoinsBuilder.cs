using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Shell;
using PetHouse.Game.Wardrobe;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Development;

/// <summary>
/// A development scene for trying the shop and the skins: it fills the wallet when it opens and offers
/// a hundred more coins, the skin chooser and the main room. No scene of the game leads here.
/// </summary>
public sealed class DevCoinsBuilder : ISceneBuilder
{
    public string SceneName => "DevCoins";

    public void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "DevCoinsCanvas", 0);
        var t = canvas.Transform;
        UiKit.FillImage(t, "Background", ShellArt.Backdrop(ShellArt.Mint));
        var testing = canvas.AddBehaviour<DeveloperCoins>();
        UiKit.Label(t, "Title", "Coin tool", 56, UiKit.Top, new Vector2(0, -110), new Vector2(460, 80));
        UiKit.Image(t, "Coin", ShellArt.Coin, UiKit.Top, new Vector2(-90, -220), new Vector2(72, 72));
        UiKit.Label(t, "Balance", "0", 52, UiKit.Top, new Vector2(40, -220), new Vector2(220, 80)).SceneObject.AddBehaviour<CoinsRefresh>();
        UiKit.Button(t, "Button - Lots Of Coins", ShellArt.Green, UiKit.Center, new Vector2(0, 120), new Vector2(380, 100), null,
            "10000 coins", testing.LotsOfCoins);
        UiKit.Button(t, "Button - Add 100", ShellArt.Blue, UiKit.Center, new Vector2(0, 0), new Vector2(380, 100), null, "+100 coins",
            testing.Add100);
        UiKit.Button(t, "Button - Skins", ShellArt.Purple, UiKit.Center, new Vector2(0, -120), new Vector2(380, 100), null, "Skin chooser",
            testing.OpenWardrobe);
        UiKit.Button(t, "Button - Main Room", ShellArt.Orange, UiKit.Center, new Vector2(0, -240), new Vector2(380, 100), ShellArt.IconHome,
            "Main room", () => world.Scenes.Load(Shell.SceneNames.MainRoom));
    }
}
