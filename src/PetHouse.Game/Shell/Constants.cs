namespace PetHouse.Game.Shell;

/// <summary>
/// Strings shared by several parts of the game: ownership keys of the instruments and singing (also the
/// shop's purchase tags), the coin key, the skin keys and the permission names the splash asks for.
/// </summary>
public static class Constants
{
    public static readonly string ANIMATION_DRUMS = "AnimationDrums";
    public static readonly string ANIMATION_SYNTHESIZER = "AnimationSynthesizer";
    public static readonly string ANIMATION_VIOLIN = "AnimationViolin";
    public static readonly string ANIMATION_GUITAR = "AnimationGuitar";
    public static readonly string ANIMATION_TRUMPET = "AnimationTrumpet";
    public static readonly string ANIMATION_WHISTLE = "AnimationWhistle";
    public static readonly string ANIMATION_HARP = "AnimationHarp";
    public static readonly string ANIMATION_SAXOPHONE = "AnimationSaxophone";
    public static readonly string ANIMATION_PIANO = "AnimationPiano";
    public static readonly string ANIMATION_XYLOPHONE = "AnimationXylophone";
    public static readonly string ANIMATION_MIXER = "AnimationMixer";
    public static readonly string ANIMATION_BALAPHONE = "AnimationBalaphone";
    public static readonly string ANIMATION_SING = "AnimationSing";
    public static readonly string ANIMATION_FLUTE = "AnimationFlute";

    /// <summary>The coin wallet's key.</summary>
    public static readonly string MY_COINS = "MyCoins";

    /// <summary>The skin in use: 0 the default skin, 1 the "White Tiger".</summary>
    public static readonly string TEXTURE_MATERIAL = "TextureMaterial";

    /// <summary>Ownership key of the "White Tiger" skin.</summary>
    public static readonly string TEXTURE_1 = "Texture_1";

    public static readonly string PERMISSION_WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";
    public static readonly string PERMISSION_RECORD_AUDIO = "android.permission.RECORD_AUDIO";
}
