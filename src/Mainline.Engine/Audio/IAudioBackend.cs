namespace Mainline.Engine.Audio;

/// <summary>
/// What a host does to make sound. Every sound has an id: one per source, and a fresh one per one-shot.
/// Volumes arrive already multiplied by every level of the <see cref="AudioSystem"/> and the mute flag, 0..1;
/// pitch is a playback rate (1 normal, 0 stands still); pan is -1 left to 1 right, 0 until set. <see cref="Play"/> on an id that is sounding starts it again.
/// </summary>
public interface IAudioBackend
{
    void Play(int id, string clipName, bool loop, float volume, float pitch);
    void Stop(int id);
    void Pause(int id);
    void Resume(int id);
    void SetVolume(int id, float volume);
    void SetPitch(int id, float pitch);
    void SetLoop(int id, bool loop);
    void SetPan(int id, float pan);
    /// <summary>A sound played once to its end, with no source behind it.</summary>
    void PlayOneShot(int id, string clipName, float volume);
}
