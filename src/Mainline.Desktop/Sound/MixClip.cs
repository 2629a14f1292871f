namespace Mainline.Desktop.Sound;

/// <summary>A clip as the mixer holds it: its samples and the ramps of its role.</summary>
internal sealed class MixClip(SynthClip clip)
{
    public const int Rate = Dsp.Rate;
    public const float Scale = 1f / short.MaxValue;

    public string Name { get; } = clip.Name;
    public short[] Samples { get; } = clip.Samples;
    public SoundRole Role { get; } = clip.Role;
    public (float Start, float Stop) Ramps { get; } = RampsOf(clip.Role);
    public double Length => Samples.Length;

    /// <summary>Seconds a start and a stop take: short for what is struck, long for beds and music.</summary>
    public static (float Start, float Stop) RampsOf(SoundRole role) => role switch
    {
        SoundRole.Loop or SoundRole.Music => (0.7f, 0.7f),
        _ => (0.01f, 0.025f),
    };
}
