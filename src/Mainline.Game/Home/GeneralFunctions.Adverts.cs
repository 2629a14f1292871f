using Mainline.Game.Ads;

namespace Mainline.Game.Home;

// Advert requests; without the ad manager there are no adverts and nothing else changes.
public sealed partial class GeneralFunctions
{
    const string InterstitialRoutine = "waitForInterstitial";
    const float InterstitialDelay = 1f;

    // Made with the behaviour: a station stop asks for an advert mid-journey, and a timer must not allocate.
    readonly Action _showInterstitial;

    public GeneralFunctions() => _showInterstitial = Interstitial_ADS_Show;

    /// <summary>An interstitial one second from now: the break after a journey has ended.</summary>
    public void ShowAds() => Invoke(InterstitialRoutine, InterstitialDelay, _showInterstitial);

    public void Interstitial_ADS_Show() => ADS_Manager.instance?.ShowInterstitial();

    void ShowBannerAdvert() => ADS_Manager.instance?.Show_Banner_ADS();

    void HideBannerAdvert() => ADS_Manager.instance?.HideBanner_ADS();
}
