namespace Mainline.Engine.Audio;

public enum AudioCallKind
{
    Play,
    Stop,
    Pause,
    Resume,
    SetVolume,
    SetPitch,
    SetLoop,
    SetPan,
    PlayOneShot,
}

/// <summary>One call that reached a backend; fields a call does not carry are left at their defaults.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Id, string? Clip = null, float Volume = 0f, float Pitch = 0f, bool Loop = false, float Pan = 0f);

/// <summary>A silent backend that writes down every call, so tests can see what would have sounded.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    readonly List<AudioCall> _calls = new();

    public IReadOnlyList<AudioCall> Calls => _calls;

    public void Clear() => _calls.Clear();

    public void Play(int id, string clipName, bool loop, float volume, float pitch) =>
        _calls.Add(new AudioCall(AudioCallKind.Play, id, clipName, volume, pitch, loop));

    public void Stop(int id) => _calls.Add(new AudioCall(AudioCallKind.Stop, id));
    public void Pause(int id) => _calls.Add(new AudioCall(AudioCallKind.Pause, id));
    public void Resume(int id) => _calls.Add(new AudioCall(AudioCallKind.Resume, id));
    public void SetVolume(int id, float volume) => _calls.Add(new AudioCall(AudioCallKind.SetVolume, id, Volume: volume));
    public void SetPitch(int id, float pitch) => _calls.Add(new AudioCall(AudioCallKind.SetPitch, id, Pitch: pitch));
    public void SetLoop(int id, bool loop) => _calls.Add(new AudioCall(AudioCallKind.SetLoop, id, Loop: loop));
    public void SetPan(int id, float pan) => _calls.Add(new AudioCall(AudioCallKind.SetPan, id, Pan: pan));

    public void PlayOneShot(int id, string clipName, float volume) =>
        _calls.Add(new AudioCall(AudioCallKind.PlayOneShot, id, clipName, volume, 1f));
}
