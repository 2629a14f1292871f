namespace Mainline.Engine.Services.Ads;

public enum AdKind { Interstitial, Rewarded, Banner }

public enum AdErrorCode { NoFill, NetworkError, Timeout, InternalError, DisplayFailed }

public enum BannerPosition { BottomCenter, TopCenter }

/// <summary>What the mediation layer tells about a served advert.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, double Revenue);

public sealed record AdError(AdErrorCode Code, string Message);

public sealed record AdReward(string Label, int Amount);

/// <summary>The SDK's configuration as it reports it after start-up.</summary>
public sealed record AdConfiguration(string CountryCode, bool TestMode);
