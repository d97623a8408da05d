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
    public Button? Button_Sound;
    public Button? Button_Music;
    public Sprite? spriteSound_Off;
    public Sprite? spriteSound_On;
    public Sprite? spriteMusic_Off;
    public Sprite? spriteMusic_On;

    public bool isSoundMuted;
    public bool isMusicMuted;

    /// <summary>Runs once, when the menu is made: reads both switches and shows their faces.</summary>
    protected override void OnCreated()
    {
        isSoundMuted = Prefs.GetInt(PrefabSound.MutedKey) == 1;
        isMusicMuted = Prefs.GetInt(MuteMusic.MutedKey) == 1;
        ShowFace(Button_Sound, isSoundMuted ? spriteSound_Off : spriteSound_On);
        ShowFace(Button_Music, isMusicMuted ? spriteMusic_Off : spriteMusic_On);
    }

    /// <summary>Runs every frame: the back key leaves for the hub.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnButton_Exit();
    }

    public void OnButton_Easy() => ClickAndOpen(RunnerScenes.Easy);
    public void OnButton_Normal() => ClickAndOpen(RunnerScenes.Normal);
    public void OnButton_Hard() => ClickAndOpen(RunnerScenes.Hard);
    public void OnButton_Expert() => ClickAndOpen(RunnerScenes.Expert);
    public void OnButton_Leaderboard() => ClickAndOpen(RunnerScenes.Leaderboard);

    /// <summary>Back to the hub, which is a portrait screen.</summary>
    public void OnButton_Exit()
    {
        Screen.SetOrientation(ScreenOrientation.Portrait);
        ClickAndOpen(Shell.SceneNames.MiniGames);
    }

    /// <summary>The click sounds on past the load, as effect objects outlive it.</summary>
    private void ClickAndOpen(string scene)
    {
        PrefabSound.Create(World, RunnerSounds.Click);
        Scenes.Load(scene);
    }

    public void OnButton_Sound()
    {
        isSoundMuted = !isSoundMuted;
        ShowFace(Button_Sound, isSoundMuted ? spriteSound_Off : spriteSound_On);
        Prefs.SetInt(PrefabSound.MutedKey, isSoundMuted ? 1 : 0);
        Prefs.Save();
        PrefabSound.Create(World, RunnerSounds.Click);
    }

    public void OnButton_Music()
    {
        isMusicMuted = !isMusicMuted;
        ShowFace(Button_Music, isMusicMuted ? spriteMusic_Off : spriteMusic_On);
        Prefs.SetInt(MuteMusic.MutedKey, isMusicMuted ? 1 : 0);
        Prefs.Save();
        PrefabSound.Create(World, RunnerSounds.Click);
    }

    private static void ShowFace(Button? button, Sprite? face)
    {
        var image = button?.GetBehaviour<Image>();
        if (image is not null) image.OverrideSprite = face;
    }
}
