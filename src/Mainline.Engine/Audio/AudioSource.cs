using Mainline.Engine.Core;

namespace Mainline.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object. It sounds only while enabled on an active object: deactivating
/// or destroying it stops the sound, and with <see cref="playOnAwake"/> it starts each time it becomes active.
/// Paused is not playing: <see cref="isPlaying"/> is false until <see cref="UnPause"/>.
/// </summary>
public sealed class AudioSource : Component
{
    enum State { Stopped, Playing, Paused }

    AudioClip? _clip;
    bool _loop;
    float _volume = 1f;
    float _pitch = 1f;
    float _pan;
    bool _mute;
    AudioGroup _group;
    State _state;
    int _id;

    internal int LiveIndex = -1;

    /// <summary>The sound's id at the backend.</summary>
    public int Id => _id == 0 ? _id = world.Audio.NextId() : _id;

    /// <summary>
    /// Another clip takes over at once from its start: a playing source goes on playing it, a paused one
    /// plays it when un-paused. Null stops the source.
    /// </summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            time = 0f;
            if (_state == State.Stopped) return;
            if (value == null) { Stop(); return; }
            if (_state == State.Playing) { world.Audio.Started(this); return; }
            world.Audio.Started(this);
            world.Audio.Paused(this);
        }
    }

    public bool loop
    {
        get => _loop;
        set { if (_loop == value) return; _loop = value; if (_state != State.Stopped) world.Audio.LoopChanged(this); }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float volume
    {
        get => _volume;
        set { float v = Unit(value); if (v == _volume) return; _volume = v; if (_state != State.Stopped) world.Audio.VolumeChanged(this); }
    }

    /// <summary>Playback rate: 1 normal, 0 stands still; negative values count as 0.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            float p = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (p == _pitch) return;
            _pitch = p;
            if (_state != State.Stopped) world.Audio.PitchChanged(this);
        }
    }

    /// <summary>Stereo position: -1 left, 0 centre, 1 right; values outside are clamped.</summary>
    public float panStereo
    {
        get => _pan;
        set
        {
            float p = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
            if (p == _pan) return;
            _pan = p;
            if (_state != State.Stopped) world.Audio.PanChanged(this);
        }
    }

    /// <summary>The player's volume level this source answers to.</summary>
    public AudioGroup group
    {
        get => _group;
        set { if (_group == value) return; _group = value; if (_state != State.Stopped) world.Audio.VolumeChanged(this); }
    }

    public bool mute
    {
        get => _mute;
        set { if (_mute == value) return; _mute = value; if (_state != State.Stopped) world.Audio.VolumeChanged(this); }
    }

    public bool playOnAwake { get; set; }

    public bool isPlaying => _state == State.Playing;

    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }

    /// <summary>Starts the clip from its beginning (again, if it was playing). Does nothing without a clip or while inactive.</summary>
    public void Play()
    {
        if (_clip == null || !isActiveAndEnabled) return;
        _state = State.Playing;
        time = 0f;
        world.Audio.Started(this);
    }

    public void Stop()
    {
        if (_state == State.Stopped) return;
        _state = State.Stopped;
        time = 0f;
        world.Audio.Stopped(this);
    }

    public void Pause()
    {
        if (_state != State.Playing) return;
        _state = State.Paused;
        world.Audio.Paused(this);
    }

    /// <summary>Goes on from where <see cref="Pause"/> left off; does nothing unless paused.</summary>
    public void UnPause()
    {
        if (_state != State.Paused) return;
        _state = State.Playing;
        world.Audio.Resumed(this);
    }

    internal void Advance(float realDelta)
    {
        if (_state != State.Playing) return;
        float length = _clip!.length;
        time += realDelta * _pitch;
        if (time < length) return;
        if (_loop) time %= length;
        else Stop();
    }

    internal override void OnActivatedInternal()
    {
        if (playOnAwake) Play();
    }

    internal override void OnDeactivatedInternal() => Stop();

    internal static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
