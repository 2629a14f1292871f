/*
 * Covers the quest panel and the rank ladder fed by it. Progress counters are kept in Prefs per
 * train; a counter that reaches a quest's target makes its claim button pressable, and a claim
 * pays coins and adds one to RANK_TARGET. When that count reaches the current rank's target, a
 * dialog opens after a delay, and its own claim pays and raises the rank. The tests write the
 * counters before the scene starts, then press the buttons and read back Prefs and labels.
 */
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public sealed class QuestTests
{
    /// <summary>
    /// Progress is written after the first-run trains are set up and before the scene starts, so
    /// the panel finds it on its first frame. Without a progress action the panel opens on a player
    /// who has done nothing yet.
    /// </summary>
    static HomePanelsFixture OpenQuests(Action? progress = null)
    {
        var panels = new HomePanelsFixture().WithFirstRunTrains();
        progress?.Invoke();
        panels.Start();
        panels.Show("QuestPanel");
        return panels;
    }

    [Fact]
    public void The_quest_table_follows_the_slot_layout_and_the_ranks_rise()
    {
        Assert.Equal(51, QuestTable.Rows.Length);
        for (int slot = 0; slot < QuestTable.Rows.Length; slot++)
        {
            var quest = QuestTable.Rows[slot];
            // Integer division groups the slots by train, counted from 1: the first SlotsPerTrain
            // slots belong to train 1, the next to train 2.
            Assert.Equal(slot / QuestTable.SlotsPerTrain + 1, quest.Train);
            Assert.Equal(Quest_Calculation.SlotLayout(slot), quest.Counter);
            Assert.True(quest.Target > 0 && quest.Reward > 0, $"slot {slot}");
        }
        // Only nine completions in a game open a new route: each train may ask for its group's three.
        Assert.All(QuestTable.Rows.Where(q => q.Counter == QuestCounter.RouteComplete), q => Assert.InRange(q.Target, 1, 3));
        var targets = RankTable.Rows.Select(r => r.Target).ToArray();
        Assert.Equal(10, targets.Length);
        Assert.Equal(targets.Order(), targets);
        // Sorted order alone would let two ranks share a target; together with this check the
        // targets rise strictly.
        Assert.Equal(targets.Length, targets.Distinct().Count());
        // Ranks stop at 9, so the last of the ten targets is not claimed and the one before it is
        // the highest a player needs. A quest claim adds one, so it may not exceed the number of
        // quests.
        Assert.True(targets[^2] <= QuestTable.Rows.Length, "the top rank must be reachable");
    }

    [Fact]
    public void A_reached_quest_is_claimed_once_for_its_reward()
    {
        var panels = OpenQuests(() => Prefs.SetInt("TRAIN_1_Quest_Horn", 5));
        Assert.Equal("Earn 5 horn bonuses (5/5)", panels.Text("QuestText0"));
        Assert.Equal("Earn 15 horn bonuses (5/15)", panels.Text("QuestText1"));
        Assert.True(panels.Pressable("QuestClaimBtn0"));
        Assert.False(panels.Pressable("QuestClaimBtn1"));
        Assert.Equal(1, Prefs.GetInt("REMAIN_QUEST_CLAIM"));
        Assert.True(panels.Shown("QuestTabBadge"));

        panels.Press("QuestClaimBtn0");
        Assert.Equal(10200, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(1, Prefs.GetInt("QUEST_0_ACCEPET"));
        // The claim counts towards the next rank as well as paying out.
        Assert.Equal(1, Prefs.GetInt("RANK_TARGET"));
        Assert.Equal(0, Prefs.GetInt("QUEST_NOTIFY"));
        Assert.Equal(0, Prefs.GetInt("REMAIN_QUEST_CLAIM"));
        Assert.False(panels.Pressable("QuestClaimBtn0"));
        Assert.Equal("Check", panels.Object("QuestClaimBtn0").GetComponent<Image>()!.sprite);
        // The badge is allowed one more frame to follow the claim; the stored counts are right
        // straight after the press.
        panels.Frames(1);
        Assert.False(panels.Shown("QuestTabBadge"));

        // A second click on the claimed quest must pay nothing, so the total stays at 10200.
        panels.World.UI.ClickCentre(panels.Object("QuestClaimBtn0"));
        panels.Frames(1);
        Assert.Equal(10200, Prefs.GetInt("TOTAL_XP"));
    }

    [Fact]
    public void Driving_time_counts_in_minutes_shown_whole()
    {
        var panels = OpenQuests(() => Prefs.SetInt("TRAIN_1_Quest_Total_Drive_sec", 100));
        // 100 seconds are 1.67 minutes: the text rounds that to 2, while the bar keeps the
        // fraction and fills to 0.1667.
        Assert.Equal("Drive for 10 minutes (2/10)", panels.Text("QuestText3"));
        Assert.Equal(100f / 60f / 10f, panels.Object("QuestBarFill3").GetComponent<Image>()!.fillAmount, 4);
    }

    [Fact]
    public void The_panel_opens_on_the_train_with_a_quest_to_claim()
    {
        // Train 1 has nothing to claim here, so the panel must skip its page and open on train 3.
        var panels = OpenQuests(() => Prefs.SetInt("TRAIN_3_Quest_Total_Coach", 6));
        Assert.True(panels.Shown("QuestPage3"));
        Assert.False(panels.Shown("QuestPage1"));
        panels.Press("QuestClaimBtn48");
        Assert.Equal(11000, Prefs.GetInt("TOTAL_XP"));
        panels.Press("QuestTrain1Btn");
        Assert.True(panels.Shown("QuestClaimBtn0"));
    }

    [Fact]
    public void Reaching_a_rank_target_opens_the_rank_up_whose_claim_pays_and_raises_the_rank()
    {
        var panels = OpenQuests(() =>
        {
            Prefs.SetInt("TRAIN_1_Quest_Horn", 5);
            Prefs.SetInt("TRAIN_1_Quest_Min_Accuracy", 50);
        });
        panels.Press("QuestClaimBtn0");
        // Outlasts the one-second delay tested below, so a dialog wrongly due after one claim
        // would be showing by now.
        panels.RunFor(1.5f);
        Assert.False(panels.Shown("RankClaimDialog"));

        panels.Press("QuestClaimBtn11");
        Assert.False(panels.Shown("RankClaimDialog"));
        panels.RunFor(1.05f);
        Assert.True(panels.Shown("RankClaimDialog"));
        Assert.Equal("YOU HAVE REACHED RANK 1", panels.Text("RankClaimReached"));
        Assert.Equal("500", panels.Text("RankClaimCoinLbl"));
        Assert.Equal("1 FREE SPIN", panels.Text("RankClaimSpinLbl"));

        // Read after both quest claims, so the difference below is the rank reward alone.
        int coins = Prefs.GetInt("TOTAL_XP");
        panels.Press("RankClaimBtn");
        Assert.Equal(coins + 500, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(4, Prefs.GetInt("TOTAL_SPIN"));
        Assert.Equal(1, Prefs.GetInt("RANK_NUMBER"));
        Assert.False(panels.Pressable("RankClaimBtn"));
        panels.RunFor(2.05f);
        Assert.False(panels.Shown("RankClaimDialog"));

        panels.Press("RankTabBtn");
        Assert.True(panels.Shown("RankView"));
        // Claims are not reset by a rank-up: the two already made count towards the next target of
        // 5.
        Assert.Equal("(2/5)", panels.Text("RankTargetLbl"));
        Assert.Equal("1", panels.Text("QuestHeaderRankLbl"));
        // The header shows the rank held, 1, and the rank view shows the one being worked for, 2.
        Assert.Equal("2", panels.Text("RankViewBadgeLbl"));
    }

    [Fact]
    public void At_the_top_rank_no_rank_up_opens()
    {
        var panels = OpenQuests(() =>
        {
            Prefs.SetInt("TRAIN_1_Quest_Horn", 5);
            Prefs.SetInt("RANK_NUMBER", 9);
            Prefs.SetInt("RANK_TARGET", 50);
        });
        panels.Press("QuestClaimBtn0");
        panels.RunFor(1.5f);
        Assert.False(panels.Shown("RankClaimDialog"));
        Assert.Equal("TOP RANK", panels.Text("RankCoinLbl"));
        var calculation = Quest_Calculation.instance!;
        // No dialog opens at the top rank, so the claim is called directly to show that it leaves
        // the rank at 9.
        calculation.BT_Rank_Claim();
        Assert.Equal(9, Prefs.GetInt("RANK_NUMBER"));
    }
}
