/*
 * Drives the simulated ad SDK of a headless host through loading, showing and closing ads, and
 * checks which events come out and in what order. Started wires handlers that write each event as
 * a short string into one shared list, then runs the host until initialisation is over. Entry 0 of
 * that list is therefore the initialised event, and tests skip it, or it and the load, to compare
 * only what follows. Time passes only when a test steps or runs the host, so the results do not
 * depend on the wall clock.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Services.Ads;
using Mainline.Engine.UI;

namespace Mainline.Engine.Tests.Services;

public class SimulatedAdSdkTests
{
    /// <summary>
    /// Handlers are attached before Initialize so that the first event cannot be missed. The extra
    /// 0.05 s, here and after loads, carries the host past the exact deadline, which whole frames
    /// might not land on.
    /// </summary>
    static (HeadlessHost Host, SimulatedAdSdk Sdk, List<string> Events) Started()
    {
        var host = new HeadlessHost();
        host.World.UI.SetScreenSize(1920, 1080);
        var sdk = (SimulatedAdSdk)host.World.Ads;
        var events = new List<string>();
        sdk.Initialized += _ => events.Add("initialised");
        sdk.InterstitialLoaded += (u, _) => events.Add("int-loaded " + u);
        sdk.InterstitialLoadFailed += (u, e) => events.Add($"int-failed {u} {e.Code}");
        sdk.InterstitialRevenuePaid += (u, _) => events.Add("int-paid " + u);
        sdk.InterstitialHidden += (u, _) => events.Add("int-hidden " + u);
        sdk.RewardedLoaded += (u, _) => events.Add("rw-loaded " + u);
        sdk.RewardedDisplayed += (u, _) => events.Add("rw-displayed");
        sdk.RewardedReceivedReward += (u, _, _) => events.Add("rw-reward");
        sdk.RewardedRevenuePaid += (u, _) => events.Add("rw-paid");
        sdk.RewardedHidden += (u, _) => events.Add("rw-hidden");
        sdk.SetSdkKey("key");
        sdk.Initialize();
        host.RunFor(SimulatedAdSdk.InitializeSeconds + 0.05f);
        return (host, sdk, events);
    }

    [Fact]
    public void An_interstitial_loads_shows_above_everything_and_closes_only_after_three_seconds()
    {
        var (host, sdk, events) = Started();
        var world = host.World;
        // The button lies in the middle of the screen beneath the ad, so a click that leaked
        // through would raise clicks[0].
        var under = UnderlyingButton(world, out var clicks);
        sdk.LoadInterstitial("int");
        host.RunFor(SimulatedAdSdk.LoadSeconds + 0.05f);
        Assert.True(sdk.IsInterstitialReady("int"));

        sdk.ShowInterstitial("int");
        host.Step();
        world.UI.ClickCentre(under);
        host.RunFor(1f);
        Assert.Equal(0, clicks[0]);
        Assert.Null(world.Find("AdCloseBtn"));

        // About 1 s has passed without a close button; 2.1 s more makes 3.1 s, just over the
        // three-second wait.
        host.RunFor(2.1f);
        world.UI.ClickCentre(world.Find("AdCloseBtn")!);
        host.Step();

        Assert.False(sdk.IsShowingFullScreen);
        Assert.Equal(new[] { "initialised", "int-loaded int", "int-paid int", "int-hidden int" }, events);
        // Showing uses up the loaded ad, so another load is needed before the next show.
        Assert.False(sdk.IsInterstitialReady("int"));
    }

    [Fact]
    public void A_rewarded_video_counts_down_on_real_time_then_pays_and_closes_itself()
    {
        var (host, sdk, events) = Started();
        sdk.LoadRewardedAd("rw");
        host.RunFor(SimulatedAdSdk.LoadSeconds + 0.05f);
        // Scaled time now stands still, so a countdown driven by it would never finish.
        host.World.Time.timeScale = 0f;
        sdk.ShowRewardedAd("rw");
        // Half a second is left and the label reads 1, so the countdown rounds up. The next 0.6 s
        // passes the end by 0.1 s.
        host.RunFor(SimulatedAdSdk.RewardedSeconds - 0.5f);
        Assert.True(sdk.IsShowingFullScreen);
        Assert.Equal("Reward in 1", host.World.Find("AdCountdown")!.GetComponent<Text>()!.text);

        host.RunFor(0.6f);
        Assert.False(sdk.IsShowingFullScreen);
        Assert.Equal(new[] { "rw-displayed", "rw-reward", "rw-paid", "rw-hidden" }, events.Skip(2));
    }

    /// <summary>
    /// Reward and revenue are switched independently, and the hidden event must arrive in both
    /// cases. Skip(2) drops the initialised and loaded entries.
    /// </summary>
    [Theory]
    [InlineData(false, true, "rw-displayed,rw-paid,rw-hidden")]
    [InlineData(true, false, "rw-displayed,rw-reward,rw-hidden")]
    public void Rewarded_events_can_be_scripted_to_leave_out_the_reward_or_the_revenue(bool reward, bool revenue, string expected)
    {
        var (host, sdk, events) = Started();
        sdk.ReportsReward = reward;
        sdk.PaysRevenue = revenue;
        sdk.LoadRewardedAd("rw");
        host.RunFor(SimulatedAdSdk.LoadSeconds + 0.05f);
        sdk.ShowRewardedAd("rw");
        host.RunFor(SimulatedAdSdk.RewardedSeconds + 0.1f);
        Assert.Equal(expected, string.Join(",", events.Skip(2)));
    }

    [Fact]
    public void Scripted_load_failures_come_first_then_loads_fill_again()
    {
        var (host, sdk, events) = Started();
        // Each load takes one scripted result. Two are scripted as failures, so the third load
        // finds the script used up and fills.
        sdk.ScriptLoads(AdKind.Interstitial, false, false);
        for (int i = 0; i < 3; i++)
        {
            sdk.LoadInterstitial("int");
            host.RunFor(SimulatedAdSdk.LoadSeconds + 0.05f);
        }
        Assert.Equal(new[] { "int-failed int NoFill", "int-failed int NoFill", "int-loaded int" }, events.Skip(1));
    }

    /// <summary>
    /// The count travels in a one-element array because a lambda cannot capture an out parameter;
    /// caller and listener share the same array.
    /// </summary>
    static GameObject UnderlyingButton(World world, out int[] clicks)
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var go = world.Create("Under", canvas.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(400, 200);
        go.AddComponent<Image>();
        var count = new int[1];
        go.AddComponent<Button>().onClick.AddListener(() => count[0]++);
        clicks = count;
        return go;
    }
}
