namespace Mainline.Engine.Core;

/// <summary>
/// Behaviours scheduled for one per-frame phase. Removal leaves a hole that is squeezed out after the
/// phase, so handlers may add or remove behaviours while the list runs.
/// </summary>
internal sealed class HandlerList
{
    readonly List<Behaviour?> _items = new(256);
    readonly Func<Behaviour, int> _getSlot;
    readonly Action<Behaviour, int> _setSlot;
    int _holes;

    public HandlerList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _items.Count - _holes;

    public void Add(Behaviour b)
    {
        if (_getSlot(b) >= 0) return;
        _setSlot(b, _items.Count);
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int slot = _getSlot(b);
        if (slot < 0) return;
        _items[slot] = null;
        _setSlot(b, -1);
        _holes++;
    }

    /// <summary>The behaviours present when the phase began; later additions wait for the next run.</summary>
    public int Snapshot => _items.Count;
    public Behaviour? this[int index] => _items[index];

    public void Squeeze()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            var b = _items[read];
            if (b == null) continue;
            _items[write] = b;
            _setSlot(b, write);
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
