/*
 * Checks how the advert managers turn game requests into SDK requests, using a simulated SDK that
 * records each request as a string. Every test that needs managers begins with Started, which
 * scripts the SDK, creates the managers and runs the clock past the first loads. The tests then
 * call ADS_Manager, advance the host's time and count the recorded strings or read the SDK's
 * state. Requests reach the SDK after a short delay in game time, so time must be run before a
 * result is checked.
 */
using Mainline.Engine.Services.Ads;
using Mainline.Game.Ads;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Ads;

public class AdManagerTests
{
    /// <summary>
    /// The script has to run before Create, because the first loads already use the scripted
    /// results. The run covers initialisation and one load, with 0.1 s to spare, so a test starts
    /// with its first loads answered.
    /// </summary>
    static (GameWorld Game, SimulatedAdSdk Sdk) Started(Action<SimulatedAdSdk>? script = null)
    {
        var game = new GameWorld();
        var sdk = (SimulatedAdSdk)game.World.Ads;
        script?.Invoke(sdk);
        ADS_Manager.Create(game.World, AdUnits.House);
        game.Host.RunFor(SimulatedAdSdk.InitializeSeconds + SimulatedAdSdk.LoadSeconds + 0.1f);
        return (game, sdk);
    }

    /// <summary>
    /// Matches the whole string, advert unit included, so a request for another unit is not
    /// counted.
    /// </summary>
    int Count(SimulatedAdSdk sdk, string request) => sdk.Requests.Count(r => r == request);

    [Fact]
    public void The_banner_is_shown_once_for_two_quick_requests_and_never_hidden_when_not_shown()
    {
        var (game, sdk) = Started();
        // No banner is up yet, so this call must leave no hide request behind.
        ADS_Manager.instance!.HideBanner_ADS();
        ADS_Manager.instance.Show_Banner_ADS();
        ADS_Manager.instance.Show_Banner_ADS();
        game.Host.RunFor(0.3f);

        Assert.Equal(0, Count(sdk, "hide-banner house-banner"));
        Assert.Equal(1, Count(sdk, "show-banner house-banner"));
        Assert.True(sdk.IsBannerVisible);
    }

    [Fact]
    public void Failed_loads_back_off_doubling_to_sixty_four_seconds_and_a_success_resets_it()
    {
        // The delay is two to the power of the attempt, capped at 64 s: attempt 3 waits 8 s, and
        // attempt 7 waits 64 s instead of 128 s.
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }, Enumerable.Range(1, 7).Select(Mediation_ADS_Manager.RetryDelay));

        // The first scripted failure is used up inside Started, which is why the attempt count is
        // already 1 on return. The second load comes 2 s later and fails too, and the third, 4 s
        // after that, succeeds.
        var (game, sdk) = Started(s => s.ScriptLoads(AdKind.Interstitial, false, false, true, false));
        var mediation = Mediation_ADS_Manager.instance!;
        Assert.Equal(1, mediation.interstitialRetryAttempt);
        game.Host.RunFor(2f + SimulatedAdSdk.LoadSeconds + 0.05f);
        Assert.Equal(2, mediation.interstitialRetryAttempt);

        // The retry wait counts game time: ten host seconds at time scale 0 add no third load,
        // though the wait is only 4 s.
        game.World.Time.timeScale = 0f;
        game.Host.RunFor(10f);
        Assert.Equal(2, Count(sdk, "load Interstitial house-interstitial"));

        game.World.Time.timeScale = 1f;
        game.Host.RunFor(4f + SimulatedAdSdk.LoadSeconds + 0.05f);
        Assert.Equal(0, mediation.interstitialRetryAttempt);
        Assert.True(sdk.IsInterstitialReady("house-interstitial"));
    }

    /// <summary>
    /// The two rows set the events against each other: revenue without a reward gives flag 1, a
    /// reward without revenue gives 0.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1f)]
    [InlineData(true, false, 0f)]
    public void The_reward_flag_follows_the_revenue_paid_event_only(bool reportsReward, bool paysRevenue, float flag)
    {
        var (game, sdk) = Started(s => { s.ReportsReward = reportsReward; s.PaysRevenue = paysRevenue; });
        ADS_Manager.instance!.ShowRewardedVideo();
        // The time covers the delay before the show, the whole video and a small margin, as the
        // flag is read after the video ends.
        game.Host.RunFor(0.3f + SimulatedAdSdk.RewardedSeconds + 0.1f);

        Assert.Equal(flag, Prefs.GetFloat("VIDEO_COMPLETE_CHECK_NEW"));
    }

    [Fact]
    public void A_request_made_while_paused_reaches_the_sdk_just_after_play_resumes()
    {
        var (game, sdk) = Started();
        game.World.Time.timeScale = 0f;
        ADS_Manager.instance!.ShowInterstitial();
        game.Host.RunFor(5f);
        Assert.Equal(0, Count(sdk, "show Interstitial house-interstitial"));

        game.World.Time.timeScale = 1f;
        game.Host.RunFor(0.25f);
        Assert.Equal(1, Count(sdk, "show Interstitial house-interstitial"));
        Assert.True(sdk.IsShowingFullScreen);
    }

    [Fact]
    public void A_later_copy_of_either_manager_destroys_itself()
    {
        var (game, _) = Started();
        var first = ADS_Manager.instance;
        ADS_Manager.Create(game.World, AdUnits.House);
        // One frame is run so that the surplus objects are gone before they are counted.
        game.Frames(1);

        Assert.Same(first, ADS_Manager.instance);
        Assert.Single(game.World.FindAll("ADS_Manager"));
        Assert.Single(game.World.FindAll("Mediation_ADS_Manager"));
    }

    [Fact]
    public void Switching_adverts_off_hides_the_banner_and_skips_interstitials_but_rewarded_videos_still_show()
    {
        var (game, sdk) = Started();
        ADS_Manager.instance!.Show_Banner_ADS();
        game.Host.RunFor(0.3f);
        Assert.True(sdk.IsBannerVisible);

        game.World.Settings.Adverts.Value = false;
        ADS_Manager.instance.Show_Banner_ADS();
        ADS_Manager.instance.ShowInterstitial();
        ADS_Manager.instance.ShowRewardedVideo();
        game.Host.RunFor(0.3f);

        Assert.False(sdk.IsBannerVisible);
        // The count stays at 1 from the show made before the switch, so the second banner request
        // never reached the SDK.
        Assert.Equal(1, Count(sdk, "show-banner house-banner"));
        Assert.Equal(0, sdk.Requests.Count(r => r.StartsWith("show Interstitial")));
        Assert.Equal(1, sdk.Requests.Count(r => r.StartsWith("show Rewarded")));
    }
}
