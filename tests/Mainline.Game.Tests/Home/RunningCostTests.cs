/*
 * Checks what the garage charges for a drive and its upkeep: fuel, bank loans, repair, wash and
 * the video rewards. The tests start a HomeSceneFixture, open the garage for a level, press
 * buttons by object name, then read back label texts and saved values. Prefs and
 * HomeSceneFixture.Coins are static state shared with the screen, so a test can change them while
 * the garage is open and run a few frames for the screen to catch up.
 */
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public class RunningCostTests
{
    /// <summary>
    /// The figures agree with fuel = coaches x 30 x route length and 60 passengers per coach. In
    /// the second row 4 x 30 x 10 gives 1200 fuel. The earnings fit a fare of 0.75 per unit of
    /// length before it is cut to a whole number for the label: 240 x 7.5 = 1800, plus 300 of
    /// bonuses, gives 2100, although the ticket label reads 7.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "960", "240", "6", "1440")]
    [InlineData(1, 4, "1200", "240", "7", "2100")]
    [InlineData(1, 6, "1800", "360", "7", "3000")]
    [InlineData(9, 4, "2640", "240", "16", "4160")]
    public void Fuel_and_drive_figures_follow_coaches_route_length_and_bonus_chances(int level, int coaches, string fuel, string passengers, string ticket, string earn)
    {
        var home = new HomeSceneFixture().StartUnlocked(level);
        Prefs.SetInt("TRAIN_1_COACH", coaches);
        home.OpenGarage(level);

        Assert.Equal(fuel, home.Text("GarageFuelPrice"));
        Assert.Equal(fuel, home.Text("GaragePlayFuel"));
        Assert.Equal(passengers, home.Text("GaragePassengersLbl"));
        Assert.Equal(ticket, home.Text("GarageTicketLbl"));
        Assert.Equal("YOU MAY EARN UP TO <size=55><COLOR=#673A00>" + earn + "</COLOR></size> COINS WITH THIS DRIVE", home.Text("GarageEarnLbl"));
        Assert.True(home.Shown("GarageFuelOk"));
    }

    [Fact]
    public void The_final_play_pays_the_fuel_records_the_drive_and_leaves_for_it()
    {
        var home = new HomeSceneFixture().StartUnlocked(1);
        // Starts the train washed, so that the 0 read after the departure shows that the drive
        // uses the wash up.
        Prefs.SetInt("TRAIN_WASH", 1);
        home.OpenGarage(1);
        home.Press("GaragePlayBtn");
        Assert.Equal("1200", home.Text("FuelYesBtn_Price"));

        // The play button only opens the fuel question; coins, drive record and scene change all
        // wait for this confirmation.
        home.Press("FuelYesBtn");

        Assert.Equal("Loading", home.World.Scenes.ActiveName);
        Assert.Equal(10000 - 1200, HomeSceneFixture.Coins);
        Assert.Equal(1200, Prefs.GetInt("LAST_FUEL_VALUE"));
        Assert.Equal(1, Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK"));
        Assert.Equal(0, Prefs.GetInt("TRAIN_WASH"));
        Assert.Equal(1, Prefs.GetInt("SAVE_LAST_STOP"));
        // The drive takes these five values from the garage: train, coaches, passengers, ticket
        // rate and possible earnings, the same figures as the level 1 row with 4 coaches.
        Assert.Equal((1, 4, 240, 7, 2100), (Prefs.GetInt("SELECTED_TRAIN"), Prefs.GetInt("M_Coachs"), Prefs.GetInt("M_Pasengers"),
            Prefs.GetInt("M_TicketRate"), Prefs.GetInt("M_EarnProfit")));
    }

    [Fact]
    public void Coins_short_of_the_fuel_block_the_drive()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        // One coin below the 960 that level 0 costs, then exactly 960, pins the comparison: having
        // just the price is enough.
        HomeSceneFixture.Coins = 959;
        home.Frames(2);
        Assert.True(home.Shown("GarageFuelShort"));
        Assert.False(home.Pressable("GaragePlayBtn"));
        Assert.True(home.Shown("GarageMissingBtn"));

        HomeSceneFixture.Coins = 960;
        home.Frames(2);
        Assert.True(home.Shown("GarageFuelOk"));
        Assert.True(home.Pressable("GaragePlayBtn"));
        Assert.False(home.Shown("GarageMissingBtn"));
    }

    [Fact]
    public void A_drive_left_unfinished_gets_its_fuel_back_once()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        home.Press("GaragePlayBtn");
        home.Press("FuelYesBtn");
        Assert.Equal(10000 - 960, HomeSceneFixture.Coins);

        // Starting the home scene again without finishing the route stands for a return from an
        // abandoned drive. ROUTE_COMP_OR_NOT_CHK is still 1 from the departure, and that is what
        // brings the refund.
        home.Start();
        Assert.True(home.Shown("ReturnFuel"));
        Assert.Contains("960 coins", home.Text("ReturnFuelText"));
        // The coins are back before the OK button is pressed; the button only closes the message.
        // The flag is cleared in the same start, so the next start has nothing to refund.
        Assert.Equal(10000, HomeSceneFixture.Coins);
        Assert.Equal(0, Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK"));
        home.Press("ReturnFuelOkBtn");
        Assert.False(home.Shown("ReturnFuel"));

        home.Start();
        Assert.False(home.Shown("ReturnFuel"));
        Assert.Equal(10000, HomeSceneFixture.Coins);
    }

    [Fact]
    public void The_bank_lends_up_to_its_limit_exactly_and_no_further()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        Assert.False(home.Pressable("BankInfoBtn"));
        Assert.Equal("5000", home.Text("BorrowBtn_Price"));

        // Sets the debt one loan below the limit, so the next loan lands exactly on it and must
        // still be granted: 10000 + 5000 = 15000 coins.
        Prefs.SetInt("Total_Borrow_Money", Route_Select_Inventory.LoanLimit - Route_Select_Inventory.LoanAmount);
        home.Press("BorrowBtn");
        Assert.Equal(Route_Select_Inventory.LoanLimit, Prefs.GetInt("Total_Borrow_Money"));
        Assert.Equal(15000, HomeSceneFixture.Coins);
        Assert.False(home.Shown("BankLimit"));
        Assert.True(home.Pressable("BankInfoBtn"));

        // With the debt at the limit, the same button now opens the refusal and leaves both debt
        // and purse alone.
        home.Press("BorrowBtn");
        Assert.True(home.Shown("BankLimit"));
        Assert.Equal(Route_Select_Inventory.LoanLimit, Prefs.GetInt("Total_Borrow_Money"));
        Assert.Equal(15000, HomeSceneFixture.Coins);
    }

    [Fact]
    public void Repair_and_wash_are_paid_once_and_refused_when_short()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        Assert.False(home.Shown("RepairBtn"));
        Assert.True(home.Shown("GarageRepairOk"));

        // 0 marks the train as needing repair. The repair button is hidden until a frame has run
        // with that value.
        Prefs.SetInt("TRAIN_REPAIR", 0);
        home.Frames(1);
        Assert.Equal("1500", home.Text("RepairBtn_Price"));
        home.Press("RepairBtn");
        Assert.Equal(8500, HomeSceneFixture.Coins);
        Assert.Equal(1, Prefs.GetInt("TRAIN_REPAIR"));
        Assert.False(home.Shown("RepairBtn"));

        // One coin short of the wash price of 1000; the exact price below then empties the purse
        // to 0.
        HomeSceneFixture.Coins = 999;
        home.Press("WashBtn");
        Assert.True(home.Shown("CoinsShort"));
        Assert.Equal(0, Prefs.GetInt("TRAIN_WASH"));
        home.Press("CoinsShortOkBtn");
        HomeSceneFixture.Coins = 1000;
        home.Press("WashBtn");
        Assert.Equal(0, HomeSceneFixture.Coins);
        Assert.Equal(1, Prefs.GetInt("TRAIN_WASH"));
        Assert.True(home.Shown("GarageWashOk"));
    }

    [Fact]
    public void The_video_buttons_ask_for_their_reward_and_rest_while_it_waits()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        home.Press("FreeSpinBtn");
        Assert.Equal(2f, Prefs.GetFloat("WATCH_VIDEO_CALL"));

        // 125 seconds read as 2 x 60 + 5, so 02:05. The wait belongs to the coin video alone, and
        // the spin button stays usable.
        Prefs.SetFloat("FREECOIN_ENABLE_TIME_2", 125f);
        home.Frames(2);
        Assert.False(home.Pressable("FreeCoinBtn"));
        Assert.Equal("02:05", home.Text("FreeCoin_TIMER_TXT"));
        Assert.True(home.Pressable("FreeSpinBtn"));
    }

    [Fact]
    public void Coins_short_offers_a_video_that_pays_1000_coins_and_starts_no_wait()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        home.Frames(120);
        // An empty purse makes the wash fail and opens the dialog that carries the video button.
        HomeSceneFixture.Coins = 0;
        home.Press("WashBtn");
        Assert.True(home.Shown("CoinsShort"));

        home.Press("VideoAnyTimeBtn");
        Assert.False(home.Shown("CoinsShort"));
        Assert.Equal(3f, Prefs.GetFloat("WATCH_VIDEO_CALL"));
        // Enough frames for the video to run out and pay. The request then returns to 0, and the
        // free coin timer stays unset, unlike a reward that starts a wait.
        home.Frames(60 * 8);
        Assert.Equal(1000, HomeSceneFixture.Coins);
        Assert.Equal(0f, Prefs.GetFloat("WATCH_VIDEO_CALL"));
        Assert.True(Prefs.GetFloat("FREECOIN_ENABLE_TIME_2") <= 0f);
        Assert.True(home.Pressable("FreeCoinBtn"));
    }
}
