using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The second set of panel handlers, for buttons that start, pause and resume without moving the
/// panels, the best-scores panel and the global sound switch.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>The lawn's music.</summary>
    public required AudioSource Music { get; init; }

    /// <summary>The name of a button, written to the log when it is clicked.</summary>
    public string ClickedButton = "";
    public SceneObject? StartPanel;
    public SceneObject? CreditsPanel;
    public SceneObject? HighScorePanel;
    public SceneObject? PauseBtn;
    public SceneObject? SoundOn;
    public SceneObject? SoundOff;

    /// <summary>Full volume of the mixer, where sound is switched back on.</summary>
    public const float FullVolume = 1f;

    /// <summary>A new run that leaves the panels as they are and shows the pause button.</summary>
    public void GameStart()
    {
        Time.TimeScale = 1f;
        ShooterRun.ClearField(World);
        PauseBtn?.Transform.Find("PauseBtn")?.SceneObject.SetActive(true);
        ShooterRun.Begin(World);
    }

    public void OnPauseClick()
    {
        Time.TimeScale = 0f;
        Music.Stop();
        ShooterRun.SetCombat(World, false);
    }

    public void OnPlayAgainClick()
    {
        Time.TimeScale = 1f;
        Music.Play();
        ShooterRun.SetCombat(World, true);
    }

    /// <summary>From the best-scores panel back to the start panel.</summary>
    public void MainMenuOnGameOver()
    {
        HighScorePanel?.SetActive(false);
        StartPanel?.SetActive(true);
        ShooterRun.SetScoring(World, false);
        ShooterRun.ClearField(World);
    }

    /// <summary>The best-scores panel opens: scoring stops and the field is cleared.</summary>
    public void OnHighScoreClick(bool flag)
    {
        ShooterRun.SetScoring(World, false);
        ShooterRun.ClearField(World);
    }

    /// <summary>True silences everything (all audio held, master volume 0); false brings it back at full volume.</summary>
    public void SetSound(bool flag)
    {
        World.Audio.Paused = flag;
        World.Audio.MasterVolume = flag ? 0f : FullVolume;
    }

    public void OnCreditsClick() { }

    public void OnClick() => Log.Info(ClickedButton);

}
