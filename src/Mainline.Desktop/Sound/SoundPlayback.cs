using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace Mainline.Desktop.Sound;

/// <summary>A sound played from memory through an alias of its clip, so several can overlap.</summary>
internal sealed class SoundPlayback(LoadedClip clip, bool loop) : Playback(clip)
{
    readonly RaySound _alias = Raylib.LoadSoundAlias(clip.Sound);

    public override bool Loop { get; set; } = loop;

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(_alias, volume);
    public override void Dispose() => Raylib.UnloadSoundAlias(_alias);

    protected override void DeviceRestart() { Raylib.StopSound(_alias); Raylib.PlaySound(_alias); }
    protected override void DeviceStop() => Raylib.StopSound(_alias);
    protected override void DevicePause() => Raylib.PauseSound(_alias);
    protected override void DeviceResume() => Raylib.ResumeSound(_alias);
    protected override void DeviceSetPitch(float pitch) => Raylib.SetSoundPitch(_alias, pitch);

    protected override bool DeviceAdvance()
    {
        if (Raylib.IsSoundPlaying(_alias)) return true;
        // A sound switched to looping after it started has no seamless loop; it restarts here.
        if (!Loop) return false;
        Raylib.PlaySound(_alias);
        return true;
    }
}
