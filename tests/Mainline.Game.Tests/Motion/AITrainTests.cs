/*
 * Drives the AI train, its coaches, its signal lamp and the decorative showroom train frame by
 * frame and checks positions, sound and materials. The helpers AiTrain and AiCoach lay straight
 * waypoints along Ahead and link a coach to its train; a test then sets isAITrainStart and lets
 * frames pass. A world runs 60 frames a second, so the expected distances are speed times frames
 * over 60.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Motion;

public class AITrainTests
{
    static readonly Vector3 Ahead = Vector3.UnitZ;

    /// <summary>
    /// The number of waypoints picks the speed, with the change between four and five. The
    /// waypoints are 1000 units apart, so the train is still short of the first one after a second.
    /// </summary>
    [Theory]
    [InlineData(4, 75f)]
    [InlineData(5, 35f)]
    public void An_ai_train_runs_a_short_path_at_75_and_a_longer_one_at_35_units_a_second(int waypoints, float unitsPerSecond)
    {
        var world = new GameWorld();
        var ai = AiTrain(world, waypoints);
        world.Frames(1);
        ai.isAITrainStart = true;

        world.Frames(60);

        Assert.Equal(unitsPerSecond, ai.transform.position.Z, 2);
    }

    [Fact]
    public void Stopping_the_ai_train_halts_it_at_once_while_its_coaches_run_on_until_game_over()
    {
        var world = new GameWorld();
        var ai = AiTrain(world, 6);
        var coach = AiCoach(world, ai, new Vector3(5f, 0f, 0f));
        ai.isAITrainStart = true;
        world.Frames(30);
        // Nothing here sets the coach's flag: the train starts its coach when it starts itself.
        Assert.True(coach.isAIStart);

        ai.isAITrainStart = false;
        var haltedAt = ai.transform.position;
        var coachAt = coach.transform.position;
        world.Frames(30);

        Assert.Equal(haltedAt, ai.transform.position);
        // Half a second at 35 units a second is 17.5 units; the coach takes no notice of the
        // train's halt.
        Assert.Equal(35f * 0.5f, coach.transform.position.Z - coachAt.Z, 2);
        Assert.True(coach.isAIStart);

        GameManager.isGameOver = true;
        // One frame lets the coach see the game over, so the position taken next is already its
        // resting place.
        world.Frames(1);
        coachAt = coach.transform.position;
        world.Frames(10);
        Assert.False(coach.isAIStart);
        Assert.Equal(coachAt, coach.transform.position);
    }

    [Fact]
    public void At_the_end_of_its_path_the_ai_train_stops_its_coaches_and_its_sound()
    {
        var world = new GameWorld();
        var ai = AiTrain(world, 2, spacing: 10f);
        ai.trainSound = GameWorld.Sound(ai.gameObject);
        var coach = AiCoach(world, ai, new Vector3(5f, 0f, 0f));
        ai.isAITrainStart = true;
        world.Frames(2);
        Assert.True(ai.trainSound.isPlaying);

        world.Frames(60);
        var standing = ai.transform.position;
        world.Frames(10);

        Assert.Equal(standing, ai.transform.position);
        // The last waypoint is at 20 and counts as reached from a short way off, so the train
        // comes to rest between 13 and 20.
        Assert.InRange(20f - standing.Z, 0f, 7f);
        Assert.False(coach.isAIStart);
        Assert.False(ai.trainSound.isPlaying);
    }

    [Fact]
    public void The_signal_lamp_blinks_every_half_second_and_turns_green_once_released_without_starting_the_train()
    {
        var world = new GameWorld();
        var ai = AiTrain(world, 6);
        var lamp = world.World.Create("SignalLamp").AddComponent<MeshRenderer>();
        var unlit = new Material("unlit", Rgba.Black);
        lamp.materials.Add(unlit);
        lamp.materials.Add(new Material("post", Rgba.White));
        // All three share one colour, so the lamp's state can be told only by which material
        // object it holds.
        Material off = new("off", Rgba.Black), red = new("red", Rgba.Black), green = new("green", Rgba.Black);
        ai.Signal_Obj = lamp.gameObject;
        // The order is what the script goes by: off first, then red, then green.
        ai.Sig_NEW_Matirial = [off, red, green];
        ai.redLight = world.World.Create("Red");
        ai.greenLight = world.World.Create("Green");
        ai.greenLight.SetActive(false);

        world.Frames(1);
        Assert.Same(unlit, lamp.materials[0]);
        // The lamp keeps its own material until the first half second is up, then takes off, and
        // red half a second later. Only the first material slot changes.
        world.Host.RunFor(0.5f);
        Assert.Same(off, lamp.materials[0]);
        world.Host.RunFor(0.5f);
        Assert.Same(red, lamp.materials[0]);
        Assert.Equal("post", lamp.materials[1].name);

        ai.signalOnForUserTrain();
        Assert.False(ai.redLight.activeSelf);
        Assert.True(ai.greenLight.activeSelf);
        // The light objects switch at once, but the lamp's material changes only with a later
        // blink, so time has to pass before it is checked.
        world.Host.RunFor(1f);
        Assert.Same(green, lamp.materials[0]);
        Assert.Equal(Vector3.Zero, ai.transform.position);
    }

    [Fact]
    public void The_decorative_loop_pauses_one_frame_after_its_last_waypoint_then_heads_for_the_first_again()
    {
        var world = new GameWorld();
        var train = world.World.Create("ShowroomTrain").AddComponent<TrainSelect_AITrain_Animation>();
        // The waypoints lie so close that each is in reach after a single frame's step. Three
        // frames use up the three waypoints, the fourth is the pause, and the fifth sets off
        // again.
        train.path = world.Points(Ahead * 4f, new Vector3(4f, 0f, 0f), -Ahead * 4f);
        world.Host.RunFor(10.5f); // the speed ramps to its top of 50 meanwhile
        train.isAIStart = true;

        var steps = new List<float>();
        for (int frame = 0; frame < 5; frame++)
        {
            var before = train.transform.position;
            world.Frames(1);
            steps.Add(Vector3.Distance(before, train.transform.position));
        }

        float step = 50f * 0.35f * (1f / 60f);
        Assert.Equal([step, step, step, 0f, step], steps.Select(s => MathF.Round(s, 4)).ToArray(), Rounded(step));
        Assert.True(Vector3.Dot(train.transform.forward, Ahead) > 0.9f); // back on its way to the first waypoint
    }

    [Fact]
    public void The_decorative_train_ramps_its_speed_each_time_it_is_shown_and_keeps_it_when_shown_again()
    {
        var world = new GameWorld();
        var train = world.World.Create("ShowroomTrain").AddComponent<TrainSelect_AITrain_Animation>();
        train.path = world.Points(Ahead * 1000f);
        train.isAIStart = true;

        world.Host.RunFor(1f);
        // One second into the ramp the speed is 5, which moves the train 5 * 0.35 / 60, about
        // 0.029 units, in a frame.
        Assert.Equal(StepAt(5f), OneFrame(world, train), 3);
        world.Host.RunFor(10f);
        train.gameObject.SetActive(false);
        world.Frames(5);
        train.gameObject.SetActive(true);

        // Straight after being shown again the step is that of the top speed, about 0.29 units, so
        // hiding the train did not reset the ramp.
        Assert.Equal(StepAt(50f), OneFrame(world, train), 3);
    }

    static float StepAt(float speed) => speed * 0.35f / 60f;

    static float OneFrame(GameWorld world, TrainSelect_AITrain_Animation train)
    {
        var before = train.transform.position;
        world.Frames(1);
        return Vector3.Distance(before, train.transform.position);
    }

    /// <summary>
    /// Values within 1% of a step count as equal, which still tells a pause from a step. The hash
    /// is the same for all values, because close but unequal floats must not get different hashes.
    /// </summary>
    static IEqualityComparer<float> Rounded(float step) => EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < step * 0.01f, _ => 0);

    static AITrainScript AiTrain(GameWorld world, int waypoints, float spacing = 1000f)
    {
        var ai = world.World.Create("AITrain").AddComponent<AITrainScript>();
        // Waypoints start one spacing ahead of the train at the origin: two of them 10 apart lie
        // at Z 10 and 20.
        ai.path = world.Points(Enumerable.Range(1, waypoints).Select(i => Ahead * (spacing * i)).ToArray());
        return ai;
    }

    static AI_Coach AiCoach(GameWorld world, AITrainScript ai, Vector3 at)
    {
        var go = world.World.Create("AICoach");
        go.transform.position = at;
        var coach = go.AddComponent<AI_Coach>();
        // The coach's path runs parallel to the train's from its own position, so it keeps its
        // sideways offset.
        coach.path = world.Points(Enumerable.Range(1, 6).Select(i => at + Ahead * (1000f * i)).ToArray());
        // Replaces the train's list of coaches, so each train has one. Call this before starting
        // the train, which passes the start on to the coaches listed here.
        ai.Coach = [go];
        return coach;
    }
}
