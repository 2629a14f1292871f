namespace Mainline.Desktop.Sound;

/// <summary>
/// Measures a clip: peak, mean and loudness. Loudness is the loudest 400 ms of the clip after the usual
/// perceptual weighting (a high-pass at 38 Hz and a +4 dB shelf above 1.7 kHz), in LUFS; a clip shorter than
/// 400 ms counts as followed by silence, so a blip is as loud as it sounds, not as its peak.
/// </summary>
public static class ClipMeter
{
    const float Window = 0.4f, Step = 0.1f;

    public static float PeakDb(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return Db(peak);
    }

    public static float Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s;
        return samples.Length == 0 ? 0f : (float)(sum / samples.Length);
    }

    public static float Loudness(ReadOnlySpan<float> samples)
    {
        var shelf = Biquad.HighShelf(1681.97, 4.0);
        var highPass = Biquad.HighPass(38.13, 0.5003);
        var squares = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float k = highPass.Process(shelf.Process(samples[i]));
            squares[i] = (double)k * k;
        }
        int window = Dsp.SampleCount(Window), step = Dsp.SampleCount(Step);
        double loudest = 0;
        for (int start = 0; start == 0 || start + window <= samples.Length; start += step)
        {
            double sum = 0;
            int end = Math.Min(samples.Length, start + window);
            for (int i = start; i < end; i++) sum += squares[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return loudest <= 0 ? float.NegativeInfinity : (float)(-0.691 + 10 * Math.Log10(loudest));
    }

    /// <summary>Share of the clip's energy between two frequencies (two-pole band edges).</summary>
    public static float BandShare(ReadOnlySpan<float> samples, float lowHz, float highHz)
    {
        var high = Biquad.HighPass(lowHz);
        var low = Biquad.LowPass(highHz);
        double all = 0, band = 0;
        foreach (float s in samples)
        {
            float b = low.Process(high.Process(s));
            all += (double)s * s;
            band += (double)b * b;
        }
        return all <= 0 ? 0f : (float)(band / all);
    }

    public static float Db(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    public static float[] ToFloat(short[] pcm)
    {
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / (float)short.MaxValue;
        return samples;
    }
}
