namespace Mainline.Engine.Audio;

/// <summary>
/// A sound by name. The host makes the actual sound from the name (it synthesises every clip at
/// start-up), so the engine needs only the name and how long one play lasts.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"sound clip '{name}' needs a positive length");
        this.name = name;
        this.length = length;
    }

    public string name { get; }
    /// <summary>Seconds of one play at pitch 1.</summary>
    public float length { get; }

    public override string ToString() => name;
}
