namespace Mainline.Desktop.Sound;

/// <summary>
/// One sound id at the device. Keeps the play state the engine asked for apart from what the device does:
/// a sound at pitch 0 stands still, so the device holds it paused until the pitch rises again.
/// </summary>
internal abstract class Playback(LoadedClip clip) : IDisposable
{
    bool _paused, _stopped = true;
    float _pitch = 1f;

    public string ClipName => clip.Name;
    public abstract bool Loop { get; set; }

    bool Still => _pitch <= 0f;

    public void Start(float volume, float pitch)
    {
        SetVolume(volume);
        _pitch = pitch;
        if (!Still) DeviceSetPitch(pitch);
        DeviceRestart();
        _stopped = false;
        _paused = false;
        if (Still) DevicePause();
    }

    public void Stop()
    {
        DeviceStop();
        _stopped = true;
        _paused = false;
    }

    public void Pause()
    {
        if (_stopped || _paused) return;
        _paused = true;
        if (!Still) DevicePause();
    }

    public void Resume()
    {
        if (_stopped || !_paused) return;
        _paused = false;
        if (!Still) DeviceResume();
    }

    public abstract void SetVolume(float volume);

    public void SetPitch(float pitch)
    {
        bool wasStill = Still;
        _pitch = pitch;
        if (!Still) DeviceSetPitch(pitch);
        if (_stopped || _paused || wasStill == Still) return;
        if (Still) DevicePause(); else DeviceResume();
    }

    /// <summary>Called once a frame; false once a sound that does not loop has played out.</summary>
    public bool Update()
    {
        if (_stopped) return false;
        if (_paused || Still) return true;
        if (DeviceAdvance()) return true;
        _stopped = true;
        return false;
    }

    public abstract void Dispose();

    protected abstract void DeviceRestart();
    protected abstract void DeviceStop();
    protected abstract void DevicePause();
    protected abstract void DeviceResume();
    protected abstract void DeviceSetPitch(float pitch);
    /// <summary>Keeps a playing sound going; false when it has ended.</summary>
    protected abstract bool DeviceAdvance();
}
