using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The runner's game-over screen: counts the game, shows the score, pays score / 100 coins, takes the
/// player's name from the on-screen keyboard and, when the keyboard is done, files the score into the
/// top ten and goes back to the menu.
/// </summary>
public sealed class RunnerGameOver : Behaviour
{
    public const string DeathsKey = "MiniGame5_NumberOfDeaths";
    public const string ScoreKey = "score";
    public const string UnknownName = "Unknown Runner";

    /// <summary>The longest name: further letters are refused, so Backspace always takes off a letter the child can see.</summary>
    public const int NameLength = 15;

    public OnScreenKeyboard? Keyboard;
    public int CurrentScore;
    public Text? ScoreText;
    public Text? UserName;
    public bool KeyboardDone;

    /// <summary>Shows the coins paid ("+2 coins"); not needed by the rules, but the child sees the reward.</summary>
    public Text? CoinsText;

    /// <summary>Runs before the first frame: counts the game, opens the keyboard, shows the score and pays the coins.</summary>
    protected override void OnStart()
    {
        Prefs.SetInt(DeathsKey, Prefs.HasKey(DeathsKey) ? Prefs.GetInt(DeathsKey) + 1 : 1);
        Keyboard = Input.Keyboard;
        Keyboard.Open("");
        CurrentScore = Prefs.GetInt(ScoreKey);
        if (ScoreText is not null) ScoreText.Value = "Score : " + CurrentScore.ToString(CultureInfo.InvariantCulture);
        var coins = CoinWallet.CoinsForScore(CurrentScore, 100);
        if (CoinWallet.CreditMiniGame(Prefs, coins)) Log.Warning("Mini Game 5 Adding Coins");
        else coins = 0;
        if (CoinsText is not null) CoinsText.Value = "+" + coins.ToString(CultureInfo.InvariantCulture) + (coins == 1 ? " coin" : " coins");
        MuteMusic.Create(World, MiniGameSounds.Of(World).Runner.GameOver);
    }

    /// <summary>Runs every frame: the name follows the keyboard, up to its longest; the keyboard's first "done" files the score.</summary>
    protected override void OnUpdate()
    {
        if (Keyboard is null || UserName is null) return;
        // Letters past the longest name are cut from the keyboard itself: a name that merely stopped
        // following it would freeze, and Backspace would seem to do nothing.
        if (Keyboard.Text.Length > NameLength) Keyboard.Text = Keyboard.Text[..NameLength];
        if (UserName.Value != Keyboard.Text && !KeyboardDone) UserName.Value = Keyboard.Text;
        if (KeyboardDone || !Keyboard.Done) return;
        KeyboardDone = true;
        if (UserName.Value.Length == 0) UserName.Value = UnknownName;
        RunnerRanks.File(Prefs, CurrentScore, UserName.Value);
        World.Services.Find<AdvertisementsManager>()?.Pacing.MiniGame5();
        Schedule(nameof(LoadMenu), 0.22f);
    }

    /// <summary>The name field's button: opens a fresh keyboard when none is showing.</summary>
    public void OpenKeyboard()
    {
        if (Keyboard is null || Keyboard.Visible || KeyboardDone) return;
        RunnerEffectSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
        Keyboard.Open("");
    }

    /// <summary>The "OK" button: finishes the keyboard, as its Enter key does.</summary>
    public void OnOkPressed()
    {
        if (Keyboard is not { Visible: true }) return;
        RunnerEffectSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
        Keyboard.Submit();
    }

    private void LoadMenu() => Scenes.Load(RunnerScenes.MainMenu);
}
