namespace PetHouse.Game.Shell;

/// <summary>A live display of the coin balance that can be told to redraw it (the coins panel, the room's shop, the wardrobe).</summary>
public interface ICoinsDisplay
{
    void RefreshCoins();
}
