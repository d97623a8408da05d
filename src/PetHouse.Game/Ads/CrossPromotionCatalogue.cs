using System.Text;
using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Ads;

/// <summary>
/// The catalogue the cross-promotion library serves on the desktop: the five mini-games, each as a
/// round-cornered button picture in its hub colour, published at the catalogue's primary address.
/// </summary>
public static class CrossPromotionCatalogue
{
    /// <summary>The library's id of the first mini-game's entry; the others follow.</summary>
    public const long FirstId = 9001;

    private const int Games = 5;

    public static IReadOnlyList<CrossPromotionEntry> Entries()
    {
        var entries = new CrossPromotionEntry[Games];
        for (var game = 1; game <= Games; game++)
        {
            var picture = ShellArt.MiniGamePicture(game);
            entries[game - 1] = new CrossPromotionEntry(FirstId + game - 1, Encoding.UTF8.GetBytes(picture.Svg));
        }
        return entries;
    }

    public static void Publish(World world) => world.Phone.CrossPromotion.Publish(world.Phone.Settings.DropboxURL, Entries());
}
