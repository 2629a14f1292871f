/*
 * Checks the motion of rigid bodies against results worked out by hand from the fixed step length.
 * The first tests use a body without a collider, so only integration, drag and limits act on it;
 * the later ones add spheres and static ground to bring in inertia and contacts. A lasting force
 * is added again from the clock's OnStep hook, while a single push is given once before RunSteps.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;

namespace Mainline.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Taken from the engine's own step, so the expected values follow when the step length
    /// changes.
    /// </summary>
    const float Dt = GameTime.FixedStep;

    /// <summary>
    /// Gravity is off by default so that only the force under test moves the body, and a mass of 2
    /// makes a missing division by mass show up.
    /// </summary>
    static Rigidbody Body(PhysicsFixture f, float mass = 2f, bool gravity = false)
    {
        var body = f.World.Create("Ball").AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = gravity;
        return body;
    }

    [Fact]
    public void A_steady_force_accelerates_by_force_over_mass_and_moves_by_the_new_velocity_each_step()
    {
        var f = new PhysicsFixture();
        var body = Body(f);
        // A force lasts for one step only, so a steady one has to be added in every step.
        f.Clock.OnStep = () => body.AddForce(new Vector3(10f, 0f, 0f));

        f.RunSteps(10);

        const float a = 10f / 2f;
        // Each of the 10 steps adds a·Dt with a = 5, which makes 50·Dt.
        Assert.Equal(10 * a * Dt, body.velocity.X, 5);
        // Semi-implicit Euler: x_n = a dt² n(n+1)/2.
        Assert.Equal(a * Dt * Dt * 10 * 11 / 2f, body.transform.position.X, 5);
    }

    /// <summary>
    /// The same push of 3 on 2 kg: Force is divided by mass and scaled by Dt, Acceleration skips
    /// the mass, Impulse skips Dt, and VelocityChange skips both.
    /// </summary>
    public static TheoryData<ForceMode, float> Modes => new()
    {
        { ForceMode.Force, 3f / 2f * Dt },
        { ForceMode.Acceleration, 3f * Dt },
        { ForceMode.Impulse, 3f / 2f },
        { ForceMode.VelocityChange, 3f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_force_mode_changes_the_velocity_of_a_2_kg_body_as_it_says(ForceMode mode, float expectedSpeed)
    {
        var f = new PhysicsFixture();
        var body = Body(f);
        // Given once but followed by three steps: the speed must stay at its first value, which
        // shows that the push is used up in one step.
        body.AddForce(new Vector3(0f, 0f, 3f), mode);

        f.RunSteps(3);

        Assert.Equal(expectedSpeed, body.velocity.Z, 5);
        Assert.Equal(3 * expectedSpeed * Dt, body.transform.position.Z, 5);
    }

    [Fact]
    public void Gravity_pulls_only_bodies_that_use_it_and_kinematic_bodies_ignore_every_force()
    {
        var f = new PhysicsFixture();
        var falling = Body(f, gravity: true);
        var floating = Body(f, gravity: false);
        var kinematic = Body(f, gravity: true);
        kinematic.isKinematic = true;
        // Gravity is switched on for this body too, so both ways of moving it must be ignored.
        f.Clock.OnStep = () => kinematic.AddForce(Vector3.UnitX, ForceMode.VelocityChange);

        f.RunSteps(5);

        Assert.Equal(-9.81f * 5 * Dt, falling.velocity.Y, 4);
        Assert.Equal(Vector3.Zero, floating.velocity);
        Assert.Equal(Vector3.Zero, kinematic.velocity);
        Assert.Equal(Vector3.Zero, kinematic.transform.position);
    }

    [Fact]
    public void Drag_damps_the_velocity_every_step()
    {
        var f = new PhysicsFixture();
        var body = Body(f);
        body.drag = 5f;
        body.velocity = new Vector3(1f, 0f, 0f);

        f.RunSteps(2);

        // Each step divides the velocity by 1 + drag·Dt, so two steps divide by its square.
        Assert.Equal(1f / ((1f + 5f * Dt) * (1f + 5f * Dt)), body.velocity.X, 5);
    }

    [Fact]
    public void Spin_is_held_to_the_angular_speed_limit_and_turns_the_body_about_the_spin_axis()
    {
        var f = new PhysicsFixture();
        var body = Body(f);
        body.angularDrag = 0f;
        body.maxAngularVelocity = 25f;
        // Asks for 100 rad/s, four times the limit, so the speed checked below can only come from
        // the clamp.
        body.AddTorque(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);

        f.RunSteps(2);

        Assert.Equal(25f, body.angularVelocity.Length(), 4);
        float turned = MathUtil.Angle(Quaternion.Identity, body.transform.rotation);
        // Two steps at 25 rad/s turn 50·Dt radians; Angle gives degrees, hence the factor.
        Assert.Equal(2 * 25f * Dt * MathUtil.Rad2Deg, turned, 2);
        // The up axis is the spin axis here, so it must not tilt.
        Assert.Equal(1f, body.transform.up.Y, 4);
    }

    [Fact]
    public void A_torque_is_divided_by_the_inertia_of_the_body_collider()
    {
        var f = new PhysicsFixture();
        var body = Body(f);
        body.angularDrag = 0f;
        body.gameObject.AddComponent<SphereCollider>().radius = 0.5f;
        // An impulse leaves the step length out of the sum: 1 / 0.2 gives 5 rad/s.
        body.AddTorque(new Vector3(0f, 0f, 1f), ForceMode.Impulse);

        f.RunSteps(1);

        // Solid ball: I = 2/5 m r² = 0.2.
        Assert.Equal(1f / 0.2f, body.angularVelocity.Z, 4);
    }

    [Fact]
    public void A_relative_force_acts_along_the_body_axes()
    {
        var f = new PhysicsFixture();
        var body = Body(f, mass: 1f);
        // A quarter turn about Y carries the body's Z axis onto world X, so the push along local Z
        // must appear in X.
        body.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        body.AddRelativeForce(Vector3.UnitZ, ForceMode.VelocityChange);

        f.RunSteps(1);

        Assert.Equal(1f, body.velocity.X, 5);
        Assert.Equal(0f, body.velocity.Z, 5);
    }

    [Fact]
    public void A_ball_dropped_on_static_ground_comes_to_rest_on_it_and_keeps_the_contact()
    {
        var f = new PhysicsFixture();
        // One unit thick and centred at -0.5, the ground has its top at y = 0, so a ball of radius
        // 0.5 rests with its centre at 0.5.
        f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), trigger: false, isStatic: true);
        var ball = f.Sphere("Ball", new Vector3(0f, 2f, 0f), 0.5f, trigger: false);
        var body = ball.AddComponent<Rigidbody>();
        var recorder = f.Record(ball);

        f.RunSteps(100);

        // The ball may sink by up to 0.05 but not hover, as a gap would end the contact.
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.5f);
        Assert.InRange(body.velocity.Y, -0.25f, 0f);
        // One enter and no exit over 100 steps mean that the ball does not bounce off or flicker
        // between touching and apart.
        Assert.Equal(1, recorder.Count("collision-enter:Ground"));
        Assert.Equal(0, recorder.Count("collision-exit:Ground"));
        Assert.EndsWith(":collision-stay:Ground", recorder.Log[^1]);
    }

    [Fact]
    public void Impulses_push_a_ball_along_the_ground_without_sinking_it()
    {
        var f = new PhysicsFixture();
        f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), trigger: false, isStatic: true);
        var ball = f.Sphere("Ball", new Vector3(0f, 0.5f, 0f), 0.5f, trigger: false);
        var body = ball.AddComponent<Rigidbody>();
        // Each step adds 5·Dt to the speed of a body left at its default mass of 1, so 50 steps
        // give 250·Dt; the expected sum has no friction in it.
        f.Clock.OnStep = () => body.AddForce(new Vector3(1f, 0f, 0f) * 5f * Dt, ForceMode.Impulse);

        f.RunSteps(50);

        Assert.Equal(50 * 5f * Dt, body.velocity.X, 3);
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.5f);
    }

    [Fact]
    public void Two_bodies_that_meet_share_the_push_by_mass()
    {
        var f = new PhysicsFixture();
        // The centres are 0.8 apart and the radii add up to 1, so the balls overlap by 0.2.
        var light = f.Sphere("Light", new Vector3(-0.4f, 0f, 0f), 0.5f, trigger: false).AddComponent<Rigidbody>();
        var heavy = f.Sphere("Heavy", new Vector3(0.4f, 0f, 0f), 0.5f, trigger: false).AddComponent<Rigidbody>();
        light.useGravity = heavy.useGravity = false;
        heavy.mass = 3f;

        f.RunSteps(1);

        float gap = heavy.transform.position.X - light.transform.position.X;
        Assert.Equal(1f, gap, 4);
        // Shares go by inverse mass: with masses 1 and 3 the light ball takes 3/4 of the 0.2 and
        // ends at -0.55, the heavy one takes 1/4 and ends at 0.45.
        Assert.Equal(-0.4f - 0.2f * 0.75f, light.transform.position.X, 4);
    }
}
