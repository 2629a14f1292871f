namespace Mainline.Desktop.Sound;

/// <summary>
/// One sound being mixed: where it is in its clip, how fast it goes and how loud it is. No change of level
/// jumps: start, stop, pause and pitch reaching 0 glide over the clip role's ramp, a new volume over 50 ms.
/// </summary>
internal sealed class Voice
{
    const float LevelGlide = 0.05f;

    float _gain;
    float _step;
    float _target;

    public Voice(string clipName, MixClip? clip, bool loop, float volume, float pitch, double position = 0)
    {
        ClipName = clipName;
        Clip = clip;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
        Position = position;
    }

    public string ClipName { get; }
    /// <summary>Null until the clip has been made (long music is made after start-up).</summary>
    public MixClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; }
    public float Pitch { get; set; }
    public float Pan { get; set; }
    public bool Paused { get; set; }
    /// <summary>Stopped: fading out, then gone.</summary>
    public bool Stopping { get; set; }
    public double Position { get; set; }

    /// <summary>True once a stopped voice has faded out or a voice that does not loop has played out.</summary>
    public bool Finished { get; private set; }

    float Target => Stopping || Paused || Pitch <= 0f ? 0f : Volume;

    /// <summary>Sets the glide toward the current target; call after any change.</summary>
    public void Retarget()
    {
        if (Clip == null) return;
        float target = Target;
        if (target == _target) return;
        // A new level for a sound that goes on (a train coming nearer, a slider) follows quickly; only starting
        // and stopping take the role's ramp.
        float seconds = target > 0f && _target > 0f ? LevelGlide : target < _gain ? Clip.Ramps.Stop : Clip.Ramps.Start;
        _target = target;
        _step = MathF.Abs(target - _gain) / MathF.Max(1f, seconds * MixClip.Rate);
    }

    /// <summary>Adds this voice into interleaved stereo frames.</summary>
    public void MixInto(Span<float> frames)
    {
        var clip = Clip;
        if (clip == null || Finished) return;
        Retarget();
        var samples = clip.Samples;
        int length = samples.Length;
        double rate = Pitch;
        float left = Pan > 0f ? 1f - Pan : 1f, right = Pan < 0f ? 1f + Pan : 1f;
        for (int i = 0; i + 1 < frames.Length; i += 2)
        {
            if (_gain != _target)
                _gain = _gain < _target ? MathF.Min(_target, _gain + _step) : MathF.Max(_target, _gain - _step);
            if (_gain <= 0f)
            {
                if (Stopping) { Finished = true; return; }
                if (Paused || rate <= 0f) return;
            }
            int index = (int)Position;
            float frac = (float)(Position - index);
            float a = samples[index] * MixClip.Scale;
            int next = index + 1;
            float b = next < length ? samples[next] * MixClip.Scale : Loop ? samples[0] * MixClip.Scale : 0f;
            float s = (a + (b - a) * frac) * _gain;
            frames[i] += s * left;
            frames[i + 1] += s * right;
            Position += rate;
            if (Position < length) continue;
            if (!Loop) { Finished = true; return; }
            Position %= length;
        }
    }
}
