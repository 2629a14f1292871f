/*
 * Checks the text that the two label components of the driving screen, TextLabelUpdateScript and
 * Calculated_TEXT_Lable, draw from static game state and stored preferences. Scene starts a
 * driving fixture and loads known values; a test then creates labels by name, runs frames and
 * compares their text. The two row tables pair each label name with the text those values must
 * give, so a change to a value in Scene needs the matching row changed too. Other tests cover
 * later value changes, renaming, indexes out of range, and the memory used per frame.
 */
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>The generic labels of the driving screen and its dialogs, each picking its value by its own name.</summary>
public class HudLabelTests
{
    /// <summary>
    /// Rows for TextLabelUpdateScript. The name given to the created object selects the value, and
    /// the second item is the exact text expected from the state in Scene: level 5 counts from
    /// zero, so it reads "Level - 6", and limits 20 and 80 join as "20-80".
    /// </summary>
    static readonly (string Name, string Shown)[] TextRows =
    [
        ("SpeedLimitTxt", "20-80"),
        ("NEXT_SpeedLimitTxt", "30-100"),
        ("fromStationName", "TANTA"),
        ("TotalCoin_TXT", "10500"),
        ("toStationName", "QUESNA"),
        ("ObservationLbl", "Signal Ahead"),
        ("totalTimeDisplay", "05:28"),
        ("totalStationDisplay", "Stop - 6"),
        ("totalSignalDisplay", "Signal - 3"),
        ("Level_From_To_Station", "TANTA To QUESNA"),
        ("Level_No_Show", "Level 6.2"),
        ("Level_No", "Level - 6"),
        ("Fail_Reason_TXT", "Time Over"),
        ("Exc_Percent_TXT", "50%"),
        ("NEED_Upgrade", "Upgrade your train & complete this level"),
        ("TrainName", "SPEC NORTH AC TURBINE DIRECT"),
    ];

    /// <summary>
    /// Rows for Calculated_TEXT_Lable, a separate component with its own names. Negative amounts
    /// keep their sign, as in "-100", and the profit row carries its markup inside the text, so the
    /// comparison covers the tags as well as the number 1200.
    /// </summary>
    static readonly (string Name, string Shown)[] CalculatedRows =
    [
        ("Accuracy_TXT", "97 %"),
        ("Lvl_Acc_Earn_Coin", "450"),
        ("Lvl_Horn_Earn_Coin", "-100"),
        ("Lvl_Wiper_Earn_Coin", "200"),
        ("Lvl_Total_Earning", "550"),
        ("FUEL_PRICE_TXT", "300"),
        ("TOTAL_SPIN_TXT", "Free Spin - 3"),
        ("Total_Dist_TXT", "Distance - 12.5 km"),
        ("Total_Borrow_Coin_TXT", "1000"),
        ("Q_CLAIM_TXT", "2"),
        ("Total_Spin_CLAIM_TXT", "3"),
        ("M_Coach_Number_TXT", "4"),
        ("M_Passenger_TXT", "240"),
        ("M_Ticketrate_TXT", "5"),
        ("M_EarnProfit_TXT", "YOU MAY EARN UP TO <size=55><COLOR=#673A00>1200</COLOR></size> COIN WITH THIS DRIVE"),
        ("Engine_Cost_TXT_Borrow", "55000"),
    ];

    /// <summary>The driving scene started, the train held, and every value the rows read set to a known one.</summary>
    static DrivingFixture Scene()
    {
        var scene = new DrivingFixture(level: 5, startStop: 0);
        scene.Locomotive.enabled = false;
        scene.Begin();
        // The values are assigned after Begin, so nothing written while the scene starts can
        // replace them before the labels read them.
        GameManager.speedLimit_Min = 20;
        GameManager.speedLimit = 80;
        GameManager.NXT_speedLimit_Min = 30;
        GameManager.NXT_speedLimit = 100;
        GameManager.fromStationName = "TANTA";
        GameManager.toStationName = "QUESNA";
        GameManager.totalTimeDisplay = "05:28";
        GameManager.totalStartion = 6;
        GameManager.totalSignal = 3;
        GameManager.failReason = "Time Over";
        GameManager.accuracy = 97;
        GameManager.Lvl_Acc_Earn = 450;
        GameManager.Lvl_Horn_Earn = -100;
        GameManager.Lvl_Wiper_Earn = 200;
        GameManager.Lvl_Total_Earning = 550;
        Station_Distance_Count.NextStation = 1;
        Station_Distance_Count.TOTAL_Dist = 12.5f;
        // Index 3 selects both the train name and the 55000 engine cost in the tables; another
        // index would break those two rows together.
        Route_Select_Inventory.TRAIN_INDEX = 3;
        Purse.SetCoins(10500);
        Purse.SetSpins(3);
        foreach (var (key, value) in new[] { ("LAST_FUEL_VALUE", 300), ("Total_Borrow_Money", 1000),
                     ("REMAIN_QUEST_CLAIM", 2), ("M_Coachs", 4), ("M_Pasengers", 240), ("M_TicketRate", 5), ("M_EarnProfit", 1200) })
            Prefs.SetInt(key, value);
        scene.Journey.Signal_Ahead();
        // With a top of 190, 94.2 is about 49.6 percent, so the "50%" row also shows that the
        // label does not simply cut off the fraction.
        scene.Throttle.value = 94.2f;
        return scene;
    }

    [Fact]
    public void Every_row_of_both_label_kinds_shows_its_value()
    {
        var scene = Scene();
        // ToArray forces the labels to exist before the frame below runs. Left lazy, the query
        // would create them during the assertion, after the frame that should fill them.
        var text = TextRows.Select(row => (row.Shown, Label: scene.Label<TextLabelUpdateScript>(row.Name))).ToArray();
        var calculated = CalculatedRows.Select(row => (row.Shown, Label: scene.Label<Calculated_TEXT_Lable>(row.Name))).ToArray();
        scene.Frames(1);

        Assert.All(text.Concat(calculated), row => Assert.Equal(row.Shown, row.Label.text));
    }

    /// <summary>
    /// One label per source is enough here: the purse, a limit that shares its text with an
    /// unchanged minimum, and a calculated amount falling to zero, which must print "0" and not an
    /// empty text.
    /// </summary>
    [Fact]
    public void A_label_follows_its_value()
    {
        var scene = Scene();
        var coins = scene.Label<TextLabelUpdateScript>("TotalCoin_TXT");
        var limits = scene.Label<TextLabelUpdateScript>("SpeedLimitTxt");
        var horn = scene.Label<Calculated_TEXT_Lable>("Lvl_Horn_Earn_Coin");
        scene.Frames(1);

        Purse.SetCoins(10600);
        GameManager.speedLimit = 120;
        GameManager.Lvl_Horn_Earn = 0;
        scene.Frames(1);
        Assert.Equal("10600", coins.text);
        Assert.Equal("20-120", limits.text);
        Assert.Equal("0", horn.text);
    }

    /// <summary>
    /// Measures the same scene twice over 60 frames, first without labels and then with one label
    /// per row. Comparing the two totals cancels out whatever the scene itself allocates, so
    /// equality means that the labels add no bytes while their values stay unchanged.
    /// </summary>
    [Fact]
    public void Labels_whose_values_stand_allocate_nothing_per_frame()
    {
        var scene = Scene();
        scene.Frames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Frames(60);
        long withoutLabels = GC.GetAllocatedBytesForCurrentThread() - before;

        foreach (var row in TextRows) scene.Label<TextLabelUpdateScript>(row.Name);
        foreach (var row in CalculatedRows) scene.Label<Calculated_TEXT_Lable>(row.Name);
        // The ten frames before measuring let the new labels build their first texts, which does
        // allocate and must stay out of the count. The counter covers the current thread alone.
        scene.Frames(10);
        before = GC.GetAllocatedBytesForCurrentThread();
        scene.Frames(60);
        long withLabels = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(withoutLabels, withLabels);
    }

    /// <summary>
    /// Both objects are renamed to valid row names before the first frame. If the name were read
    /// again at update time, the labels would show "550" and "Level - 6"; instead the first keeps
    /// its accuracy row and the unmatched one keeps the text it was given.
    /// </summary>
    [Fact]
    public void The_row_is_chosen_by_the_name_the_label_had_when_it_was_made()
    {
        var scene = Scene();
        var accuracy = scene.Label<Calculated_TEXT_Lable>("Accuracy_TXT");
        var unknown = scene.Label<TextLabelUpdateScript>("Headline");
        unknown.text = "WELCOME";
        accuracy.gameObject.name = "Lvl_Total_Earning";
        unknown.gameObject.name = "Level_No";
        scene.Frames(1);

        Assert.Equal("97 %", accuracy.text);
        Assert.Equal("WELCOME", unknown.text);
    }

    /// <summary>
    /// Any label text left from before would hide an error, so the test first expects an empty text
    /// for another failure reason, then changes the reason on the same label.
    /// </summary>
    [Fact]
    public void The_upgrade_hint_appears_only_after_running_out_of_time()
    {
        var scene = Scene();
        var hint = scene.Label<TextLabelUpdateScript>("NEED_Upgrade");
        GameManager.failReason = "Station Missed";
        scene.Frames(1);
        Assert.Equal("", hint.text);

        GameManager.failReason = "Time Over";
        scene.Frames(1);
        Assert.Equal("Upgrade your train & complete this level", hint.text);
    }

    /// <summary>
    /// Valid indexes run from 1 to 4. Index 0 must leave the "-" marker alone, index 2 fills both
    /// labels, and index 5 must keep the texts of index 2 without clearing them or throwing.
    /// </summary>
    [Fact]
    public void Train_labels_keep_their_text_for_an_index_outside_the_four_trains()
    {
        var scene = Scene();
        Route_Select_Inventory.TRAIN_INDEX = 0;
        var name = scene.Label<TextLabelUpdateScript>("TrainName");
        var cost = scene.Label<Calculated_TEXT_Lable>("Engine_Cost_TXT_Borrow");
        name.text = cost.text = "-";
        scene.Frames(1);
        Assert.Equal("-", name.text);
        Assert.Equal("-", cost.text);

        Route_Select_Inventory.TRAIN_INDEX = 2;
        scene.Frames(1);
        Assert.Equal("SPECIAL SERVICE OD", name.text);
        Assert.Equal("40000", cost.text);

        Route_Select_Inventory.TRAIN_INDEX = 5;
        scene.Frames(1);
        Assert.Equal("SPECIAL SERVICE OD", name.text);
        Assert.Equal("40000", cost.text);
    }

    /// <summary>
    /// The rows fix the scale at 190: 95 / 190 gives 50 percent, and the two ends give 0 and 100.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(95f, "50%")]
    [InlineData(190f, "100%")]
    public void The_throttle_label_shows_the_throttle_in_percent_of_the_top_speed(float throttle, string shown)
    {
        var scene = Scene();
        var label = scene.Label<TextLabelUpdateScript>("Exc_Percent_TXT");
        scene.Throttle.value = throttle;
        scene.Frames(2);

        Assert.Equal(shown, label.text);
    }

    /// <summary>
    /// No frame is run after Begin, so starting the scene must already be enough to fill the label
    /// with the default limits 0 and 50.
    /// </summary>
    [Fact]
    public void Before_any_limit_is_set_the_limit_label_reads_0_50()
    {
        var scene = new DrivingFixture();
        var label = scene.Label<TextLabelUpdateScript>("SpeedLimitTxt");
        scene.Begin();

        Assert.Equal("0-50", label.text);
    }

    /// <summary>
    /// Follows one label through three sources of messages: the start of the journey, the green
    /// light, and a turn notice raised directly on the journey, which needs one frame to reach the
    /// text.
    /// </summary>
    [Fact]
    public void The_banner_label_shows_each_driving_message_as_it_comes()
    {
        var scene = new DrivingFixture();
        scene.Locomotive.enabled = false;
        scene.Begin();
        Assert.Equal("PICK UP THE PASSENGERS", scene.BannerLabel.text);
        scene.UntilGreenLight();
        Assert.Equal("HAPPY JOURNEY", scene.BannerLabel.text);
        scene.Journey.Turn_Left_Ahead();
        scene.Frames(1);
        Assert.Equal("Left Turn Ahead", scene.BannerLabel.text);
    }
}
