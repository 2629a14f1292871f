/*
 * Drives the advert SDK through its callbacks and answers the game's requests to show or hide
 * adverts. Start passes the key and initialises the SDK; OnSdkInitialized then attaches the
 * handlers for each advert kind, makes the first interstitial and rewarded loads and creates the
 * banner. After that the callbacks keep the cycle going: a failed load schedules another, and an
 * advert that was dismissed or could not be displayed is followed by a new load. The key must be
 * set before Start runs, and the unit ids before the SDK reports that it is initialised.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Services.Ads;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Ads;

/// <summary>
/// Owns the ad-mediation SDK: starts it, keeps one interstitial and one rewarded video loaded, retries
/// failed loads with a doubling back-off on game time, and turns a paid rewarded video into the reward flag.
/// The player can switch the interstitials and the banner off in the settings; rewarded videos are asked for,
/// so they stay.
/// </summary>
public sealed class Mediation_ADS_Manager : Behaviour
{
    const string Placeholder = "set the ad unit id in the scene";

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so callers must allow for null.
    /// </summary>
    public static Mediation_ADS_Manager? instance;

    public string SdkKey = Placeholder;
    public string InterstitialAdUnitId = Placeholder;
    public string RewardedAdUnitId = Placeholder;
    public string BannerAdUnitId = Placeholder;
    public bool isBannerShowing;
    /// <summary>
    /// Failed loads in a row; a successful load sets it back to zero. Rewarded videos have their
    /// own count, so one kind failing does not slow the other.
    /// </summary>
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;

    /// <summary>
    /// Assigned in Start; methods that reach the SDK depend on Start having run.
    /// </summary>
    IAdMediationSdk _sdk = null!;

    protected override void Awake()
    {
        // When KeepFirst returns false, this component neither becomes the instance nor subscribes
        // to the setting.
        if (!world.KeepFirst(this)) return;
        instance = this;
        world.Settings.Adverts.Changed += HideBannerWhenAdvertsOff;
    }

    protected override void OnDestroy()
    {
        // Mirrors Awake: only the component that became the instance has a subscription to remove.
        if (instance != this) return;
        instance = null;
        world.Settings.Adverts.Changed -= HideBannerWhenAdvertsOff;
    }

    bool AdvertsWanted => world.Settings.Adverts.Value;

    void HideBannerWhenAdvertsOff()
    {
        // Acts only on switching off. Switching adverts back on shows nothing until the next
        // banner request.
        if (!AdvertsWanted) MEDIATION_Hide_BannerADS();
    }

    protected override void Start()
    {
        _sdk = world.Ads;
        // Subscribed before Initialize, so a callback raised during that call is not missed.
        _sdk.Initialized += OnSdkInitialized;
        _sdk.SetSdkKey(SdkKey);
        _sdk.Initialize();
    }

    void OnSdkInitialized(AdConfiguration configuration)
    {
        world.Log.Info("Ad SDK initialised");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    public void MEDIATION_ShowInterstitial()
    {
        // The setting stops showing only; the loads started by callbacks carry on whatever its
        // value.
        if (!AdvertsWanted) return;
        // When nothing is ready, this request shows no advert and starts a load instead, so that a
        // later request can succeed.
        if (_sdk.IsInterstitialReady(InterstitialAdUnitId)) _sdk.ShowInterstitial(InterstitialAdUnitId);
        else LoadInterstitial();
    }

    public void MEDIATION_ShowRewardedAd()
    {
        if (_sdk.IsRewardedAdReady(RewardedAdUnitId)) _sdk.ShowRewardedAd(RewardedAdUnitId);
        else LoadRewardedAd();
    }

    public void MEDIATION_Show_BannerADS()
    {
        if (!AdvertsWanted) return;
        // The flag keeps repeated requests from calling ShowBanner again. A request refused by the
        // setting returns earlier and leaves the flag alone.
        if (!isBannerShowing) _sdk.ShowBanner(BannerAdUnitId);
        isBannerShowing = true;
    }

    public void MEDIATION_Hide_BannerADS()
    {
        if (isBannerShowing) _sdk.HideBanner(BannerAdUnitId);
        isBannerShowing = false;
    }

    /// <summary>
    /// Records the reward as 1 in the preferences. It is called from the revenue-paid handler, not
    /// from the received-reward one, which only logs.
    /// </summary>
    public void Rewardcomplet_Earn_Bonus() => Prefs.SetFloat(StoreKeys.VIDEO_COMPLETE_CHECK_NEW, 1f);

    /// <summary>2, 4, 8, 16, 32 seconds, then 64 from the sixth failure in a row on.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(6, attempt));

    void InitializeInterstitialAds()
    {
        _sdk.InterstitialLoaded += (_, _) => { world.Log.Info("Interstitial loaded"); interstitialRetryAttempt = 0; };
        _sdk.InterstitialLoadFailed += (_, error) =>
        {
            // Counted before the delay is worked out, so the first failure waits 2 seconds rather
            // than 1, and the third in a row waits 8.
            interstitialRetryAttempt++;
            world.Log.Info("Interstitial failed to load with error code: " + error.Code);
            Invoke("LoadInterstitial", RetryDelay(interstitialRetryAttempt), LoadInterstitial);
        };
        // A display failure loads again at once and leaves the retry count as it is, since that
        // count follows loads only.
        _sdk.InterstitialDisplayFailed += (_, error, _) =>
        {
            world.Log.Info("Interstitial failed to display with error code: " + error.Code);
            LoadInterstitial();
        };
        _sdk.InterstitialHidden += (_, _) => { world.Log.Info("Interstitial dismissed"); LoadInterstitial(); };
        _sdk.InterstitialRevenuePaid += (_, _) => { world.Log.Info("Interstitial revenue paid"); _sdk.GetConfiguration(); };
        LoadInterstitial();
    }

    void InitializeRewardedAds()
    {
        _sdk.RewardedLoaded += (_, _) => { world.Log.Info("Rewarded ad loaded"); rewardedRetryAttempt = 0; };
        _sdk.RewardedLoadFailed += (_, error) =>
        {
            rewardedRetryAttempt++;
            world.Log.Info("Rewarded ad failed to load with error code: " + error.Code);
            Invoke("LoadRewardedAd", RetryDelay(rewardedRetryAttempt), LoadRewardedAd);
        };
        _sdk.RewardedDisplayFailed += (_, error, _) =>
        {
            world.Log.Info("Rewarded ad failed to display with error code: " + error.Code);
            LoadRewardedAd();
        };
        _sdk.RewardedDisplayed += (_, _) => world.Log.Info("Rewarded ad displayed");
        _sdk.RewardedClicked += (_, _) => world.Log.Info("Rewarded ad clicked");
        // Loads the next video as soon as this one closes, whether or not a reward was paid.
        _sdk.RewardedHidden += (_, _) => { world.Log.Info("Rewarded ad dismissed"); LoadRewardedAd(); };
        _sdk.RewardedReceivedReward += (_, _, _) => world.Log.Info("Rewarded ad received reward");
        _sdk.RewardedRevenuePaid += (_, _) =>
        {
            world.Log.Info("Rewarded ad revenue paid");
            _sdk.GetConfiguration();
            Rewardcomplet_Earn_Bonus();
        };
        LoadRewardedAd();
    }

    void InitializeBannerAds()
    {
        _sdk.BannerLoaded += (_, _) => world.Log.Info("Banner ad loaded");
        _sdk.BannerLoadFailed += (_, error) => world.Log.Info("Banner ad failed to load with error code: " + error.Code);
        _sdk.BannerClicked += (_, _) => world.Log.Info("Banner ad clicked");
        _sdk.BannerRevenuePaid += (_, _) => { world.Log.Info("Banner ad revenue paid"); _sdk.GetConfiguration(); };
        // Only creates the banner; ShowBanner is left to MEDIATION_Show_BannerADS, which checks
        // the player's setting first.
        _sdk.CreateBanner(BannerAdUnitId, BannerPosition.BottomCenter);
        // Opaque black: the last component is alpha.
        _sdk.SetBannerBackgroundColor(BannerAdUnitId, new Color(0f, 0f, 0f, 1f));
    }

    /// <summary>
    /// The unit id is read when the load runs, so a delayed retry uses the field's value at that
    /// moment.
    /// </summary>
    void LoadInterstitial() => _sdk.LoadInterstitial(InterstitialAdUnitId);
    void LoadRewardedAd() => _sdk.LoadRewardedAd(RewardedAdUnitId);
}
