using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The game-over screen: says why the game ended, counts the finished game, waits three seconds so a
/// late tap from play cannot skip it, then offers "TAP TO RETURN HOME"; that tap pays the coins (one
/// per 12 points), asks for the paced advert and reloads the game.
/// </summary>
public sealed class TilesGameOver : Behaviour
{
    /// <summary>The run's score label; its points are paid out while it shows.</summary>
    public required TilesScore Score { get; init; }

    public const string WrongTileReason = "Oops, a dark tile!";
    public const string TimeUpReason = "Time's up!";

    public Text? Message;
    public Text? MessageShadow;

    /// <summary>The line that tells why the game ended.</summary>
    public Text? Reason;
    public string RetryMessage = "TAP TO RETURN HOME";
    public float CooldownSeconds = 3f;

    /// <summary>Seconds since the screen became active.</summary>
    public float SecondsShown;

    /// <summary>The retry text is shown.</summary>
    public bool ShowsRetry;

    /// <summary>Called as the game ends, before the screen shows.</summary>
    public void Explain(TilesEnding ending)
    {
        if (Reason is not null) Reason.Value = ending == TilesEnding.WrongTile ? WrongTileReason : TimeUpReason;
    }

    /// <summary>Runs once, when the screen first becomes active: counts the finished game.</summary>
    protected override void OnCreated()
    {
        var deaths = Prefs.HasKey(TilesKeys.DeathCounter) ? Prefs.GetInt(TilesKeys.DeathCounter) + 1 : 1;
        Prefs.SetInt(TilesKeys.DeathCounter, deaths);
    }

    /// <summary>Runs every frame: after the cooldown shows the retry text, and returns on a release.</summary>
    protected override void OnUpdate()
    {
        SecondsShown += Time.DeltaTime;
        if (SecondsShown <= CooldownSeconds) return;
        if (!ShowsRetry)
        {
            ShowsRetry = true;
            SetTexts(RetryMessage);
        }
        if (Input.PointerUp) ReturnHome();
    }

    private void ReturnHome()
    {
        var score = Score.SceneObject.ActiveInHierarchy ? Score.Score : 0;
        if (CoinWallet.Exists(Prefs))
        {
            Log.Warning("Mini Game 2 Adding Coins");
            CoinWallet.CreditMiniGame(Prefs, CoinWallet.CoinsForScore(score, 12));
        }
        World.Services.Find<AdvertisementsManager>()?.Pacing.MiniGame2();
        SetTexts("LOADING...");
        var scene = World.Scenes.ActiveSceneName;
        AdvertisementsManager.WhenNoCard(World, () => World.Scenes.Load(scene));
    }

    private void SetTexts(string text)
    {
        if (Message is not null) Message.Value = text;
        if (MessageShadow is not null) MessageShadow.Value = text;
    }
}
