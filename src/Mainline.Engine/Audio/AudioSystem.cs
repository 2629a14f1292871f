using System.Numerics;

namespace Mainline.Engine.Audio;

/// <summary>
/// The world's sound: its clips, the sources that are playing or paused, one-shots in flight, and the
/// volume levels (the master volume, the player's overall level and one level per <see cref="AudioGroup"/>),
/// which are applied here to every volume sent to the <see cref="Backend"/>. Playback time
/// runs on real time (the host's sound does not slow with the game's time scale), so a non-looping sound
/// ends here when it ends in the speakers. Without a backend everything runs and nothing is heard.
/// </summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> _live = new();
    readonly List<(int Id, float Left, float Volume, AudioGroup Group)> _oneShots = new();
    readonly float[] _groupVolumes = [1f, 1f];
    IAudioBackend? _backend;
    float _masterVolume = 1f;
    float _playerVolume = 1f;
    int _lastId;

    public AudioClips Clips { get; } = new();

    /// <summary>Sources that are playing or paused.</summary>
    public IReadOnlyList<AudioSource> LiveSources => _live;

    /// <summary>True while the application is in the background: nothing sounds and playback time stands still.</summary>
    public bool applicationPaused { get; private set; }

    /// <summary>The host's sound output; a backend set late is told about every source that is live.</summary>
    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            _backend = value;
            if (value == null) return;
            foreach (var source in _live)
            {
                value.Play(source.Id, source.clip!.name, source.loop, EffectiveVolume(source), source.pitch);
                if (source.panStereo != 0f) value.SetPan(source.Id, source.panStereo);
                if (!source.isPlaying || applicationPaused) value.Pause(source.Id);
            }
        }
    }

    /// <summary>Scales every sound, 0..1; the game's pause silences the world through it.</summary>
    public float masterVolume
    {
        get => _masterVolume;
        set
        {
            float clamped = AudioSource.Unit(value);
            if (clamped == _masterVolume) return;
            _masterVolume = clamped;
            LevelsChanged();
        }
    }

    /// <summary>The player's overall level from the settings, 0..1; apart from <see cref="masterVolume"/>, which pausing sets.</summary>
    public float playerVolume
    {
        get => _playerVolume;
        set
        {
            float clamped = AudioSource.Unit(value);
            if (clamped == _playerVolume) return;
            _playerVolume = clamped;
            LevelsChanged();
        }
    }

    /// <summary>The player's level for one group of sounds, 0..1.</summary>
    public float GroupVolume(AudioGroup group) => _groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        float clamped = AudioSource.Unit(volume);
        if (clamped == _groupVolumes[(int)group]) return;
        _groupVolumes[(int)group] = clamped;
        LevelsChanged();
    }

    void LevelsChanged()
    {
        if (_backend == null) return;
        foreach (var source in _live) _backend.SetVolume(source.Id, EffectiveVolume(source));
        foreach (var shot in _oneShots) _backend.SetVolume(shot.Id, Level(shot.Volume, shot.Group));
    }

    float Level(float volume, AudioGroup group) => volume * _groupVolumes[(int)group] * _playerVolume * _masterVolume;

    /// <summary>
    /// Plays a clip once to its end with no source. Every sound of this game is heard at the listener, so the
    /// position is not used for panning.
    /// </summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f, AudioGroup group = AudioGroup.Effects)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float v = AudioSource.Unit(volume);
        int id = NextId();
        _oneShots.Add((id, clip.length, v, group));
        _backend?.PlayOneShot(id, clip.name, Level(v, group));
        if (applicationPaused) _backend?.Pause(id);
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == applicationPaused) return;
        applicationPaused = paused;
        if (_backend == null) return;
        foreach (var source in _live)
        {
            if (!source.isPlaying) continue;
            if (paused) _backend.Pause(source.Id); else _backend.Resume(source.Id);
        }
        foreach (var shot in _oneShots)
        {
            if (paused) _backend.Pause(shot.Id); else _backend.Resume(shot.Id);
        }
    }

    /// <summary>Moves playback on by that much real time; ends sounds that have played out.</summary>
    internal void Advance(float realDelta)
    {
        if (applicationPaused || realDelta <= 0f) return;
        for (int i = _live.Count - 1; i >= 0; i--) _live[i].Advance(realDelta);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Left -= realDelta;
            if (shot.Left > 0f) _oneShots[i] = shot;
            else _oneShots.RemoveAt(i);
        }
    }

    internal int NextId() => ++_lastId;

    internal float EffectiveVolume(AudioSource source) => source.mute ? 0f : Level(source.volume, source.group);

    internal void Started(AudioSource source)
    {
        if (source.LiveIndex < 0)
        {
            source.LiveIndex = _live.Count;
            _live.Add(source);
        }
        _backend?.Play(source.Id, source.clip!.name, source.loop, EffectiveVolume(source), source.pitch);
        if (source.panStereo != 0f) _backend?.SetPan(source.Id, source.panStereo);
        if (applicationPaused) _backend?.Pause(source.Id);
    }

    internal void Paused(AudioSource source)
    {
        if (!applicationPaused) _backend?.Pause(source.Id);
    }

    internal void Resumed(AudioSource source)
    {
        if (!applicationPaused) _backend?.Resume(source.Id);
    }

    internal void Stopped(AudioSource source)
    {
        int index = source.LiveIndex;
        if (index >= 0)
        {
            int last = _live.Count - 1;
            if (index != last)
            {
                _live[index] = _live[last];
                _live[index].LiveIndex = index;
            }
            _live.RemoveAt(last);
            source.LiveIndex = -1;
        }
        _backend?.Stop(source.Id);
    }

    internal void VolumeChanged(AudioSource source) => _backend?.SetVolume(source.Id, EffectiveVolume(source));
    internal void PanChanged(AudioSource source) => _backend?.SetPan(source.Id, source.panStereo);
    internal void PitchChanged(AudioSource source) => _backend?.SetPitch(source.Id, source.pitch);
    internal void LoopChanged(AudioSource source) => _backend?.SetLoop(source.Id, source.loop);
}
