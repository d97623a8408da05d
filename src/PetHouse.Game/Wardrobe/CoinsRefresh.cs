using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Wardrobe;

/// <summary>Shows the balance once on its object's text, when the object starts.</summary>
public sealed class CoinsRefresh : Behaviour
{
    /// <summary>Runs once, before the first frame: the text shows the balance ("0" with no wallet yet).</summary>
    protected override void OnStart()
    {
        var text = GetBehaviour<Text>();
        if (text is not null) text.Value = CoinWallet.Display(Prefs);
    }
}
