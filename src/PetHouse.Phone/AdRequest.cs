namespace PetHouse.Phone;

/// <summary>An ad request; the house ads need no targeting, so only the default request exists.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    public static AdRequest Default { get; } = new();
}

/// <summary>Banner sizes; the smart banner is as wide as the screen and as high as the network chooses.</summary>
public enum AdSize { SmartBanner }

public enum AdPosition { Bottom, BottomRight, Top }

/// <summary>What a rewarded video pays, as the network reports it.</summary>
public sealed record AdReward(string Type, double Amount);

/// <summary>The mediation network's placement record of a rewarded view.</summary>
public sealed record MediationPlacement(string PlacementName, string RewardName, int RewardAmount);
