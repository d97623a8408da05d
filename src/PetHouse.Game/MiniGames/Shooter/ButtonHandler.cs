using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The shooter's panels: starting and restarting runs, pause and resume, back to the start panel,
/// leaving for the hub, the music switch (on whenever the scene loads) and the back key.
/// </summary>
public sealed class ButtonHandler : Behaviour
{
    /// <summary>The lawn's music.</summary>
    public required AudioSource Music { get; init; }

    public SceneObject? StartPanel;
    public SceneObject? PauseBtn;
    public SceneObject? Background;
    public SceneObject? PausePanel;
    public SceneObject? GameOverPanel;
    public Button? MusicButtonMainPanel;
    public Button? MusicButtonPausePanel;
    public Sprite? SpriteMusicOn;
    public Sprite? SpriteMusicOff;
    public bool MusicOn = true;

    /// <summary>Runs before the first frame: the background music starts.</summary>
    protected override void OnStart() => Music.Play();

    /// <summary>Every frame: the back key leaves from the start panel, pauses a run and resumes a paused one.</summary>
    protected override void OnUpdate()
    {
        if (!Input.BackKeyDown) return;
        if (Showing(StartPanel)) OnExitButton();
        else if (Showing(PauseBtn)) OnPauseClick();
        else if (Showing(PausePanel)) OnPlayAgainClick();
    }

    /// <summary>A new run: the field is cleared and health, score and enemy limit start over.</summary>
    public void GameStart()
    {
        Time.TimeScale = 1f;
        GameOverPanel?.SetActive(false);
        Replay();
        PausePanel?.SetActive(false);
        StartPanel?.SetActive(false);
        PauseBtn?.SetActive(true);
        Background?.SetActive(false);
        ShooterRun.Begin(World);
    }

    /// <summary>Removes every bug and every bubble.</summary>
    public void Replay() => ShooterRun.ClearField(World);

    public void OnPauseClick()
    {
        ShooterRun.SetCombat(World, false);
        PausePanel?.SetActive(true);
        PauseBtn?.SetActive(false);
        Time.TimeScale = 0f;
        GameOverPanel?.SetActive(false);
    }

    /// <summary>Resumes a paused run.</summary>
    public void OnPlayAgainClick()
    {
        Time.TimeScale = 1f;
        ShooterRun.SetCombat(World, true);
        PausePanel?.SetActive(false);
        PauseBtn?.SetActive(true);
        GameOverPanel?.SetActive(false);
    }

    /// <summary>Back to the start panel from the game-over panel.</summary>
    public void MainMenuOnGameOver()
    {
        Time.TimeScale = 1f;
        StartPanel?.SetActive(true);
        PausePanel?.SetActive(false);
        Background?.SetActive(true);
        ShooterRun.SetScoring(World, false);
        GameOverPanel?.SetActive(false);
        Replay();
    }

    /// <summary>Leaves the shooter for the mini-game hub at once.</summary>
    public void OnExitButton()
    {
        Time.TimeScale = 1f;
        Scenes.Load(Shell.SceneNames.MiniGames);
    }

    public void OnMusicButton()
    {
        var wasOn = MusicOn;
        MusicOn = !MusicOn;
        var icon = wasOn ? SpriteMusicOff : SpriteMusicOn;
        ButtonIcon.Set(MusicButtonMainPanel, icon);
        ButtonIcon.Set(MusicButtonPausePanel, icon);
        if (wasOn) Music.Stop();
        else Music.Play();
    }

    /// <summary>The paced interstitial of this mini-game; <paramref name="next"/> (a new run, the menu) comes once its card is closed.</summary>
    public void AdsTime(Action next)
    {
        World.Services.Find<AdvertisementsManager>()?.Pacing.MiniGame1();
        AdvertisementsManager.WhenNoCard(World, next);
    }

    /// <summary>The moments that pass on an advert; nothing shows.</summary>
    public void NoAdsTime() { }


    private static bool Showing(SceneObject? panel) => panel is not null && panel.ActiveInHierarchy;
}
