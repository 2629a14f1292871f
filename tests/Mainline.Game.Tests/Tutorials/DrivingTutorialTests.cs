/*
 * Sends a train through trackside triggers and checks the tutorial panels they open: which one
 * appears, whether it stops the clock, how it goes away and that it does not return. Line holds a
 * headless host and the built panels; a test creates a trigger, attaches its panel, then moves a
 * body named Train onto it with Visit. The trigger records 100 under its key in Prefs, and that
 * record keeps the panel from opening again. NewLine starts from a fresh GameWorld, while
 * LaunchOnDisk keeps its progress in a folder so that a restart can be played.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Physics;
using Mainline.Engine.Services;
using Mainline.Engine.Storage;
using Mainline.Game;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tutorials;

namespace Mainline.Game.Tests.Tutorials;

public sealed class DrivingTutorialTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so parallel or broken runs do not share progress. The
    /// folder is made only by tests that launch on disk, hence the check in Dispose.
    /// </summary>
    readonly string _saveDir = Path.Combine(Path.GetTempPath(), "mainline-tutorial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_saveDir)) Directory.Delete(_saveDir, recursive: true);
    }

    /// <summary>A driving screen with the tutorial panels, and trackside triggers the train can be sent through.</summary>
    sealed class Line
    {
        public Line(HeadlessHost host)
        {
            // Has to come first: World is read from Host, and the next line already uses it.
            Host = host;
            Panels = DrivingTutorialPanels.Build(UiKit.Canvas(World, "DrivingCanvas"));
        }

        public HeadlessHost Host { get; }
        public World World => Host.World;
        public DrivingTutorialPanels Panels { get; }

        public GameObject Trigger(string name, float z)
        {
            var trigger = World.Create(name);
            trigger.isStatic = true;
            trigger.transform.position = new Vector3(0, 0, z);
            var box = trigger.AddComponent<BoxCollider>();
            // Two deep along z, so a trigger at 20 spans 19 to 21 and a body at 30 or 100 is clear
            // of it.
            box.size = new Vector3(6f, 6f, 2f);
            box.isTrigger = true;
            return trigger;
        }

        /// <summary>A trigger collider of that name put at <paramref name="z"/>, and the frames that let the physics meet it.</summary>
        public GameObject Visit(string visitor, float z)
        {
            // Finds the body of an earlier visit and moves it, so a second visit is the same train
            // coming back and not another one; its collider is added just once.
            var body = World.Find(visitor) ?? World.Create(visitor);
            if (body.GetComponent<BoxCollider>() == null)
            {
                var box = body.AddComponent<BoxCollider>();
                box.size = new Vector3(2f, 2f, 2f);
                box.isTrigger = true;
            }
            body.transform.position = new Vector3(0, 0, z);
            Host.RunFrames(3);
            return body;
        }

        public void Press(GameObject control)
        {
            World.UI.ClickCentre(control);
            Host.RunFrames(1);
        }
    }

    static Line NewLine()
    {
        var game = new GameWorld();
        return new Line(game.Host);
    }

    /// <summary>
    /// Called twice in one test it plays a restart: both launches open the same folder, but each
    /// has its own world and store.
    /// </summary>
    Line LaunchOnDisk()
    {
        var world = new World(new WorldServices { Store = ProgressStore.Open(_saveDir, _ => { }) }) { RethrowFaults = true };
        Prefs.Use(world.Store);
        // Static state lives as long as the test process, so it is cleared by hand; otherwise the
        // second launch could remember a panel without reading it from disk.
        GameStatics.Reset();
        return new Line(new HeadlessHost(world));
    }

    public static TheoryData<string, string, TutorialPanelKind> Triggers => new()
    {
        { "Break_Tutorial", "First_Tutorial_BREAK", TutorialPanelKind.Pausing },
        { "DragScreen_Tutorial", "First_Tutorial_TOUCH_SC", TutorialPanelKind.Closable },
        { "FirstRight", "First_Tutorial_TURN", TutorialPanelKind.Pausing },
        { "LeftTurnAhead", "First_Tutorial_TURN_NOTIFY", TutorialPanelKind.Notice },
        { "AITrainStart14", "First_Tutorial_Signal", TutorialPanelKind.Pausing },
        { "Horn_Bonus_Tutorial", "First_Tutorial_ACCU_BONUS", TutorialPanelKind.Pausing },
        { "Rain_Bonus_Tutorial", "First_Tutorial_Rain_BONUS", TutorialPanelKind.Pausing },
        { "Signal_Notify", "First_Tutorial_Signal_Notify", TutorialPanelKind.Notice },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_train_shows_each_panel_once_and_a_pausing_panel_freezes_the_game_until_its_confirm(string name, string key, TutorialPanelKind kind)
    {
        var line = NewLine();
        line.Panels.Attach(line.Trigger(name, 20f));
        var panel = line.Panels.PanelFor(name)!;
        Assert.False(panel.activeSelf);

        line.Visit("Train", 20f);

        Assert.Equal(100, Prefs.GetInt(key));
        Assert.True(panel.activeInHierarchy);
        // A time scale of 0 stops game time; the other two kinds must leave it at 1, as the train
        // goes on running under them.
        Assert.Equal(kind == TutorialPanelKind.Pausing ? 0f : 1f, line.World.Time.timeScale);
        switch (kind)
        {
            case TutorialPanelKind.Pausing:
                // The host keeps running frames while game time stands still. Five seconds is
                // longer than a notice lasts, so a panel that closed by itself would be caught.
                line.Host.RunFor(5f);
                Assert.True(panel.activeSelf);
                line.Press(line.Panels.CloseButtonOf(name)!.gameObject);
                Assert.Equal(1f, line.World.Time.timeScale);
                break;
            case TutorialPanelKind.Closable:
                line.Press(line.Panels.CloseButtonOf(name)!.gameObject);
                break;
            case TutorialPanelKind.Notice:
                Assert.Null(line.Panels.CloseButtonOf(name));
                // A notice has no button and goes after three seconds: still up at 2.8, gone at
                // 3.1.
                line.Host.RunFor(2.8f);
                Assert.True(panel.activeSelf);
                line.Host.RunFor(0.3f);
                break;
        }
        Assert.False(panel.activeSelf);

        // The train must leave before it comes back, as a trigger is met on entry and a train that
        // stayed inside would prove nothing.
        line.Visit("Train", 100f);
        line.Visit("Train", 20f);
        Assert.False(panel.activeSelf);
        Assert.Equal(1f, line.World.Time.timeScale);
    }

    [Fact]
    public void A_panel_shown_before_a_restart_stays_unshown_after_it()
    {
        var first = LaunchOnDisk();
        first.Panels.Attach(first.Trigger("Break_Tutorial", 20f));
        first.Visit("Train", 20f);
        first.Press(first.Panels.CloseButtonOf("Break_Tutorial")!.gameObject);
        // The first world is closed before the second opens the same folder, so the second knows
        // only what was saved there.
        first.World.Shutdown();

        var second = LaunchOnDisk();
        second.Panels.Attach(second.Trigger("Break_Tutorial", 20f));
        second.Visit("Train", 20f);

        Assert.False(second.Panels.PanelFor("Break_Tutorial")!.activeSelf);
        Assert.Equal(1f, second.World.Time.timeScale);
    }

    [Fact]
    public void While_a_pausing_panel_is_open_a_notice_keeps_its_time_and_goes_three_game_seconds_in_all()
    {
        var line = NewLine();
        line.Panels.Attach(line.Trigger("LeftTurnAhead", 20f));
        line.Panels.Attach(line.Trigger("Rain_Bonus_Tutorial", 30f));
        var notice = line.Panels.PanelFor("LeftTurnAhead")!;

        line.Visit("Train", 20f);
        line.Host.RunFor(1f);
        line.Visit("Train", 30f);
        // These ten seconds pass with the clock stopped and do not count. The notice has used
        // about 1 s before them; 1.7 s after them makes 2.7, still up, and the last 0.3 s, with
        // the few frames run by Visit and Press, takes it past three.
        line.Host.RunFor(10f);
        Assert.True(notice.activeSelf);

        line.Press(line.Panels.CloseButtonOf("Rain_Bonus_Tutorial")!.gameObject);
        line.Host.RunFor(1.7f);
        Assert.True(notice.activeSelf);
        line.Host.RunFor(0.3f);
        Assert.False(notice.activeSelf);
    }

    [Fact]
    public void Another_visitor_does_nothing_and_a_trigger_without_a_panel_uses_up_its_key_without_pausing()
    {
        var line = NewLine();
        line.Panels.Attach(line.Trigger("Horn_Bonus_Tutorial", 20f));
        // The component is added by hand and not through Attach, so it has no panel to show. It
        // must not pause then, since there would be no button to start the clock again.
        line.Trigger("Break_Tutorial", 40f).AddComponent<FirstTime_Tutorial>();

        // Differs from the train in nothing but its name, so the name decides who sets a tutorial
        // off.
        line.Visit("AITrain", 20f);
        Assert.Equal(0, Prefs.GetInt("First_Tutorial_ACCU_BONUS"));
        Assert.False(line.Panels.PanelFor("Horn_Bonus_Tutorial")!.activeSelf);

        line.Visit("Train", 40f);
        Assert.Equal(100, Prefs.GetInt("First_Tutorial_BREAK"));
        Assert.Equal(1f, line.World.Time.timeScale);
        Assert.False(line.Panels.PanelFor("Break_Tutorial")!.activeSelf);
    }

    [Fact]
    public void On_the_first_line_every_tutorial_marker_gets_its_panel_and_a_junction_only_before_its_points()
    {
        var game = new GameWorld();
        var built = LineGeometry.Build(game.World, "level0");
        var panels = DrivingTutorialPanels.Build(UiKit.Canvas(game.World, "DrivingCanvas"));

        panels.Attach(built);

        var attached = built.Markers.Where(m => m.Object.GetComponent<FirstTime_Tutorial>() != null).ToList();
        // The very panel built for that name, not just one like it.
        Assert.All(attached, m => Assert.Same(panels.PanelFor(m.Name), m.Object.GetComponent<FirstTime_Tutorial>()!.Tutorial_Obj));
        // The two set checks bound the result from both sides: nothing outside the trigger list is
        // attached, and the seven names below must be. Signal_Notify is allowed on this line but
        // not demanded.
        Assert.Subset(TutorialTriggers.All.Select(t => t.Name).ToHashSet(), attached.Select(m => m.Name).ToHashSet());
        Assert.Superset(new HashSet<string> { "Break_Tutorial", "DragScreen_Tutorial", "FirstRight", "LeftTurnAhead", "AITrainStart14", "Horn_Bonus_Tutorial",
            "Rain_Bonus_Tutorial" }, attached.Select(m => m.Name).ToHashSet());
        var firstRight = built.Junctions.Single(j => j.Kind == "FirstRight");
        Assert.NotNull(firstRight.Arm.Object.GetComponent<FirstTime_Tutorial>());
        // A junction has an arming and a disarming marker. The panel belongs to the first, since
        // advice on a turn is of no use once the points are behind the train.
        Assert.Null(firstRight.Disarm.Object.GetComponent<FirstTime_Tutorial>());
    }
}
