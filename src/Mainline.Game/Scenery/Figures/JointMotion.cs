using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Scenery.Figures;

/// <summary>
/// How one joint moves in a pose: held away from its rest by <paramref name="Offset"/> and <paramref name="Turn"/>
/// (Euler degrees), swinging out to <paramref name="Swing"/> more and back the other way once per pass of
/// the pose, <paramref name="Phase"/> (a fraction of a pass) late, and lifting by up to <paramref name="Bob"/>
/// twice per pass, as a body does with each step.
/// </summary>
public readonly record struct JointMotion(Vector3 Turn = default, Vector3 Swing = default, float Phase = 0f, Vector3 Offset = default, float Bob = 0f)
{
    /// <summary>The joint's placement at <paramref name="pass"/> (0..1 through the pose).</summary>
    public void Sample(float pass, out Vector3 offset, out Quaternion turn)
    {
        float angle = MathF.Tau * (pass + Phase);
        float lift = Bob * 0.5f * (1f - MathF.Cos(2f * angle));
        offset = new Vector3(Offset.X, Offset.Y + lift, Offset.Z);
        turn = MathUtil.FromEuler(Turn + Swing * MathF.Sin(angle));
    }
}
