using System.Runtime.InteropServices;
using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace Mainline.Desktop.Sound;

/// <summary>
/// A synthesised clip handed to the sound device: a <see cref="Sound"/> for one-shots (aliases share its
/// samples) and the clip as WAVE bytes in native memory for looping streams, which read it while they play.
/// </summary>
internal sealed unsafe class LoadedClip : IDisposable
{
    readonly byte* _wav;
    readonly int _wavLength;

    public LoadedClip(SynthClip clip)
    {
        Name = clip.Name;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            Sound = Raylib.LoadSoundFromWave(wave);
        }
        var bytes = WavFile.Encode(clip);
        _wavLength = bytes.Length;
        _wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(_wav, bytes.Length));
    }

    public string Name { get; }
    public RaySound Sound { get; }

    /// <summary>A stream over the clip's samples; the caller unloads it before this clip is disposed.</summary>
    public Music OpenStream()
    {
        fixed (byte* type = ".wav"u8)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, _wav, _wavLength);
    }

    public void Dispose()
    {
        Raylib.UnloadSound(Sound);
        NativeMemory.Free(_wav);
    }
}
