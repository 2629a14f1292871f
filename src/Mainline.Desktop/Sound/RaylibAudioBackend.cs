using Mainline.Engine.Audio;
using Mainline.Engine.Services;
using Raylib_cs;

namespace Mainline.Desktop.Sound;

/// <summary>
/// The engine's sounds through Raylib audio. Opens the sound device and loads the synthesised clips; with no
/// device it says so in one log line and every call does nothing. Looping sounds stream (seamless loops),
/// the others play from memory. <see cref="Update"/> runs once a frame on the thread that made the backend.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // Larger stream buffers ride out slow frames in software rendering without gaps.
    const int StreamBufferFrames = 4096;

    readonly Dictionary<string, LoadedClip> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<int, Playback> _playing = new();
    readonly List<int> _finished = new();
    readonly GameLog _log;
    readonly HashSet<string> _unknownReported = new(StringComparer.Ordinal);

    public RaylibAudioBackend(IReadOnlyList<SynthClip> clips, GameLog log)
    {
        _log = log;
        // A machine without a sound card (CI) can crash inside the audio library's device probing.
        if (Environment.GetEnvironmentVariable("MAINLINE_SILENT") == "1")
        {
            log.Info("sound: switched off by MAINLINE_SILENT; the game runs silent");
            return;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("sound: no audio device could be opened; the game runs silent");
            return;
        }
        IsSilent = false;
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        foreach (var clip in clips) _clips[clip.Name] = new LoadedClip(clip);
    }

    /// <summary>True when there is no sound device: nothing is loaded and nothing plays.</summary>
    public bool IsSilent { get; } = true;

    public int PlayingCount => _playing.Count;

    public void Play(int id, string clipName, bool loop, float volume, float pitch)
    {
        if (IsSilent) return;
        var playback = Prepare(id, clipName, loop);
        playback?.Start(volume, pitch);
    }

    public void PlayOneShot(int id, string clipName, float volume) => Play(id, clipName, false, volume, 1f);

    public void Stop(int id)
    {
        if (!_playing.Remove(id, out var playback)) return;
        playback.Stop();
        playback.Dispose();
    }

    public void Pause(int id) => Find(id)?.Pause();
    public void Resume(int id) => Find(id)?.Resume();
    public void SetVolume(int id, float volume) => Find(id)?.SetVolume(volume);
    public void SetPitch(int id, float pitch) => Find(id)?.SetPitch(pitch);

    public void SetLoop(int id, bool loop)
    {
        var playback = Find(id);
        if (playback != null) playback.Loop = loop;
    }

    // Every sound is heard at the listener through this backend.
    public void SetPan(int id, float pan) { }

    /// <summary>Keeps streams fed and lets go of sounds that have played out.</summary>
    public void Update()
    {
        if (_playing.Count == 0) return;
        foreach (var (id, playback) in _playing)
            if (!playback.Update()) _finished.Add(id);
        foreach (int id in _finished) Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        if (IsSilent) return;
        foreach (var playback in _playing.Values) playback.Dispose();
        _playing.Clear();
        foreach (var clip in _clips.Values) clip.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    Playback? Find(int id) => _playing.GetValueOrDefault(id);

    /// <summary>The id's playback for that clip: kept when it already plays the clip in the right way, else made anew.</summary>
    Playback? Prepare(int id, string clipName, bool loop)
    {
        if (_playing.TryGetValue(id, out var current))
        {
            if (current.ClipName == clipName && (current is StreamPlayback) == loop)
            {
                current.Loop = loop;
                return current;
            }
            Stop(id);
        }
        if (!_clips.TryGetValue(clipName, out var clip))
        {
            if (_unknownReported.Add(clipName)) _log.Info($"sound: no clip is synthesised for '{clipName}'; it stays silent");
            return null;
        }
        Playback made = loop ? new StreamPlayback(clip, loop) : new SoundPlayback(clip, loop);
        _playing[id] = made;
        return made;
    }
}
