namespace Mainline.Desktop.Sound;

/// <summary>Seamless loops that play for as long as their source does.</summary>
internal static class AmbienceRecipes
{
    /// <summary>
    /// A diesel engine at idle; the game raises the pitch with speed. Every periodic part has a whole number
    /// of cycles in the 2-second loop, so only the noise needs the crossfade at the seam.
    /// </summary>
    public static float[] EngineLoop()
    {
        const float loop = 2f, overlap = 0.3f;
        var buf = Dsp.Buffer(loop + overlap);
        var noise = new Noise(7);
        var rumble = new LowPass();
        var body = new LowPass();
        const float firing = 40f;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // Sharp pulses at the firing rate, a half-rate lilt, and the exhaust noise they modulate.
            float pulse = MathF.Pow(0.5f + 0.5f * Dsp.Sine(firing * t), 6f);
            float lilt = 0.6f + 0.4f * Dsp.Sine(firing * 0.5 * t);
            float tone = body.Process(pulse * lilt, 500f) * 2f
                + 0.3f * Dsp.Sine(firing * t) + 0.15f * Dsp.Sine(firing * 2 * t) + 0.2f * Dsp.Sine(firing * 0.5 * t);
            float exhaust = rumble.Process(noise.Next(), 350f) * (0.4f + pulse);
            buf[i] = tone + exhaust * 1.5f;
        }
        var looped = Dsp.LoopByCrossfade(buf, overlap);
        Dsp.Normalize(looped, 0.7f);
        return looped;
    }

    /// <summary>Steady rain: two bands of noise and scattered drops.</summary>
    public static float[] RainLoop()
    {
        const float loop = 4f, overlap = 0.5f;
        var buf = Dsp.Buffer(loop + overlap);
        var noise = new Noise(13);
        var low = new LowPass();
        var lower = new LowPass();
        for (int i = 0; i < buf.Length; i++)
        {
            float n = noise.Next();
            float band = low.Process(n, 2600f) - lower.Process(n, 500f);
            buf[i] = band * 0.8f + n * 0.05f;
        }
        var drops = new Noise(17);
        for (int d = 0; d < 120; d++)
        {
            float at = (drops.Next() * 0.5f + 0.5f) * (loop + overlap - 0.05f);
            float centre = 2500f + 2500f * (drops.Next() * 0.5f + 0.5f);
            Notes.NoiseBurst(buf, at, 0.04f, centre, 6f, 0.6f, 0.0005f, 0.008f, (uint)(d + 100));
        }
        var looped = Dsp.LoopByCrossfade(buf, overlap);
        Dsp.Normalize(looped, 0.6f);
        return looped;
    }

    /// <summary>A station platform: murmuring voices, a low hum and a few footsteps.</summary>
    public static float[] Station()
    {
        const float loop = 6f, overlap = 0.6f;
        var buf = Dsp.Buffer(loop + overlap);
        float[] centres = [320f, 480f, 650f, 820f];
        for (int v = 0; v < centres.Length; v++)
        {
            var noise = new Noise((uint)(31 + v));
            var band = new BandPass();
            for (int i = 0; i < buf.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                // Syllable-rate swells make the noise sound like distant talk.
                float swell = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * (3f + v * 0.7f) * t + v) * MathF.Sin(2f * MathF.PI * (0.4f + v * 0.15f) * t + 2 * v);
                buf[i] += band.Process(noise.Next(), centres[v], 4f) * swell * 0.5f;
            }
        }
        for (int i = 0; i < buf.Length; i++) buf[i] += 0.04f * Dsp.Sine(100.0 * i / Dsp.Rate);
        float[] steps = [0.4f, 0.95f, 1.5f, 2.05f, 4.1f, 4.7f];
        for (int s = 0; s < steps.Length; s++) Notes.NoiseBurst(buf, steps[s], 0.08f, 900f, 2f, 0.35f, 0.002f, 0.02f, (uint)(50 + s));
        var looped = Dsp.LoopByCrossfade(buf, overlap);
        Dsp.Normalize(looped, 0.5f);
        return looped;
    }
}
