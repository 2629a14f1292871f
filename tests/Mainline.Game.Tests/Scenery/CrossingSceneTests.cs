using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tests.Autopilot;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Scenery;

/// <summary>
/// Every level driven through by the autopilot with the longest train, in smooth frames and in the slowest frames
/// the clock lets through, and one crawled through on a low throttle: whenever any part of the train is on a
/// crossing's road, both its barriers lie fully down.
/// </summary>
public sealed class CrossingSceneTests : IDisposable
{
    public void Dispose() => Pilot.Enabled = false;

    /// <summary>The levels whose journey passes a crossing, each in both kinds of frame, driven by the autopilot (no throttle given).</summary>
    public static TheoryData<int, float, int> Drives()
    {
        // Route 11 sets off 460 m before its crossing: held at a crawl, the train takes far longer from the warning than the barriers' clip.
        var data = new TheoryData<int, float, int> { { 10, 1f / 60f, 30 } };
        foreach (var scene in new[] { "level0", "level1" })
        {
            var plan = LinePlan.Of(ChartLoader.Load(scene), scene);
            foreach (var leg in plan.Legs.Where(l => Crossings(plan, l.Level).Count > 0))
                foreach (float frame in new[] { 1f / 60f, GameTime.MaximumDelta }) data.Add(leg.Level, frame, 0);
        }
        return data;
    }

    static List<(float At, TrackPose Pose)> Crossings(LinePlan plan, int level)
    {
        var leg = plan.Legs.First(l => l.Level == level);
        return plan.Chart.Crossings.Where(c => leg.StartAt < c.At && c.At < leg.EndAt).Select(c => (c.At, plan.Main.PoseAt(c.At))).ToList();
    }

    [Theory]
    [MemberData(nameof(Drives))]
    public void While_the_train_is_on_a_crossing_its_barriers_are_fully_down(int level, float frame, int throttle)
    {
        var drive = new LevelDrive(level);
        Prefs.SetInt(StoreKeys.Train(1, "_COACH"), DrivingSceneTrain.CoachSlots);
        var plan = LinePlan.Of(ChartLoader.Load(drive.Scene), drive.Scene);
        var crossings = Crossings(plan, level);

        Pilot.Enabled = throttle == 0;
        drive.Host.LoadScene("Loading");
        Assert.True(drive.Host.RunUntil(() => drive.World.Scenes.ActiveName == drive.Scene, 10f));
        drive.Host.RunFrames(1);
        var world = drive.World;
        var train = world.Find("Train")!;
        var cars = new List<(Transform Car, float Half)> { (train.transform, DrivingTrainModels.EngineLength / 2f) };
        foreach (var coach in train.GetComponent<Train_Coach_CHECK>()!.Coach_Obj)
            if (coach is { activeSelf: true }) cars.Add((coach.transform, DrivingTrainModels.CoachLength / 2f));
        Assert.Equal(DrivingSceneTrain.CoachSlots + 1, cars.Count);
        var barriers = crossings.Select(c => world.FindAll("Barrier").Select(b => b.GetComponent<Animation>()!)
            .Where(b => Vector3.Distance(b.transform.position, c.Pose.Position) < 20f).ToList()).ToList();
        Assert.All(barriers, pair => Assert.Equal(2, pair.Count));

        var crossed = new bool[crossings.Count];
        var faults = new List<string>();
        for (float time = 0f; time < GamePlayManager.instance!.timer + 60f && world.Find("LevelCompleteDialog") == null && world.Find("GameOverDialog") == null; time += frame)
        {
            world.Frame(frame);
            if (throttle > 0 && world.Find("Throttle")?.GetComponent<Slider>() is { interactable: true } lever && lever.value != throttle) lever.value = throttle;
            for (int i = 0; i < crossings.Count; i++)
            {
                var (at, pose) = crossings[i];
                bool onRoad = cars.Any(car =>
                {
                    var from = car.Car.position - pose.Position;
                    return MathF.Abs(Vector3.Dot(from, pose.Forward)) < BuiltCrossing.RoadHalfWidth + car.Half && MathF.Abs(Vector3.Dot(from, pose.Right)) < 10f;
                });
                if (!onRoad) continue;
                crossed[i] = true;
                foreach (var barrier in barriers[i])
                {
                    // The arm points up when raised and lies level when down.
                    float raised = MathF.Abs(Vector3.Dot(barrier.transform.up, Vector3.UnitY));
                    if (raised > 0.01f && faults.Count < 5)
                        faults.Add($"at {time:0.0} s a barrier of the crossing at {at} stood {raised:0.00} raised, its clip {(barrier.isPlaying ? $"at {barrier.time:0.0} s" : "stopped")}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.All(crossed, Assert.True);
    }
}
