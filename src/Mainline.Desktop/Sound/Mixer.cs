using Mainline.Engine.Audio;

namespace Mainline.Desktop.Sound;

/// <summary>
/// The game's whole mix in plain code: every sound id is a <see cref="Voice"/>, summed into stereo, lowered by
/// the master bus's headroom and held under the ceiling by a <see cref="SoftLimiter"/>. The device's audio thread
/// calls <see cref="Render"/> while the game thread sends the engine's calls, so both go through one lock; a test
/// renders a mix offline through the same code.
/// </summary>
public sealed class Mixer : IAudioBackend
{
    /// <summary>The master bus's gain before the limiter: room for many sounds at once.</summary>
    public const float Headroom = 0.5f;
    /// <summary>The limiter's ceiling, a little under -1 dBFS.</summary>
    public const float Ceiling = 0.87f;
    /// <summary>How far apart copies of one loop start, as a share of its length.</summary>
    const double LoopSpread = 0.618034;

    readonly object _gate = new();
    readonly Dictionary<string, MixClip> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<int, Voice> _voices = new();
    readonly List<Voice> _fading = new();
    readonly List<int> _ended = new();
    readonly SoftLimiter _limiter = new(Ceiling, MixClip.Rate);

    readonly HashSet<string> _awaited;

    /// <param name="awaited">Clips made after start-up (<see cref="AddClip"/>): a play that comes first waits for them.</param>
    public Mixer(IEnumerable<SynthClip> clips, IEnumerable<string>? awaited = null)
    {
        foreach (var clip in clips) _clips[clip.Name] = new MixClip(clip);
        _awaited = new HashSet<string>(awaited ?? [], StringComparer.Ordinal);
    }

    /// <summary>The limiter's gain at the end of the last render: 1 while the mix is under the ceiling.</summary>
    public float LimiterGain => _limiter.Gain;

    /// <summary>Ids that are sounding or waiting for their clip.</summary>
    public int VoiceCount { get { lock (_gate) return _voices.Count; } }

    /// <summary>Every voice that sounds now, fading ones included: its clip and how far into it it is, in seconds.</summary>
    public IReadOnlyList<(string Clip, double Seconds)> Sounding()
    {
        lock (_gate)
            return _voices.Values.Concat(_fading).Where(v => v.Clip != null).Select(v => (v.ClipName, v.Position / MixClip.Rate)).ToArray();
    }

    /// <summary>A clip name the mixer was asked to play and does not know.</summary>
    public event Action<string>? UnknownClip;

    /// <summary>A clip made after start-up; voices already waiting for it start now.</summary>
    public void AddClip(SynthClip clip)
    {
        lock (_gate)
        {
            var made = new MixClip(clip);
            _clips[clip.Name] = made;
            _awaited.Remove(clip.Name);
            foreach (var voice in _voices.Values)
                if (voice.Clip == null && voice.ClipName == clip.Name) voice.Clip = made;
        }
    }

    public void Play(int id, string clipName, bool loop, float volume, float pitch)
    {
        lock (_gate)
        {
            if (_voices.Remove(id, out var old)) Release(old);
            if (!_clips.TryGetValue(clipName, out var clip) && !_awaited.Contains(clipName))
            {
                UnknownClip?.Invoke(clipName);
                return;
            }
            _voices[id] = TakeOver(clipName, loop, volume, pitch) ?? new Voice(clipName, clip, loop, volume, pitch, StartAt(clip, loop));
        }
    }

    public void PlayOneShot(int id, string clipName, float volume) => Play(id, clipName, false, volume, 1f);

    public void Stop(int id)
    {
        lock (_gate)
            if (_voices.Remove(id, out var voice)) Release(voice);
    }

    public void Pause(int id) { lock (_gate) if (Find(id) is { } v) { v.Paused = true; v.Retarget(); } }
    public void Resume(int id) { lock (_gate) if (Find(id) is { } v) { v.Paused = false; v.Retarget(); } }
    public void SetVolume(int id, float volume) { lock (_gate) if (Find(id) is { } v) { v.Volume = volume; v.Retarget(); } }
    public void SetPitch(int id, float pitch) { lock (_gate) if (Find(id) is { } v) { v.Pitch = pitch; v.Retarget(); } }
    public void SetLoop(int id, bool loop) { lock (_gate) if (Find(id) is { } v) v.Loop = loop; }
    public void SetPan(int id, float pan) { lock (_gate) if (Find(id) is { } v) v.Pan = Math.Clamp(pan, -1f, 1f); }

    /// <summary>Fills interleaved stereo frames with the mix; sounds that have played out are let go.</summary>
    public void Render(Span<float> frames)
    {
        frames.Clear();
        lock (_gate)
        {
            foreach (var (id, voice) in _voices)
            {
                voice.MixInto(frames);
                if (voice.Finished) _ended.Add(id);
            }
            foreach (int id in _ended) _voices.Remove(id);
            _ended.Clear();
            foreach (var voice in _fading) voice.MixInto(frames);
            _fading.RemoveAll(v => v.Finished);
        }
        for (int i = 0; i < frames.Length; i++) frames[i] *= Headroom;
        _limiter.Process(frames);
    }

    Voice? Find(int id) => _voices.GetValueOrDefault(id);

    // A sound cut off or replaced fades out on its own, so a re-pressed horn re-envelopes instead of clicking.
    void Release(Voice voice)
    {
        if (voice.Clip == null) return;
        voice.Stopping = true;
        voice.Retarget();
        _fading.Add(voice);
    }

    // Music stopped in one scene and started in the next goes on where it was instead of starting twice.
    Voice? TakeOver(string clipName, bool loop, float volume, float pitch)
    {
        if (!loop) return null;
        int index = _fading.FindIndex(v => v.ClipName == clipName && v.Clip!.Role == SoundRole.Music);
        if (index < 0) return null;
        var voice = _fading[index];
        _fading.RemoveAt(index);
        voice.Stopping = false;
        voice.Volume = volume;
        voice.Pitch = pitch;
        voice.Retarget();
        return voice;
    }

    // Copies of one loop started together would add in phase; each further copy starts elsewhere in the loop.
    double StartAt(MixClip? clip, bool loop)
    {
        if (clip == null || !loop || clip.Role == SoundRole.Music) return 0;
        int copies = 0;
        foreach (var voice in _voices.Values) if (voice.Clip == clip) copies++;
        return Math.Floor(copies * LoopSpread % 1.0 * clip.Length);
    }
}
