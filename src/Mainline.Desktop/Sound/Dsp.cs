namespace Mainline.Desktop.Sound;

/// <summary>The small kit the recipes are built from: waveforms, envelopes, noise, filters, mixing.</summary>
internal static class Dsp
{
    public const int Rate = 44100;

    public static float[] Buffer(float seconds) => new float[SampleCount(seconds)];
    public static int SampleCount(float seconds) => (int)MathF.Round(seconds * Rate);

    // Waveforms take the phase in cycles.
    public static float Sine(double cycles) => MathF.Sin((float)(Frac(cycles) * 2.0 * Math.PI));
    public static float Square(double cycles, float duty = 0.5f) => Frac(cycles) < duty ? 1f : -1f;
    public static float Saw(double cycles) => (float)(2.0 * Frac(cycles) - 1.0);
    public static float Triangle(double cycles) { float f = (float)Frac(cycles); return f < 0.5f ? 4f * f - 1f : 3f - 4f * f; }

    static double Frac(double x) => x - Math.Floor(x);

    /// <summary>Attack, then exponential fall with time constant <paramref name="decay"/>, cut to zero at the end.</summary>
    public static float Pluck(float t, float length, float attack, float decay)
    {
        if (t < 0f || t >= length) return 0f;
        float rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float tail = MathF.Min(1f, (length - t) / 0.01f);
        return rise * MathF.Exp(-MathF.Max(0f, t - attack) / decay) * tail;
    }

    /// <summary>Linear attack, flat hold, linear release over the clip's <paramref name="length"/>.</summary>
    public static float Hold(float t, float length, float attack, float release)
    {
        if (t < 0f || t >= length) return 0f;
        if (t < attack) return t / attack;
        if (t > length - release) return (length - t) / release;
        return 1f;
    }

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Rounds off the peaks (a soft saturation after scaling the peak to 1): a struck sound gets denser, so it
    /// can be as loud as its role asks without a spike above the rest.
    /// </summary>
    public static void Saturate(float[] samples, float drive)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(drive * samples[i] / max);
    }

    /// <summary>Fades the first and last few milliseconds so a one-shot starts and stops without a click.</summary>
    public static void Soften(float[] samples, float seconds = 0.004f)
    {
        int n = Math.Min(SampleCount(seconds), samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            samples[i] *= k;
            samples[^(i + 1)] *= k;
        }
    }

    /// <summary>
    /// Makes a seamless loop of a clip whose material does not repeat by itself: the last
    /// <paramref name="overlapSeconds"/> are blended into the start and cut off.
    /// </summary>
    public static float[] LoopByCrossfade(float[] samples, float overlapSeconds)
    {
        int overlap = SampleCount(overlapSeconds);
        var result = new float[samples.Length - overlap];
        Array.Copy(samples, result, result.Length);
        for (int i = 0; i < overlap; i++)
        {
            float k = i / (float)overlap;
            // Equal-power blend keeps the loudness steady through the seam.
            float head = MathF.Sin(k * MathF.PI * 0.5f), tail = MathF.Cos(k * MathF.PI * 0.5f);
            result[i] = samples[i] * head + samples[result.Length + i] * tail;
        }
        return result;
    }

    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}

/// <summary>Repeatable white noise (xorshift), so every start-up makes the same sounds.</summary>
internal struct Noise(uint seed)
{
    uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }
}

/// <summary>First-order low-pass filter.</summary>
internal struct LowPass
{
    float _y;

    public float Process(float x, float cutoffHz)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Dsp.Rate);
        _y += a * (x - _y);
        return _y;
    }
}

/// <summary>Second-order band-pass filter (constant peak gain), retuned per sample when swept.</summary>
internal struct BandPass
{
    float _x1, _x2, _y1, _y2;

    public float Process(float x, float centreHz, float q)
    {
        float w = 2f * MathF.PI * centreHz / Dsp.Rate;
        float alpha = MathF.Sin(w) / (2f * q);
        float a0 = 1f + alpha;
        float b0 = alpha / a0, b2 = -alpha / a0;
        float a1 = -2f * MathF.Cos(w) / a0, a2 = (1f - alpha) / a0;
        float y = b0 * x + b2 * _x2 - a1 * _y1 - a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
