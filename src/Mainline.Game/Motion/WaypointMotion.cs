using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Motion;

/// <summary>The per-frame step every follower shares: measure, move without overshooting, turn.</summary>
public static class WaypointMotion
{
    /// <summary>The waypoint at <paramref name="index"/>, or null when the array has none there (absent, too short, empty slot).</summary>
    public static Transform? At(Transform?[]? waypoints, int index)
    {
        if (waypoints == null || (uint)index >= (uint)waypoints.Length) return null;
        var waypoint = waypoints[index];
        return waypoint == null || waypoint.gameObject.IsDestroyed ? null : waypoint;
    }

    /// <summary>Moves <paramref name="body"/> toward <paramref name="target"/> by at most <paramref name="maxStep"/>; returns the distance measured before the move.</summary>
    public static float Approach(Transform body, Vector3 target, float maxStep)
    {
        var from = body.position;
        float distance = Vector3.Distance(from, target);
        body.position = MathUtil.MoveTowards(from, target, MathF.Max(0f, maxStep));
        return distance;
    }

    /// <summary>
    /// Without an aiming object the body faces the target at once. With one, the aiming object is put on the
    /// body and faced at the target, and the body (when <paramref name="turn"/>) turns some way toward it.
    /// </summary>
    public static void Steer(Transform body, Transform? aim, Vector3 target, float turnFactor, bool turn)
    {
        if (aim == null || aim.gameObject.IsDestroyed)
        {
            body.LookAt(target);
            return;
        }
        aim.position = body.position;
        aim.LookAt(target);
        if (turn) body.rotation = Quaternion.Lerp(body.rotation, aim.rotation, Math.Clamp(turnFactor, 0f, 1f));
    }
}
