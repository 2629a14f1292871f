namespace Mainline.Engine.UI;

/// <summary>The shown canvases, bottom first. Kept sorted as canvases come, go and change order.</summary>
public sealed class CanvasStack
{
    readonly List<Canvas> _items = new();
    long _shownCount;

    public int Count => _items.Count;
    public Canvas this[int index] => _items[index];

    internal void Add(Canvas canvas)
    {
        if (canvas.Registered) return;
        if (canvas.FirstShown < 0) canvas.FirstShown = _shownCount++;
        canvas.Registered = true;
        _items.Add(canvas);
        Reorder();
    }

    internal void Remove(Canvas canvas)
    {
        if (!canvas.Registered) return;
        canvas.Registered = false;
        _items.Remove(canvas);
    }

    /// <summary>Insertion sort: the list is short and nearly always sorted already.</summary>
    internal void Reorder()
    {
        for (int i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && Below(item, _items[j]))
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    static bool Below(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.FirstShown < b.FirstShown);
}
