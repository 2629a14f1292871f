using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mainline.Engine.Audio;
using Mainline.Engine.Services;
using Raylib_cs;

namespace Mainline.Desktop.Sound;

/// <summary>
/// The engine's sounds through the sound device: one stereo stream that the device's audio thread fills from
/// the <see cref="Mixer"/>. With no device it says so in one log line and every call does nothing.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    const int Channels = 2;
    const int FloatBits = 32;

    // The device calls a plain function; there is one device per process, so one mixer behind it.
    static Mixer? s_mixer;
    static Exception? s_fault;

    readonly Mixer _mixer;
    readonly GameLog _log;
    readonly HashSet<string> _unknownReported = new(StringComparer.Ordinal);
    AudioStream _stream;
    bool _faultReported;

    /// <param name="awaited">Clips that come later through <see cref="AddClip"/>.</param>
    public RaylibAudioBackend(IReadOnlyList<SynthClip> clips, GameLog log, IEnumerable<string>? awaited = null)
    {
        _log = log;
        _mixer = new Mixer(clips, awaited);
        _mixer.UnknownClip += name =>
        {
            if (_unknownReported.Add(name)) _log.Info($"sound: no clip is synthesised for '{name}'; it stays silent");
        };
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
        _stream = Raylib.LoadAudioStream(Dsp.Rate, FloatBits, Channels);
        s_mixer = _mixer;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>True when there is no sound device: nothing plays.</summary>
    public bool IsSilent { get; } = true;

    /// <summary>Sound ids the mixer holds.</summary>
    public int PlayingCount => _mixer.VoiceCount;

    /// <summary>A clip made after start-up.</summary>
    public void AddClip(SynthClip clip)
    {
        if (!IsSilent) _mixer.AddClip(clip);
    }

    public void Play(int id, string clipName, bool loop, float volume, float pitch)
    {
        if (!IsSilent) _mixer.Play(id, clipName, loop, volume, pitch);
    }

    public void PlayOneShot(int id, string clipName, float volume) => Play(id, clipName, false, volume, 1f);

    public void Stop(int id) { if (!IsSilent) _mixer.Stop(id); }
    public void Pause(int id) { if (!IsSilent) _mixer.Pause(id); }
    public void Resume(int id) { if (!IsSilent) _mixer.Resume(id); }
    public void SetVolume(int id, float volume) { if (!IsSilent) _mixer.SetVolume(id, volume); }
    public void SetPitch(int id, float pitch) { if (!IsSilent) _mixer.SetPitch(id, pitch); }
    public void SetLoop(int id, bool loop) { if (!IsSilent) _mixer.SetLoop(id, loop); }
    public void SetPan(int id, float pan) { if (!IsSilent) _mixer.SetPan(id, pan); }

    /// <summary>Once a frame on the game thread: reports a fault of the audio thread, which cannot log itself.</summary>
    public void Update()
    {
        if (_faultReported || s_fault is not { } fault) return;
        _faultReported = true;
        _log.Error("sound: the mix failed on the audio thread; the game goes on silent", fault);
    }

    public void Dispose()
    {
        if (IsSilent) return;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        s_mixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * Channels);
        if (s_fault != null || s_mixer is not { } mixer)
        {
            output.Clear();
            return;
        }
        // An exception must not cross into the device's thread; the game thread reports it.
        try { mixer.Render(output); }
        catch (Exception ex)
        {
            s_fault = ex;
            output.Clear();
        }
    }
}
