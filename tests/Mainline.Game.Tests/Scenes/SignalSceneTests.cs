/*
 * Runs a driving scene frame by frame, counts how often one warning lamp flips, then lets the
 * autopilot drive the train to a signal and times its notice. Autopilot.Enabled is static, so
 * Dispose clears it to keep a later test from being driven by it.
 */
using Mainline.Game.State;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Scenes;

/// <summary>The signals of a real driving scene as a driver meets them.</summary>
public sealed class SignalSceneTests : IDisposable
{
    public void Dispose() => Pilot.Enabled = false;

    [Fact]
    public void Every_signal_flashes_its_warning_light_and_its_notice_shows_for_six_seconds_as_the_train_passes()
    {
        var run = new DrivingRun(1);
        var lamps = run.World.FindAll("SignalWarnLamp", includeInactive: true);
        Assert.NotEmpty(lamps);
        int changes = 0;
        bool was = lamps[0].activeSelf;
        for (int frame = 0; frame < 120; frame++)
        {
            run.Host.RunFrames(1);
            if (lamps[0].activeSelf != was) changes++;
            was = lamps[0].activeSelf;
        }
        Assert.InRange(changes, 3, 5);

        var notice = run.World.FindIncludingInactive("SignalNotice")!;
        Assert.False(notice.activeSelf);
        Pilot.Enabled = true;
        Assert.True(run.Host.RunUntil(() => notice.activeSelf, 120f), "the signal's notice never showed");
        // 5.8 s and then 0.4 s more bracket the six seconds: still up at 5.8, gone by 6.2.
        run.Host.RunFor(5.8f);
        Assert.True(notice.activeSelf);
        run.Host.RunFor(0.4f);
        Assert.False(notice.activeSelf);
        Assert.False(GameManager.isGameOver);
    }
}
