using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>The game's own sound switch "Sound2" on the button "Button_Sound"; on the first visit it is on.</summary>
public sealed class SoundControl : Behaviour
{
    public Sprite? SpriteSoundOn;
    public Sprite? SpriteSoundOff;
    public required SceneObject SoundButton { get; init; }

    /// <summary>Runs once, when the object first becomes active: shows the switch.</summary>
    protected override void OnCreated()
    {
        if (!Prefs.HasKey(TilesKeys.Sound)) Prefs.SetInt(TilesKeys.Sound, 1);
        ShowSwitch();
    }

    public void OnSoundPressed()
    {
        Prefs.SetInt(TilesKeys.Sound, TilesKeys.SoundOn(Prefs) ? 0 : 1);
        ShowSwitch();
    }

    private void ShowSwitch()
    {
        var image = SoundButton.GetBehaviour<Image>();
        if (image is not null) image.OverrideSprite = TilesKeys.SoundOn(Prefs) ? SpriteSoundOn : SpriteSoundOff;
    }
}
