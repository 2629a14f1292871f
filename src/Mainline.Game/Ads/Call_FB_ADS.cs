using Mainline.Engine.Core;

namespace Mainline.Game.Ads;

/// <summary>Press actions that forward to the advert facade when it exists.</summary>
public sealed class Call_FB_ADS : Behaviour
{
    public void BT_Show_Banner_ADS() => ADS_Manager.instance?.Show_Banner_ADS();
    public void BT_HideBanner_ADS() => ADS_Manager.instance?.HideBanner_ADS();
    public void BT_Show_Int_ADS() => ADS_Manager.instance?.ShowInterstitial();
    public void BT_Show_Reward_ADS() => ADS_Manager.instance?.ShowRewardedVideo();
}
