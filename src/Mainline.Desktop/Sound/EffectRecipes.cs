namespace Mainline.Desktop.Sound;

/// <summary>Short one-shot sounds: controls, interface feedback, outcomes.</summary>
internal static class EffectRecipes
{
    /// <summary>A three-chime air horn: saw tones that bend up as the air arrives, with a soft low-pass.</summary>
    public static float[] Horn()
    {
        const float length = 1.4f;
        var buf = Dsp.Buffer(length);
        float[] chimes = [311.1f, 370f, 466.2f];
        for (int c = 0; c < chimes.Length; c++)
        {
            var filter = new LowPass();
            double phase = 0;
            for (int i = 0; i < buf.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                float bend = 1f - 0.04f * MathF.Exp(-t / 0.05f);
                phase += chimes[c] * bend / Dsp.Rate;
                float s = Dsp.Saw(phase) * Dsp.Hold(t, length, 0.04f, 0.25f);
                buf[i] += filter.Process(s, 1800f) * 0.33f;
            }
        }
        return buf;
    }

    /// <summary>
    /// Brake blocks on the wheels: a squeal of a few inharmonic partials that wander, over broadband friction,
    /// ending in the release of air.
    /// </summary>
    public static float[] Brake()
    {
        const float length = 1.5f;
        var buf = Dsp.Buffer(length);
        var noise = new Noise(11);
        var friction = Biquad.BandPass(1400f, 0.6f);
        var hiss = Biquad.BandPass(3500f, 0.9f);
        (float Hz, float Gain, float Wander)[] partials = [(1230f, 0.18f, 11f), (1985f, 0.12f, 7f), (3120f, 0.06f, 13f)];
        var phases = new double[partials.Length];
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float grip = Dsp.Hold(t, 1.15f, 0.06f, 0.35f);
            float squeal = 0f;
            for (int p = 0; p < partials.Length; p++)
            {
                var (hz, gain, wander) = partials[p];
                phases[p] += hz * (1f + 0.012f * MathF.Sin(2f * MathF.PI * wander * t + p)) / Dsp.Rate;
                // The squeal catches and lets go, as a real one does.
                float chatter = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * (3f + p) * t);
                squeal += Dsp.Sine(phases[p]) * gain * chatter;
            }
            float n = noise.Next();
            float air = hiss.Process(n) * Dsp.Hold(t - 1f, 0.5f, 0.03f, 0.4f);
            buf[i] = (squeal + friction.Process(n) * 0.35f) * grip + air * 0.6f;
        }
        return buf;
    }

    /// <summary>A short wooden tock with a bright edge.</summary>
    public static float[] Click()
    {
        var buf = Dsp.Buffer(0.12f);
        Notes.Pluck(buf, 0f, 0.12f, 1250f, 0.7f, Dsp.Sine, 0.0008f, 0.03f);
        Notes.Pluck(buf, 0f, 0.12f, 2500f, 0.25f, Dsp.Sine, 0.0008f, 0.015f);
        Notes.NoiseBurst(buf, 0f, 0.015f, 4000f, 1f, 0.4f, 0.0003f, 0.003f, 3);
        return buf;
    }

    /// <summary>A soft tick for the throttle notches.</summary>
    public static float[] Slider()
    {
        var buf = Dsp.Buffer(0.09f);
        Notes.Pluck(buf, 0f, 0.09f, 700f, 0.8f, Dsp.Triangle, 0.001f, 0.03f);
        Notes.Pluck(buf, 0f, 0.09f, 1400f, 0.2f, Dsp.Sine, 0.001f, 0.015f);
        Dsp.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>A wheel striking a rail joint: a dull thump and a short ring of steel.</summary>
    public static float[] RailJoint()
    {
        var buf = Dsp.Buffer(0.16f);
        Notes.Sweep(buf, 0f, 0.14f, 210f, 130f, 0.9f, 0.001f, 0.045f);
        Notes.NoiseBurst(buf, 0f, 0.09f, 1800f, 1.2f, 0.8f, 0.0005f, 0.02f, 61);
        Notes.Pluck(buf, 0.002f, 0.155f, 2270f, 0.15f, Dsp.Sine, 0.001f, 0.05f);
        Notes.Pluck(buf, 0.002f, 0.155f, 3410f, 0.1f, Dsp.Sine, 0.001f, 0.03f);
        Dsp.Saturate(buf, 3f);
        return buf;
    }

    /// <summary>Two bright coin blips.</summary>
    public static float[] Buy()
    {
        var buf = Dsp.Buffer(0.55f);
        Notes.Pluck(buf, 0f, 0.09f, 987.8f, 0.5f, c => Dsp.Square(c, 0.25f), 0.002f, 0.05f, lowPassHz: 5000f);
        Notes.Pluck(buf, 0.08f, 0.47f, 1318.5f, 0.5f, c => Dsp.Square(c, 0.25f), 0.002f, 0.15f, lowPassHz: 5000f);
        Notes.Bell(buf, 0.08f, 0.47f, 2637f, 0.25f);
        return buf;
    }

    /// <summary>A low double buzz that falls a little.</summary>
    public static float[] NotEnough()
    {
        var buf = Dsp.Buffer(0.42f);
        Notes.Held(buf, 0f, 0.15f, 196f, 0.5f, c => Dsp.Square(c), 0.005f, 0.03f, lowPassHz: 1400f);
        Notes.Held(buf, 0.21f, 0.2f, 174.6f, 0.5f, c => Dsp.Square(c), 0.005f, 0.06f, lowPassHz: 1400f);
        return buf;
    }

    /// <summary>A rising bell arpeggio.</summary>
    public static float[] Reward()
    {
        var buf = Dsp.Buffer(1.1f);
        float[] notes = [84, 88, 91, 96];
        for (int n = 0; n < notes.Length; n++) Notes.Bell(buf, n * 0.09f, 1.1f - n * 0.09f, Dsp.MidiToHz(notes[n]), 0.4f);
        return buf;
    }

    /// <summary>An upward sweep that opens onto a chord.</summary>
    public static float[] Unlock()
    {
        var buf = Dsp.Buffer(0.9f);
        Notes.Sweep(buf, 0f, 0.26f, 400f, 1200f, 0.45f, 0.01f, 0.5f);
        Notes.Bell(buf, 0.24f, 0.66f, Dsp.MidiToHz(79), 0.4f);
        Notes.Bell(buf, 0.24f, 0.66f, Dsp.MidiToHz(86), 0.3f);
        return buf;
    }

    /// <summary>A soft whoosh for the loading screen.</summary>
    public static float[] Loading()
    {
        const float length = 0.8f;
        var buf = Dsp.Buffer(length);
        var noise = new Noise(5);
        var band = new BandPass();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float centre = 300f * MathF.Pow(2000f / 300f, t / length);
            buf[i] = band.Process(noise.Next(), centre, 1.5f) * MathF.Sin(MathF.PI * t / length);
        }
        return buf;
    }

    /// <summary>A short brass fanfare.</summary>
    public static float[] LevelComplete()
    {
        var buf = Dsp.Buffer(2.3f);
        (float At, float Length, float Note)[] line = [(0f, 0.15f, 67), (0.15f, 0.15f, 72), (0.3f, 0.15f, 76), (0.45f, 0.4f, 79), (0.9f, 0.15f, 76), (1.05f, 1.2f, 79)];
        foreach (var (at, len, note) in line)
            Notes.Held(buf, at, len, Dsp.MidiToHz(note), 0.45f, Dsp.Saw, 0.02f, MathF.Min(0.3f, len * 0.4f), 0.004f, 2500f);
        foreach (float note in new float[] { 60, 64, 67 })
            Notes.Held(buf, 1.05f, 1.2f, Dsp.MidiToHz(note), 0.2f, Dsp.Triangle, 0.05f, 0.5f);
        return buf;
    }

    /// <summary>Three falling notes and a long low one that wavers.</summary>
    public static float[] GameOver()
    {
        var buf = Dsp.Buffer(2f);
        float[] notes = [67, 66, 65];
        for (int n = 0; n < notes.Length; n++)
            Notes.Held(buf, n * 0.32f, 0.3f, Dsp.MidiToHz(notes[n]), 0.4f, c => Dsp.Square(c), 0.01f, 0.08f, 0f, 1600f);
        Notes.Held(buf, 0.96f, 1f, Dsp.MidiToHz(64), 0.45f, c => Dsp.Square(c), 0.01f, 0.5f, 0.02f, 1600f);
        return buf;
    }

    /// <summary>A noise blast whose brightness dies away over a low thump.</summary>
    public static float[] Explosion()
    {
        const float length = 2f;
        var buf = Dsp.Buffer(length);
        var noise = new Noise(23);
        var low = new LowPass();
        var rumble = new LowPass();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float cutoff = 200f + 3000f * MathF.Exp(-t / 0.25f);
            float n = noise.Next();
            buf[i] = low.Process(n, cutoff) * Dsp.Pluck(t, length, 0.004f, 0.45f) + rumble.Process(n, 90f) * 2.5f * Dsp.Pluck(t, length, 0.01f, 0.8f);
        }
        Notes.Sweep(buf, 0f, 0.5f, 110f, 35f, 0.8f, 0.003f, 0.18f);
        return buf;
    }
}
