namespace Mainline.Game.Motion;

// Nothing couples a coach to the locomotive: the train keeps its spacing because every vehicle runs at the
// same speed toward the same waypoints from where the scene placed it.

/// <summary>The first coach behind the locomotive.</summary>
public sealed class TrainCoach1 : RouteFollower
{
    public TrainCoach1() : base(ReachDistance.Coach) { }
}

/// <summary>The second coach.</summary>
public sealed class TrainCoach2 : RouteFollower
{
    public TrainCoach2() : base(ReachDistance.Coach) { }
}

/// <summary>The third coach.</summary>
public sealed class TrainCoach3 : RouteFollower
{
    public TrainCoach3() : base(ReachDistance.Coach) { }
}
