/*
 * Checks that one locomotive, two coaches, an AI train and the turn lever, run together along a
 * 400-waypoint path, allocate no managed memory on the calling thread during 300 frames.
 */
using System.Numerics;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Motion;

public class FollowerAllocationTests
{
    [Fact]
    public void Running_trains_allocate_nothing_per_frame()
    {
        var world = new GameWorld();
        var path = world.Points(Enumerable.Range(1, 400).Select(i => Vector3.UnitZ * (10f * i)).ToArray());
        RouteFollower[] train =
        [
            world.Follower<TrainScript>("1L2R3L4R", path),
            world.Follower<TrainCoach1>("1L2R3L4R", path),
            world.Follower<TrainCoach2>("1L2R3L4R", path),
        ];
        foreach (var follower in train)
        {
            follower.firstLeftPath = follower.firstRightPath = follower.secondLeftPath = follower.secondRightPath = path;
            follower.Look_Obj = world.Point(Vector3.Zero, "Look");
        }
        var ai = world.World.Create("AITrain").AddComponent<AITrainScript>();
        ai.path = path;
        ai.trainSound = GameWorld.Sound(ai.gameObject);
        ai.isAITrainStart = true;
        world.World.Create("TurnLever").AddComponent<LeftRight_BTN>();
        world.Flow();
        GameManager.speed = 120;
        // These frames, and the ten after the turn flag is set, run outside the measured window,
        // so start-up work and the change of stage are not counted.
        world.Frames(120);
        GameManager.isFirstLeftTurn = true;
        world.Frames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: a train standing still could also allocate nothing.
        Assert.InRange(train[0].currentPoint, 20, 399);
    }
}
