/*
 * Plays the garage side of the home scene through its named buttons and checks what each press
 * leaves in the stored values, the coin balance, the labels and the panels shown. Each test builds
 * a HomeSceneFixture, starts it, usually walks to the garage with OpenGarage, then presses buttons
 * or writes values to reach the case it wants. The chosen train lives in two places, the static
 * Route_Select_Inventory.TRAIN_INDEX and the SELECTED_TRAIN preference, and several tests check
 * that they agree. Starting the same fixture again stands for coming back to the home scene with
 * the stored values kept.
 */
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public class GarageTests
{
    /// <summary>
    /// The opening values must be written on the first start alone; if a later start wrote them
    /// again, a returning player would lose their balance and purchases.
    /// </summary>
    [Fact]
    public void A_fresh_install_starts_with_the_first_run_economy_once()
    {
        var home = new HomeSceneFixture().Start();
        home.Frames(1);

        Assert.Equal(10000, HomeSceneFixture.Coins);
        Assert.Equal(3, Prefs.GetInt("TOTAL_SPIN"));
        Assert.Equal(0, Prefs.GetInt("UnlockedLevel"));
        Assert.Equal(1, Prefs.GetInt("SELECTED_TRAIN"));
        // Train 1 is owned from the start with 4 of at most 8 coaches, while train 4 has figures
        // stored although its buy flag is 0.
        Assert.Equal((1, 4, 8), (Prefs.GetInt("TRAIN_1_BUY"), Prefs.GetInt("TRAIN_1_COACH"), Prefs.GetInt("TRAIN_1_COACH_MAX")));
        Assert.Equal((190, 20, 12), (Prefs.GetInt("TRAIN_1_SPEED"), Prefs.GetInt("TRAIN_1_BRAKE"), Prefs.GetInt("TRAIN_1_CONTROL")));
        Assert.Equal((0, 7, 220), (Prefs.GetInt("TRAIN_4_BUY"), Prefs.GetInt("TRAIN_4_COACH"), Prefs.GetInt("TRAIN_4_SPEED")));
        Assert.Equal((1, 0), (Prefs.GetInt("TRAIN_REPAIR"), Prefs.GetInt("TRAIN_WASH")));
        Assert.Equal("10000", home.Text("TotalCoin_TXT"));
        Assert.Equal("3", home.Text("TotalSpin_TXT"));

        // 123 differs from the opening 10000, so a second round of first-run writes would show
        // here.
        HomeSceneFixture.Coins = 123;
        home.Start();
        Assert.Equal(123, HomeSceneFixture.Coins);
    }

    /// <summary>
    /// Two separate refusals are covered: a train whose predecessor is not owned, and a train that
    /// costs more than the balance. The order of purchases below is what keeps them apart.
    /// </summary>
    [Fact]
    public void Trains_are_bought_in_order()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        Assert.False(home.Pressable("TrainPrevBtn"));

        // Two steps go from train 1 to train 3, skipping the unowned train 2. The 10000 coins
        // would cover the price of 8000, so the refusal can only come from the order rule.
        home.Press("TrainNextBtn");
        home.Press("TrainNextBtn");
        Assert.Equal(3, Route_Select_Inventory.TRAIN_INDEX);
        Assert.Equal(3, Prefs.GetInt("SELECTED_TRAIN"));
        Assert.Equal("8000", home.Text("TrainBuyBtn_Price"));
        home.Press("TrainBuyBtn");
        Assert.True(home.Shown("PreviousTrain"));
        Assert.False(home.Shown("TrainBuy"));
        Assert.Contains("SPECIAL SERVICE OD", home.Text("PreviousTrainText"));
        home.Press("PreviousTrainOkBtn");

        home.Press("TrainPrevBtn");
        home.Press("TrainBuyBtn");
        Assert.True(home.Shown("TrainBuy"));
        home.Press("TrainBuyYesBtn");
        Assert.False(home.Shown("TrainBuy"));
        // Train 2 costs 5000: 10000 - 5000 leaves 5000.
        Assert.Equal(5000, HomeSceneFixture.Coins);
        Assert.Equal(1, Prefs.GetInt("TRAIN_2_BUY"));
        Assert.True(home.Shown("GarageOwnedTag"));
        Assert.False(home.Shown("TrainBuyBtn"));

        // With train 2 owned the order rule is met, so now the price decides: 5000 coins against
        // 8000. The balance and the buy flag must both stay as they were.
        home.Press("TrainNextBtn");
        home.Press("TrainBuyBtn");
        Assert.True(home.Shown("CoinsShort"));
        Assert.Equal(5000, HomeSceneFixture.Coins);
        Assert.Equal(0, Prefs.GetInt("TRAIN_3_BUY"));
    }

    /// <summary>
    /// Indexes run from 1 to 4, so three presses cover the whole range, and the button at each end
    /// is disabled rather than wrapping round.
    /// </summary>
    [Fact]
    public void Browsing_stops_at_the_first_and_the_last_train()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        for (int i = 0; i < 3; i++) home.Press("TrainNextBtn");
        Assert.Equal(4, Route_Select_Inventory.TRAIN_INDEX);
        Assert.False(home.Pressable("TrainNextBtn"));
        Assert.Equal("SPEED AC II", home.Text("TrainName"));
        Assert.Equal("19 sec.", home.Text("GarageReachTopLbl"));
        for (int i = 0; i < 3; i++) home.Press("TrainPrevBtn");
        Assert.Equal(1, Route_Select_Inventory.TRAIN_INDEX);
        Assert.False(home.Pressable("TrainPrevBtn"));
        Assert.Equal("190 km/h", home.Text("GarageSpeedLbl"));
    }

    /// <summary>
    /// The balance equals the price, which pins the boundary: having exactly enough is enough, and
    /// the purchase ends at 0 rather than below it.
    /// </summary>
    [Fact]
    public void A_coach_costs_exactly_the_3000_coins_left()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        HomeSceneFixture.Coins = 3000;

        home.Press("CoachPanelBtn");
        Assert.Equal("4/8", home.Text("CoachPanelCount"));
        Assert.Equal("+1", home.Text("CoachPanelNext"));
        home.Press("CoachAddBtn");
        Assert.True(home.Shown("CoachBuy"));
        home.Press("CoachBuyYesBtn");

        Assert.Equal(0, HomeSceneFixture.Coins);
        Assert.Equal(5, Prefs.GetInt("TRAIN_1_COACH"));
        Assert.False(home.Shown("CoachBuy"));
        Assert.Equal("5/8", home.Text("CoachPanelCount"));
        // Counts the showroom coaches that are visible among the eight, so the model on display
        // must follow the stored number and not just the label.
        Assert.Equal(5, Enumerable.Range(0, 8).Count(i => home.Shown("ShowroomCoach" + i)));

        // At 0 coins the add button leads straight to the shortage notice, without opening the
        // confirmation first.
        home.Press("CoachAddBtn");
        Assert.True(home.Shown("CoinsShort"));
        Assert.False(home.Shown("CoachBuy"));
    }

    [Fact]
    public void A_full_train_offers_no_coach_and_its_confirmation_refuses()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        // One short of the maximum of 8, so that the add button still opens the confirmation.
        Prefs.SetInt("TRAIN_1_COACH", 7);
        home.Press("CoachPanelBtn");
        home.Press("CoachAddBtn");
        // Fills the train while the confirmation is already open. Hiding the add button cannot
        // help any more, so the Yes button has to check the limit for itself.
        Prefs.SetInt("TRAIN_1_COACH", 8);
        home.Frames(1);

        Assert.Equal("8/8", home.Text("CoachPanelCount"));
        Assert.Equal("", home.Text("CoachPanelNext"));
        Assert.False(home.Shown("CoachAddBtn"));
        home.Press("CoachBuyYesBtn");
        // The refusal shows the CoinsShort panel even though 10000 coins would pay for a coach at
        // 3000; what stops the purchase here is the full train.
        Assert.True(home.Shown("CoinsShort"));
        Assert.Equal(10000, HomeSceneFixture.Coins);
        Assert.Equal(8, Prefs.GetInt("TRAIN_1_COACH"));
    }

    /// <summary>
    /// Each row pairs a route level with the train it demands, while train 1 is the owned one. The
    /// demand is checked when Play is pressed, not before, which is why the button is still
    /// pressable on arrival.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    [InlineData(7, 4)]
    public void Playing_a_route_that_needs_a_new_train_forces_its_purchase(int level, int train)
    {
        var home = new HomeSceneFixture().StartUnlocked(level);
        home.OpenGarage(level);
        Assert.True(home.Pressable("GaragePlayBtn"));

        home.Press("GaragePlayBtn");

        Assert.True(home.Shown("ForceBuy"));
        Assert.False(home.Shown("Fuel"));
        Assert.Equal(train, Route_Select_Inventory.TRAIN_INDEX);
        Assert.Equal(train, Prefs.GetInt("SELECTED_TRAIN"));
        // The level is stored even though the drive did not start.
        Assert.Equal(level, Prefs.GetInt("SAVE_LAST_STOP"));
        Assert.True(home.Pressable("TrainPrevBtn"));
        // Train 4 is the last one, so the row for level 7 expects the next button to be disabled.
        Assert.Equal(train != 4, home.Object("TrainNextBtn").GetComponent<Mainline.Engine.UI.Button>()!.interactable);
        home.Press("ForceBuyOkBtn");
        Assert.Equal(TrainCatalogue.Name(train), home.Text("TrainName"));
        // The garage now stands on a train that is not owned, so Play stays blocked until it is
        // bought.
        Assert.False(home.Pressable("GaragePlayBtn"));
    }

    [Fact]
    public void A_route_whose_train_is_owned_opens_the_drive_dialog()
    {
        var home = new HomeSceneFixture().StartUnlocked(2);
        Prefs.SetInt("TRAIN_2_BUY", 1);
        home.OpenGarage(2);
        home.Press("GaragePlayBtn");
        Assert.True(home.Shown("Fuel"));
        Assert.False(home.Shown("ForceBuy"));
        // Owning train 2 satisfies level 2; the selection is not moved to it, and the drive goes
        // on with train 1.
        Assert.Equal(1, Route_Select_Inventory.TRAIN_INDEX);
    }

    /// <summary>
    /// The names come in a fixed order, joined by slashes: FUEL when 100 coins are too few, Engine
    /// when the shown train is not owned, Repair when TRAIN_REPAIR is 0. For example 10000 coins,
    /// train 2 and 0 give "Engine/Repair".
    /// </summary>
    [Theory]
    [InlineData(100, 1, 1, "FUEL")]
    [InlineData(100, 2, 1, "FUEL/Engine")]
    [InlineData(10000, 2, 0, "Engine/Repair")]
    [InlineData(100, 2, 0, "FUEL/Engine/Repair")]
    public void The_missing_items_name_what_blocks_the_drive(int coins, int train, int repaired, string missing)
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        HomeSceneFixture.Coins = coins;
        Prefs.SetInt("TRAIN_REPAIR", repaired);
        if (train == 2) home.Press("TrainNextBtn");
        // Coins and the repair flag were set directly rather than through a press, so a frame runs
        // before the button is checked.
        home.Frames(1);

        Assert.False(home.Pressable("GaragePlayBtn"));
        home.Press("GarageMissingBtn");

        Assert.True(home.Shown("InventoryCheck"));
        Assert.Equal("PLEASE BUY <size=65><color=white>" + missing + "</color></size> BEFORE PROCEED", home.Text("InventoryCheckText"));
    }

    [Fact]
    public void A_locked_route_asks_for_the_previous_one()
    {
        var home = new HomeSceneFixture().Start();
        // Level 3 lies beyond the 0 that a fresh install has unlocked, and NEXT_LVL_CLICK makes
        // the next start open on the route panel.
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", 3);
        Prefs.SetInt("NEXT_LVL_CLICK", 1);
        home.Start();
        Assert.True(home.Shown("RouteSelect"));
        home.Press("RouteNextBtn");
        home.Frames(1);

        Assert.True(home.Shown("GarageRouteLock_Border"));
        Assert.False(home.Pressable("GaragePlayBtn"));
        // The same button that lists missing items gives the route's own message when the route is
        // locked.
        home.Press("GarageMissingBtn");
        Assert.Equal("PLEASE COMPLETE THE PREVIOUS ROUTE.", home.Text("InventoryCheckText"));
    }

    [Fact]
    public void A_train_chosen_on_the_upgrade_screen_is_the_one_the_home_panel_the_garage_and_the_drive_use()
    {
        var home = new HomeSceneFixture().StartUnlocked(0);
        Prefs.SetInt(StoreKeys.Train(2, "_BUY"), 1);
        Prefs.SetInt(StoreKeys.Train(2, "_COACH"), 4);
        home.Press("HomeUpgradeBtn");
        home.Press("UpgradeTrainNextBtn");
        home.Press("UpgradePanelCloseBtn");
        home.Frames(2);
        Assert.Equal(TrainCatalogue.Name(2), home.Text("HomeTrainNameLbl"));

        home.OpenGarage(0);
        Assert.Equal(TrainCatalogue.Name(2), home.Text("TrainName"));
        // An enabled previous button shows that the garage really stands on train 2 and has not
        // just taken over its name.
        Assert.True(home.Pressable("TrainPrevBtn"));
        home.Press("GaragePlayBtn");
        home.Press("FuelYesBtn");
        Assert.Equal(2, Prefs.GetInt("SELECTED_TRAIN"));

        // And back the other way: the garage's choice is the upgrade screen's train.
        home.Start();
        // The drive confirmed above leaves a fuel notice at the next start, which has to be
        // dismissed before the garage can be reached.
        home.Press("ReturnFuelOkBtn");
        home.OpenGarage(0);
        home.Press("TrainPrevBtn");
        // Three steps back: garage to route panel, to level panel, to home panel.
        home.Back();
        home.Back();
        home.Back();
        home.Press("HomeUpgradeBtn");
        Assert.Equal(TrainCatalogue.Name(1), home.Text("UpgradeTrainName"));
        Assert.False(home.Pressable("UpgradeTrainPrevBtn"));
    }
}
