using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The runner's main menu: the four levels, the leaderboard, the sound and music switches (each shows
/// its on or off face), and the way out to the mini-game hub (also the back key).
/// </summary>
public sealed class RunnerMenu : Behaviour
{
    public Button? SoundButton;
    public Button? MusicButton;
    public Sprite? SpriteSoundOff;
    public Sprite? SpriteSoundOn;
    public Sprite? SpriteMusicOff;
    public Sprite? SpriteMusicOn;

    public bool IsSoundMuted;
    public bool IsMusicMuted;

    /// <summary>Runs once, when the menu is made: reads both switches and shows their faces.</summary>
    protected override void OnCreated()
    {
        IsSoundMuted = Prefs.GetInt(RunnerEffectSound.MutedKey) == 1;
        IsMusicMuted = Prefs.GetInt(MuteMusic.MutedKey) == 1;
        ShowFace(SoundButton, IsSoundMuted ? SpriteSoundOff : SpriteSoundOn);
        ShowFace(MusicButton, IsMusicMuted ? SpriteMusicOff : SpriteMusicOn);
    }

    /// <summary>Runs every frame: the back key leaves for the hub.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnExitPressed();
    }

    public void OnEasyPressed() => ClickAndOpen(RunnerScenes.Easy);
    public void OnNormalPressed() => ClickAndOpen(RunnerScenes.Normal);
    public void OnHardPressed() => ClickAndOpen(RunnerScenes.Hard);
    public void OnExpertPressed() => ClickAndOpen(RunnerScenes.Expert);
    public void OnLeaderboardPressed() => ClickAndOpen(RunnerScenes.Leaderboard);

    /// <summary>Back to the hub, which is a portrait screen.</summary>
    public void OnExitPressed()
    {
        Screen.SetOrientation(ScreenOrientation.Portrait);
        ClickAndOpen(Shell.SceneNames.MiniGames);
    }

    /// <summary>The click sounds on past the load, as effect objects outlive it.</summary>
    private void ClickAndOpen(string scene)
    {
        RunnerEffectSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
        Scenes.Load(scene);
    }

    public void OnSoundPressed()
    {
        IsSoundMuted = !IsSoundMuted;
        ShowFace(SoundButton, IsSoundMuted ? SpriteSoundOff : SpriteSoundOn);
        Prefs.SetInt(RunnerEffectSound.MutedKey, IsSoundMuted ? 1 : 0);
        Prefs.Save();
        RunnerEffectSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
    }

    public void OnMusicPressed()
    {
        IsMusicMuted = !IsMusicMuted;
        ShowFace(MusicButton, IsMusicMuted ? SpriteMusicOff : SpriteMusicOn);
        Prefs.SetInt(MuteMusic.MutedKey, IsMusicMuted ? 1 : 0);
        Prefs.Save();
        RunnerEffectSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
    }

    private static void ShowFace(Button? button, Sprite? face)
    {
        var image = button?.GetBehaviour<Image>();
        if (image is not null) image.OverrideSprite = face;
    }
}
