using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Collects vertex-coloured static geometry by ground cell and turns each cell into one object with one mesh,
/// so a long line is a few hundred static renderers that the host merges further and leaves out when far.
/// </summary>
sealed class ChunkSet(string name, float cellSize = 150f)
{
    readonly Dictionary<(int X, int Z), MeshBuilder> _cells = new();

    /// <summary>The builder of the cell that holds <paramref name="position"/>.</summary>
    public MeshBuilder At(Vector3 position)
    {
        var cell = CellOf(position);
        if (!_cells.TryGetValue(cell, out var builder))
        {
            builder = new MeshBuilder();
            _cells[cell] = builder;
        }
        return builder;
    }

    public bool SameCell(Vector3 a, Vector3 b) => CellOf(a) == CellOf(b);

    (int X, int Z) CellOf(Vector3 position) => ((int)MathF.Floor(position.X / cellSize), (int)MathF.Floor(position.Z / cellSize));

    /// <summary>One static object per cell, under <paramref name="parent"/>; returns them in no particular order.</summary>
    public List<GameObject> Emit(World world, Transform parent, Material material)
    {
        var objects = new List<GameObject>(_cells.Count);
        foreach (var ((x, z), builder) in _cells)
        {
            if (builder.VertexCount == 0) continue;
            var go = world.Create($"{name} {x},{z}", parent);
            go.isStatic = true;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = builder.Build($"{name} {x},{z}");
            renderer.material = material;
            objects.Add(go);
        }
        _cells.Clear();
        return objects;
    }
}
