namespace Mainline.Desktop.Sound;

/// <summary>
/// A look-ahead peak limiter for interleaved stereo: the output never rises above <see cref="Ceiling"/>. The
/// gain each sample needs is held over the look-ahead window and then averaged over the same window, so the gain
/// glides down before a peak arrives (no click) and is at or below what the peak needs when it does; it
/// recovers slowly afterwards. The output is the input delayed by the look-ahead.
/// </summary>
public sealed class SoftLimiter
{
    readonly int _window;
    readonly float[] _delayL, _delayR;
    int _delayAt;
    readonly float[] _needed;
    readonly float[] _held;
    readonly float _recovery;
    double _heldSum;
    float _release = 1f;
    int _at;

    /// <param name="ceiling">The highest magnitude the output may reach.</param>
    public SoftLimiter(float ceiling, int sampleRate, float lookAheadSeconds = 0.002f, float releaseSeconds = 0.15f)
    {
        Ceiling = ceiling;
        int delay = Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate));
        // Each gain looks at the peaks of the delay and the sample about to leave it.
        _window = delay + 1;
        _delayL = new float[delay];
        _delayR = new float[delay];
        _needed = new float[_window];
        _held = new float[_window];
        Array.Fill(_needed, 1f);
        Array.Fill(_held, 1f);
        _heldSum = _window;
        _recovery = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    public float Ceiling { get; }

    /// <summary>The gain applied to the last sample, 1 when nothing is being held down.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo frames in place.</summary>
    public void Process(Span<float> frames)
    {
        for (int i = 0; i + 1 < frames.Length; i += 2)
        {
            float l = frames[i], r = frames[i + 1];
            float level = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            _needed[_at] = level > Ceiling ? Ceiling / level : 1f;

            float hold = 1f;
            for (int k = 0; k < _window; k++) hold = MathF.Min(hold, _needed[k]);
            // Falls at once to what is needed, recovers smoothly; never above the hold.
            _release = hold < _release ? hold : _release + (hold - _release) * _recovery;

            _heldSum += _release - _held[_at];
            _held[_at] = _release;
            float gain = (float)(_heldSum / _window);

            float outL = _delayL[_delayAt], outR = _delayR[_delayAt];
            _delayL[_delayAt] = l;
            _delayR[_delayAt] = r;
            _delayAt = (_delayAt + 1) % _delayL.Length;
            _at = (_at + 1) % _window;

            Gain = gain;
            frames[i] = Math.Clamp(outL * gain, -Ceiling, Ceiling);
            frames[i + 1] = Math.Clamp(outR * gain, -Ceiling, Ceiling);
        }
    }
}
