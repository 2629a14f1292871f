namespace Mainline.Desktop.Sound;

/// <summary>Long seamless beds for the driving scenes; long enough that their repeat is not heard.</summary>
internal static class AmbienceRecipes
{
    /// <summary>
    /// A coach rolling: a low rumble of wheels on rail that swells with each turn of the wheels, and a faint
    /// hiss of the flanges. The game lowers its pitch with speed, as it does the engine's.
    /// </summary>
    public static float[] CoachRolling()
    {
        const float loop = 3f, overlap = 0.3f;
        // Whole turns of the wheels fit the loop, so the swell joins at the seam.
        const double turns = 18.0 / loop;
        var buf = Dsp.Buffer(loop + overlap);
        var noise = new Noise(71);
        var rumble = Biquad.BandPass(260f, 0.6f);
        var body = Biquad.LowPass(900f);
        var flange = Biquad.BandPass(2600f, 2f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float turn = 0.85f + 0.15f * Dsp.Sine(turns * t);
            float n = noise.Next();
            buf[i] = body.Process(rumble.Process(n)) * turn + flange.Process(n) * 0.08f;
        }
        return Dsp.LoopByCrossfade(buf, overlap);
    }

    /// <summary>Rain: a hiss that swells and eases, a low patter, and a thousand scattered drops.</summary>
    public static float[] RainLoop()
    {
        const float loop = 16f, overlap = 0.5f;
        var buf = Dsp.Buffer(loop + overlap);
        var noise = new Noise(13);
        var hiss = Biquad.BandPass(2400f, 0.5f);
        var patter = Biquad.BandPass(500f, 0.8f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // Gusts: two slow swells whose periods divide the loop, so they join at the seam.
            float gust = 0.8f + 0.12f * Dsp.Sine(t / loop) + 0.08f * Dsp.Sine(3.0 * t / loop + 0.3);
            float n = noise.Next();
            buf[i] = (hiss.Process(n) * 0.7f + patter.Process(n) * 0.25f) * gust;
        }
        var drops = new Noise(17);
        for (int d = 0; d < 1000; d++)
        {
            float at = (drops.Next() * 0.5f + 0.5f) * (loop + overlap - 0.05f);
            float centre = 1800f + 4000f * (drops.Next() * 0.5f + 0.5f);
            float amp = 0.25f + 0.35f * (drops.Next() * 0.5f + 0.5f);
            Notes.NoiseBurst(buf, at, 0.04f, centre, 5f, amp, 0.0005f, 0.006f, (uint)(d + 100));
        }
        return Dsp.LoopByCrossfade(buf, overlap);
    }

    /// <summary>A station platform: murmuring voices that come and go, a low hum, footsteps and a distant chime.</summary>
    public static float[] Station()
    {
        const float loop = 18f, overlap = 0.6f;
        var buf = Dsp.Buffer(loop + overlap);
        float[] centres = [300f, 420f, 560f, 700f, 880f];
        for (int v = 0; v < centres.Length; v++)
        {
            var noise = new Noise((uint)(31 + v));
            var band = Biquad.BandPass(centres[v], 4f);
            float syllables = 2.6f + v * 0.55f, phrases = 0.23f + v * 0.07f;
            for (int i = 0; i < buf.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                // Syllable-rate swells inside slower phrases make the noise sound like distant talk.
                float swell = MathF.Max(0f, MathF.Sin(2f * MathF.PI * syllables * t + v)) * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * phrases * t + 2 * v));
                buf[i] += band.Process(noise.Next()) * swell * 0.5f;
            }
        }
        for (int i = 0; i < buf.Length; i++) buf[i] += 0.03f * Dsp.Sine(100.0 * i / Dsp.Rate);
        var steps = new Noise(53);
        for (float at = 0.3f; at < loop; at += 0.45f + 0.5f * (steps.Next() * 0.5f + 0.5f))
            Notes.NoiseBurst(buf, at, 0.08f, 700f + 500f * (steps.Next() * 0.5f + 0.5f), 2f, 0.3f, 0.002f, 0.02f, (uint)(at * 1000));
        // A two-note chime far down the platform, once a loop.
        Notes.Bell(buf, 7f, 2.5f, Dsp.MidiToHz(76), 0.06f);
        Notes.Bell(buf, 7.6f, 2.5f, Dsp.MidiToHz(72), 0.06f);
        return Dsp.LoopByCrossfade(buf, overlap);
    }
}
