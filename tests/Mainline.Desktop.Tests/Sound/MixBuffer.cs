using Mainline.Desktop.Sound;

namespace Mainline.Desktop.Tests.Sound;

/// <summary>Renders a mixer the way the device does, a block at a time, and measures what came out.</summary>
static class MixBuffer
{
    const int Block = 512;

    public static float[] Render(Mixer mixer, float seconds)
    {
        var frames = new float[Dsp.SampleCount(seconds) * 2];
        for (int at = 0; at < frames.Length; at += Block * 2)
            mixer.Render(frames.AsSpan(at, Math.Min(Block * 2, frames.Length - at)));
        return frames;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Interleaved samples from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public static ReadOnlySpan<float> Span(float[] frames, float from, float to) =>
        frames.AsSpan(Dsp.SampleCount(from) * 2, (Dsp.SampleCount(to) - Dsp.SampleCount(from)) * 2);

    public static float LargestStep(ReadOnlySpan<float> frames)
    {
        float largest = 0f;
        for (int i = 2; i < frames.Length; i++) largest = MathF.Max(largest, MathF.Abs(frames[i] - frames[i - 2]));
        return largest;
    }

    /// <summary>A made-up clip: a steady tone of that role.</summary>
    public static SynthClip Tone(string name, SoundRole role, float seconds, bool loops = true, float hz = 441f, float level = 0.5f)
    {
        var samples = new short[Dsp.SampleCount(seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(level * short.MaxValue * MathF.Sin(2f * MathF.PI * hz * i / Dsp.Rate));
        return new SynthClip(name, samples, Dsp.Rate, loops, role);
    }
}
