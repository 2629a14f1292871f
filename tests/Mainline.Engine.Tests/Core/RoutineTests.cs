/*
 * Checks routines and delayed calls: which clock they wait on, how they are stopped by name or by
 * deactivation, and that running them allocates nothing. Tests start them on a behaviour in a
 * headless world, advance frames or seconds through the host, and read a log or counter that the
 * routine bodies write. Count and Begin are the routine bodies; the allocation tests warm up first
 * and measure only afterwards.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;

namespace Mainline.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Waits before it logs, so each entry marks one completed wait and nothing is logged when the
    /// routine starts.
    /// </summary>
    static IEnumerator<Wait> Count(List<string> log, string tag, Wait wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            yield return wait;
            log.Add(tag);
        }
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var host = new HeadlessHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        var log = new List<string>();
        probe.StartRoutine("game", Count(log, "game", Wait.Seconds(0.5f), 10));
        probe.StartRoutine("real", Count(log, "real", Wait.RealSeconds(0.5f), 10));
        host.World.Time.timeScale = 0f;

        // Real waits of 0.5 s end at 0.5, 1, 1.5 and 2 s, which makes four; the extra 0.05 s keeps
        // the last one clear of frame rounding.
        host.RunFor(2.05f);

        Assert.DoesNotContain("game", log);
        Assert.Equal(4, log.Count(s => s == "real"));

        host.World.Time.timeScale = 1f;
        // Game time starts counting only now, so 1.05 s gives two entries; the stopped 2.05 s earn
        // the waiting routine nothing.
        host.RunFor(1.05f);
        Assert.Equal(2, log.Count(s => s == "game"));
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_name_and_only_those()
    {
        var host = new HeadlessHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        var log = new List<string>();
        probe.StartRoutine("tick", Count(log, "a", Wait.NextFrame, 100));
        probe.StartRoutine("tick", Count(log, "b", Wait.NextFrame, 100));
        probe.StartRoutine("other", Count(log, "c", Wait.NextFrame, 100));
        host.RunFrames(3);

        probe.StopRoutine("tick");
        log.Clear();
        host.RunFrames(3);

        Assert.False(probe.IsRoutineRunning("tick"));
        Assert.Equal(new[] { "c", "c", "c" }, log);
    }

    [Fact]
    public void A_delayed_call_fires_once_on_game_time_and_can_be_cancelled_by_name()
    {
        var host = new HeadlessHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        int fired = 0, cancelled = 0;
        probe.Invoke("fire", 1f, () => fired++);
        probe.Invoke("cancel", 1f, () => cancelled++);
        host.RunFor(0.5f);
        probe.CancelInvoke("cancel");
        // 1.5 s in all takes the clock past the 1 s due time of both calls, so the cancelled one
        // had its chance to fire.
        host.RunFor(1f);

        Assert.Equal(1, fired);
        Assert.Equal(0, cancelled);
        Assert.False(probe.IsInvoking("fire"));
    }

    [Fact]
    public void Routines_run_to_their_first_wait_at_once_and_stop_when_the_object_is_deactivated_but_not_when_the_behaviour_is_disabled()
    {
        var host = new HeadlessHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        var log = new List<string>();
        probe.StartRoutine("r", Begin(log));
        Assert.Equal(new[] { "begun" }, log);

        // Disabling the behaviour leaves the routine running: "begun" plus one entry for each of
        // two frames makes 3.
        probe.enabled = false;
        host.RunFrames(2);
        Assert.Equal(3, log.Count);

        probe.gameObject.SetActive(false);
        host.RunFrames(2);
        // Deactivation ended the routine for good, so reactivating the object does not resume it
        // and the log stays at 3.
        probe.gameObject.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(3, log.Count);
        Assert.False(probe.IsRoutineRunning("r"));
    }

    static IEnumerator<Wait> Begin(List<string> log)
    {
        log.Add("begun");
        while (true)
        {
            yield return Wait.NextFrame;
            log.Add("frame");
        }
    }

    [Fact]
    public void Waiting_allocates_nothing_per_frame()
    {
        var host = new HeadlessHost();
        // Idle is used because Probe adds to its call list on each frame, and that list's growth
        // would count as allocation. The logs get their full capacity up front for the same
        // reason.
        var probe = host.World.Create("p").AddComponent<Idle>();
        probe.StartRoutine("frames", Count(new List<string>(capacity: 10_000), "x", Wait.NextFrame, 5_000));
        probe.StartRoutine("seconds", Count(new List<string>(capacity: 10_000), "y", Wait.Seconds(0.01f), 5_000));
        host.RunFrames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;

        Assert.Equal(0, perFrame);
    }

    /// <summary>
    /// A timer started again and again, mid-game, takes finished routines back from the pool: no allocation
    /// once warm, and a reused one runs only its new call — a repeating call that cancels itself and one
    /// cancelled from outside leave nothing behind that fires again.
    /// </summary>
    [Fact]
    public void Delayed_and_repeating_calls_reuse_finished_routines_without_allocating_or_mixing_them_up()
    {
        var host = new HeadlessHost();
        var probe = host.World.Create("p").AddComponent<Idle>();
        int once = 0, repeats = 0, cancelled = 0;
        // The delegates are created once, outside Round, so that the measured rounds do not
        // allocate new ones.
        Action fireOnce = () => once++;
        Action cancelMe = () => cancelled++;
        Action repeatThrice = null!;
        // Cancels itself from inside its own call on each third run, the case where a routine ends
        // while it is executing.
        repeatThrice = () => { if (++repeats % 3 == 0) probe.CancelInvoke("repeat"); };

        void Round()
        {
            probe.Invoke("once", 0.05f, fireOnce);
            probe.InvokeRepeating("repeat", 0f, 0.02f, repeatThrice);
            probe.Invoke("cancel", 0.05f, cancelMe);
            probe.CancelInvoke("cancel");
            host.RunFor(0.2f);
        }

        // Five rounds fill the pool before measuring. With the 20 measured ones that makes 25
        // rounds, hence 25 single calls, 25 × 3 = 75 repeats and no cancelled call.
        for (int i = 0; i < 5; i++) Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((25, 75, 0), (once, repeats, cancelled));
        Assert.False(probe.IsInvoking("repeat") || probe.IsInvoking("once"));
        Assert.Equal(0, host.World.Routines.Count);
    }
}
