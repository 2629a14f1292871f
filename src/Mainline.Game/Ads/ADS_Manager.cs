using Mainline.Engine.Core;

namespace Mainline.Game.Ads;

/// <summary>
/// The advert facade the rest of the game calls, persistent across scenes. Every request waits 0.2 s of game
/// time, so a request made while paused reaches the SDK manager just after play resumes.
/// </summary>
public sealed class ADS_Manager : Behaviour
{
    const float RequestDelay = 0.2f;

    public static ADS_Manager? instance;

    /// <summary>The persistent facade and SDK manager, built once at start-up.</summary>
    public static void Create(World world, AdUnits units)
    {
        world.Create("ADS_Manager").AddComponent<ADS_Manager>();
        var mediation = world.Create("Mediation_ADS_Manager").AddComponent<Mediation_ADS_Manager>();
        mediation.SdkKey = units.SdkKey;
        mediation.InterstitialAdUnitId = units.Interstitial;
        mediation.RewardedAdUnitId = units.Rewarded;
        mediation.BannerAdUnitId = units.Banner;
    }

    protected override void Awake()
    {
        if (!world.KeepFirst(this)) return;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Show_Banner_ADS() => Later("Show Banner", static m => m.MEDIATION_Show_BannerADS());

    public void HideBanner_ADS()
    {
        Mediation_ADS_Manager.instance?.MEDIATION_Hide_BannerADS();
        world.Log.Info("Hide Banner");
    }

    public void ShowInterstitial() => Later("Show Int", static m => m.MEDIATION_ShowInterstitial());

    public void ShowRewardedVideo() => Later("Show Reward Video", static m => m.MEDIATION_ShowRewardedAd());

    void Later(string logLine, Action<Mediation_ADS_Manager> request) =>
        Invoke(logLine, RequestDelay, () =>
        {
            if (Mediation_ADS_Manager.instance is { } mediation) request(mediation);
            world.Log.Info(logLine);
        });
}
