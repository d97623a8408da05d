using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Art;

/// <summary>The game's whole picture catalogue: every sprite of every art group, by unique name.</summary>
public static class GameArt
{
    private static readonly Lazy<IReadOnlyList<Sprite>> all = new(() =>
    [
        .. PetArt.All,
        .. RoomArt.All,
        .. PropArt.All,
        .. InstrumentArt.All,
        .. IconArt.All,
        .. UiArt.All,
        .. EffectArt.All,
        .. WardrobeArt.All,
    ]);

    private static readonly Lazy<Dictionary<string, Sprite>> byName = new(() => all.Value.ToDictionary(s => s.Name));

    public static IReadOnlyList<Sprite> All => all.Value;

    /// <summary>The sprite with the given name, or null when there is none.</summary>
    public static Sprite? Find(string name) => byName.Value.GetValueOrDefault(name);
}
