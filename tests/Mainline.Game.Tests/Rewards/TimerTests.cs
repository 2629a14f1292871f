/*
 * Tests the reward countdowns while the game runs and across a restart. Launch builds a world on a
 * real store in a temporary folder, with the counter, the video reward and the free coin label,
 * and runs one frame. Launching twice in a test opens the same folder, so the second world finds
 * what the first saved at shutdown.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Services;
using Mainline.Engine.Storage;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Rewards;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Rewards;

public sealed class TimerTests : IDisposable
{
    static readonly DateTime Start = new(2026, 12, 21, 10, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// The name is unique and xUnit creates the class anew for each case, so no case sees another's
    /// saved timers.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-timers-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    HeadlessHost Launch(DateTime now)
    {
        var world = new World(new WorldServices { Clock = new GameClock(now), Store = ProgressStore.Open(_dir, _ => { }) });
        var host = new HeadlessHost(world);
        world.RethrowFaults = true;
        Prefs.Use(world.Store);
        GameStatics.Reset();
        var sound = world.Create("SOUND");
        sound.AddComponent<Counter>();
        sound.AddComponent<Video_ADS_Call>();
        var label = world.Create("FreeCoin_TIMER_TXT");
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>();
        label.AddComponent<Enable_Time_Lbl>();
        host.Step();
        return host;
    }

    [Fact]
    public void A_free_coin_video_pays_a_thousand_and_starts_the_five_minute_wait_on_its_label()
    {
        var host = Launch(Start);
        Prefs.SetFloat("WATCH_VIDEO_CALL", 1f);
        Prefs.SetFloat("VIDEO_COMPLETE_CHECK_NEW", 1f);
        host.RunFrames(2);

        Assert.Equal(1000, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(0f, Prefs.GetFloat("WATCH_VIDEO_CALL"));
        Assert.Equal("05:00", host.World.Find("FreeCoin_TIMER_TXT")!.GetComponent<Text>()!.text);
        host.RunFor(3.01f);
        // The wait starts at 300 seconds and loses a whole second at a time. The extra 0.01 second
        // makes sure the third one has passed.
        Assert.Equal(297f, Prefs.GetFloat(Counter.FreeCoinKey));
        Assert.Equal("04:57", host.World.Find("FreeCoin_TIMER_TXT")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Of 600 seconds, 400 away leave 200, and 700 away stop at 0 instead of going negative. A
    /// clock set back an hour takes nothing off and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(400, 200f)]
    [InlineData(700, 0f)]
    [InlineData(-3600, 600f)]
    public void The_time_away_is_subtracted_once_after_a_restart(int awaySeconds, float left)
    {
        var first = Launch(Start);
        Prefs.SetFloat(Counter.FreeSpinKey, 600f);
        first.World.Shutdown();
        Assert.True(GameClock.TryUnpack(Prefs.GetString("EXIT_TIME"), out var quitAt));

        // Counted from the exit time the game stored, not from Start, because the first launch has
        // already moved its clock on.
        var second = Launch(quitAt.AddSeconds(awaySeconds));
        // Launch has run a frame already; this second one would show the time away being
        // subtracted twice.
        second.Step();
        Assert.Equal(left, Prefs.GetFloat(Counter.FreeSpinKey));
        second.RunFor(2.01f);
        Assert.Equal(Math.Max(0f, left - 2f), Prefs.GetFloat(Counter.FreeSpinKey));
    }
}
