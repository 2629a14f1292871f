/*
 * Checks the rotation helpers and the parent-child arithmetic of transforms. The first two tests
 * call MathUtil directly; the last moves a parent in a headless world and reads the child's world
 * pose. Comparisons allow a small tolerance because the results go through floating-point
 * trigonometry.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;

namespace Mainline.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 90.5f, 0)]
    [InlineData(0, 270, 45)]
    [InlineData(-30, 180, 10)]
    public void Euler_angles_round_trip_through_the_rotation(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(new Vector3(x, y, z));
        // Compares rotations, not angles, since different triples can describe the same turn, such
        // as -30 and 330 degrees.
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        Assert.True(MathUtil.Angle(q, back) < 0.05f, $"{MathUtil.ToEuler(q)}");
    }

    [Fact]
    public void Yaw_turns_forward_toward_plus_x()
    {
        var q = MathUtil.FromEuler(new Vector3(0, 90, 0));
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(f, Vector3.UnitX) < 1e-5f);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_reparented()
    {
        var world = new HeadlessHost().World;
        var parent = world.Create("parent").transform;
        var child = world.Create("child", parent).transform;
        child.localPosition = new Vector3(0, 0, 2);
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);

        // The yaw of 90 turns the local offset (0, 0, 2) into (2, 0, 0); adding the parent's 10
        // gives 12.
        Assert.True(Vector3.Distance(child.position, new Vector3(12, 0, 0)) < 1e-4f);

        child.SetParent(null);
        parent.position = Vector3.Zero;
        Assert.True(Vector3.Distance(child.position, new Vector3(12, 0, 0)) < 1e-4f);
        Assert.True(Vector3.Distance(child.forward, Vector3.UnitX) < 1e-4f);
    }
}
