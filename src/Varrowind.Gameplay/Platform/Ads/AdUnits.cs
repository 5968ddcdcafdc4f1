namespace Varrowind.Gameplay.Platform.Ads;

/// <summary>The build's account with the ad network: its application key and the identifiers of its two ad units.</summary>
public sealed record AdUnits(string ApplicationKey, string InterstitialUnit, string RewardedUnit)
{
    public static readonly AdUnits None = new("", "", "");
}
