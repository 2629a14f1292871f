namespace Mainline.Game.Ads;

/// <summary>The SDK key and ad unit identifiers a scene configures.</summary>
public sealed record AdUnits(string SdkKey, string Interstitial, string Rewarded, string Banner)
{
    /// <summary>The house-advert units the simulated SDK serves.</summary>
    public static readonly AdUnits House = new("mainline-house", "house-interstitial", "house-rewarded", "house-banner");
}
