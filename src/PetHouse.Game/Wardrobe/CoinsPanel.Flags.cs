using PetHouse.Engine;

namespace PetHouse.Game.Wardrobe;

/// <summary>The coins panel's open state, as the rest of the house sees it.</summary>
public sealed partial class CoinsPanel : Behaviour
{
    /// <summary>True while a coins panel is enabled: the house ignores room actions, taps and the back key.</summary>
    public static bool isCoinsPanelActive;
}
