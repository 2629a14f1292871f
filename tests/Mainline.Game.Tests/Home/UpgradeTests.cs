/*
 * Checks the upgrade screen: buying stat steps and trains, paying entry fee and fuel for a route,
 * free coins, and the stored stat maximums. Most tests go through OpenUpgrades, which seeds saved
 * state, starts a HomePanelsFixture and shows UpgradePanel; presses then lead from there through
 * the route information and fee dialogs to the Loading scene. Coins are read from the TOTAL_XP
 * key, and per-train values from keys built by StoreKeys.Train. The dialog test near the end uses
 * the whole home scene instead, because it counts same-named buttons over all its dialogs.
 */
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public sealed class UpgradeTests
{
    /// <summary>
    /// Seeds trains, purse and selected level before Start, so that the panels start from them, and
    /// returns the fixture with the upgrade panel already showing.
    /// </summary>
    static HomePanelsFixture OpenUpgrades(int coins = 10000, int level = 0)
    {
        var panels = new HomePanelsFixture().WithFirstRunTrains();
        Purse.SetCoins(coins);
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", level);
        panels.Start();
        panels.Show("UpgradePanel");
        return panels;
    }

    /// <summary>
    /// Each price grows by a fixed amount: speed by 215, brake by 287, control by 250. Speed gains
    /// 10 and control 2 per step, while brake gains 3 four times and then 4 twice to reach 40. The
    /// dearest row costs 5685 in all, so 10000 coins never run short.
    /// </summary>
    [Theory]
    [InlineData(0, "UpgradeSpeedBtn", "_SPEED", new[] { 250, 465, 680, 895, 1110, 1325 }, new[] { 200, 210, 220, 230, 240, 250 })]
    [InlineData(1, "UpgradeBrakeBtn", "_BRAKE", new[] { 230, 517, 804, 1091, 1378, 1665 }, new[] { 23, 26, 29, 32, 36, 40 })]
    [InlineData(2, "UpgradeControlBtn", "_CONTROL", new[] { 220, 470, 720, 970, 1220, 1470 }, new[] { 14, 16, 18, 20, 22, 24 })]
    public void Six_steps_at_rising_prices_end_exactly_at_the_maximum(int row, string button, string stat, int[] prices, int[] values)
    {
        var panels = OpenUpgrades();
        int coins = 10000;
        for (int step = 0; step < 6; step++)
        {
            Assert.Equal(prices[step].ToString(), panels.Text(button + "_Price"));
            panels.Press(button);
            coins -= prices[step];
            Assert.Equal(coins, Prefs.GetInt("TOTAL_XP"));
            Assert.Equal(values[step], Prefs.GetInt(StoreKeys.Train(1, stat)));
            // The slot key counts the steps bought and is stored as a float, so it has to be read
            // with GetFloat.
            Assert.Equal(step + 1, Prefs.GetFloat(StoreKeys.Train(1, stat + "_SLOT")));
        }
        // Six steps must meet the stored maximum exactly; the button then gives way to the Max
        // mark and the bar is full.
        Assert.Equal(Prefs.GetInt(StoreKeys.Train(1, stat + "_MAX")), Prefs.GetInt(StoreKeys.Train(1, stat)));
        Assert.False(panels.Pressable(button));
        Assert.False(panels.Shown(button + "_Price"));
        Assert.True(panels.Shown(button + "Max"));
        Assert.Equal(1f, panels.Object("UpgradeStatBar" + row + "_Fill").GetComponent<Image>()!.fillAmount);
    }

    [Fact]
    public void The_screen_shows_value_maximum_and_gain_of_the_next_step()
    {
        // Train 1 begins at speed 190 of 250, and the gain of 10 is a sixth of the 60 still
        // missing.
        var panels = OpenUpgrades();
        Assert.Equal("190/250", panels.Text("UpgradeStatValue0"));
        Assert.Equal("+10", panels.Text("UpgradeStatGain0"));
        Assert.Equal("12/24 Per Sec.", panels.Text("UpgradeStatValue2"));
        Assert.Equal("10000", panels.Text("UpgradeCoinsLbl"));
    }

    [Fact]
    public void A_step_the_coins_do_not_cover_changes_nothing_and_says_so()
    {
        // One coin less than the first speed step, which costs 250.
        var panels = OpenUpgrades(coins: 249);
        panels.Press("UpgradeSpeedBtn");
        Assert.Equal(249, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(190, Prefs.GetInt("TRAIN_1_SPEED"));
        Assert.True(panels.Shown("UpgradeNotEnoughDialog"));
    }

    [Fact]
    public void An_unowned_train_is_locked_until_bought_at_this_screens_price()
    {
        var panels = OpenUpgrades();
        panels.Press("UpgradeTrainNextBtn");
        Assert.Equal(2, Prefs.GetInt("SELECTED_TRAIN"));
        Assert.True(panels.Shown("UpgradeTrainLock"));
        Assert.False(panels.Pressable("UpgradeSpeedBtn"));
        Assert.False(panels.Pressable("UpgradePlayBtn"));
        Assert.Equal("1500", panels.Text("UpgradeTrainBuy_Price"));
        // Stepping back and forth shows that the lock follows the selected train and that looking
        // at a train buys nothing.
        panels.Press("UpgradeTrainPrevBtn");
        Assert.False(panels.Shown("UpgradeTrainLock"));
        panels.Press("UpgradeTrainNextBtn");

        // The buy button asks first; only the Yes button takes the 1500 coins and sets
        // TRAIN_2_BUY.
        panels.Press("UpgradeTrainBuyBtn");
        panels.Press("UpgradeBuyYesBtn");
        Assert.Equal(8500, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(1, Prefs.GetInt("TRAIN_2_BUY"));
        Assert.False(panels.Shown("UpgradeTrainLock"));
        Assert.True(panels.Pressable("UpgradeSpeedBtn"));

        // Train 3 is the last that this screen can step to, so the next button is dead there.
        panels.Press("UpgradeTrainNextBtn");
        Assert.False(panels.Pressable("UpgradeTrainNextBtn"));
        Assert.Equal(3, Engine_UPGRADE.TRAIN_INDEX);
    }

    [Fact]
    public void The_last_train_selected_in_the_garage_is_not_sold_here()
    {
        var panels = new HomePanelsFixture().WithFirstRunTrains();
        Prefs.SetInt("SELECTED_TRAIN", 4);
        panels.Start();
        panels.Show("UpgradePanel");
        Assert.True(panels.Shown("UpgradeTrainGarageOnly"));
        var engine = panels.Object("UpgradePanel").GetComponent<Engine_UPGRADE>()!;
        // Calls both purchase methods directly instead of pressing buttons, so the refusal has to
        // come from the methods themselves and not from a hidden button.
        engine.BT_Train_Buy();
        engine.BT_Train_Buy_Claim();
        Assert.Equal(0, Prefs.GetInt("TRAIN_4_BUY"));
        Assert.Equal(10000, Prefs.GetInt("TOTAL_XP"));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    public void The_entry_fee_opens_the_route_once_and_every_drive_of_it_pays_and_settles_its_own_fuel(int level, int startStop)
    {
        var panels = OpenUpgrades(coins: 10000, level: level);
        Prefs.SetInt(StoreKeys.Train(1, "_COACH"), 4);
        // The route length is static and is not set by OpenUpgrades, so a test that relies on the
        // fuel price sets it. Here fuel is 4 x 30 x 24 = 2880.
        Route_Select_Inventory.Total_Route_KM = 24;
        const int fuel = 4 * 30 * 24;
        // A value left by an earlier drive; the departure must overwrite it with 2880.
        Prefs.SetInt("LAST_FUEL_VALUE", 5000);
        panels.Press("UpgradePlayBtn");
        Assert.Contains(fuel + " coins", panels.Text("RouteInfoEntry"));
        panels.Press("RouteInfoPlayBtn");
        Assert.True(panels.Shown("EntryFeeDialog"));
        panels.Press("EntryFeeYesBtn");
        Assert.Equal("Loading", panels.World.Scenes.ActiveName);
        // 10000 - 100 - 2880 = 7020. The fee is remembered for this level in LevelFreeEntry, and
        // fuel is charged on top of it.
        Assert.Equal(10000 - 100 - fuel, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(1, Prefs.GetInt(StoreKeys.LevelFreeEntry(level)));
        Assert.Equal(startStop, Prefs.GetInt("SAVE_LAST_STOP"));
        // The drive is settled by its own fuel, never by an earlier drive's.
        Assert.Equal(fuel, Prefs.GetInt("LAST_FUEL_VALUE"));
        Assert.Equal(1, Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK"));

        // Second drive of the same route: the play button now departs at once without the fee
        // dialog, and only fuel is taken, leaving 4140.
        panels.Start();
        panels.Show("UpgradePanel");
        panels.Press("UpgradePlayBtn");
        Assert.Contains("Entry paid", panels.Text("RouteInfoEntry"));
        panels.Press("RouteInfoPlayBtn");
        Assert.Equal("Loading", panels.World.Scenes.ActiveName);
        Assert.Equal(10000 - 100 - 2 * fuel, Prefs.GetInt("TOTAL_XP"));
    }

    [Fact]
    public void A_drive_whose_fuel_the_coins_do_not_cover_does_not_start()
    {
        var panels = OpenUpgrades(coins: 2000, level: 10);
        // Marks the entry as paid, so only the fuel can stop the drive: 2880 is needed and 2000
        // are there.
        Prefs.SetInt(StoreKeys.LevelFreeEntry(10), 1);
        Prefs.SetInt(StoreKeys.Train(1, "_COACH"), 4);
        Route_Select_Inventory.Total_Route_KM = 24;
        panels.Press("UpgradePlayBtn");
        panels.Press("RouteInfoPlayBtn");
        Assert.NotEqual("Loading", panels.World.Scenes.ActiveName);
        Assert.True(panels.Shown("UpgradeNotEnoughDialog"));
        Assert.Equal(2000, Prefs.GetInt("TOTAL_XP"));
        // The flag must stay 0, since a drive recorded here would look like an unfinished one
        // although no fuel was paid.
        Assert.Equal(0, Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK"));
    }

    [Fact]
    public void An_entry_fee_out_of_reach_opens_one_dialog_and_its_video_button_leaves_none()
    {
        var home = new HomeSceneFixture().StartUnlocked(9);
        home.OpenRoutes(9);
        home.Press("RouteBtn10");
        home.Press("RouteEntryBtn");
        // Below the entry fee of 100, and set only once the upgrade screen has been reached.
        HomeSceneFixture.Coins = 50;
        home.Press("UpgradePlayBtn");
        home.Press("RouteInfoPlayBtn");
        // Several dialogs may hold a button of this name, so hidden ones are searched too and only
        // those visible through all their parents are counted.
        int OpenVideoButtons() => home.World.FindAll("VideoAnyTimeBtn", includeInactive: true).Count(b => b.activeInHierarchy);

        Assert.True(home.Shown("UpgradeNotEnoughDialog"));
        Assert.Equal(1, OpenVideoButtons());
        home.Press("VideoAnyTimeBtn");
        Assert.Equal(0, OpenVideoButtons());
        Assert.True(home.Shown("UpgradePanel"));
    }

    [Fact]
    public void Free_coins_pay_500_and_wait_thirty_minutes()
    {
        var panels = OpenUpgrades();
        Assert.False(panels.Shown("UpgradeFreeCoinWait"));
        panels.Press("UpgradeFreeCoinBtn");
        Assert.Equal(10500, Prefs.GetInt("TOTAL_XP"));
        Assert.False(panels.Pressable("UpgradeFreeCoinBtn"));
        Assert.Equal("30:00", panels.Text("UpgradeFreeCoinWait"));
        // Clicks the screen position of the waiting button; the purse must not grow a second time.
        panels.World.UI.ClickCentre(panels.Object("UpgradeFreeCoinBtn"));
        panels.Frames(1);
        Assert.Equal(10500, Prefs.GetInt("TOTAL_XP"));
    }

    [Fact]
    public void The_maximums_are_written_once_before_the_first_upgrade()
    {
        OpenUpgrades();
        Assert.Equal(100, Prefs.GetInt(TrainStatLimits.DoneFlag));
        for (int train = 1; train <= TrainStatLimits.TrainCount; train++)
        {
            var max = TrainStatLimits.Of(train);
            Assert.Equal(max.Speed, Prefs.GetInt(StoreKeys.Train(train, "_SPEED_MAX")));
            // A maximum above the starting value leaves something to upgrade on every train.
            Assert.True(max.Speed > Prefs.GetInt(StoreKeys.Train(train, "_SPEED")));
            Assert.True(max.Brake > 20 && max.Control > 12);
        }
        // Since the done flag is already set, a second WriteOnce must leave this altered value as
        // it is.
        Prefs.SetInt("TRAIN_1_SPEED_MAX", 999);
        TrainStatLimits.WriteOnce();
        Assert.Equal(999, Prefs.GetInt("TRAIN_1_SPEED_MAX"));
    }
}
