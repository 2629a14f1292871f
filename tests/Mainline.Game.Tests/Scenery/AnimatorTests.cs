/*
 * Tests the moving scenery: crossing barriers and the cars waiting at them, the sky, turning
 * props, train liveries and shuttling objects. Each test builds just the objects it needs in a
 * headless world, sets their fields before the first frame, runs game time forward and compares
 * transforms or materials. The expected values come from the clip times and speeds set in the
 * test, so changing one of those means working out the run lengths again.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Audio;
using Mainline.Game.Scenery;
using Mainline.Game.State;
using Mainline.Game.Tests.Cameras;
using Mainline.Game.Tests.Home;

namespace Mainline.Game.Tests.Scenery;

public class AnimatorTests
{
    [Theory]
    [InlineData("Train", true)]
    [InlineData("AITrain", false)]
    public void The_train_at_a_crossing_lowers_the_barrier_and_raises_it_again(string visitor, bool moves)
    {
        var game = new GameWorld();
        var barrier = game.World.Create("Barrier").AddComponent<Animation>();
        barrier.clip = new BarrierLift("Lower", Vector3.UnitZ, -85f, moveSeconds: 1f, holdSeconds: 2f);
        var crossing = Trackside.Trigger(game.World, "CrossingApproach", new Vector3(0f, 0f, 30f)).AddComponent<Crossing_animation>();
        crossing.Crossing_Ani_Obj = barrier;

        Trackside.Visitor(game.World, visitor, new Vector3(0f, 0f, 30f));
        // The clip lowers for 1 second, holds for 2 and raises for 1, so 2 seconds falls in the
        // middle of the hold.
        game.Host.RunFor(2f);
        // Euler angles read back in the range 0 to 360, so -85 degrees shows as 275. A visitor
        // named AITrain must leave the barrier at 0.
        Assert.Equal(moves ? 275f : 0f, barrier.transform.localEulerAngles.Z, 0);

        // Now 4.5 seconds in, past the clip's 4.
        game.Host.RunFor(2.5f);
        Assert.False(barrier.isPlaying);
        // Measures the angle between rotations, since an Euler angle just below zero would read as
        // almost 360.
        Assert.Equal(0f, MathUtil.Angle(Quaternion.Identity, barrier.transform.localRotation), 1);
    }

    [Fact]
    public void The_barriers_stay_down_while_a_slow_train_is_on_the_crossing_and_rise_once_it_is_clear()
    {
        var game = new GameWorld();
        var barrier = game.World.Create("Barrier").AddComponent<Animation>();
        barrier.clip = new BarrierLift("barrier", Vector3.UnitZ, -85f, moveSeconds: 1f, holdSeconds: 2f);
        var hold = Trackside.Trigger(game.World, "CrossingOccupied", new Vector3(0f, 0f, 30f)).AddComponent<CrossingHold>();
        hold.barriers = [barrier];

        // No warning was passed: the train on the crossing lowers the barriers itself.
        var train = Trackside.Visitor(game.World, "Train", new Vector3(0f, 0f, 30f));
        // Twice the clip's 4 seconds: left to itself the barrier would be up again, so only the
        // hold can keep it at 275.
        game.Host.RunFor(8f);
        Assert.True(barrier.isPlaying);
        Assert.Equal(275f, barrier.transform.localEulerAngles.Z, 0);

        // Far outside the trigger, which frees the barriers. Two seconds are enough for the 1
        // second rise.
        train.transform.position = new Vector3(0f, 0f, 500f);
        game.Host.RunFor(2f);
        Assert.False(barrier.isPlaying);
        Assert.Equal(0f, MathUtil.Angle(Quaternion.Identity, barrier.transform.localRotation), 1);
    }

    /// <summary>A car driving at a crossing whose barriers come down: held at the stop line until they are up, unless already past it.</summary>
    [Theory]
    [InlineData(-30f, true)]
    [InlineData(-9f, false)]
    public void A_crossing_car_waits_at_the_stop_line_while_the_barriers_are_down(float start, bool held)
    {
        var game = new GameWorld();
        var barrier = game.World.Create("Barrier").AddComponent<Animation>();
        // Down for longer than in the other tests: 1 + 6 + 1 = 8 seconds in all. The first
        // reading, at 5 seconds, falls within the hold and the second, at 11, comes after the
        // rise.
        barrier.clip = new BarrierLift("barrier", Vector3.UnitZ, -85f, moveSeconds: 1f, holdSeconds: 6f);
        var car = game.World.Create("CrossingCar");
        car.transform.position = new Vector3(start, 0f, 0f);
        // Faces the car along +X, towards the crossing at the origin.
        car.transform.rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
        var stop = car.AddComponent<CrossingCarStop>();
        stop.car = car.AddComponent<MoveCar>();
        stop.barriers = [barrier];
        stop.barrierClip = "barrier";
        // Lets the car and its stop start up before the barriers begin to move.
        game.Host.RunFrames(2);
        barrier.Play();

        game.Host.RunFor(5f);
        float during = car.transform.position.X;
        game.Host.RunFor(6f);
        float after = car.transform.position.X;

        // A held car may stop up to 3 units short of the line but not beyond it. The car starting
        // at -9 is too close to stop and must be clear on the far side by now.
        if (held) Assert.InRange(during, -CrossingCarStop.StopLine - 3f, -CrossingCarStop.StopLine);
        else Assert.True(during > CrossingCarStop.StopLine, $"the car stopped inside the crossing at {during}");
        Assert.True(after > during + 10f, $"the car did not drive on after the barriers rose: {during} then {after}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sky_turns_two_degrees_a_second_of_game_time_and_the_rain_loop_starts_with_a_scene_that_opens_in_rain(bool raining)
    {
        var f = new FlowFixture();
        f.Load("level0");
        // Set before the first frame, because the rain loop is expected to be playing as soon as
        // that frame has run.
        f.World.Render.rain = raining;
        f.World.Create("Sky").AddComponent<Sky_Rotation>();
        f.Game.Frames(1);
        Assert.Equal(raining, f.Sound.Rain_Sound!.isPlaying);

        f.Game.Host.RunFor(3f);
        // Worked out from the world's own clock, not from the 3 seconds, because the frame run
        // earlier has turned the sky too.
        Assert.Equal(2f * f.World.Time.time % 360f, f.World.Render.skyRotation, 3);

        float held = f.World.Render.skyRotation;
        // With game time stopped, frames still run but the sky must not move, which shows that it
        // turns by time and not by frame.
        f.World.Time.timeScale = 0f;
        f.Game.Frames(30);
        Assert.Equal(held, f.World.Render.skyRotation);
    }

    [Fact]
    public void The_sky_angle_stays_within_a_turn_after_hours_of_play()
    {
        var game = new GameWorld();
        game.World.Create("Sky").AddComponent<Sky_Rotation>();
        // 200 seconds at 2 degrees make 400, a full turn and 40 degrees more.
        game.Host.RunFor(200f);

        Assert.InRange(game.World.Render.skyRotation, 0f, 360f);
        Assert.Equal(400.0 % 360.0, game.World.Render.skyRotation, 0);
    }

    [Theory]
    [InlineData(true, false, 2f)]
    [InlineData(false, true, -2f)]
    [InlineData(false, false, 0f)]
    public void A_prop_turns_a_fixed_step_a_frame_about_its_axis(bool left, bool right, float perFrame)
    {
        var game = new GameWorld();
        var prop = game.World.Create("Fan").AddComponent<Rotate_OBJ>();
        (prop.Left, prop.right, prop.Rot_Z) = (left, right, false);
        prop.Rot_Y = true;
        game.Frames(10);

        // Ten frames to the right give -20 degrees, which reads back as 340.
        Assert.Equal(MathUtil.Wrap360(10f * perFrame), prop.transform.localEulerAngles.Y, 2);
    }

    [Fact]
    public void A_randomly_turning_prop_changes_way_after_two_to_five_whole_seconds()
    {
        var game = new GameWorld();
        var prop = game.World.Create("Fan").AddComponent<Rotate_OBJ>();
        prop.Random_Rotation = true;
        var swaps = new List<float>();
        // Taken before the first frame, so a change of direction in that frame counts as a swap
        // too.
        bool wasLeft = prop.Left;
        game.Frames(1);
        while (game.World.Time.time < 60f)
        {
            game.Frames(1);
            if (prop.Left == wasLeft) continue;
            wasLeft = prop.Left;
            swaps.Add(game.World.Time.time);
            Assert.True(prop.Left != prop.right);
        }

        // Measures from one swap to the next, so the wait before the first swap is left out.
        var gaps = swaps.Zip(swaps.Skip(1), (a, b) => b - a).ToList();
        // With waits of at most 5 seconds, a minute holds well over nine swaps. Fewer would mean
        // that the prop had stopped changing.
        Assert.True(gaps.Count > 8);
        // Swaps can only happen on a frame, so a wait may miss the whole second by a little.
        Assert.All(gaps, gap => Assert.InRange(gap - MathF.Round(gap), -0.05f, 0.05f));
        Assert.All(gaps, gap => Assert.InRange(MathF.Round(gap), 2f, 5f));
        Assert.True(gaps.Select(gap => MathF.Round(gap)).Distinct().Count() > 1, "the waits vary");
    }

    /// <summary>
    /// Train 3 takes entry 2, one below its number, and 0 takes the first entry instead of index
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(3, false, 2)]
    [InlineData(0, false, 0)]
    [InlineData(3, true, 2)]
    public void A_train_body_takes_the_livery_of_the_selected_train(int selected, bool showroom, int entry)
    {
        var game = new GameWorld();
        Prefs.SetInt("SELECTED_TRAIN", selected);
        var liveries = TrainLiveries.Bodies();
        var body = game.World.Create("Coach");
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.materials.Add(new Material("Glass", Rgba.Black));
        renderer.materials.Add(new Material("Paint", Rgba.White));
        var paint = body.AddComponent<Texture_Change>();
        (paint.NEW_Matirial, paint.IS_TrainSelect) = (liveries, showroom);
        game.Frames(1);
        // Only the second slot, the paint, is checked, and it must hold the very material from the
        // list and not an equal copy.
        Assert.Same(liveries[entry], renderer.materials[1]);

        Prefs.SetInt("SELECTED_TRAIN", 1);
        game.Frames(1);
        // In the showroom the body follows a new selection at once, here train 1 and so entry 0.
        // Elsewhere it keeps the livery it started with.
        Assert.Same(liveries[showroom ? 0 : entry], renderer.materials[1]);
    }

    [Fact]
    public void A_shuttling_object_eases_to_its_far_end_and_back_and_goes_on_after_being_hidden()
    {
        var game = new GameWorld();
        var arrow = game.World.Create("Arrow").AddComponent<MoveObject>();
        (arrow.Distance, arrow.delay_Time, arrow.Speed) = (10f, 1f, 20f);
        // The far end is reached within the 1 second leg; at 1.9 seconds the object is back at the
        // start.
        game.Host.RunFor(0.9f);
        Assert.Equal(10f, arrow.transform.localPosition.X, 1);
        game.Host.RunFor(1f);
        Assert.Equal(0f, arrow.transform.localPosition.X, 1);

        // Hidden and shown with no frame between, while it stands at the start. It must then reach
        // the far end within 0.9 seconds, just as on its first run.
        arrow.gameObject.SetActive(false);
        arrow.gameObject.SetActive(true);
        game.Host.RunFor(0.9f);
        Assert.Equal(10f, arrow.transform.localPosition.X, 1);
    }
}
