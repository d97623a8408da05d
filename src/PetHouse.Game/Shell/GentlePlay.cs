using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>
/// The parents' choice of gentle play for the youngest children, saved as the int "Gentle": 1 slows the
/// mini-games down and makes them forgive more; anything else, absent included, keeps their designed pace.
/// A game reads the choice once, when its scene starts, through <see cref="Pace{T}"/>.
/// </summary>
public static class GentlePlay
{
    public const string Key = "Gentle";
    public const int On = 1;

    public static bool IsOn(PreferencesStore prefs) => prefs.GetInt(Key) == On;

    public static void Set(PreferencesStore prefs, bool on) => prefs.SetInt(Key, on ? On : 0);

    /// <summary>
    /// The scene's pace of one game: chosen from the saved choice the first time the scene asks, then the
    /// same for every behaviour of the scene until it is left, so a run never changes pace halfway.
    /// </summary>
    public static T Pace<T>(World world, T designed, T gentle) where T : class =>
        world.SceneServices.Find<T>() ?? world.SceneServices.Add(IsOn(world.Prefs) ? gentle : designed);
}
