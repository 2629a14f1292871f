using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Mainline.Engine.Storage;
using Xunit.Abstractions;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// The real program, headless with the autopilot, driving journey after journey through the home screens
/// while it is killed with SIGKILL at random moments: half of the kills anywhere in the run, half just
/// after a drive was paid for. After every kill progress.json must load as it is, hold every coin change
/// logged more than a second before the kill, and the next start must refund an open drive exactly once.
/// Several save folders are played side by side, each a chain of runs, one killed after the other.
/// </summary>
public sealed class KilledMidJourneyTests(ITestOutputHelper output)
{
    const string Now = "2026-01-05T10:00:00";
    const int JourneysPerRun = 20;
    static readonly TimeSpan Durable = TimeSpan.FromSeconds(1);

    /// <summary>What the save file held when the game was killed.</summary>
    sealed record Saved(int Coins, int DriveOpen, int Fuel);

    sealed class Figures
    {
        public int Kills, KillsWithDriveOpen, Refunds, ChecksOfOlderWrites;
    }

    [Fact]
    public void Every_kill_leaves_a_save_holding_what_is_older_than_a_second_and_an_open_drive_is_refunded_once()
    {
        int chains = 4, killsPerChain = RunLength.Pick(5, 50);
        // The longer the runs before a kill, the more coin changes are older than a second when it comes.
        double latestKill = RunLength.Long ? 5.0 : 2.5;
        var figures = new Figures();
        var clock = Stopwatch.StartNew();
        var failures = new ConcurrentBag<string>();
        Parallel.For(0, chains, new ParallelOptions { MaxDegreeOfParallelism = chains }, chain =>
        {
            try
            {
                PlayChain(chain, killsPerChain, latestKill, figures);
            }
            catch (Exception e)
            {
                failures.Add($"chain {chain}: {e}");
            }
        });
        output.WriteLine($"{figures.Kills} kills in {chains} save folders ({figures.KillsWithDriveOpen} with a drive open, {figures.Refunds} refunds on the next start, "
            + $"{figures.ChecksOfOlderWrites} kills with coin changes older than 1 s to check) in {clock.Elapsed.TotalSeconds:0} s");
        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures));
        Assert.Equal(chains * killsPerChain, figures.Kills);
        Assert.True(figures.KillsWithDriveOpen > 0, "no kill caught a drive open");
    }

    [Fact]
    public void A_run_killed_on_its_way_home_does_not_send_the_next_journey_home()
    {
        using var folder = new SaveFolder();
        SetUp(folder, root => root["ints"]!["HOME_BTN_CLICK"] = 1);

        var (code, _, errors) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--autopilot", "--save-dir", folder.Dir, "--seed", "2", "--now", Now,
            "--script", WriteScript(folder, refundNotice: false, journeys: 1));

        Assert.True(code == 0, errors);
    }

    static void PlayChain(int chain, int kills, double latestKill, Figures figures)
    {
        using var folder = new SaveFolder();
        var random = new Random(chain);
        string plain = WriteScript(folder, refundNotice: false), afterKillMidDrive = WriteScript(folder, refundNotice: true);
        SetUp(folder);
        var saved = Read(folder);
        for (int kill = 0; kill < kills; kill++)
        {
            using var game = GameProcess.Start("--headless", "--autopilot", "--save-dir", folder.Dir, "--seed", (chain * 1000 + kill).ToString(), "--now", Now,
                "--script", saved.DriveOpen == 1 ? afterKillMidDrive : plain);
            if (kill % 2 == 0) Thread.Sleep(TimeSpan.FromSeconds(0.05 + random.NextDouble() * latestKill));
            else
            {
                // Killed mid-journey: soon after one of the first fuel payments opened a drive.
                int payments = 1 + random.Next(3);
                Assert.True(game.WaitForLines(l => l.Contains(" coins ") && l.Contains("(-"), payments, TimeSpan.FromSeconds(60)),
                    $"fewer than {payments} drives were paid for: {game.Errors}");
                Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * 0.3));
            }
            Assert.False(game.HasExited, $"the run ended before it was killed (exit {(game.HasExited ? game.ExitCode : 0)}): {game.Errors}");
            var killedAt = DateTime.Now;
            game.Kill();

            string log = File.ReadAllText(folder.Log);
            var changes = CoinLog.Read(log, killedAt);
            var now = Read(folder);
            CheckRefund(saved, changes, now, figures);
            if (CheckOlderWritesKept(saved, changes, now, killedAt)) Interlocked.Increment(ref figures.ChecksOfOlderWrites);
            if (now.DriveOpen == 1) Interlocked.Increment(ref figures.KillsWithDriveOpen);
            Interlocked.Increment(ref figures.Kills);
            saved = now;
        }
        RestartsRefundOnce(folder, saved);
    }

    /// <summary>The first start claims the day's gift and the rate prompt is taken as answered, so no dialog stands in the way of the script.</summary>
    static void SetUp(SaveFolder folder, Action<JsonNode>? arrange = null)
    {
        string setup = Path.Combine(folder.Root, "setup.script");
        File.WriteAllText(setup, "wait-scene HomeScene 10\nwait 1\npress DailyClaimBtn\nwait 1\npress DailyRewardCloseBtn\nwait 1\nquit\n");
        var (code, _, errors) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--save-dir", folder.Dir, "--seed", "1", "--now", Now, "--script", setup);
        Assert.True(code == 0, errors);
        var root = JsonNode.Parse(File.ReadAllText(folder.Progress))!;
        root["ints"]!["RATE_CLICK"] = 1;
        arrange?.Invoke(root);
        File.WriteAllText(folder.Progress, root.ToJsonString());
    }

    /// <summary>
    /// Journey after journey of level 0: home, level select, route, garage, pay the fuel, the autopilot drives, home.
    /// A start that refunds a drive first closes the notice that says so.
    /// </summary>
    static string WriteScript(SaveFolder folder, bool refundNotice, int journeys = JourneysPerRun)
    {
        var text = new StringBuilder("wait-scene HomeScene 10\n");
        if (refundNotice) text.Append("wait-active ReturnFuelOkBtn 2\npress ReturnFuelOkBtn\n");
        for (int i = 0; i < journeys; i++)
        {
            text.Append("wait 1\npress HomePlayBtn\nwait 2\npress LevelBtn0\nwait 2\npress RouteNextBtn\nwait 1\npress GaragePlayBtn\nwait 1\npress FuelYesBtn\n");
            text.Append("wait-scene level0 30\nwait-active homeBtn 1200\nwait 3\nclose-ad\npress homeBtn\nwait-scene HomeScene 30\n");
        }
        string path = Path.Combine(folder.Root, $"journeys-{journeys}{(refundNotice ? "-after-refund" : "")}.script");
        File.WriteAllText(path, text.Append("quit\n").ToString());
        return path;
    }

    /// <summary>The save as the next start will find it; it must load as it is, not from its backup.</summary>
    static Saved Read(SaveFolder folder)
    {
        string copy = Path.Combine(folder.Root, "copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        File.Copy(folder.Progress, Path.Combine(copy, "progress.json"));
        var problems = new List<string>();
        var store = ProgressStore.Open(copy, problems.Add);
        Directory.Delete(copy, recursive: true);
        Assert.True(store.LoadProblem == null && problems.Count == 0, $"progress.json does not load as it is: {string.Join("; ", problems)}");
        return new Saved(store.GetInt("TOTAL_XP"), store.GetInt("ROUTE_COMP_OR_NOT_CHK"), store.GetInt("LAST_FUEL_VALUE"));
    }

    /// <summary>
    /// The run started from <paramref name="before"/>. Before its first fuel payment the only credit may be the
    /// refund of a drive left open, exactly its fuel, exactly once; a run killed before it got that far leaves
    /// the drive open for the next.
    /// </summary>
    static void CheckRefund(Saved before, List<CoinChange> changes, Saved now, Figures figures)
    {
        if (changes.Count > 0) Assert.Equal(before.Coins, changes[0].Old);
        var beforePaying = changes.TakeWhile(c => c.Change >= 0).ToList();
        if (before.DriveOpen != 1)
        {
            Assert.Empty(beforePaying);
            return;
        }
        if (changes.Count == 0)
        {
            Assert.Equal(before, now);
            return;
        }
        var refund = Assert.Single(beforePaying);
        Assert.Equal(before.Coins + before.Fuel, refund.New);
        Interlocked.Increment(ref figures.Refunds);
    }

    /// <summary>
    /// The saved balance is the one logged last more than a second before the kill, or a later one. Returns
    /// whether there was such a change to check.
    /// </summary>
    static bool CheckOlderWritesKept(Saved before, List<CoinChange> changes, Saved now, DateTime killedAt)
    {
        int lastDurable = changes.FindLastIndex(c => c.At <= killedAt - Durable);
        var allowed = changes.Skip(lastDurable + 1).Select(c => c.New).ToHashSet();
        allowed.Add(lastDurable >= 0 ? changes[lastDurable].New : before.Coins);
        Assert.True(allowed.Contains(now.Coins),
            $"saved coins {now.Coins}, but the balance logged more than 1 s before the kill was {(lastDurable >= 0 ? changes[lastDurable].New : before.Coins)} "
            + $"and later ones were {string.Join(", ", changes.Skip(lastDurable + 1).Select(c => c.New))}");
        return lastDurable >= 0;
    }

    /// <summary>Two clean starts after the last kill: the first refunds a drive left open, the second refunds nothing more.</summary>
    static void RestartsRefundOnce(SaveFolder folder, Saved last)
    {
        string start = Path.Combine(folder.Root, "start.script");
        File.WriteAllText(start, "wait-scene HomeScene 10\nwait 2\nquit\n");
        int expected = last.Coins + (last.DriveOpen == 1 ? last.Fuel : 0);
        for (int restart = 0; restart < 2; restart++)
        {
            var (code, _, errors) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--save-dir", folder.Dir, "--seed", "5", "--now", Now, "--script", start);
            Assert.True(code == 0, errors);
            var saved = Read(folder);
            Assert.Equal(new Saved(expected, 0, last.Fuel), saved);
        }
    }
}
