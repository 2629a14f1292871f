/*
 * Drives the fixture line with the autopilot for 2400 frames and writes a log of the journey to a
 * text file. It asserts nothing about the drive, so its result is the log and not a pass or fail
 * on driving.
 */
using Mainline.Game.State;
using Pilot = Mainline.Game.Autopilot.Autopilot;
namespace Mainline.Game.Tests.Autopilot;
public sealed class ZzDebugTests
{
    [Fact]
    public void Debug()
    {
        var line = new PilotFixture();
        line.Scene.Begin();
        Pilot.Enabled = true;
        var log = new System.Text.StringBuilder();
        for (int i = 0; i < 60*40; i++)
        {
            line.Scene.Frames(1);
            // Every fifteenth frame is sampled, which gives 160 lines.
            if (i % 15 == 0) log.AppendLine($"t={line.World.Time.time:0.00} msg={GameManager.msgDisplay} v={GameManager.speed} thr={line.Scene.Throttle.value} z={line.TrainZ} lim={GameManager.speedLimit} over={GameManager.isGameOver} GPM={Mainline.Game.Journey.GamePlayManager.instance!=null} stop={GameManager.isTrainStop} green={line.Scene.GreenLamp.activeSelf} R1={GameManager.isFirstRightTurn} horn={GameManager.Lvl_Horn_Earn} wip={GameManager.Lvl_Wiper_Earn} wiper={Mainline.Game.Journey.Wiper_On_Off.wiper_start} sec={line.Scene.Journey.secTimer} done={line.Scene.LevelCompleteDialog.activeSelf}");
        }
        Pilot.Enabled = false;
        // Looks up what lies under the throttle's centre, which shows whether something covers the
        // control.
        var c = Mainline.Engine.UI.UiSystem.CentreOf(line.Scene.Throttle.gameObject);
        log.AppendLine($"hit={line.World.UI.Hit(c)?.name} ctl={line.World.UI.ControlAt(c)} train={line.World.FindObjectOfType<Mainline.Game.Motion.TrainScript>()} trig={line.World.Find("Train")?.GetComponent<Mainline.Engine.Physics.Collider>()} route={Mainline.Game.Motion.RouteTable.Find("1R_Turn")}");
        var pilot = line.World.FindObjectOfType<Pilot>();
        log.AppendLine($"pilot={pilot} enabled={pilot?.enabled} active={pilot?.isActiveAndEnabled}");
        // WriteAllText replaces an earlier log but does not create folders, so the target folder
        // must already exist.
        File.WriteAllText("/tmp/pilotdbg/log.txt", log.ToString());
    }
}
