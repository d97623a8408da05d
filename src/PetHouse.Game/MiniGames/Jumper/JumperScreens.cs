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
    public EntryCounter? EntryCounter;
    public Text? HighScoreValue;
    public Toggle? ToggleSoundButton;

    /// <summary>The sound switch and a pending restart, kept by the world across the jumper's reloads.</summary>
    public required JumperSession Session { get; init; }

    public bool SoundOn => Session.SoundOn;

    /// <summary>Runs once before the first frame: the counter, the sound switch, and straight into play after a restart.</summary>
    protected override void OnStart()
    {
        EntryCounter = World.Services.Find<EntryCounter>();
        if (ToggleSoundButton is not null) ToggleSoundButton.ValueChanged += OnSoundToggleChanged;
        ApplySavedSound();
        if (!Session.Restarting) return;
        OnPlayPressed();
        Session.Restarting = false;
    }

    /// <summary>Runs when the manager goes: the toggle forgets it.</summary>
    protected override void OnDestroyed()
    {
        if (ToggleSoundButton is not null) ToggleSoundButton.ValueChanged -= OnSoundToggleChanged;
    }

    // ---- sound ----

    public void TurnOnSound()
    {
        Session.SoundOn = true;
        World.Audio.Paused = false;
        Prefs.SetInt(SoundOnKey, 1);
    }

    /// <summary>Mutes everything; called every frame while muted, so the store is only written when it changes.</summary>
    public void TurnOffSound()
    {
        Session.SoundOn = false;
        World.Audio.Paused = true;
        if (!Prefs.HasKey(SoundOnKey) || Prefs.GetInt(SoundOnKey) != 0) Prefs.SetInt(SoundOnKey, 0);
    }

    public void OnSoundPressed()
    {
        if (Session.SoundOn) TurnOffSound();
        else TurnOnSound();
    }

    // ---- panels ----

    public void ShowMainPanel()
    {
        Time.TimeScale = 0f;
        IngameScreenPanel?.SetActive(false);
        PauseScreenPanel?.SetActive(false);
        EndScreenPanel?.SetActive(false);
        MainScreenPanel?.SetActive(true);
    }

    public void HideMainPanel() => MainScreenPanel?.SetActive(false);

    public void ShowPausePanel()
    {
        Time.TimeScale = 0f;
        if (Game is not null) Game.IsGamePaused = true;
        PauseScreenPanel?.SetActive(true);
        HideIngamePanel();
    }

    public void HideIngamePanel()
    {
        IngameScreenPanel?.SetActive(false);
    }

    public void ShowIngamePanel()
    {
        Time.TimeScale = 1f;
        if (Game is not null) Game.IsGamePaused = false;
        PauseScreenPanel?.SetActive(false);
        MainScreenPanel?.SetActive(false);
        IngameScreenPanel?.SetActive(true);
    }

    public void ShowGameOverPanel()
    {
        Time.TimeScale = 0f;
        IngameScreenPanel?.SetActive(false);
        EndScreenPanel?.SetActive(true);
    }

    public void ShowInstructionsPanel()
    {
        HideMainPanel();
        InstructionsPanel?.SetActive(true);
    }

    public void HideInstructionsPanel()
    {
        InstructionsPanel?.SetActive(false);
        ShowMainPanel();
    }

    public void ShowHighScorePanel()
    {
        var best = Prefs.HasKey(JumperGame.BestScoreKey) ? Prefs.GetInt(JumperGame.BestScoreKey) : 0;
        HideMainPanel();
        HighScorePanel?.SetActive(true);
        if (HighScoreValue is not null) HighScoreValue.Value = best.ToString(CultureInfo.InvariantCulture);
    }

    public void HideHighScorePanel()
    {
        HighScorePanel?.SetActive(false);
        ShowMainPanel();
    }

    // ---- buttons ----

    public void OnPlayPressed()
    {
        Game?.ResumeGame();
        ShowIngamePanel();
    }

    public void OnHighScorePressed() => ShowHighScorePanel();

    public void OnInstructionsPressed() => ShowInstructionsPanel();

    /// <summary>Leaves the mini-game for the hub, always with the sound switched back on.</summary>
    public void OnExitPressed()
    {
        TurnOnSound();
        Time.TimeScale = 1f;
        Scenes.Load(Shell.SceneNames.MiniGames);
    }

    /// <summary>A new run, once the paced card (if one shows) is closed: the reload skips the menu.</summary>
    public void OnRestartPressed()
    {
        Session.Restarting = true;
        EntryCounter?.Increment();
        if (EntryCounter is not null) World.KeepAcrossScenes(EntryCounter.SceneObject);
        World.Services.Find<AdvertisementsManager>()?.Pacing.MiniGame4();
        AdvertisementsManager.WhenNoCard(World, () => Scenes.Load(Shell.SceneNames.Jumper));
    }

    /// <summary>Back to the jumper's own menu (a reload).</summary>
    public void OnHomePressed()
    {
        Session.Restarting = false;
        EntryCounter?.Increment();
        Scenes.Load(Shell.SceneNames.Jumper);
    }

    public void OnPausePressed()
    {
        Time.TimeScale = 0f;
        if (Game is not null) Game.IsGamePaused = true;
        ShowPausePanel();
    }

    public void OnResumePressed()
    {
        Time.TimeScale = 1f;
        if (Game is not null) Game.IsGamePaused = false;
        ShowIngamePanel();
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
        var firstVisit = (EntryCounter?.Count ?? 0) == 0;
        if (firstVisit || !Prefs.HasKey(SoundOnKey) || Prefs.GetInt(SoundOnKey) == 1)
        {
            ToggleSoundButton?.SetWithoutNotify(true);
            TurnOnSound();
        }
        else if (Prefs.GetInt(SoundOnKey) == 0)
        {
            ToggleSoundButton?.SetWithoutNotify(false);
            TurnOffSound();
        }
    }

    /// <summary>The toggle was flipped by a tap: the sound follows it.</summary>
    private void OnSoundToggleChanged(bool on)
    {
        if (on != Session.SoundOn) OnSoundPressed();
    }
}
