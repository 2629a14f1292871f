/*
 * Tests the daily reward dialogs against a fixed clock and an in-memory store. Open wires a
 * complete Daily_Reward_FREE dialog and runs two frames, after which the tests claim and read the
 * results back through Prefs. The streak lives in INC_VALUE (the day on offer), TICK_VAL (days
 * ticked) and ACCEPT_DAY (weekday of the last claim), so a test seeds those keys before opening.
 * Prefs is static and follows the world opened last.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Services;
using Mainline.Engine.Storage;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Rewards;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Rewards;

public class DailyRewardTests
{
    /// <summary>
    /// The weekday matters: the tests compare it with the name stored in ACCEPT_DAY.
    /// </summary>
    static readonly DateTime Monday = new(2026, 12, 21, 10, 0, 0, DateTimeKind.Local);

    sealed class Dialog
    {
        public required HeadlessHost Host;
        public required Daily_Reward_FREE Reward;
        public required GameObject Claim, Close;
        public required GameObject[] Ticks;
    }

    /// <summary>
    /// Pass a seeded store to open the dialog in the middle of a streak; without one it starts as a
    /// first launch.
    /// </summary>
    static Dialog Open(DateTime now, ProgressStore? store = null)
    {
        var world = new World(new WorldServices { Clock = new GameClock(now), Store = store ?? ProgressStore.InMemory() });
        var host = new HeadlessHost(world);
        world.RethrowFaults = true;
        // Prefs has to point at this world's store before the frames below run, or the dialog
        // would read the balances and streak of another world.
        Prefs.Use(world.Store);
        GameStatics.Reset();
        var dialog = world.Create("DailyDialog");
        var reward = dialog.AddComponent<Daily_Reward_FREE>();
        var ticks = new GameObject[7];
        for (int i = 0; i < 7; i++)
        {
            reward.BT_Selected_Reward[i] = world.Create("Highlight" + i, dialog.transform);
            ticks[i] = world.Create("Tick" + i, dialog.transform);
            reward.TICK_IMG[i] = ticks[i];
            reward.RWD_BOX_BG[i] = world.Create("Box" + i, dialog.transform).AddComponent<Image>();
        }
        var claim = world.Create("DailyClaimBtn", dialog.transform);
        var close = world.Create("DailyCloseBtn", dialog.transform);
        reward.CLIMB_BT = claim;
        reward.CLOSE_BT = close;
        // The references are all set by now, so the dialog's first frames can already show or hide
        // the buttons and ticks.
        host.RunFrames(2);
        return new Dialog { Host = host, Reward = reward, Claim = claim, Close = close, Ticks = ticks };
    }

    [Fact]
    public void The_first_launch_offers_day_one_and_a_claim_is_paid_once_per_weekday()
    {
        var d = Open(Monday);
        Assert.Equal(1, Prefs.GetInt("INC_VALUE"));
        Assert.True(d.Claim.activeSelf);

        d.Reward.BT_RewardAccept();
        d.Host.Step();

        Assert.Equal(500, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal("Monday", Prefs.GetString("ACCEPT_DAY"));
        Assert.False(d.Claim.activeSelf);
        Assert.True(d.Close.activeSelf);
        Assert.True(d.Ticks[0].activeSelf);
        // The dialog stays open for a while after the claim; by 2.1 seconds it must have hidden
        // itself.
        d.Host.RunFor(2.1f);
        Assert.False(d.Reward.gameObject.activeSelf);
    }

    /// <summary>
    /// Day 7 pays 7 * 500 = 3500 and goes back to day 1, while day 3 pays 1500 and moves on to day
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(7, 3500, 1)]
    [InlineData(3, 1500, 4)]
    public void A_claim_pays_five_hundred_per_streak_day_and_day_seven_wraps_to_one(int day, int paid, int next)
    {
        var store = ProgressStore.InMemory();
        store.SetInt("FIRSTTIME_SET", 100);
        store.SetInt("INC_VALUE", day);
        // On day 3 two days are already ticked. The last claim is set to Sunday so that the Monday
        // clock leaves today's claim open.
        store.SetInt("TICK_VAL", day - 1);
        store.SetString("ACCEPT_DAY", "Sunday");
        var d = Open(Monday, store);

        d.Reward.BT_RewardAccept();
        Assert.Equal(paid, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(next, Prefs.GetInt("INC_VALUE"));
    }

    [Fact]
    public void After_a_monday_claim_wednesday_offers_day_two_and_a_new_streak_clears_the_ticks()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("FIRSTTIME_SET", 100);
        store.SetInt("INC_VALUE", 2);
        store.SetInt("TICK_VAL", 1);
        store.SetString("ACCEPT_DAY", "Monday");
        // Two days on is Wednesday. The unclaimed Tuesday does not break the streak, so day 2 is
        // still offered.
        var d = Open(Monday.AddDays(2), store);
        Assert.True(d.Claim.activeSelf);
        Assert.Equal("DAY 2", "DAY " + d.Reward.Increse_Val);

        // The state left by a seventh claim: the day is back at 1 but seven ticks remain. Opening
        // the dialog must reset the count and hide them all.
        var wrapped = ProgressStore.InMemory();
        wrapped.SetInt("FIRSTTIME_SET", 100);
        wrapped.SetInt("INC_VALUE", 1);
        wrapped.SetInt("TICK_VAL", 7);
        wrapped.SetString("ACCEPT_DAY", "Sunday");
        var fresh = Open(Monday, wrapped);
        // Opening the second dialog moved Prefs to its store, so this reads the wrapped streak and
        // not the Wednesday one.
        Assert.Equal(0, Prefs.GetInt("TICK_VAL"));
        Assert.All(fresh.Ticks, t => Assert.False(t.activeSelf));
    }

    [Fact]
    public void The_self_opening_dialog_pays_its_smaller_gift_a_second_later()
    {
        var world = new World(new WorldServices { Clock = new GameClock(Monday) });
        var host = new HeadlessHost(world);
        Prefs.Use(world.Store);
        var canvas = world.Create("DailyXP_Canvas");
        var reward = world.Create("DailyReward").AddComponent<Daily_Reward>();
        reward.DailyXP_Canvas = canvas;
        host.Step();
        Assert.True(canvas.activeSelf);

        // The canvas closes with the claim itself, while the total is checked only after a little
        // more than a second.
        reward.BT_RewardAccept();
        Assert.False(canvas.activeSelf);
        host.RunFor(1.05f);
        Assert.Equal(1000 + 500, Prefs.GetInt("TOTAL_XP"));
    }
}
