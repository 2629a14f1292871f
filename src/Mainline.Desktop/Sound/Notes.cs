namespace Mainline.Desktop.Sound;

/// <summary>Writes single notes into a buffer; with <c>wrap</c> a note running past the end continues at the start.</summary>
internal static class Notes
{
    public delegate float Wave(double cycles);

    /// <summary>A note of fixed pitch with a pluck envelope (attack, exponential decay).</summary>
    public static void Pluck(float[] buf, float start, float length, float hz, float amp, Wave wave,
        float attack, float decay, bool wrap = false, float lowPassHz = 0f)
    {
        int first = Dsp.SampleCount(start), count = Dsp.SampleCount(length);
        var filter = new LowPass();
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Dsp.Rate;
            float s = wave(hz * t) * Dsp.Pluck(t, length, attack, decay) * amp;
            if (lowPassHz > 0f) s = filter.Process(s, lowPassHz);
            Add(buf, first + i, s, wrap);
        }
    }

    /// <summary>A held note (linear attack and release) with gentle vibrato.</summary>
    public static void Held(float[] buf, float start, float length, float hz, float amp, Wave wave,
        float attack, float release, float vibratoDepth = 0f, float lowPassHz = 0f, bool wrap = false)
    {
        int first = Dsp.SampleCount(start), count = Dsp.SampleCount(length);
        var filter = new LowPass();
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Dsp.Rate;
            float f = hz * (1f + vibratoDepth * MathF.Sin(2f * MathF.PI * 5.5f * t));
            phase += f / Dsp.Rate;
            float s = wave(phase) * Dsp.Hold(t, length, attack, release) * amp;
            if (lowPassHz > 0f) s = filter.Process(s, lowPassHz);
            Add(buf, first + i, s, wrap);
        }
    }

    /// <summary>A bell: a sine with an inharmonic upper partial that dies away faster.</summary>
    public static void Bell(float[] buf, float start, float length, float hz, float amp, bool wrap = false)
    {
        int first = Dsp.SampleCount(start), count = Dsp.SampleCount(length);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Dsp.Rate;
            float s = Dsp.Sine(hz * t) * Dsp.Pluck(t, length, 0.003f, length * 0.35f)
                + 0.4f * Dsp.Sine(hz * 2.76 * t) * Dsp.Pluck(t, length, 0.002f, length * 0.12f);
            Add(buf, first + i, s * amp, wrap);
        }
    }

    /// <summary>A sine whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Sweep(float[] buf, float start, float length, float fromHz, float toHz, float amp,
        float attack, float decay, bool wrap = false)
    {
        int first = Dsp.SampleCount(start), count = Dsp.SampleCount(length);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Dsp.Rate;
            float f = fromHz * MathF.Pow(toHz / fromHz, t / length);
            phase += f / Dsp.Rate;
            Add(buf, first + i, Dsp.Sine(phase) * Dsp.Pluck(t, length, attack, decay) * amp, wrap);
        }
    }

    /// <summary>Band-passed noise with a pluck envelope (snare, hat, drops, whooshes).</summary>
    public static void NoiseBurst(float[] buf, float start, float length, float centreHz, float q, float amp,
        float attack, float decay, uint seed, bool wrap = false)
    {
        int first = Dsp.SampleCount(start), count = Dsp.SampleCount(length);
        var noise = new Noise(seed);
        var band = Biquad.BandPass(centreHz, q);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Dsp.Rate;
            Add(buf, first + i, band.Process(noise.Next()) * Dsp.Pluck(t, length, attack, decay) * amp, wrap);
        }
    }

    static void Add(float[] buf, int index, float value, bool wrap)
    {
        if (wrap) index %= buf.Length;
        else if (index >= buf.Length) return;
        buf[index] += value;
    }
}
