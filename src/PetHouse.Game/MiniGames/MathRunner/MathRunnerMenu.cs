using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>The menu's buttons: play, how to play, leaderboard, the sound switch and the way back to the hub.</summary>
public sealed class MathRunnerMenu : Behaviour
{
    public SceneObject? MenuPanel;
    public bool IsSoundMuted;
    public Image? SoundButton;
    public Sprite? SoundSpriteOn;
    public Sprite? SoundSpriteOff;
    public Text? BestScore;

    /// <summary>Runs before the first frame: shows the best score and the sound switch as saved.</summary>
    protected override void OnStart()
    {
        if (BestScore is not null) BestScore.Value = MathRunnerPrefs.Number(Prefs.GetInt(MathRunnerPrefs.Score, 0));
        IsSoundMuted = MathRunnerPrefs.IsMuted(Prefs);
        ShowSoundSprite();
    }

    /// <summary>Runs every frame: the back key leaves the mini-game.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnButtonExit();
    }

    public void OnButtonPlay() => Scenes.Load(MathRunnerScenes.Loading);

    public void OnButtonInfo() => Scenes.Load(MathRunnerScenes.HowTo);

    public void OnButtonLeaderboard() => Scenes.Load(MathRunnerScenes.Leaderboard);

    /// <summary>Flips the game's sound switch and saves it at once.</summary>
    public void OnButtonSound()
    {
        IsSoundMuted = !IsSoundMuted;
        ShowSoundSprite();
        Prefs.SetInt(MathRunnerPrefs.IsSoundMuted, IsSoundMuted ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>Back to the hub, which is a portrait scene.</summary>
    public void OnButtonExit()
    {
        Time.TimeScale = 1f;
        Screen.SetOrientation(ScreenOrientation.Portrait);
        Scenes.Load(Shell.SceneNames.MiniGames);
    }

    private void ShowSoundSprite()
    {
        if (SoundButton is not null) SoundButton.Sprite = IsSoundMuted ? SoundSpriteOff : SoundSpriteOn;
    }
}
