/*
 * Checks the scale pulse that ButtonTween puts on its object. Each test samples localScale after
 * every host step and compares the series with the base scale and amplitude. Pausing must hold the
 * current size, and resuming must carry on from there.
 */
using System.Numerics;
using Mainline.Engine.Hosting;
using Mainline.Engine.Services;

namespace Mainline.Engine.Tests.Services;

public class ButtonTweenTests
{
    [Fact]
    public void The_pulse_runs_on_real_time_around_the_base_scale_and_pausing_holds_it()
    {
        var host = new HeadlessHost();
        var button = host.World.Create("CoachBtn");
        button.transform.localScale = new Vector3(2, 2, 2);
        var tween = button.AddComponent<ButtonTween>();
        tween.Amplitude = 0.1f;
        tween.Period = 1f;
        // Stops game time, so any movement seen below has to come from real time.
        host.World.Time.timeScale = 0f;

        var sizes = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            sizes.Add(button.transform.localScale.X);
        }
        Assert.Equal(new Vector3(2, 2, 2), tween.BaseScale);
        // The pulse only grows: from the base 2 up to 2 * (1 + 0.1) = 2.2, never below the base.
        Assert.All(sizes, size => Assert.InRange(size, 2f, 2.2f + 1e-4f));
        Assert.InRange(sizes.Max(), 2.19f, 2.2f + 1e-4f);
        // Sixty frames make up one full period, so the last sample is back near the base.
        Assert.InRange(sizes[^1], 2f, 2.01f);

        // Moves a quarter period on, so that the pause catches the pulse away from its base size.
        host.RunFrames(15);
        tween.Pause();
        Vector3 held = button.transform.localScale;
        host.RunFrames(20);
        Assert.False(tween.IsPlaying);
        Assert.Equal(held, button.transform.localScale);

        tween.Toggle();
        host.Step();
        Assert.True(tween.IsPlaying);
        Assert.NotEqual(held, button.transform.localScale);
    }

    [Fact]
    public void Toggling_every_frame_pulses_smoothly_at_half_speed()
    {
        var host = new HeadlessHost();
        var tween = host.World.Create("CoachBtn").AddComponent<ButtonTween>();
        tween.Amplitude = 0.1f;

        var sizes = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            // Play and pause alternate, so half of the 120 frames advance the pulse. The small
            // limit on each step would be broken if resuming restarted the pulse or jumped over
            // the paused time.
            tween.Toggle();
            host.Step();
            sizes.Add(tween.transform.localScale.X);
        }

        for (int i = 1; i < sizes.Count; i++) Assert.True(MathF.Abs(sizes[i] - sizes[i - 1]) < 0.02f);
        Assert.InRange(sizes.Max(), 1.09f, 1.1f + 1e-4f);
    }
}
