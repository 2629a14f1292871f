/*
 * Checks how the speed follows the throttle, how the emergency brake cuts both, and how the
 * over-speed watch takes accuracy points, with simulated time passed through RunFor. The
 * locomotive is disabled, so GameManager.speed changes without the train moving. Setting the
 * throttle starts a wait of 0.15 s, after which the speed steps by one towards the target. The
 * brake and the watch run in windows of their own, 0.45 s and 2 s long, so the waits in the tests
 * are chosen to fall just before or just after a window's end.
 */
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>The throttle, the speed stepping, the emergency brake and the over-speed watch, on the small driving scene.</summary>
public class ThrottleTests
{
    /// <summary>
    /// One step at 60 Hz, in seconds, used as slack to land just past a boundary.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>The scene started with the train held in place, so only the speed changes.</summary>
    static DrivingFixture Standing()
    {
        var scene = new DrivingFixture();
        // Disabled before Begin, so the train does not travel even in the first frames.
        scene.Locomotive.enabled = false;
        scene.Begin();
        return scene;
    }

    [Fact]
    public void The_speed_follows_the_throttle_from_015_s_after_it_rests_one_kmh_per_control_step()
    {
        var scene = Standing();

        scene.Throttle.value = 100f;
        // Setting the slider value runs its handler at once: the target is already 100 with no
        // frame passed.
        Assert.Equal(100, scene.Journey.maxSpeed);
        Assert.Equal(DrivingFixture.TopSpeed, scene.Throttle.maxValue);
        scene.RunFor(0.13f);
        Assert.Equal(0, GameManager.speed);
        scene.RunFor(0.03f);
        Assert.Equal(1, GameManager.speed);
        Assert.Equal("1", scene.SpeedLabel.text);

        // Going from 1 to 100 takes 99 steps and ends between 8.26 and 8.56 s after the throttle
        // was set, which is about 12 steps a second.
        scene.RunFor(8.1f);
        Assert.InRange(GameManager.speed, 95, 99);
        scene.RunFor(0.3f);
        Assert.Equal(100, GameManager.speed);
        Assert.Equal("100", scene.SpeedLabel.text);
        scene.RunFor(1f);
        Assert.Equal(100, GameManager.speed);
    }

    [Fact]
    public void A_throttle_kept_moving_holds_the_first_step_back_until_it_rests()
    {
        var scene = Standing();

        // The moves come 0.1 s apart, inside the 0.15 s wait, so each one starts the wait again.
        // After the loop 0.1 s of rest has passed, and the next 0.1 s brings the first step.
        for (int move = 1; move <= 10; move++)
        {
            scene.Throttle.value = move * 10f;
            scene.RunFor(0.1f);
        }
        Assert.Equal(0, GameManager.speed);
        scene.RunFor(0.1f);
        Assert.Equal(1, GameManager.speed);
    }

    [Fact]
    public void A_throttle_change_to_the_value_it_already_has_re_arms_nothing()
    {
        var scene = Standing();
        scene.Throttle.value = 30f;
        scene.RunFor(3f);
        Assert.Equal(30, GameManager.speed);

        // The speed is forced below the target and the handler called with the throttle still at
        // 30. Had that armed the stepping again, the speed would climb from 10 within the second.
        GameManager.speed = 10;
        scene.Journey.trainSpeedslider();
        scene.RunFor(1f);
        Assert.Equal(10, GameManager.speed);
    }

    [Fact]
    public void Lowering_the_throttle_while_accelerating_turns_the_speed_down_to_the_new_target()
    {
        var scene = Standing();
        scene.Throttle.value = 100f;
        Assert.True(scene.Host.RunUntil(() => GameManager.speed == 80, 10f));

        // A new target means a new 0.15 s wait, in which the climb also stops: still 80 after 0.1
        // s, 79 after 0.2 s.
        scene.Throttle.value = 50f;
        scene.RunFor(0.1f);
        Assert.Equal(80, GameManager.speed);
        scene.RunFor(0.1f);
        Assert.Equal(79, GameManager.speed);
        scene.RunFor(3f);
        Assert.Equal(50, GameManager.speed);
    }

    [Fact]
    public void The_throttle_reads_as_a_percentage_of_the_trains_top_speed_every_frame()
    {
        var scene = Standing();
        scene.Throttle.value = DrivingFixture.TopSpeed / 2f;
        // The percentage is worked out per frame, so one must pass before it is read.
        scene.Frames(1);

        Assert.Equal(50f, Game.Journey.GamePlayManager.Train_Slider_Val, 3);
    }

    [Fact]
    public void At_a_game_over_the_stepping_stops_and_the_speed_keeps_its_value()
    {
        var scene = Standing();
        scene.Throttle.value = 100f;
        scene.RunFor(1f);
        int reached = GameManager.speed;

        GameManager.isGameOver = true;
        scene.RunFor(1f);
        // One step already under way may still land. Unstopped stepping would have added about
        // twelve.
        Assert.InRange(GameManager.speed, reached, reached + 1);
    }

    [Fact]
    public void The_emergency_brake_from_100_cuts_the_brake_value_and_pulls_the_throttle_down_every_045_s()
    {
        var scene = Standing();
        scene.Throttle.value = 100f;
        GameManager.speed = 100;
        scene.RunFor(0.5f);
        Assert.Equal(100, GameManager.speed);

        scene.Flow.buttonClicked("BreakClicked");
        // The first cut comes with the click itself, before any time passes: 20 off the speed and
        // 40 off the throttle, whose handler lowers the target too.
        Assert.Equal(80, GameManager.speed);
        Assert.Equal(60f, scene.Throttle.value);
        Assert.Equal(60, scene.Journey.maxSpeed);
        Assert.True(scene.Flow.breakSound!.isPlaying);

        int before = GameManager.speed;
        // The condition also records the last speed seen while the throttle was at 60. In that
        // window ordinary stepping towards 60 takes a few km/h, so the cut of 20 has to be
        // measured from there, with one more step allowed in the same frame.
        Assert.True(scene.Host.RunUntil(() =>
        {
            if (scene.Throttle.value == 60f) before = GameManager.speed;
            return scene.Throttle.value == 20f;
        }, 0.5f));
        Assert.InRange(before, 75, 79);
        Assert.InRange(GameManager.speed, before - 21, before - 20);

        Assert.True(scene.Host.RunUntil(() => GameManager.speed == 0, 5f));
        scene.RunFor(0.5f);
        Assert.Equal(0, GameManager.speed);
        // The next cut of 40 from 20 stops at zero.
        Assert.Equal(0f, scene.Throttle.value);
        Assert.False(scene.Flow.IsRoutineRunning("waitForEmargencyBreak"));
    }

    [Fact]
    public void The_emergency_brake_from_15_goes_5_3_1_and_then_ends()
    {
        var scene = Standing();
        GameManager.speed = 15;

        scene.Flow.buttonClicked("BreakClicked");
        var seen = new List<int> { GameManager.speed };
        // Each 0.46 s run passes one 0.45 s brake window. The cuts shrink with the speed, 10 from
        // 15 and then 2 and 2, and the last two windows show that the brake ends at 1 and does not
        // go on to 0.
        for (int window = 0; window < 4; window++)
        {
            scene.RunFor(0.46f);
            seen.Add(GameManager.speed);
        }

        Assert.Equal([5, 3, 1, 1, 1], seen);
        Assert.False(scene.Flow.IsRoutineRunning("waitForEmargencyBreak"));
    }

    [Fact]
    public void Releasing_the_brake_stops_it_where_it_is()
    {
        var scene = Standing();
        GameManager.speed = 60;
        scene.Flow.buttonClicked("BreakClicked");
        scene.Flow.buttonClicked("BreakRelease");
        scene.RunFor(1f);

        // The click took 20 at once. Releasing before the first window ends prevents the next cut
        // and does not give the 20 back.
        Assert.Equal(40, GameManager.speed);
    }

    [Fact]
    public void The_over_speed_watch_starts_at_the_green_light_and_costs_one_point_per_window_outside_the_limit()
    {
        var scene = Standing();
        GameManager.speed = 60;
        scene.RunFor(4.5f);
        Assert.Equal(100, GameManager.accuracy);
        Assert.NotEqual("Over Speeding", GameManager.msgDisplay);

        // The green light's banner is up for its first three seconds: the warning does not replace it.
        scene.RunFor(0.5f + 2 * Frame);
        Assert.Equal("HAPPY JOURNEY", GameManager.msgDisplay);
        // The windows are counted from the green light at about 5 s, so they end near 7 s and 9 s
        // and take one point each. The first ends under the green light's banner, so its warning
        // is not shown.
        scene.RunFor(2f);
        Assert.Equal(99, GameManager.accuracy);
        scene.RunFor(2.1f);
        Assert.Equal(98, GameManager.accuracy);
        Assert.Equal("Over Speeding", GameManager.msgDisplay);
        Assert.True(scene.Banner.activeSelf);
        Assert.Equal("Over Speeding", scene.BannerLabel.text);

        // Back inside the limit: the warning goes at the end of its window and nothing more is taken off.
        GameManager.speed = 50;
        scene.RunFor(2f);
        Assert.False(scene.Banner.activeSelf);
        scene.RunFor(6f);
        Assert.Equal(98, GameManager.accuracy);
        Assert.False(scene.Banner.activeSelf);
    }

    [Fact]
    public void Below_the_minimum_the_watch_warns_Lower_Speeding_and_outside_both_limits_costs_two_points()
    {
        var scene = Standing();
        scene.UntilGreenLight();
        // Waits out the three seconds of the green light's banner, which would keep the warning
        // off the screen.
        scene.RunFor(3.5f);
        int start = GameManager.accuracy;

        GameManager.speedLimit_Min = 30;
        GameManager.speed = 10;
        scene.RunFor(2f);
        Assert.Equal("Lower Speeding", GameManager.msgDisplay);
        scene.RunFor(2f);
        Assert.Equal(start - 2, GameManager.accuracy);

        // A speed of 10 is now above the upper limit of 5 and below the lower limit of 30, so a
        // single window costs two points.
        GameManager.speedLimit = 5;
        scene.RunFor(2f);
        Assert.Equal(start - 4, GameManager.accuracy);
    }

    [Fact]
    public void Accuracy_never_goes_below_zero_and_the_watch_ends_with_the_journey()
    {
        var scene = Standing();
        scene.UntilGreenLight();
        GameManager.accuracy = 1;
        GameManager.speed = 80;
        // Three windows would take 1 down to -2 without the floor at zero.
        scene.RunFor(6f);
        Assert.Equal(0, GameManager.accuracy);

        // Raised well clear of zero, so that a watch still running would show as lost points.
        GameManager.accuracy = 50;
        GameManager.isGameOver = true;
        scene.RunFor(6f);
        Assert.Equal(50, GameManager.accuracy);
    }

    [Fact]
    public void The_over_speed_warning_does_not_replace_a_message_on_screen()
    {
        var scene = Standing();
        scene.UntilGreenLight();
        scene.RunFor(3.5f);
        // Puts a message up just before the window in which the warning would appear.
        scene.Journey.Signal_Ahead();
        GameManager.speed = 80;
        scene.RunFor(2f);

        Assert.Equal("Signal Ahead", GameManager.msgDisplay);
    }
}
