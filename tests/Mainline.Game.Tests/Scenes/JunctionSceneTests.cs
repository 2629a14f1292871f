/*
 * Drives real levels with the autopilot and watches how the turn buttons, the automatic points and
 * the hand hint behave around a junction. The tests wait on GameManager's static turn flags or on
 * an object's state, not on fixed times, and then check the controls or the stored choice.
 */
using Mainline.Engine.UI;
using Mainline.Game.State;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Scenes;

/// <summary>The junction helpers the lines carry, met in a real driving scene.</summary>
public sealed class JunctionSceneTests : IDisposable
{
    /// <summary>
    /// Runs after every test, passed or failed, because the static autopilot switch would otherwise
    /// carry over to the next.
    /// </summary>
    public void Dispose() => Pilot.Enabled = false;

    [Fact]
    public void Once_the_branch_is_behind_the_train_the_turn_buttons_lock_and_the_lever_still_works()
    {
        var run = new DrivingRun(1);
        Assert.True(Pressable(run, "RBtn"));
        Pilot.Enabled = true;
        Assert.True(run.Host.RunUntil(() => GameManager.isFirstRightTurn, 90f), "the branch was never taken");
        Assert.True(Pressable(run, "RBtn"), "the buttons stay while the branch is being taken");
        // The lock comes a little after the turn flag, once the branch is behind the train, so it
        // is polled for and not expected at once.
        Assert.True(run.Host.RunUntil(() => !Pressable(run, "RBtn"), 10f), "the buttons never locked");
        Assert.False(Pressable(run, "LBtn"));
        Assert.True(Pressable(run, "LeverRightBtn"));
        Assert.True(run.Host.RunUntil(() => run.World.Find("LevelCompleteDialog") != null, run.Journey.timer + 30f), "the journey was not completed");
    }

    [Fact]
    public void The_lines_own_points_take_a_branch_the_driver_leaves_and_record_no_choice()
    {
        var run = new DrivingRun(11);
        Pilot.Enabled = true;
        Assert.True(run.Host.RunUntil(() => GameManager.isFirstLeftTurn, 120f), "the first junction was never taken");
        // A driver who never turns right: the second junction is the automatic turn's to take.
        foreach (var name in new[] { "RBtn", "LeverRightBtn" }) run.World.Find(name)!.GetComponent<Button>()!.interactable = false;
        // With both right-hand controls disabled nobody can choose the turn, so only the line's
        // own points can raise this flag; FIRST_RT staying 0 then shows that no driver's choice
        // was stored.
        Assert.True(run.Host.RunUntil(() => GameManager.isFirstRightTurn, 90f), "the automatic turn never took the branch");
        Assert.Equal(0, Prefs.GetInt("FIRST_RT"));
        Assert.True(run.Host.RunUntil(() => run.World.Find("LevelCompleteDialog") != null, run.Journey.timer + 30f), "the journey was not completed");
    }

    [Fact]
    public void The_hand_hint_points_down_onto_the_turn_button_from_every_camera()
    {
        var run = new DrivingRun(1);
        var hand = run.Journey.rightHandObject!;
        Pilot.Enabled = true;
        Assert.True(run.Host.RunUntil(() => hand.activeInHierarchy, 90f), "the hand hint never came up");
        // Turned off while the hint is up, so that the autopilot does not take the turn itself
        // during the camera presses.
        Pilot.Enabled = false;
        var button = Screen(run, "RBtn");
        for (int camera = 0; camera < Mainline.Game.Home.GeneralFunctions.instance!.variousTrainCamera.Length; camera++)
        {
            run.Host.RunUntil(() => hand.activeInHierarchy, 2f);
            var drawn = hand.GetComponent<RectTransform>()!.GetScreenRect();
            // The hand's centre must lie in the middle half of the button: for one from x 100 to
            // 180, between 120 and 160.
            Assert.InRange(drawn.center.X, button.xMin + button.width / 4, button.xMax - button.width / 4);
            // Screen y grows downwards: the hand stands on the button's top edge and reaches well into it.
            Assert.True(drawn.yMax - button.yMin >= 20f && drawn.yMin < button.yMin, $"hand {drawn}, button {button}");
            // A half turn can be reported as 180 or -180 degrees, so the sign is dropped.
            Assert.Equal(180f, MathF.Abs(hand.transform.localEulerAngles.Z), 0.5f);
            run.Click("CameraBtn");
        }
    }

    static Rect Screen(DrivingRun run, string name) => run.World.Find(name)!.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Gives false when the object is missing or hidden or has no Button, as well as when the
    /// button is not interactable.
    /// </summary>
    static bool Pressable(DrivingRun run, string name) => run.World.Find(name)?.GetComponent<Button>() is { interactable: true };
}
