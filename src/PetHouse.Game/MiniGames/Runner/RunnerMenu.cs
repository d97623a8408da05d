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

    public bool isSoundMuted;
    public bool isMusicMuted;

    /// <summary>Runs once, when the menu is made: reads both switches and shows their faces.</summary>
    protected override void OnCreated()
    {
        isSoundMuted = Prefs.GetInt(PrefabSound.MutedKey) == 1;
        isMusicMuted = Prefs.GetInt(MuteMusic.MutedKey) == 1;
        ShowFace(SoundButton, isSoundMuted ? SpriteSoundOff : SpriteSoundOn);
        ShowFace(MusicButton, isMusicMuted ? SpriteMusicOff : SpriteMusicOn);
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
        PrefabSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
        Scenes.Load(scene);
    }

    public void OnSoundPressed()
    {
        isSoundMuted = !isSoundMuted;
        ShowFace(SoundButton, isSoundMuted ? SpriteSoundOff : SpriteSoundOn);
        Prefs.SetInt(PrefabSound.MutedKey, isSoundMuted ? 1 : 0);
        Prefs.Save();
        PrefabSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
    }

    public void OnMusicPressed()
    {
        isMusicMuted = !isMusicMuted;
        ShowFace(MusicButton, isMusicMuted ? SpriteMusicOff : SpriteMusicOn);
        Prefs.SetInt(MuteMusic.MutedKey, isMusicMuted ? 1 : 0);
        Prefs.Save();
        PrefabSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
    }

    private static void ShowFace(Button? button, Sprite? face)
    {
        var image = button?.GetBehaviour<Image>();
        if (image is not null) image.OverrideSprite = face;
    }
}
