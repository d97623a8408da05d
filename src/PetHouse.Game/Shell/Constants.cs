namespace PetHouse.Game.Shell;

/// <summary>
/// Strings shared by several parts of the game: the coin key, the skin keys and the permission names the splash asks for.
/// </summary>
public static class Constants
{
    /// <summary>The coin wallet's key.</summary>
    public static readonly string MY_COINS = "MyCoins";

    /// <summary>The skin in use: 0 the default skin, 1 the "White Tiger".</summary>
    public static readonly string TEXTURE_MATERIAL = "TextureMaterial";

    /// <summary>Ownership key of the "White Tiger" skin.</summary>
    public static readonly string TEXTURE_1 = "Texture_1";

    public static readonly string PERMISSION_WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";
    public static readonly string PERMISSION_RECORD_AUDIO = "android.permission.RECORD_AUDIO";
}
