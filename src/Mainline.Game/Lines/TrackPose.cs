using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Lines;

/// <summary>A point on a track and the direction of travel there (level, on the ground plane).</summary>
public readonly record struct TrackPose(Vector3 Position, Vector3 Forward)
{
    /// <summary>The driver's right-hand side.</summary>
    public Vector3 Right => new(Forward.Z, 0f, -Forward.X);

    public Quaternion Rotation => MathUtil.LookRotation(Forward, Vector3.UnitY);

    /// <summary>The point <paramref name="offset"/> units to the right (negative: left) and <paramref name="height"/> up.</summary>
    public Vector3 Beside(float offset, float height = 0f) => Position + Right * offset + Vector3.UnitY * height;

    /// <summary>A placement matrix whose local +Z runs along the track, +X to the right and +Y up, at <paramref name="origin"/>.</summary>
    public Matrix4x4 Frame(Vector3 origin)
    {
        var right = Right;
        return new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            0f, 1f, 0f, 0f,
            Forward.X, Forward.Y, Forward.Z, 0f,
            origin.X, origin.Y, origin.Z, 1f);
    }
}

/// <summary>Anything a train or a track runs along: a length and the pose at each distance from its start.</summary>
public interface ITrackShape
{
    float Length { get; }

    /// <summary>The pose <paramref name="distance"/> units from the start; beyond either end the shape carries on straight.</summary>
    TrackPose PoseAt(float distance);
}
