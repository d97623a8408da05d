using PetHouse.Engine;

namespace PetHouse.Game.Ads;

/// <summary>
/// When the game shows an interstitial: at the play button, on leaving the mini-game hub, and after the
/// mini-games' rounds, each game on its own saved counter and cycle.
/// </summary>
public sealed class InterstitialPacing(PreferencesStore prefs, InterstitialAds interstitials)
{
    public const string Game1CounterKey = "adcounterPlayerprefsForMiniGame1";
    public const string Game2CounterKey = "adcounterPlayerprefsForMiniGame2";
    public const string Game3CounterKey = "adcounterPlayerprefsForMiniGame3";
    public const string Game4CounterKey = "adcounterPlayerprefsForMiniGame4";
    public const string Game5CounterKey = "adcounterPlayerprefsForMiniGame5";

    /// <summary>The play button's interstitial: slot 1, else the mediation interstitial.</summary>
    public void Play() => interstitials.ShowSlotElseMediation(1);

    /// <summary>Leaving the mini-game hub: slot 2, else the mediation interstitial.</summary>
    public void MiniGamesExit() => interstitials.ShowSlotElseMediation(2);

    /// <summary>Every third game tries slot 3 first; every other game tries the mediation interstitial.</summary>
    public void MiniGame1()
    {
        var played = Advance(Game1CounterKey);
        if ((played + 1) % 3 == 0) interstitials.ShowSlotElseMediation(3);
        else interstitials.ShowMediation();
    }

    /// <summary>A cycle of six games: the 2nd and 4th show the mediation interstitial, the 6th slot 4.</summary>
    public void MiniGame2() => PaceSixGames(Game2CounterKey, 4);

    /// <summary>As mini-game 2, with slot 5 on the 6th game.</summary>
    public void MiniGame3() => PaceSixGames(Game3CounterKey, 5);

    /// <summary>A cycle of six games: the 3rd shows the mediation interstitial, the 6th slot 1.</summary>
    public void MiniGame4()
    {
        var played = Advance(Game4CounterKey);
        if (played == 2) interstitials.ShowMediation();
        else if (played == 5) EndCycle(Game4CounterKey, 1);
    }

    /// <summary>A cycle of eight games: the 3rd and 6th show the mediation interstitial, the 8th slot 2.</summary>
    public void MiniGame5()
    {
        var played = Advance(Game5CounterKey);
        if (played == 2 || played == 5) interstitials.ShowMediation();
        else if (played == 7) EndCycle(Game5CounterKey, 2);
    }

    /// <summary>Reads a pacing counter and stores it one higher at once (no forced save); returns the old count.</summary>
    private int Advance(string key)
    {
        var played = prefs.GetInt(key, 0);
        prefs.SetInt(key, played + 1);
        return played;
    }

    private void PaceSixGames(string key, int slot)
    {
        var played = Advance(key);
        if (played == 1 || played == 3) interstitials.ShowMediation();
        else if (played == 5) EndCycle(key, slot);
    }

    private void EndCycle(string key, int slot)
    {
        prefs.SetInt(key, 0);
        interstitials.ShowSlotElseMediation(slot);
    }
}
