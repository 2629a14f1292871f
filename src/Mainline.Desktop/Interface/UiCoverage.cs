namespace Mainline.Desktop.Interface;

/// <summary>
/// Where on the screen the interface has anything, in tiles: the strips of touched tiles, row by row. Laying
/// the interface's picture over the world only there spares a blend of every see-through pixel between panels.
/// </summary>
internal sealed class UiCoverage
{
    public const int Tile = 64;

    readonly List<ScreenBox> _strips = new();
    bool[] _touched = [];
    ScreenBox _screen;
    int _columns, _rows;

    public void Start(ScreenBox screen)
    {
        _screen = screen;
        _columns = (screen.Width + Tile - 1) / Tile;
        _rows = (screen.Height + Tile - 1) / Tile;
        if (_touched.Length < _columns * _rows) _touched = new bool[_columns * _rows];
        Array.Clear(_touched, 0, _columns * _rows);
    }

    public void Touch(ScreenBox box)
    {
        box = box.Intersect(_screen);
        if (box.IsEmpty) return;
        for (int row = box.Y0 / Tile; row <= (box.Y1 - 1) / Tile; row++)
            for (int column = box.X0 / Tile; column <= (box.X1 - 1) / Tile; column++)
                _touched[row * _columns + column] = true;
    }

    /// <summary>The touched tiles, each row's neighbours joined into one strip.</summary>
    public IReadOnlyList<ScreenBox> Strips()
    {
        _strips.Clear();
        for (int row = 0; row < _rows; row++)
            for (int column = 0; column < _columns; column++)
            {
                if (!_touched[row * _columns + column]) continue;
                int first = column;
                while (column + 1 < _columns && _touched[row * _columns + column + 1]) column++;
                _strips.Add(new ScreenBox(first * Tile, row * Tile, Math.Min(_screen.X1, (column + 1) * Tile), Math.Min(_screen.Y1, (row + 1) * Tile)));
            }
        return _strips;
    }
}
