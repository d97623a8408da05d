using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The game-over scene: the run's score and reason, the best score, the coins the run pays, and the
/// player's name for the top ten. Play and Home (and the back key) enter the run into the top ten once
/// and leave.
/// </summary>
public sealed class GameOverScene : Behaviour
{
    public const string CoinLogLine = "Mini Game 3 Adding Coins";
    public const string NamePrefix = "Cowboy  ";
    public const string UnknownName = "Unknown  Cowboy";

    /// <summary>The name label's text as the scene leaves it: six characters, so an untouched name can be told.</summary>
    public const string DefaultName = "Cowboy";

    /// <summary>The label follows the keyboard while it holds at most this many characters.</summary>
    public const int NameLimit = 24;

    public Text? ScoreNumber;
    public Text? BestNumber;
    public Text? OverText;
    public string OverTextValue = "";
    public AudioClip? ButtonClip;
    public AudioSource? ButtonSource;

    /// <summary>The run that just ended: its score and why it ended.</summary>
    public required MathRunnerLastRun LastRun { get; init; }
    public bool IsSoundMuted;
    public bool ScoreUpdated;
    public Text? UserName;
    public OnScreenKeyboard? Keyboard;

    /// <summary>Shows the coins the run paid, "+0" when the wallet does not exist yet (scene).</summary>
    public Text? CoinsNumber;

    /// <summary>Seconds after the scene opens at which the paced interstitial is asked for.</summary>
    public float AdvertisementDelay = 1.2f;

    private string? shownKeyboardText;

    /// <summary>Runs before the first frame: best score, coins and the reason, shown once.</summary>
    protected override void OnStart()
    {
        MathRunnerPrefs.Landscape(Screen);
        ButtonSource = MathRunnerPrefs.AddSource(SceneObject, ButtonClip);
        World.SceneServices.Add(new MathRunnerButtonSound { Source = ButtonSource });
        IsSoundMuted = MathRunnerPrefs.IsMuted(Prefs);
        var score = LastRun.Score;
        var best = Prefs.GetInt(MathRunnerPrefs.Score, 0);
        if (best < score)
        {
            Prefs.SetInt(MathRunnerPrefs.Score, score);
            best = score;
        }
        if (ScoreNumber is not null) ScoreNumber.Value = MathRunnerPrefs.Number(score);
        PayCoins(score);
        if (BestNumber is not null) BestNumber.Value = MathRunnerPrefs.Number(best);
        OverTextValue = LastRun.EndText;
        if (OverText is not null) OverText.Value = OverTextValue;
        ScoreUpdated = false;
        Schedule(nameof(ShowAdvertisement), AdvertisementDelay);
    }

    /// <summary>Runs every frame: the back key acts as Home; the name label follows the keyboard.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown)
        {
            OnButtonHome();
            return;
        }
        FollowKeyboard();
    }

    public void OnButtonPlay()
    {
        EnterRun();
        Scenes.Load(MathRunnerScenes.Loading);
    }

    public void OnButtonHome()
    {
        EnterRun();
        Scenes.Load(MathRunnerScenes.Menu);
    }

    /// <summary>Opens the on-screen keyboard, empty, for the player's name.</summary>
    public void OnButtonShowKeyboard()
    {
        MathRunnerPrefs.Play(ButtonSource, IsSoundMuted);
        Keyboard = Input.Keyboard;
        Keyboard.Open("");
        shownKeyboardText = null;
    }

    public void ShowAdvertisement() => World.Services.Find<AdvertisementsManager>()?.Pacing.MiniGame3();

    /// <summary>
    /// Puts the run into the top ten: below every stored score it stays out; otherwise it takes the first
    /// rank whose score it reaches (a tie goes above), and the ranks below move down one, the tenth falling out.
    /// </summary>
    public void AddScore()
    {
        if (ScoreNumber is null || !int.TryParse(ScoreNumber.Value, out var score)) return;
        for (var rank = 1; rank <= MathRunnerPrefs.LeaderboardSize; rank++)
        {
            if (score < Prefs.GetInt(MathRunnerPrefs.HighScoreKey(rank))) continue;
            for (var below = MathRunnerPrefs.LeaderboardSize; below > rank; below--)
            {
                Prefs.SetInt(MathRunnerPrefs.HighScoreKey(below), Prefs.GetInt(MathRunnerPrefs.HighScoreKey(below - 1)));
                Prefs.SetString(MathRunnerPrefs.UserNameKey(below), Prefs.GetString(MathRunnerPrefs.UserNameKey(below - 1)));
            }
            Prefs.SetInt(MathRunnerPrefs.HighScoreKey(rank), score);
            Prefs.SetString(MathRunnerPrefs.UserNameKey(rank), UserName?.Value ?? "");
            Prefs.Save();
            return;
        }
    }

    private void PayCoins(int score)
    {
        if (!CoinWallet.Exists(Prefs)) return;
        Log.Warning(CoinLogLine);
        var coins = CoinWallet.MathRunnerCoins(score);
        CoinWallet.CreditMiniGame(Prefs, coins);
        if (CoinsNumber is not null) CoinsNumber.Value = "+" + MathRunnerPrefs.Number(coins);
    }

    /// <summary>
    /// Enters the run once, even when Play, Home and the back key come together; the name left untouched
    /// is stored as "Unknown  Cowboy". The keyboard closes with the scene.
    /// </summary>
    private void EnterRun()
    {
        if (ScoreUpdated) return;
        if (UserName is not null && UserName.Value.Length == DefaultName.Length) UserName.Value = UnknownName;
        AddScore();
        ScoreUpdated = true;
        Keyboard?.Close();
    }

    /// <summary>Rebuilds the label only when the typed text changed, so a quiet frame allocates nothing.</summary>
    private void FollowKeyboard()
    {
        if (ScoreUpdated || Keyboard is null || UserName is null || UserName.Value.Length > NameLimit) return;
        if (ReferenceEquals(Keyboard.Text, shownKeyboardText)) return;
        shownKeyboardText = Keyboard.Text;
        UserName.Value = NamePrefix + shownKeyboardText;
    }
}
