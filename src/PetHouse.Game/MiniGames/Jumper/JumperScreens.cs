using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The jumper's screens: main menu, instructions, high score, the in-game overlay, pause and the end
/// panel, switched on and off here; the game's own sound switch ("SoundOn"); and the reloads of the
/// scene for a new run. The switch and a pending restart live in the world's <see cref="JumperSession"/>.
/// </summary>
public sealed class JumperScreens : Behaviour
{
    public const string SoundOnKey = "SoundOn";

    public JumperGame? Game;
    public SceneObject? MainScreenPanel;
    public SceneObject? InstructionsPanel;
    public SceneObject? IngameScreenPanel;
    public SceneObject? PauseScreenPanel;
    public SceneObject? EndScreenPanel;
    public SceneObject? HighScorePanel;
    public EntryCounter? entryCounter;
    public Text? highScoreValue;
    public Toggle? toggleSoundBtn;

    /// <summary>The sound switch and a pending restart, kept by the world across the jumper's reloads.</summary>
    public required JumperSession Session { get; init; }

    public bool SoundOn => Session.SoundOn;

    /// <summary>Runs once before the first frame: the counter, the sound switch, and straight into play after a restart.</summary>
    protected override void OnStart()
    {
        entryCounter = World.Services.Find<EntryCounter>();
        if (toggleSoundBtn is not null) toggleSoundBtn.ValueChanged += OnSoundToggleChanged;
        ApplySavedSound();
        if (!Session.Restarting) return;
        OnPlayPressed();
        Session.Restarting = false;
    }

    /// <summary>Runs when the manager goes: the toggle forgets it.</summary>
    protected override void OnDestroyed()
    {
        if (toggleSoundBtn is not null) toggleSoundBtn.ValueChanged -= OnSoundToggleChanged;
    }

    // ---- sound ----

    public void turnOnSound()
    {
        Session.SoundOn = true;
        World.Audio.Paused = false;
        Prefs.SetInt(SoundOnKey, 1);
    }

    /// <summary>Mutes everything; called every frame while muted, so the store is only written when it changes.</summary>
    public void turnOffSound()
    {
        Session.SoundOn = false;
        World.Audio.Paused = true;
        if (!Prefs.HasKey(SoundOnKey) || Prefs.GetInt(SoundOnKey) != 0) Prefs.SetInt(SoundOnKey, 0);
    }

    public void OnSoundPressed()
    {
        if (Session.SoundOn) turnOffSound();
        else turnOnSound();
    }

    // ---- panels ----

    public void showMainPanel()
    {
        Time.TimeScale = 0f;
        IngameScreenPanel?.SetActive(false);
        PauseScreenPanel?.SetActive(false);
        EndScreenPanel?.SetActive(false);
        MainScreenPanel?.SetActive(true);
    }

    public void hideMainPanel() => MainScreenPanel?.SetActive(false);

    public void showPausePanel()
    {
        Time.TimeScale = 0f;
        if (Game is not null) Game.isGamePaused = true;
        PauseScreenPanel?.SetActive(true);
        hideIngamePanel();
    }

    public void hideIngamePanel()
    {
        IngameScreenPanel?.SetActive(false);
    }

    public void showIngamePanel()
    {
        Time.TimeScale = 1f;
        if (Game is not null) Game.isGamePaused = false;
        PauseScreenPanel?.SetActive(false);
        MainScreenPanel?.SetActive(false);
        IngameScreenPanel?.SetActive(true);
    }

    public void showGameOverPanel()
    {
        Time.TimeScale = 0f;
        IngameScreenPanel?.SetActive(false);
        EndScreenPanel?.SetActive(true);
    }

    public void showInstructionsPanel()
    {
        hideMainPanel();
        InstructionsPanel?.SetActive(true);
    }

    public void hideInstructionsPanel()
    {
        InstructionsPanel?.SetActive(false);
        showMainPanel();
    }

    public void showHighScorePanel()
    {
        var best = Prefs.HasKey(JumperGame.BestScoreKey) ? Prefs.GetInt(JumperGame.BestScoreKey) : 0;
        hideMainPanel();
        HighScorePanel?.SetActive(true);
        if (highScoreValue is not null) highScoreValue.Value = best.ToString(CultureInfo.InvariantCulture);
    }

    public void hideHighScorePanel()
    {
        HighScorePanel?.SetActive(false);
        showMainPanel();
    }

    // ---- buttons ----

    public void OnPlayPressed()
    {
        Game?.resumeGame();
        showIngamePanel();
    }

    public void OnHighScorePressed() => showHighScorePanel();

    public void OnInstructionsPressed() => showInstructionsPanel();

    /// <summary>Leaves the mini-game for the hub, always with the sound switched back on.</summary>
    public void OnExitPressed()
    {
        turnOnSound();
        Time.TimeScale = 1f;
        Scenes.Load(Shell.SceneNames.MiniGames);
    }

    /// <summary>A new run at once: the reload skips the menu.</summary>
    public void OnRestartPressed()
    {
        Session.Restarting = true;
        entryCounter?.Increment();
        if (entryCounter is not null) World.KeepAcrossScenes(entryCounter.SceneObject);
        World.Services.Find<AdvertisementsManager>()?.ShowMiniGame4Interstitial();
        Scenes.Load(Shell.SceneNames.Jumper);
    }

    /// <summary>Back to the jumper's own menu (a reload).</summary>
    public void OnHomePressed()
    {
        Session.Restarting = false;
        entryCounter?.Increment();
        Scenes.Load(Shell.SceneNames.Jumper);
    }

    public void OnPausePressed()
    {
        Time.TimeScale = 0f;
        if (Game is not null) Game.isGamePaused = true;
        showPausePanel();
    }

    public void OnResumePressed()
    {
        Time.TimeScale = 1f;
        if (Game is not null) Game.isGamePaused = false;
        showIngamePanel();
    }

    public void OnLeaveRunPressed()
    {
        Session.Restarting = false;
        Time.TimeScale = 1f;
        Scenes.Load(Shell.SceneNames.Jumper);
    }

    /// <summary>
    /// The first visit since the application started always has sound; later visits follow "SoundOn".
    /// The toggle is set without notifying, so setting it here never flips the sound a second time.
    /// </summary>
    private void ApplySavedSound()
    {
        var firstVisit = (entryCounter?.Count ?? 0) == 0;
        if (firstVisit || !Prefs.HasKey(SoundOnKey) || Prefs.GetInt(SoundOnKey) == 1)
        {
            toggleSoundBtn?.SetWithoutNotify(true);
            turnOnSound();
        }
        else if (Prefs.GetInt(SoundOnKey) == 0)
        {
            toggleSoundBtn?.SetWithoutNotify(false);
            turnOffSound();
        }
    }

    /// <summary>The toggle was flipped by a tap: the sound follows it.</summary>
    private void OnSoundToggleChanged(bool on)
    {
        if (on != Session.SoundOn) OnSoundPressed();
    }
}
