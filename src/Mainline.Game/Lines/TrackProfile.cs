namespace Mainline.Game.Lines;

/// <summary>The cross-section of a track in world units: ballast bed, sleepers and rails, and where a train rides.</summary>
public static class TrackProfile
{
    public const float BallastHeight = 0.3f;
    public const float BallastTop = 4.2f;
    public const float BallastBottom = 6.6f;
    public const float SleeperHeight = 0.16f;
    public const float SleeperLength = 3.3f;
    public const float SleeperWidth = 0.45f;
    public const float SleeperSpacing = 2.2f;
    public const float Gauge = 2.0f;
    public const float RailWidth = 0.2f;
    public const float RailHeight = 0.2f;
    /// <summary>Height of the rail heads: waypoints, train placements and AI trains sit at this height.</summary>
    public const float RailTop = BallastHeight + SleeperHeight + RailHeight;
    /// <summary>Distance between the centres of two tracks side by side.</summary>
    public const float TrackSpacing = 10f;
}
