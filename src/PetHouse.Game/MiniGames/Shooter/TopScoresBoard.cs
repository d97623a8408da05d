using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// Shows the three best scores on a panel each time it opens and, on the game-over panel, the coins
/// the run has earned.
/// </summary>
public sealed class TopScoresBoard : Behaviour
{
    public Text? FirstLabel;
    public Text? SecondLabel;
    public Text? ThirdLabel;
    public Text? CoinsLabel;
    public SceneObject? CoinIcon;

    /// <summary>Runs each time the panel opens: the labels show the scores as they are now.</summary>
    protected override void OnEnabled()
    {
        var score = World.MainCamera?.SceneObject.GetBehaviour<Score>();
        if (score is null) return;
        Set(FirstLabel, score.First);
        Set(SecondLabel, score.Second);
        Set(ThirdLabel, score.Third);
        if (CoinsLabel is null) return;
        // Without a wallet the run pays nothing, so the coin row stays hidden rather than showing an empty coin.
        var paid = CoinWallet.Exists(Prefs);
        CoinIcon?.SetActive(paid);
        var coins = CoinWallet.CoinsForScore(score.CurrentScore, 12);
        CoinsLabel.Value = paid ? "+" + coins.ToString(CultureInfo.InvariantCulture) : "";
    }

    private static void Set(Text? label, int value)
    {
        if (label is not null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
