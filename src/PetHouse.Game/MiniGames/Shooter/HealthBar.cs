using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.MiniGames.Shooter.Sprites;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The character's health in half-hearts (0 to 10), drawn as a column of hearts down the right-hand
/// tenth of the screen. When it runs out the run ends: the field is cleared, the game-over panel shows,
/// the best scores are kept and the run's coins are paid.
/// </summary>
public sealed class HealthBar : Behaviour
{
    /// <summary>The scene's sound effects.</summary>
    public required ShooterSoundEffects Sounds { get; init; }

    /// <summary>The character's turning, stopped when the run ends.</summary>
    public required CharacterController Controller { get; init; }

    public const int MaxCounter = 10;

    /// <summary>The sort order of the shooter's HUD canvas, which every panel lies above.</summary>
    public const int HudSortOrder = 10;

    public Sprite? FullHeart;
    public Sprite? HalfHeart;
    public int TotalHealth;
    public ScreenRect TotalArea;
    public string Hearts = "";
    public int HeartSize;
    public ScreenRect HealthSize;
    public int HalfHearts;
    public SceneObject? GameOverScreen;
    public SceneObject? PauseBtn;

    private int counterBefore;

    /// <summary>Runs before the bar's first frame: four full hearts, sized to a twelfth of the screen width.</summary>
    protected override void OnStart()
    {
        TotalHealth = 4;
        HalfHearts = 8;
        Hearts = "2222";
        HeartSize = Screen.Width / 12;
        HealthSize = new ScreenRect(0, 0, HeartSize, HeartSize);
        TotalArea = new ScreenRect(0.9f * Screen.Width, 0, Screen.Width, Screen.Height);
    }

    /// <summary>
    /// Every interface pass: one heart per icon, from the top of the right-hand strip down, drawn at the
    /// HUD's depth so the pause and game-over panels and the ad card cover them.
    /// </summary>
    protected override void OnImmediateGui()
    {
        var gui = World.ImmediateGui;
        for (var i = 0; i < TotalHealth && i < Hearts.Length; i++)
        {
            var icon = Hearts[i] == '2' ? FullHeart : HalfHeart;
            if (icon is null) continue;
            HealthSize = new ScreenRect(TotalArea.X, TotalArea.Y + 10 + i * HeartSize, HeartSize, HeartSize);
            gui.DrawTexture(HealthSize, icon, HudSortOrder);
        }
    }

    /// <summary>A run starts: four full hearts.</summary>
    public void Reset()
    {
        TotalHealth = 4;
        HalfHearts = 8;
        Hearts = "2222";
    }

    /// <summary>A plain blob arrived: half a heart.</summary>
    public void LoseHalfHeart() => Change(-1);

    /// <summary>A spider's blob arrived: a whole heart.</summary>
    public void LoseHeart() => Change(-2);

    /// <summary>A heart pack was shot: a whole heart back, up to five.</summary>
    public void GainHeart()
    {
        Sounds.PlayHealthGain();
        counterBefore = HalfHearts;
        HalfHearts = Math.Min(HalfHearts + 2, MaxCounter);
        SetScore();
    }

    /// <summary>Shows the counter as hearts; at 0 or below the run ends, paying coins only on the step down to it.</summary>
    public void SetScore()
    {
        if (HalfHearts > 0)
        {
            (Hearts, TotalHealth) = Display(HalfHearts);
            return;
        }
        TotalHealth = 0;
        if (GetBehaviour<Score>() is { Enabled: true } score) score.RecordRunScore();
        GameOver();
        if (counterBefore > 0) PayCoins();
    }

    /// <summary>The end of a run: panels, the score label, the combat and the bugs all stop.</summary>
    public void GameOver()
    {
        PauseBtn?.SetActive(false);
        GameOverScreen?.SetActive(true);
        if (GetBehaviour<Score>() is { Enabled: true } score) score.ShowScore(false);
        var handler = GetBehaviour<GameHandler>();
        if (handler is not null) handler.Enabled = false;
        Enabled = false;
        Controller.Enabled = false;
        World.SceneServices.Find<SpriteWorld>()?.DestroyAllWithTag(ShooterNames.EnemyTag);
    }

    /// <summary>The hearts for a counter from 1 to 10: "2" a full heart, "1" a half.</summary>
    public static (string Health, int TotalHealth) Display(int counter) => counter switch
    {
        >= 10 => ("22222", 5),
        9 => ("22221", 5),
        8 => ("2222", 4),
        7 => ("2221", 4),
        6 => ("222", 3),
        5 => ("221", 3),
        4 => ("22", 2),
        3 => ("21", 2),
        2 => ("2", 1),
        _ => ("1", 1),
    };

    private void Change(int halfHearts)
    {
        counterBefore = HalfHearts;
        HalfHearts += halfHearts;
        SetScore();
    }

    private void PayCoins()
    {
        var score = GetBehaviour<Score>();
        if (score is null) return;
        if (CoinWallet.CreditMiniGame(Prefs, CoinWallet.CoinsForScore(score.CurrentScore, 12)))
            Log.Warning("Mini Game 1 Adding Coins");
    }

}
