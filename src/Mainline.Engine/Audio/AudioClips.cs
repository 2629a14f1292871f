using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Mainline.Engine.Audio;

/// <summary>The world's sound clips by name: the game registers them, the host makes a sound for each.</summary>
public sealed class AudioClips : IReadOnlyCollection<AudioClip>
{
    readonly Dictionary<string, AudioClip> _byName = new(StringComparer.Ordinal);

    public int Count => _byName.Count;

    /// <summary>Registers a clip; registering the same name and length again returns the first one.</summary>
    public AudioClip Add(string name, float length)
    {
        if (_byName.TryGetValue(name, out var existing))
        {
            if (existing.length != length)
                throw new ArgumentException($"sound clip '{name}' is already registered with length {existing.length} s, not {length} s", nameof(length));
            return existing;
        }
        var clip = new AudioClip(name, length);
        _byName.Add(name, clip);
        return clip;
    }

    public AudioClip Get(string name) =>
        _byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound clip named '{name}'");

    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => _byName.TryGetValue(name, out clip);

    public Dictionary<string, AudioClip>.ValueCollection.Enumerator GetEnumerator() => _byName.Values.GetEnumerator();
    IEnumerator<AudioClip> IEnumerable<AudioClip>.GetEnumerator() => _byName.Values.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _byName.Values.GetEnumerator();
}
