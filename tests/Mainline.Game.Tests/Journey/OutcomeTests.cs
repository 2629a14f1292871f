/*
 * Checks what happens when a journey is completed or failed: which dialog opens and how coins,
 * loan, stars, unlocked levels, quest counters and the rating prompt change. Drive prepares a
 * scene with known preferences, the test calls Begin, and the ending is then reached by driving or
 * by calling the flow directly. Results are read back from GameManager, the stored preferences and
 * the dialogs. Preferences are written before Begin, whereas accuracy and bonuses are set after
 * it. A settled journey must not be settled again, which several tests check by reporting a second
 * ending.
 */
using System.Numerics;
using Mainline.Engine.Physics;
using Mainline.Engine.UI;
using Mainline.Game.Journey;
using Mainline.Game.Journey.Outcome;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>How a journey ends on the small driving scene: the dialogs, the money, the stars, the unlocks and the quests.</summary>
public class OutcomeTests
{
    /// <summary>
    /// A known balance before the journey, from which Gained measures the change.
    /// </summary>
    const int StartCoins = 1000;

    /// <summary>
    /// Both the route flag and the repair flag start at 1 so that a reset to 0 is visible: a
    /// completion clears the route flag alone, a failure clears both. The four coaches stored for
    /// train 1 are what the coach quest later adds.
    /// </summary>
    static DrivingFixture Drive(int fuel = 300, int level = 0, int startStop = 0)
    {
        var scene = new DrivingFixture(level, startStop);
        Purse.SetCoins(StartCoins);
        Prefs.SetInt("LAST_FUEL_VALUE", fuel);
        Prefs.SetInt("ROUTE_COMP_OR_NOT_CHK", 1);
        Prefs.SetInt("TRAIN_REPAIR", 1);
        Prefs.SetInt(StoreKeys.Train(1, "_COACH"), 4);
        return scene;
    }

    /// <summary>
    /// Reads the balance through its stored key, so it sees what was saved. The result is net of
    /// loan repayment and can be negative.
    /// </summary>
    static int Gained => Prefs.GetInt("TOTAL_XP") - StartCoins;

    /// <summary>
    /// Level 1 is also the highest unlocked level here, so finishing it must raise the unlocked
    /// level to 2. The payment is 300 for fuel plus 150 profit.
    /// </summary>
    [Fact]
    public void A_journey_driven_to_its_final_station_completes_the_level_and_pays_the_fuel_back_with_half_as_profit()
    {
        var scene = Drive(fuel: 300, level: 1, startStop: 1);
        GameManager.setLevelUnlocked(1);
        scene.Begin();
        scene.UntilGreenLight();
        scene.Throttle.value = 20f;

        // Completion is flagged while the train is still rolling, 13 units short of the station.
        // The dialog comes later, after the throttle is closed, hence the second wait.
        Assert.True(scene.Host.RunUntil(() => scene.Train.transform.position.Z > DrivingFixture.FinalStationZ - 13f, 60f));
        Assert.True(GameManager.isGameCompleted);
        scene.Throttle.value = 0f;
        Assert.True(scene.Host.RunUntil(() => scene.LevelCompleteDialog.activeSelf, 10f));

        Assert.False(scene.GameOverDialog.activeSelf);
        Assert.True(GameManager.isGameOver);
        Assert.Equal(450, Gained);
        Assert.Equal(0, Prefs.GetInt("SAVE_LAST_STOP"));
        Assert.Equal(0, Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK"));
        Assert.Equal(1, Prefs.GetInt("TRAIN_REPAIR"));
        Assert.Equal(2, GameManager.getLevelUnlocked());
    }

    /// <summary>
    /// Credited is fuel + fuel / 2 + horn + wiper, with integer division: 301 gives 301 + 150 =
    /// 451. Repayment is the smaller of loan and profit: a loan of 1000 against a profit of 150
    /// leaves 850 owed and a gain of 450 - 150 = 300.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 0, 0, 450, 450, 0)]
    [InlineData(301, 0, 0, 0, 451, 451, 0)]
    [InlineData(300, 100, 0, 0, 450, 350, 0)]
    [InlineData(300, 1000, 0, 0, 450, 300, 850)]
    [InlineData(300, 150, 0, 0, 450, 300, 0)]
    [InlineData(300, 0, -200, 100, 350, 350, 0)]
    public void A_completion_credits_fuel_profit_and_bonuses_and_repays_at_most_the_profit(
        int fuel, int loan, int horn, int wiper, int credited, int gained, int loanAfter)
    {
        var scene = Drive(fuel);
        Prefs.SetInt("Total_Borrow_Money", loan);
        scene.Begin();
        GameManager.Lvl_Horn_Earn = horn;
        GameManager.Lvl_Wiper_Earn = wiper;

        scene.Flow.levelCompleted();

        Assert.Equal(fuel + fuel / 2, GameManager.Lvl_Acc_Earn);
        Assert.Equal(credited, GameManager.Lvl_Total_Earning);
        Assert.Equal(gained, Gained);
        Assert.Equal(loanAfter, Prefs.GetInt("Total_Borrow_Money"));
        Assert.True(scene.LevelCompleteDialog.activeSelf);
    }

    /// <summary>
    /// The four ways a journey can fail, which Fail turns into actions on the scene.
    /// </summary>
    public enum Failure { TimeOver, StationMissed, SignalMissed, TrainCrash }

    /// <summary>
    /// A failure pays the fuel back without the half on top, plus the bonuses: 300 + 100 - 200 =
    /// 200. Lvl_Acc_Earn holds the 300 alone and Lvl_Total_Earning the sum.
    /// </summary>
    [Theory]
    [InlineData(Failure.TimeOver, "Time Over")]
    [InlineData(Failure.StationMissed, "Station Missed")]
    [InlineData(Failure.SignalMissed, "Signal Missed")]
    [InlineData(Failure.TrainCrash, "Train Crash")]
    public void Each_failure_shows_its_reason_refunds_the_fuel_with_the_bonuses_once_and_marks_the_train_for_repair(Failure failure, string reason)
    {
        var scene = Drive(fuel: 300, level: 0);
        scene.Begin();
        scene.UntilGreenLight();
        GameManager.Lvl_Horn_Earn = 100;
        GameManager.Lvl_Wiper_Earn = -200;

        Fail(scene, failure);
        Assert.True(scene.GameOverDialog.activeSelf);
        // The reason reaches the label through an update, so one frame must pass before its text
        // is read.
        scene.Frames(1);
        Assert.Equal(reason, scene.FailReasonLabel.text);
        Assert.True(GameManager.isGameOver);
        Assert.Equal(200, Gained);
        Assert.Equal(300, GameManager.Lvl_Acc_Earn);
        Assert.Equal(200, GameManager.Lvl_Total_Earning);
        Assert.Equal(0, Prefs.GetInt("TRAIN_REPAIR"));
        Assert.Equal(0, Prefs.GetInt("SAVE_LAST_STOP"));
        Assert.Equal(0, Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK"));
        Assert.False(GameManager.isFirstRightTurn || GameManager.isFirstLeftTurn);

        // Further failure reports in the same journey settle nothing more.
        scene.Flow.gameOver();
        scene.Journey.trainAccedent();
        // A crash settles about a second after it is reported, so the wait must be longer than
        // that for a second payment to show up.
        scene.RunFor(1.5f);
        Assert.Equal(200, Gained);
    }

    /// <summary>
    /// Brings about the given failure by its natural cause and returns once the game over dialog is
    /// open. The journey must already have its green light.
    /// </summary>
    static void Fail(DrivingFixture scene, Failure failure)
    {
        switch (failure)
        {
            case Failure.TimeOver:
                // The train stands still, so the journey's time runs out before anything else can
                // end it.
                scene.Locomotive.enabled = false;
                Assert.True(scene.Host.RunUntil(() => scene.GameOverDialog.activeSelf, 60f));
                break;
            case Failure.StationMissed:
                // Too fast to stop at the first station. The range check proves that the failure
                // came from passing that station, within 25 units, and not from a later cause.
                scene.Throttle.value = 60f;
                Assert.True(scene.Host.RunUntil(() => scene.GameOverDialog.activeSelf, 30f));
                Assert.InRange(scene.Train.transform.position.Z, DrivingFixture.FirstStationZ, DrivingFixture.FirstStationZ + 25f);
                break;
            case Failure.SignalMissed:
                scene.Locomotive.enabled = false;
                // The signal has not been released, so standing at its position counts as passing
                // it at red.
                scene.PlaceTrain(DrivingFixture.SignalZ);
                scene.Frames(2);
                break;
            case Failure.TrainCrash:
                scene.Locomotive.enabled = false;
                // A crash needs the engine's collider, attached to the moving train, to meet the
                // marker at z 60. The names of both objects are part of the setup.
                var body = scene.World.Create("Engine_New", scene.Train.transform);
                var box = body.AddComponent<BoxCollider>();
                box.size = new Vector3(2f, 2f, 6f);
                scene.Marker("Train_body", 60f);
                scene.PlaceTrain(60f);
                scene.Frames(2);
                Assert.True(GameManager.isGameOver);
                // The game is over at once, but the dialog waits for the explosion; it must be
                // closed here and open a second later.
                Assert.False(scene.GameOverDialog.activeSelf);
                scene.RunFor(1f);
                break;
        }
    }

    /// <summary>
    /// The second report arrives 0.3 seconds after the first, before the first has paid out, so a
    /// guard set only at payment time would refund 600. The blasts must also be gone when the run
    /// ends.
    /// </summary>
    [Fact]
    public void A_crash_reported_twice_while_the_explosion_runs_settles_the_money_once()
    {
        var scene = Drive(fuel: 300);
        scene.Begin();
        scene.UntilGreenLight();

        scene.Journey.trainAccedent();
        scene.RunFor(0.3f);
        scene.Journey.trainAccedent();
        scene.RunFor(2f);

        Assert.Equal(300, Gained);
        Assert.Equal(2, scene.Blasts.Count);
        Assert.All(scene.Blasts, blast => Assert.True(blast.IsDestroyed));
    }

    /// <summary>
    /// The completed journey stays settled: no refund, no second dialog, and the repair flag keeps
    /// its 1.
    /// </summary>
    [Fact]
    public void A_failure_reported_after_the_level_was_completed_changes_nothing()
    {
        var scene = Drive(fuel: 300);
        scene.Begin();
        scene.Flow.levelCompleted();
        int afterCompletion = Gained;

        scene.Flow.gameOver();

        Assert.Equal(afterCompletion, Gained);
        Assert.False(scene.GameOverDialog.activeSelf);
        Assert.Equal(1, Prefs.GetInt("TRAIN_REPAIR"));
    }

    /// <summary>
    /// The rows sit on both sides of each limit: below 60 gives one star, 60 to 79 two, and 80 or
    /// more three.
    /// </summary>
    [Theory]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    [InlineData(79, 2)]
    [InlineData(80, 3)]
    [InlineData(100, 3)]
    public void The_dialog_shows_one_to_three_stars_by_accuracy_and_the_level_keeps_its_best(int accuracy, int stars)
    {
        var scene = Drive(level: 3, startStop: 3);
        // Levels 0 and 9 count towards the stored total and level 10 does not. With two stars
        // earned on level 3 the total is 3 + 1 + 2 = 6, not 9.
        GameManager.setStarCalculate(0, 3);
        GameManager.setStarCalculate(9, 1);
        GameManager.setStarCalculate(10, 3);
        scene.Begin();
        GameManager.accuracy = accuracy;

        scene.Flow.levelCompleted();

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), scene.Stars.Select(s => s.activeSelf));
        Assert.Equal(stars, GameManager.getStarCalculate(3));
        Assert.Equal(3 + 1 + stars, Prefs.GetInt("ALL_LVL_STAR"));
    }

    /// <summary>
    /// The dialog shows the single star of this run, while the stored value keeps the earlier
    /// three.
    /// </summary>
    [Fact]
    public void A_weaker_replay_keeps_the_stars_already_earned()
    {
        var scene = Drive(level: 2, startStop: 2);
        GameManager.setStarCalculate(2, 3);
        scene.Begin();
        GameManager.accuracy = 10;

        scene.Flow.levelCompleted();

        Assert.Equal(3, GameManager.getStarCalculate(2));
        Assert.Equal([true, false, false], scene.Stars.Select(s => s.activeSelf));
    }

    /// <summary>
    /// The frontier is the highest unlocked level. Finishing level 8 there unlocks 9, stores 8 as
    /// completed and counts a route. Level 9 is the last, so finishing it changes nothing, and
    /// neither does replaying a level below the frontier.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, 1)]
    [InlineData(0, 1, 0, 1, 0, 0)]
    [InlineData(8, 8, 7, 9, 8, 1)]
    [InlineData(9, 9, 8, 9, 8, 0)]
    [InlineData(4, 9, 8, 9, 8, 0)]
    public void A_completion_at_the_frontier_unlocks_the_next_level_and_counts_a_route(
        int level, int unlocked, int completed, int unlockedAfter, int completedAfter, int routes)
    {
        var scene = Drive(level: level, startStop: 0);
        GameManager.setLevelUnlocked(unlocked);
        Prefs.SetInt("LVL_COMPLETE", completed);
        scene.Begin();

        scene.Flow.levelCompleted();

        Assert.Equal(unlockedAfter, GameManager.getLevelUnlocked());
        Assert.Equal(completedAfter, Prefs.GetInt("LVL_COMPLETE"));
        Assert.Equal(routes, Prefs.GetInt("TRAIN_1_Quest_RouteComplete"));
    }

    /// <summary>
    /// The line is 5 km long, so 12 becomes 17. Distance and coaches add up, while accuracy
    /// replaces the stored value because 95 beats 90.
    /// </summary>
    [Fact]
    public void A_completion_counts_the_lines_kilometres_the_coaches_and_the_best_accuracy_for_the_train()
    {
        var scene = Drive();
        Prefs.SetInt("TRAIN_1_Quest_TotalDrive_KM", 12);
        Prefs.SetInt("TRAIN_1_Quest_Min_Accuracy", 90);
        scene.Begin();
        GameManager.accuracy = 95;

        scene.Flow.levelCompleted();

        Assert.Equal(17, Prefs.GetInt("TRAIN_1_Quest_TotalDrive_KM"));
        Assert.Equal(4, Prefs.GetInt("TRAIN_1_Quest_Total_Coach"));
        Assert.Equal(95, Prefs.GetInt("TRAIN_1_Quest_Min_Accuracy"));
    }

    [Fact]
    public void A_lower_accuracy_leaves_the_trains_best_alone_and_an_unknown_train_counts_no_quests()
    {
        var scene = Drive();
        Prefs.SetInt("TRAIN_1_Quest_Min_Accuracy", 90);
        scene.Begin();
        GameManager.accuracy = 70;
        scene.Flow.levelCompleted();
        Assert.Equal(90, Prefs.GetInt("TRAIN_1_Quest_Min_Accuracy"));

        // Train 5 has no quest counters, yet its completion must still pay 450 and unlock the next
        // level.
        var other = Drive();
        Prefs.SetInt("SELECTED_TRAIN", 5);
        other.Begin();
        other.Flow.levelCompleted();
        Assert.Equal(450, Gained);
        Assert.Equal(1, GameManager.getLevelUnlocked());
        Assert.Equal(0, Prefs.GetInt("TRAIN_5_Quest_TotalDrive_KM") + Prefs.GetInt("TRAIN_5_Quest_RouteComplete") + Prefs.GetInt("TRAIN_5_Quest_Total_Coach"));
    }

    /// <summary>
    /// Lvl_XP holds the part that can be doubled, 150 profit + 100 bonus = 250. The click adds it
    /// to 550, giving 800, and disables the button, so the second click has no effect.
    /// </summary>
    [Fact]
    public void The_double_reward_credits_the_profit_and_bonuses_once_more_not_the_fuel_and_is_then_spent()
    {
        var scene = Drive(fuel: 300);
        scene.Begin();
        GameManager.Lvl_Horn_Earn = 100;
        scene.Flow.levelCompleted();
        Assert.Equal(550, Gained);
        Assert.Equal(250, GameManager.Lvl_XP);

        scene.World.UI.ClickCentre(scene.DoubleReward.gameObject);
        scene.Frames(1);
        Assert.Equal(800, Gained);
        Assert.Equal(800, GameManager.Lvl_Total_Earning);
        Assert.False(scene.DoubleReward.interactable);

        scene.World.UI.ClickCentre(scene.DoubleReward.gameObject);
        scene.Frames(1);
        Assert.Equal(800, Gained);
    }

    /// <summary>
    /// Profit and bonus come to 50 - 300 = -250, which is held at 0 so that doubling cannot take
    /// coins. The total itself may be negative: 100 + 50 - 300 = -150.
    /// </summary>
    [Fact]
    public void A_journey_whose_bonuses_ate_the_earning_offers_no_double_reward_debit()
    {
        var scene = Drive(fuel: 100);
        scene.Begin();
        GameManager.Lvl_Horn_Earn = -300;
        scene.Flow.levelCompleted();

        Assert.Equal(-150, GameManager.Lvl_Total_Earning);
        Assert.Equal(0, GameManager.Lvl_XP);
    }

    [Fact]
    public void The_level_panel_shows_each_levels_stored_stars()
    {
        var scene = new DrivingFixture();
        GameManager.setStarCalculate(0, 3);
        GameManager.setStarCalculate(2, 2);
        var panel = scene.World.Create("LevelStars");
        // The panel stays inactive until both arrays are filled, because activating it is what
        // makes the script choose the sprites. Level 1 has nothing stored and must get "stars0".
        panel.SetActive(false);
        var stars = panel.AddComponent<EarnStarScript>();
        stars.totalStar = ["stars0", "stars1", "stars2", "stars3"];
        stars.starLevel = Enumerable.Range(0, 3).Select(i => scene.World.Create("Level" + i + "Stars", panel.transform).AddComponent<Image>()).ToArray();

        panel.SetActive(true);

        Assert.Equal(["stars3", "stars0", "stars2"], stars.starLevel.Select(image => image!.sprite));
    }

    /// <summary>
    /// Each pass simulates a later journey through the stored count of earlier prompts. The fourth
    /// prompt sets RATE_CLICK, and the fifth pass starts with it set and must stay without a
    /// prompt. Showing the prompt resets backclick to 0; otherwise the 2 becomes 3.
    /// </summary>
    [Fact]
    public void Two_seconds_after_a_completion_the_rate_prompt_is_offered_until_it_was_shown_four_times()
    {
        for (int journey = 1; journey <= 5; journey++)
        {
            var scene = Drive();
            if (journey > 1) Prefs.SetInt("CHK_RATE_OPEN_Counting", journey - 1);
            if (journey == 5) Prefs.SetInt("RATE_CLICK", 1);
            Prefs.SetInt("backclick", 2);
            var prompt = scene.Flow._ratedialog = scene.World.Create("RatePanel");
            prompt.SetActive(false);
            scene.Begin();
            scene.Flow.levelCompleted();

            scene.RunFor(1.9f);
            Assert.False(prompt.activeSelf);
            scene.RunFor(0.2f);
            Assert.Equal(journey < 5, prompt.activeSelf);
            Assert.Equal(journey < 5 ? 0 : 3, Prefs.GetInt("backclick"));
            Assert.Equal(journey >= 4 ? 1 : 0, Prefs.GetInt("RATE_CLICK"));
        }
    }
}
