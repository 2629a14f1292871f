/*
 * Joins a video request to its payment through two Prefs values. Request stores the kind and asks
 * ADS_Manager for a video; Update waits for the completion flag to read 1, then pays by the stored
 * kind. Kinds 1 and 3 pay the same coins, but only 1 and 2 also call the Counter on the SOUND
 * object.
 */
using Mainline.Engine.Core;
using Mainline.Game.Ads;
using Mainline.Game.State;

namespace Mainline.Game.Rewards;

/// <summary>Requests rewarded videos and pays what the requested kind grants once the ad manager reports one paid.</summary>
public sealed class Video_ADS_Call : Behaviour
{
    const int VideoCoins = 1000;

    public void Video_To_FreeCoin() => Request(1f);
    public void Video_To_FreeSpin() => Request(2f);
    public void Video_To_FreeCoin_AnyTime() => Request(3f);

    static void Request(float kind)
    {
        Prefs.SetFloat(StoreKeys.WATCH_VIDEO_CALL, kind);
        ADS_Manager.instance?.ShowRewardedVideo();
    }

    protected override void Update()
    {
        if (Prefs.GetFloat(StoreKeys.VIDEO_COMPLETE_CHECK_NEW) != 1f) return;
        // Lowered at once so one report is handled in one frame; the kind is zeroed as well, so
        // another report without a new request pays nothing.
        Prefs.SetFloat(StoreKeys.VIDEO_COMPLETE_CHECK_NEW, 0f);
        var counter = world.Find("SOUND")?.GetComponent<Counter>();
        switch (Prefs.GetFloat(StoreKeys.WATCH_VIDEO_CALL))
        {
            case 1f:
                Prefs.SetFloat(StoreKeys.WATCH_VIDEO_CALL, 0f);
                Wallet.Earn(VideoCoins, "a video");
                counter?.FreeCoin_Disable_5_Min();
                break;
            case 2f:
                Prefs.SetFloat(StoreKeys.WATCH_VIDEO_CALL, 0f);
                Wallet.EarnSpins(1, "a video");
                counter?.FreeCoin_Disable();
                break;
            case 3f:
                Prefs.SetFloat(StoreKeys.WATCH_VIDEO_CALL, 0f);
                Wallet.Earn(VideoCoins, "a video at any time");
                break;
        }
    }
}
