namespace Mainline.Desktop.Sound;

/// <summary>
/// The last step of every recipe: the mean taken out, the loudness set to the target of the clip's role, and
/// clean ends (one-shots fade in and out; loops are turned to start on a zero crossing, seam untouched).
/// </summary>
public static class ClipFinish
{
    /// <summary>Highest peak a finished clip may have; a louder recipe is turned down to it.</summary>
    public const float PeakLimit = 0.95f;

    /// <summary>The loudness every clip of a role is finished to, in LUFS.</summary>
    public static float Target(SoundRole role) => role switch
    {
        SoundRole.Interface => -19f,
        SoundRole.Jingle => -16f,
        SoundRole.Effect => -15f,
        SoundRole.Loop => -18f,
        SoundRole.Music => -18f,
        _ => throw new ArgumentOutOfRangeException(nameof(role), role, null),
    };

    /// <param name="quieterDb">How far under the role's target this clip sits (failure sounds sit under success).</param>
    public static float[] Finish(float[] samples, SoundRole role, bool loops, float quieterDb = 0f)
    {
        if (loops) BlockDcAround(samples); else BlockDc(samples);
        float loudness = ClipMeter.Loudness(samples);
        if (float.IsFinite(loudness)) Scale(samples, MathF.Pow(10f, (Target(role) - quieterDb - loudness) / 20f));
        float peak = MathF.Pow(10f, ClipMeter.PeakDb(samples) / 20f);
        if (peak > PeakLimit) Scale(samples, PeakLimit / peak);
        if (loops) return StartOnZero(samples);
        Dsp.Soften(samples);
        RemoveMeanInside(samples);
        return samples;
    }

    // A one-pole high-pass at about 20 Hz: the mean goes, the sound stays.
    const float DcPole = 0.997f;

    static void BlockDc(float[] samples)
    {
        float x1 = 0f, y1 = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            y1 = x - x1 + DcPole * y1;
            x1 = x;
            samples[i] = y1;
        }
    }

    // The loop is filtered twice round, keeping the second pass, so the filter has settled and the seam still joins.
    static void BlockDcAround(float[] samples)
    {
        float x1 = samples[^1], y1 = 0f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < samples.Length; i++)
            {
                float x = samples[i];
                float y = x - x1 + DcPole * y1;
                x1 = x;
                y1 = y;
                if (pass == 1) samples[i] = y;
            }
        float mean = ClipMeter.Mean(samples);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    // What the filter and the fades leave of the mean in a short clip is taken out under a bell-shaped window,
    // so both ends stay at zero.
    static void RemoveMeanInside(float[] samples)
    {
        double sum = 0, weights = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i];
            weights += Window(i, samples.Length);
        }
        if (weights <= 0) return;
        float k = (float)(sum / weights);
        for (int i = 0; i < samples.Length; i++) samples[i] -= k * Window(i, samples.Length);
    }

    static float Window(int i, int length) => 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * i / (length - 1));

    static void Scale(float[] samples, float k)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>The same loop read from its quietest zero crossing, so a start from the top begins on silence.</summary>
    static float[] StartOnZero(float[] samples)
    {
        int best = 0;
        float quietest = float.MaxValue;
        for (int i = 0; i + 1 < samples.Length; i++)
        {
            if (MathF.Sign(samples[i]) == MathF.Sign(samples[i + 1]) && samples[i] != 0f) continue;
            float level = MathF.Abs(samples[i]) + MathF.Abs(samples[i + 1]);
            if (level < quietest) { quietest = level; best = i + 1; }
        }
        var turned = new float[samples.Length];
        Array.Copy(samples, best, turned, 0, samples.Length - best);
        Array.Copy(samples, 0, turned, samples.Length - best, best);
        return turned;
    }
}
