using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tests.Journey;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Autopilot;

/// <summary>
/// The journey fixture's line (stops at z 200 and z 500, the signal at z 350 held by its AI train, a horn zone
/// from z 80 to z 140) with the rest of a driving screen and more to drive: the throttle named "Throttle",
/// "HornBtn", "WiperBtn", "BrakeBtn", the turn buttons and the lever; a wiper zone from z 240 to z 300; the
/// first right junction at z 270 (armed at z 250, disarmed at z 290), without which the train runs off onto
/// a side track; speed signs "50" at z 300 and "80" at z 400; and the schedule: 0 to <paramref name="limit"/>
/// from the start, 0 to 60 from the first km of the line (z 100). The autopilot is attached but off.
/// </summary>
sealed class PilotFixture
{
    public const float JunctionZ = 270f;

    public PilotFixture(int limit = 80)
    {
        Scene = new DrivingFixture();
        Pilot.Enabled = false;
        Scene.Throttle.gameObject.name = "Throttle";
        BuildButtons();
        Scene.Marker("WIPER_BONUS_START", 240f);
        Scene.Marker("WIPER_BONUS_STOP", 300f);
        BuildJunction();
        Scene.Marker("50", 300f);
        Scene.Marker("80", 400f);
        var schedule = World.Create("SpeedSchedule").AddComponent<STARTING_SpeedLimit_MIN_MAX>();
        schedule.Speed_Change_Timing = [0, 1];
        schedule.Speed_MIN_VAL = [0, 0];
        schedule.Speed_MAX_VAL = [limit, 60];
        Pilot.AttachTo(World);
    }

    public DrivingFixture Scene { get; }
    public World World => Scene.World;
    public float TrainZ => Scene.Train.transform.position.Z;
    public bool Ended => Scene.LevelCompleteDialog.activeSelf || Scene.GameOverDialog.activeSelf;

    /// <summary>Runs the journey from the scene start until it ends, or fails after two minutes.</summary>
    public void DriveToTheEnd()
    {
        Scene.Begin();
        Assert.True(Scene.Host.RunUntil(() => Ended, 120f), $"the journey did not end; the train stands at z {TrainZ}");
    }

    public void LockTurnButtons()
    {
        foreach (string name in new[] { "LBtn", "RBtn" })
            World.Find(name)!.GetComponent<Button>()!.interactable = false;
    }

    void BuildButtons()
    {
        var canvas = Scene.Canvas;
        var flow = Scene.Flow;
        var bonus = World.Create("HornBonus").AddComponent<AccuracyPlus_HornBT>();
        UiKit.Button(canvas, "HornBtn", "", UiKit.BottomRight, new Vector2(-420, 200), new Vector2(140, 140), () =>
        {
            bonus.HornPress_Acuuracy();
            flow.buttonClicked("hornBtn");
        }, icon: "horn");
        var wiperButton = UiKit.Button(canvas, "WiperBtn", "", UiKit.BottomRight, new Vector2(-260, 200), new Vector2(140, 140), icon: "wiper");
        var wiper = wiperButton.gameObject.AddComponent<Wiper_On_Off>();
        wiper.wiper_Img = ["wiper", "wiper"];
        wiperButton.onClick.AddListener(wiper.BT_wiper);
        var brake = UiKit.Button(canvas, "BrakeBtn", "BRAKE", UiKit.BottomRight, new Vector2(-340, 60), new Vector2(300, 110));
        brake.onPointerDown.AddListener(() => flow.buttonClicked("BreakClicked"));
        brake.onPointerUp.AddListener(() => flow.buttonClicked("BreakRelease"));
        UiKit.Button(canvas, "LBtn", "L", UiKit.BottomRight, new Vector2(-760, 200), new Vector2(120, 120), () => flow.buttonClicked("LBtn"));
        UiKit.Button(canvas, "RBtn", "R", UiKit.BottomRight, new Vector2(-610, 200), new Vector2(120, 120), () => flow.buttonClicked("RBtn"));
        var lever = World.Create("TurnLever").AddComponent<LeftRight_BTN>();
        UiKit.Button(canvas, "LeverLeftBtn", "<", UiKit.BottomRight, new Vector2(-760, 60), new Vector2(120, 110), lever.BT_Left_Turn);
        UiKit.Button(canvas, "LeverRightBtn", ">", UiKit.BottomRight, new Vector2(-610, 60), new Vector2(120, 110), lever.BT_Right_Turn);
    }

    /// <summary>Before the junction the train runs on the first-right array, which leaves the line at z 270.</summary>
    void BuildJunction()
    {
        var path = Scene.Path;
        int switchPoint = (int)(JunctionZ / DrivingFixture.Spacing);
        Scene.Locomotive.totalTurns = "1R_Turn";
        Scene.Locomotive.firstRightPath = path
            .Select((point, i) => i <= switchPoint ? point : Scene.Game.Point(new Vector3((i - switchPoint) * 8f, 1f, i * DrivingFixture.Spacing), "SideTrack" + i))
            .ToArray();
        Scene.Marker("FirstRight", 250f);
        Scene.Marker("FirstRight", 290f);
    }
}
