using PetHouse.Engine;

namespace PetHouse.Game.House;

/// <summary>
/// What the house's behaviours tell each other about the room being played: a panel open, a bathroom
/// object in hand, the television counting, the bedroom light, the flush sounding. There is one per
/// scene, so a room left with a panel open or an object held leaves nothing set in the next one.
/// </summary>
public sealed class HouseFlags(Modals modals)
{
    /// <summary>The shop's confirmation panel is open: the house ignores room actions, taps and the back key.</summary>
    public bool PopupPanelOpen { get; set; }

    /// <summary>A coins panel is open: the house ignores room actions, taps and the back key.</summary>
    public bool CoinsPanelOpen { get; set; }

    /// <summary>The title's info popup is open: the title's buttons wait for it.</summary>
    public bool InfoPanelOpen { get; set; }

    /// <summary>A bathroom object is held: taps on the pet and listening wait for it.</summary>
    public bool BathroomObjectHeld { get; set; }

    /// <summary>The television counts: the pet neither listens nor restarts listening.</summary>
    public bool TvOn { get; set; }

    /// <summary>The toilet flush sounds: the pet does not take its noise for a voice.</summary>
    public bool FlushSounding { get; set; }

    /// <summary>The confirmation panel, a coins panel or any other panel, card or overlay is open over the room.</summary>
    public bool PanelOpen => PopupPanelOpen || CoinsPanelOpen || modals.AnyOpen;

    /// <summary>The flags of the world's current scene.</summary>
    /// <remarks>Read every frame, so it makes no closure: the flags are made only the first time.</remarks>
    public static HouseFlags Of(World world) =>
        world.SceneServices.Find<HouseFlags>() ?? world.SceneServices.Add(new HouseFlags(world.Modals));
}
