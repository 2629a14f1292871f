/*
 * Checks that the named label rows exist as GenericLabel components in the driving and home
 * scenes, and that a sample of them shows the right words. AssertCarried covers presence for a
 * whole list, while Text reads one row. Both search hidden objects too, since many rows sit on
 * closed dialogs. Values that the screens read from Prefs are written first, and a frame is run
 * before they are compared.
 */
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;
using Mainline.Game.Tests.Home;

namespace Mainline.Game.Tests.Scenes;

/// <summary>Every row of the two label kinds is carried by a label on the screen where its fact is shown.</summary>
public class LabelRowSceneTests
{
    static readonly string[] DrivingRows =
    [
        "SpeedLimitTxt", "NEXT_SpeedLimitTxt", "fromStationName", "TotalCoin_TXT", "toStationName", "ObservationLbl", "totalTimeDisplay", "totalStationDisplay",
        "totalSignalDisplay", "Level_From_To_Station", "Level_No_Show", "Level_No", "Fail_Reason_TXT", "Exc_Percent_TXT", "NEED_Upgrade",
        "Accuracy_TXT", "Lvl_Acc_Earn_Coin", "Lvl_Horn_Earn_Coin", "Lvl_Wiper_Earn_Coin", "Lvl_Total_Earning", "FUEL_PRICE_TXT", "Total_Dist_TXT",
        "M_Coach_Number_TXT", "M_Passenger_TXT", "M_Ticketrate_TXT", "M_EarnProfit_TXT",
    ];

    static readonly string[] HomeRows =
    [
        "TrainName", "TOTAL_SPIN_TXT", "Total_Borrow_Coin_TXT", "Q_CLAIM_TXT", "Total_Spin_CLAIM_TXT", "Engine_Cost_TXT_Borrow",
        "Level_No", "Level_From_To_Station", "totalStationDisplay", "totalSignalDisplay", "totalTimeDisplay",
    ];

    [Fact]
    public void The_driving_scene_carries_its_rows_and_shows_the_journeys_facts_in_the_tables_words()
    {
        var run = new DrivingRun(4);
        // Stored by hand so that the coach row, read further down, has a known figure to show.
        Prefs.SetInt("M_Coachs", 4);
        AssertCarried(run.World, DrivingRows);
        // The journey card is on the pause dialog.
        run.Click("pauseBtn");
        run.Host.RunFrames(1);
        // Levels are counted from 0 in code and from 1 on screen, so level 4 reads as 5.
        Assert.Equal("Level - 5", Text(run.World, "Level_No"));
        Assert.Equal("ITAY AL-BARUD To KAFR EL-ZAYAT", Text(run.World, "Level_From_To_Station"));
        Assert.Equal("Stop - 4", Text(run.World, "totalStationDisplay"));
        Assert.Equal("Signal - 2", Text(run.World, "totalSignalDisplay"));
        Assert.Equal("04:40", Text(run.World, "totalTimeDisplay"));
        Assert.Equal("4", Text(run.World, "M_Coach_Number_TXT"));
        Assert.StartsWith("Distance - ", Text(run.World, "Total_Dist_TXT"));
    }

    [Fact]
    public void The_home_scene_carries_its_rows()
    {
        var home = new HomeSceneFixture().Start();
        home.Frames(1);
        AssertCarried(home.World, HomeRows);
        home.Press("HomePlayBtn");
        home.Frames(1);
        // The search is kept to the chosen card because the same row names occur elsewhere.
        // ToDictionary throws on a repeated key, so the names of the texts inside the card must be
        // unique.
        var chosen = home.Object("LevelChosenCard").GetComponentsInChildren<Text>().ToDictionary(t => t.gameObject.name, t => t.text);
        Assert.Equal("Level - 1", chosen["Level_No"]);
        Assert.Equal("ALEXANDRIA To KAFR EL-DAUWAR", chosen["Level_From_To_Station"]);
        Assert.Equal("Stop - 10", chosen["totalStationDisplay"]);
        home.Back();
        home.OpenGarage(0);
        // The loan is written straight to the store, without borrowing, and the info dialog must
        // then show that same figure.
        Prefs.SetInt("Total_Borrow_Money", 15000);
        home.Frames(1);
        home.Press("BankInfoBtn");
        home.Frames(1);
        Assert.Equal("15000", home.Text("Total_Borrow_Coin_TXT"));
        Assert.Equal("0", home.Text("Engine_Cost_TXT_Borrow"));
    }

    static void AssertCarried(World world, string[] rows)
    {
        // Several objects may share a row's name; it is enough that one of them has a
        // GenericLabel, and an object with the name alone does not count.
        foreach (var row in rows)
            Assert.True(world.FindAll(row, includeInactive: true).Any(label => label.GetComponent<GenericLabel>() != null), $"no label carries '{row}'");
    }

    /// <summary>
    /// Skips objects that have the name but no GenericLabel, and throws when none is left, so a
    /// missing row fails the test instead of reading as empty.
    /// </summary>
    static string Text(World world, string name) =>
        world.FindAll(name, includeInactive: true).First(label => label.GetComponent<GenericLabel>() != null).GetComponent<Text>()!.text;
}
