using System.Collections;

namespace Mainline.Engine.Rendering;

/// <summary>
/// A renderer's material slots. Slot i draws submesh i. Putting another material in a slot bumps
/// <see cref="Version"/>, so the host sees a swap (a blinking lamp, a changed livery) on the next frame.
/// </summary>
public sealed class MaterialList : IReadOnlyList<Material>
{
    readonly List<Material> _slots = new(1);

    public int Count => _slots.Count;
    public int Version { get; private set; }

    public Material this[int index]
    {
        get => _slots[index];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(_slots[index], value)) return;
            _slots[index] = value;
            Version++;
        }
    }

    public void Add(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        _slots.Add(material);
        Version++;
    }

    /// <summary>Replaces every slot with <paramref name="materials"/>; nothing changes if they are the same.</summary>
    public void Assign(ReadOnlySpan<Material> materials)
    {
        bool same = materials.Length == _slots.Count;
        for (int i = 0; same && i < materials.Length; i++) same = ReferenceEquals(materials[i], _slots[i]);
        if (same) return;
        foreach (var m in materials) ArgumentNullException.ThrowIfNull(m);
        _slots.Clear();
        _slots.AddRange(materials);
        Version++;
    }

    /// <summary>A copy of the slots, for code that edits a list and gives it back with <see cref="Assign"/>.</summary>
    public Material[] ToArray() => _slots.ToArray();

    public List<Material>.Enumerator GetEnumerator() => _slots.GetEnumerator();
    IEnumerator<Material> IEnumerable<Material>.GetEnumerator() => _slots.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _slots.GetEnumerator();
}
