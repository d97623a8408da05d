using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Development.SaveStress;
using PetHouse.Game.Shell;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Development;

/// <summary>
/// A development scene, reached only with --scene, that the crash test drives: two big buttons that
/// credit coins and buy items, each followed by a save.
/// </summary>
public sealed class SaveStressBuilder : ISceneBuilder
{
    public string SceneName => "SaveStress";

    public void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "SaveStressCanvas", 0);
        var stress = canvas.AddBehaviour<SaveStressButtons>();
        var t = canvas.Transform;
        UiKit.FillImage(t, "Background", ShellArt.Backdrop(ShellArt.Peach));
        UiKit.Label(t, "Title", "Save stress", 48, UiKit.Top, new Vector2(0, -120), new Vector2(440, 80));
        UiKit.Button(t, "Button - Credit", ShellArt.Green, UiKit.Center, new Vector2(0, 90), new Vector2(320, 120), null,
            "+50 coins", stress.CreditCoins);
        UiKit.Button(t, "Button - Buy", ShellArt.Orange, UiKit.Center, new Vector2(0, -90), new Vector2(320, 120), null,
            "Buy", stress.BuyItem);
    }
}
