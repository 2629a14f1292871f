/*
 * Checks SoftLimiter on sine tones: a quiet one must come out merely delayed, and a loud burst
 * must be held under the ceiling by a gain that moves smoothly. Process works in place on
 * interleaved stereo, so the tests keep a copy or measure the same buffer afterwards.
 */
using Mainline.Desktop.Sound;
using static Mainline.Desktop.Tests.Sound.MixBuffer;

namespace Mainline.Desktop.Tests.Sound;

public sealed class SoftLimiterTests
{
    static float[] Stereo(float seconds, Func<float, float> level)
    {
        var frames = new float[Dsp.SampleCount(seconds) * 2];
        for (int i = 0; i < frames.Length / 2; i++)
        {
            float t = i / (float)Dsp.Rate;
            frames[2 * i] = frames[2 * i + 1] = level(t) * MathF.Sin(2f * MathF.PI * 220f * t);
        }
        return frames;
    }

    [Fact]
    public void A_mix_under_the_ceiling_passes_unchanged_apart_from_the_look_ahead()
    {
        var input = Stereo(0.2f, _ => 0.5f);
        var output = (float[])input.Clone();
        new SoftLimiter(0.87f, Dsp.Rate).Process(output);
        // The look-ahead is 2 ms, doubled because each frame holds two samples.
        int delay = Dsp.SampleCount(0.002f) * 2;
        for (int i = delay; i < output.Length; i++) Assert.Equal(input[i - delay], output[i], 6);
    }

    [Fact]
    public void A_sudden_loud_burst_never_passes_the_ceiling_and_the_gain_glides_down_and_back()
    {
        var frames = Stereo(1.5f, t => t is > 0.3f and < 0.6f ? 4f : 0.5f);
        var limiter = new SoftLimiter(0.87f, Dsp.Rate);
        float largestGainStep = 0f, lowest = 1f, previous = 1f;
        for (int at = 0; at < frames.Length; at += 2)
        {
            // Feeding one frame at a time lets the gain be read after every frame, so no step can
            // hide inside a block.
            limiter.Process(frames.AsSpan(at, 2));
            largestGainStep = MathF.Max(largestGainStep, MathF.Abs(limiter.Gain - previous));
            lowest = MathF.Min(lowest, limiter.Gain);
            previous = limiter.Gain;
        }

        Assert.True(Peak(frames) <= 0.87f);
        // Holding a level of 4 under 0.87 needs a gain of 0.87 / 4 = 0.2175, which this range
        // brackets.
        Assert.InRange(lowest, 0.2f, 0.25f);
        Assert.True(largestGainStep < 0.02f, $"the gain jumps by {largestGainStep:F3}");
        // Well after the burst the quiet part is back at its own level.
        Assert.InRange(Peak(Span(frames, 1.4f, 1.5f)), 0.49f, 0.5f);
    }
}
