namespace Mainline.Game.Motion;

/// <summary>The player's locomotive. Its trigger collider, on the object named "Train", is what the trackside markers react to.</summary>
public sealed class TrainScript : RouteFollower
{
    /// <summary>Waypoint index at which a journey resumes; written from the start stop when the driving scene starts.</summary>
    public static int SavePoint;

    public TrainScript() : base(ReachDistance.Locomotive) { }
}
