/*
 * Plays a clip through a Raylib music stream that this object opens, keeps filled through
 * DeviceAdvance and unloads in Dispose.
 */
using Raylib_cs;

namespace Mainline.Desktop.Sound;

/// <summary>A looping sound, streamed so that the loop has no gap at its seam.</summary>
internal sealed class StreamPlayback : Playback
{
    /// <summary>
    /// Not readonly: Music is a struct, and setting Looping writes into this copy, which later
    /// Raylib calls receive.
    /// </summary>
    Music _music;

    public StreamPlayback(LoadedClip clip, bool loop) : base(clip)
    {
        _music = clip.OpenStream();
        _music.Looping = loop;
    }

    public override bool Loop
    {
        get => _music.Looping;
        set => _music.Looping = value;
    }

    public override void SetVolume(float volume) => Raylib.SetMusicVolume(_music, volume);
    public override void Dispose() => Raylib.UnloadMusicStream(_music);

    /// <summary>
    /// Stopping rewinds the stream, so play begins at the first sample.
    /// </summary>
    protected override void DeviceRestart() { Raylib.StopMusicStream(_music); Raylib.PlayMusicStream(_music); }
    protected override void DeviceStop() => Raylib.StopMusicStream(_music);
    protected override void DevicePause() => Raylib.PauseMusicStream(_music);
    protected override void DeviceResume() => Raylib.ResumeMusicStream(_music);
    protected override void DeviceSetPitch(float pitch) => Raylib.SetMusicPitch(_music, pitch);

    protected override bool DeviceAdvance()
    {
        // Refills the played-out buffers; without regular calls the sound runs dry.
        Raylib.UpdateMusicStream(_music);
        return Raylib.IsMusicStreamPlaying(_music);
    }
}
