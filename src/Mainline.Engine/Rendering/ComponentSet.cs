using System.Collections;

namespace Mainline.Engine.Rendering;

/// <summary>A component that knows its place in a <see cref="ComponentSet{T}"/>, so removal costs nothing.</summary>
internal interface ISetMember
{
    int SetIndex { get; set; }
}

/// <summary>
/// The live (active and enabled) components of one kind. Order is not kept: a removal moves the last
/// member into the hole. Enumerating with foreach does not allocate.
/// </summary>
public sealed class ComponentSet<T> : IReadOnlyList<T> where T : class
{
    readonly List<T> _items = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        var member = (ISetMember)item;
        if (member.SetIndex >= 0) return;
        member.SetIndex = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        var member = (ISetMember)item;
        int index = member.SetIndex;
        if (index < 0) return;
        int last = _items.Count - 1;
        if (index != last)
        {
            _items[index] = _items[last];
            ((ISetMember)_items[index]).SetIndex = index;
        }
        _items.RemoveAt(last);
        member.SetIndex = -1;
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
