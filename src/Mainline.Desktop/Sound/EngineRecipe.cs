namespace Mainline.Desktop.Sound;

/// <summary>
/// The diesel heard from the cab. Its firing (45 beats a second, every other one a little stronger) is heard
/// through the resonances of the engine room between 200 Hz and 2 kHz rather than as a low fundamental, so
/// small speakers carry it; the game lowers its pitch with speed, and the resonances keep it audible down low.
/// The periodic part repeats exactly, so only the exhaust noise needs a crossfade at the seam.
/// </summary>
internal static class EngineRecipe
{
    const float Loop = 2f;
    const float Firing = 45f;
    // One period of the half-rate lilt; 2 s hold exactly 45 of them.
    const float Cycle = Firing / 2f;

    static readonly (float Hz, float Width, float Gain)[] Resonances =
        [(260f, 90f, 1f), (620f, 160f, 0.8f), (1150f, 260f, 0.5f), (1900f, 400f, 0.25f)];

    public static float[] Make()
    {
        var period = Period();
        var buf = Dsp.Buffer(Loop);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // A slow breath in the load (one per loop) keeps it from sounding frozen.
            float breath = 1f + 0.06f * Dsp.Sine(t / Loop);
            buf[i] = period[i % period.Length] * breath + 0.05f * Dsp.Sine(1370.0 * t) * breath;
        }
        AddExhaust(buf, period);
        return buf;
    }

    /// <summary>One cycle of the firing, built from its harmonics weighted by the resonances.</summary>
    static float[] Period()
    {
        int length = (int)MathF.Round(Dsp.Rate / Cycle);
        var period = new float[length];
        var phases = new Noise(41);
        for (int k = 1; Cycle * k < 2800f; k++)
        {
            float hz = Cycle * k;
            float gain = 0f;
            foreach (var (centre, width, g) in Resonances)
            {
                float x = (hz - centre) / width;
                gain += g / (1f + x * x);
            }
            // Below 150 Hz only a trace is left: felt more than heard.
            if (hz < 150f) gain *= 0.15f;
            // Odd harmonics of the half rate are the uneven cylinders: softer than the firing's own.
            if (k % 2 == 1) gain *= 0.45f;
            // Loosely aligned phases give the knock of each firing; the scatter keeps it from buzzing.
            double phase = 0.3 * phases.Next();
            for (int i = 0; i < length; i++) period[i] += gain * MathF.Cos(2f * MathF.PI * (float)(k * i / (double)length + phase));
        }
        return period;
    }

    /// <summary>Exhaust hiss pulsing with the firing, looped by a crossfade of its own.</summary>
    static void AddExhaust(float[] buf, float[] period)
    {
        const float overlap = 0.25f;
        var hiss = Dsp.Buffer(Loop + overlap);
        var noise = new Noise(7);
        var band = Biquad.BandPass(900f, 0.7f);
        float peak = 0f;
        foreach (float p in period) peak = MathF.Max(peak, MathF.Abs(p));
        for (int i = 0; i < hiss.Length; i++)
        {
            float pulse = MathF.Abs(period[i % period.Length]) / peak;
            hiss[i] = band.Process(noise.Next()) * (0.3f + pulse) * 0.5f * peak;
        }
        var looped = Dsp.LoopByCrossfade(hiss, overlap);
        for (int i = 0; i < buf.Length; i++) buf[i] += looped[i];
    }
}
