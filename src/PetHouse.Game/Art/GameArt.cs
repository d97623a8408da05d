using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Art;

/// <summary>The game's whole picture catalogue: every sprite of every art group, by unique name.</summary>
public static class GameArt
{
    public static IReadOnlyList<Sprite> All =>
    [
        .. PetArt.All,
        .. RoomArt.All,
        .. PropArt.All,
        .. InstrumentArt.All,
        .. IconArt.All,
        .. UiArt.All,
        .. EffectArt.All,
    ];

    /// <summary>The sprite with the given name, or null when there is none.</summary>
    public static Sprite? Find(string name)
    {
        foreach (var sprite in All)
            if (sprite.Name == name) return sprite;
        return null;
    }
}
