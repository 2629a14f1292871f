/*
 * Runs particle effects on a headless host and checks emission, ageing, stopping, bursts, hiding,
 * start shapes and per-frame allocation. The Effect helper returns a host together with an effect
 * that is configured and already playing. Tests then advance time with Step, RunFor or RunFrames
 * and read the live particles back. Expected counts follow from rate times time, with a small
 * margin for whole frames.
 */
using System.Numerics;
using Mainline.Engine.Hosting;
using Mainline.Engine.Rendering;

namespace Mainline.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    static (HeadlessHost Host, ParticleSystem Effect) Effect(Action<ParticleSystem> configure)
    {
        var host = new HeadlessHost();
        var go = host.World.Create("effect");
        // The object stays hidden while it is configured because activation starts the effect. A
        // burst comes out at that moment, so settings made afterwards would miss it.
        go.SetActive(false);
        var effect = go.AddComponent<ParticleSystem>();
        configure(effect);
        go.SetActive(true);
        return (host, effect);
    }

    [Fact]
    public void A_looping_effect_emits_at_its_rate_and_recycles_its_pool_without_growing()
    {
        var (host, rain) = Effect(p => { p.emissionRate = 120; p.startLifetime = 0.25f; p.maxParticles = 40; });

        host.RunFor(0.2f);
        // 120 particles a second for 0.2 seconds is 24, give or take two for frame rounding.
        Assert.InRange(rain.particleCount, 22, 26);

        int most = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            most = Math.Max(most, rain.particleCount);
            // An expired particle must be gone by the end of the step, so readers of Particles do
            // not meet one.
            foreach (var p in rain.Particles) Assert.True(p.age < p.lifetime);
        }
        // The steady state is rate times lifetime, 120 * 0.25 = 30. That is below the pool size of
        // 40, so the count is held down by expiry and not by the cap.
        Assert.InRange(most, 28, 32);
        Assert.Equal(40, rain.maxParticles);
        Assert.True(rain.isPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_the_particles_out_die_at_the_end_of_their_lifetime()
    {
        var (host, smoke) = Effect(p => { p.emissionRate = 60; p.startLifetime = 0.5f; });
        host.RunFor(0.5f);
        smoke.Stop();
        int atStop = smoke.particleCount;

        host.Step();
        Assert.False(smoke.isPlaying);
        // The effect no longer counts as playing although particles are still out; their number
        // may fall but not rise.
        Assert.InRange(smoke.particleCount, 1, atStop);
        // Together with the step above this is longer than the 0.5 second lifetime, so even a
        // particle emitted just before Stop has expired.
        host.RunFor(0.5f);
        Assert.Equal(0, smoke.particleCount);
    }

    [Fact]
    public void A_one_shot_burst_comes_out_at_once_falls_fades_and_ends_by_itself()
    {
        var (host, coins) = Effect(p =>
        {
            p.looping = false;
            p.duration = 0.2f;
            // With no steady rate the burst is the only source, which makes the count exact.
            p.emissionRate = 0;
            p.burstCount = 12;
            p.startLifetime = 1f;
            p.startSpeed = 0;
            p.gravity = new Vector3(0, -10, 0);
            p.startColor = Rgba.White;
            p.endColor = Rgba.White.WithAlpha(0f);
        });
        // Read before any frame is stepped: activation alone releases the burst.
        Assert.Equal(12, coins.particleCount);

        host.RunFor(0.5f);
        var p = coins.Particles[0];
        Assert.Equal(0.5f, p.color.a, 1);
        // Half a second of gravity gives 0.5 * 10 * 0.25 = 1.25 units of fall; the range leaves
        // room for the error of moving in frame steps. Alpha is likewise halfway from 1 to 0.
        Assert.InRange(p.position.Y, -1.35f, -1.2f);
        // The 0.2 second duration is over, but a non-looping effect keeps playing until its last
        // particle dies. At 1.1 seconds in total the 1 second lifetime has passed and it ends.
        Assert.True(coins.isPlaying);

        host.RunFor(0.6f);
        Assert.Equal(0, coins.particleCount);
        Assert.False(coins.isPlaying);
    }

    [Fact]
    public void Hiding_the_effect_clears_it_and_showing_it_again_plays_afresh()
    {
        var (host, rain) = Effect(p => p.emissionRate = 50);
        host.RunFor(0.5f);
        Assert.Contains(rain, host.World.Renderables.ParticleSystems);

        rain.gameObject.SetActive(false);
        // Hiding clears the particles at once, with no step needed.
        Assert.Equal(0, rain.particleCount);
        Assert.False(rain.isPlaying);
        Assert.DoesNotContain(rain, host.World.Renderables.ParticleSystems);

        rain.gameObject.SetActive(true);
        Assert.True(rain.isPlaying);
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Box)]
    public void Particles_start_inside_their_shape_around_the_emitter(ParticleShape shape)
    {
        var (host, effect) = Effect(p =>
        {
            p.shape = shape;
            p.shapeRadius = 1f;
            p.shapeBox = new Vector3(2f);
            p.emissionRate = 0;
            p.burstCount = 100;
            p.startSpeed = 1;
            p.transform.position = new Vector3(10, 0, 0);
        });

        // No frame has run yet, so these are the start positions. The count checked after the loop
        // proves that the loop was not empty.
        foreach (var p in effect.Particles)
        {
            var offset = p.position - new Vector3(10, 0, 0);
            // shapeBox is a full size, so 2 means at most 1 to each side of the emitter. Sphere
            // and cone are bounded by the radius, with a little slack for rounding.
            Assert.True(shape == ParticleShape.Box ? MathF.Abs(offset.X) <= 1f && MathF.Abs(offset.Y) <= 1f && MathF.Abs(offset.Z) <= 1f : offset.Length() <= 1.0001f);
            Assert.Equal(1f, p.velocity.Length(), 3);
            // Cone and box send particles mainly along +Z. At speed 1, a Z above 0.85 keeps them
            // within about 32 degrees of that axis; a sphere has no preferred direction.
            if (shape != ParticleShape.Sphere) Assert.True(p.velocity.Z > 0.85f);
        }
        Assert.Equal(100, effect.particleCount);
        host.Step();
    }

    [Fact]
    public void A_running_effect_and_a_running_animation_allocate_nothing_per_frame()
    {
        var (host, effect) = Effect(p => { p.emissionRate = 200; p.startLifetime = 0.3f; p.gravity = new Vector3(0, -9.8f, 0); });
        var wiper = host.World.Create("wiper").AddComponent<Animation>();
        wiper.AddClip(new ClipGroup("Wiper", WrapMode.Loop,
            new WiperSweep("sweep", 1f, Vector3.UnitZ, 80f), new ScalePulse("pulse", 0.5f, 1.1f, WrapMode.Loop)));
        wiper.Play();
        // Lets first-use allocations happen before the measurement starts.
        host.RunFor(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that both were still running, so the zero below was not measured on an idle world.
        Assert.True(effect.particleCount > 0);
        Assert.True(wiper.isPlaying);
        Assert.Equal(0, allocated);
    }
}
