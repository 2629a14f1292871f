namespace Mainline.Game.Motion;

/// <summary>Which of a follower's waypoint arrays a route stage runs on.</summary>
public enum StagePath : byte
{
    path,
    firstRightPath,
    firstLeftPath,
    secondRightPath,
    secondLeftPath,
    thirdLeftPath,
    thirdRightPath,
    fourthRightPath,
}
