using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Mainline.Engine.Core;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Journey.Outcome;
using Mainline.Game.State;
using Xunit.Abstractions;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// The real game played journey after journey by the autopilot over every level, through the home screens.
/// Some journeys are spoilt on purpose (the autopilot let go with the throttle wide open) so that game overs
/// come in between, and some are left from the pause menu so that the garage refunds them. Any fault fails the
/// run; every journey's money must be settled exactly once; memory must not grow; and the coin balance must be
/// the sum of every change the log records.
/// </summary>
[Collection(RealGameCollection.Name)]
public sealed partial class SoakTests(ITestOutputHelper output)
{
    const int LevelCount = 12;

    [GeneratedRegex(@"^coins (-?\d+) -> (-?\d+) \(([-+]?\d+)\) for .+$")]
    private static partial Regex CoinLine();

    enum Ending { Completed, GameOver, Left }

    [Fact]
    public void The_autopilot_plays_journey_after_journey_without_a_fault_a_leak_or_a_coin_unaccounted()
    {
        int journeys = RunLength.Pick(14, 300);
        var game = new RealGame(new World { RethrowFaults = true });
        long logged = 0, lastBalance = 0;
        game.World.Log.LineWritten += line =>
        {
            var match = CoinLine().Match(line);
            if (!match.Success) return;
            Assert.Equal(lastBalance, long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            lastBalance = long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
            logged += long.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
        };
        BecomeSeasonedPlayer(game);
        var random = new Random(11);
        var endings = new Dictionary<Ending, int>();
        long memoryAfterTenth = 0;
        var clock = Stopwatch.StartNew();

        for (int journey = 1; journey <= journeys; journey++)
        {
            int level = (journey - 1) % LevelCount;
            var ending = Drive(game, level, spoil: journey % 5 == 3, leave: journey % 7 == 5, random);
            endings[ending] = endings.GetValueOrDefault(ending) + 1;
            if (journey == 10) memoryAfterTenth = SettledMemory();
        }
        double gameSeconds = game.World.Time.unscaledTimeAsDouble;
        long memoryAfterLast = SettledMemory();

        output.WriteLine($"{journeys} journeys ({string.Join(", ", endings.Select(e => $"{e.Value} {e.Key}"))}) in {gameSeconds / 60:0} min of game time, "
            + $"{clock.Elapsed.TotalSeconds:0} s; memory after the 10th {memoryAfterTenth / 1024} KB, after the last {memoryAfterLast / 1024} KB");
        Assert.Equal(Prefs.GetInt("TOTAL_XP"), logged);
        Assert.True(endings.GetValueOrDefault(Ending.GameOver) > 0, "no journey ended in a game over");
        Assert.True(memoryAfterLast <= memoryAfterTenth * 1.10, $"memory grew from {memoryAfterTenth} to {memoryAfterLast} bytes");
    }

    /// <summary>A player far into the game: every train bought, every level open, the day's gift taken and the rate prompt answered.</summary>
    static void BecomeSeasonedPlayer(RealGame game)
    {
        game.WaitForScene("HomeScene");
        game.Run(1f);
        for (int train = 2; train <= 4; train++) Prefs.SetInt(StoreKeys.Train(train, "_BUY"), 1);
        Prefs.SetInt("UnlockedLevel", LevelCount - 1);
        Prefs.SetInt("LVL_COMPLETE", LevelCount - 1);
        Prefs.SetInt("RATE_CLICK", 1);
        Prefs.SetString("ACCEPT_DAY", game.World.Clock.WeekdayName);
        game.World.Scenes.Load("HomeScene");
        game.Run(1f);
    }

    /// <summary>One journey from the home screen back to it; its money must be settled once, by the rules of its ending.</summary>
    static Ending Drive(RealGame game, int level, bool spoil, bool leave, Random random)
    {
        game.StartJourney(level);
        int fuel = Prefs.GetInt("LAST_FUEL_VALUE");
        int coinsWhilePaid = Prefs.GetInt("TOTAL_XP");
        bool paid = Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK") == 1;
        Assert.True(paid || fuel == 0, $"level {level}: a drive with fuel {fuel} is not open");
        Pilot.Enabled = true;
        float letGoAt = (float)(20 + random.NextDouble() * 60);
        float started = game.World.Time.time;
        bool ended = game.RunUntil(() =>
        {
            if (Outcome(game) != null) return true;
            if (game.World.Time.time - started < letGoAt) return false;
            if (leave) return true;
            if (spoil && Pilot.Enabled && GamePlayManager.instance?.speedUpSlider is { } throttle)
            {
                Pilot.Enabled = false;
                throttle.normalizedValue = 1f;
            }
            return false;
        }, GamePlayManager.instance!.timer + 120f);
        Assert.True(ended, $"level {level}: the journey neither ended nor could be left within its countdown");

        var ending = Outcome(game) ?? Ending.Left;
        int settled = Prefs.GetInt("TOTAL_XP") - coinsWhilePaid;
        int bonuses = GameManager.Lvl_Horn_Earn + GameManager.Lvl_Wiper_Earn;
        Pilot.Enabled = false;
        if (ending == Ending.Left)
        {
            game.Press("pauseBtn");
            game.Press("homeBtn");
            game.WaitForScene("HomeScene");
            game.Run(0.5f);
            Assert.Equal(coinsWhilePaid + fuel, Prefs.GetInt("TOTAL_XP"));
        }
        else
        {
            int loan = ending == Ending.Completed ? JourneyScore.LoanRepayment(fuel, Prefs.GetInt("Total_Borrow_Money")) : 0;
            int expected = fuel + (ending == Ending.Completed ? JourneyScore.Profit(fuel) : 0) + bonuses - loan;
            Assert.True(expected == settled, $"level {level} {ending}: settled {settled} coins, the rules give {expected}");
            game.Press("homeBtn");
            game.WaitForScene("HomeScene");
        }
        Assert.Equal(0, Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK"));
        return ending;
    }

    static Ending? Outcome(RealGame game) =>
        game.Shown("LevelCompleteDialog") ? Ending.Completed : game.Shown("GameOverDialog") ? Ending.GameOver : null;

    static long SettledMemory()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
