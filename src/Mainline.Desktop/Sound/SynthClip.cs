namespace Mainline.Desktop.Sound;

/// <summary>One synthesised clip: mono 16-bit samples. A looping clip's last sample runs on into its first.</summary>
public sealed record SynthClip(string Name, short[] Samples, int SampleRate, bool Loops, SoundRole Role)
{
    public float Seconds => Samples.Length / (float)SampleRate;
}
