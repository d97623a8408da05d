using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.House;
using PetHouse.Game.Parents;

namespace PetHouse.Game.Shell;

/// <summary>
/// The title scene: writes the first-run defaults, plays the title music when sound is on, and offers
/// Play, the sound switch, the skin chooser, rate-me, info, the privacy policy and, on the back key,
/// the exit panel.
/// </summary>
public sealed class MainScene : Behaviour
{
    public const int FIRST_RUN_COINS = 100;

    public SceneObject? RateMePanel;
    public SceneObject? ExitPanel;
    public Button? SoundToggle;
    public Sprite? TogglePressedSprite;
    public Sprite? ToggleNotPressedSprite;
    public bool IsTogglePressed;

    /// <summary>The title music loop, played on the audio source of this behaviour's object.</summary>
    public AudioClip? TitleMusic;

    /// <summary>True while the title music plays.</summary>
    public bool IsMusicPlaying => GetBehaviour<AudioSource>() is { IsPlaying: true };

    /// <summary>Runs once before the first frame: first-run defaults, then the sound switch from "Sound".</summary>
    protected override void OnStart()
    {
        World.Audio.MasterVolume = 1f;
        Screen.SetOrientation(ScreenOrientation.Portrait);
        if (!Prefs.HasKey(Constants.MY_COINS)) Prefs.SetInt(Constants.MY_COINS, FIRST_RUN_COINS);
        if (!Prefs.HasKey(HouseSound.Key)) Prefs.SetInt(HouseSound.Key, 1);
        if (Prefs.GetInt(HouseSound.Key) == 1) SetSound(true);
        else SetSound(false);
    }

    /// <summary>Every frame: the back key opens the exit panel when no panel is open over the title (an open one takes the key).</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) ShowExitPanel();
    }

    public void Play()
    {
        World.Services.Find<AdvertisementsManager>()?.Pacing.Play();
        Schedule(nameof(DelaySceneLoad), 0.25f);
    }

    public void DelaySceneLoad() => Scenes.Load(Shell.SceneNames.MainRoom);

    public void ToggleSoundButton() => SetSound(IsTogglePressed);

    public void ShowExitPanel()
    {
        if (AnyPanelOpen()) return;
        ExitPanel?.SetActive(true);
    }

    public void ShowRatePanel()
    {
        if (AnyPanelOpen()) return;
        RateMePanel?.SetActive(true);
    }

    public void ShowInfoPanel() => Instantiate(InfoPanel.RESOURCE);

    public void OnButtonChose_Model()
    {
        ReturnScene.RememberCurrent(World);
        Scenes.Load(Shell.SceneNames.Wardrobe);
    }

    /// <summary>The privacy policy is a page of the parents' corner, behind the parental gate.</summary>
    public void OpenPrivacyPolicy() => ParentalGate.Ask(World, () => ParentsCorner.Open(World, CornerPage.Privacy));

    private bool AnyPanelOpen() => RateMePanel is { ActiveSelf: true } || ExitPanel is { ActiveSelf: true };

    /// <summary>Shows the switch, writes "Sound" (no forced save) and starts or stops the music.</summary>
    private void SetSound(bool on)
    {
        IsTogglePressed = !on;
        if (SoundToggle?.GetBehaviour<Image>() is { } image) image.OverrideSprite = on ? ToggleNotPressedSprite : TogglePressedSprite;
        Prefs.SetInt(HouseSound.Key, on ? 1 : 0);
        if (on) PlayMusic();
        else StopMusic();
    }

    private void PlayMusic()
    {
        if (TitleMusic is null || GetBehaviour<AudioSource>() is not { } source || source.IsPlaying) return;
        source.Clip = TitleMusic;
        source.Loop = true;
        source.Play();
    }

    private void StopMusic() => GetBehaviour<AudioSource>()?.Stop();

}
