namespace Mainline.Game.Motion;

/// <summary>The stages of one route code; at most one of them holds for any combination of turn flags.</summary>
public sealed class RouteRow
{
    readonly RouteStage[] _stages;

    RouteRow(string code, RouteStage[] stages)
    {
        Code = code;
        _stages = stages;
    }

    public string Code { get; }

    /// <summary>
    /// The route's flags in the order the train meets the junctions: stage k holds while the first k are set
    /// and the rest clear, and runs on the k-th array (the last stage always on <see cref="StagePath.path"/>).
    /// </summary>
    public static RouteRow InOrder(string code, TurnFlags[] flags, StagePath[] arrays)
    {
        if (arrays.Length != flags.Length + 1) throw new ArgumentException($"route {code} needs one array per stage", nameof(arrays));
        var all = TurnFlags.None;
        foreach (var flag in flags) all |= flag;
        var stages = new RouteStage[arrays.Length];
        var set = TurnFlags.None;
        for (int k = 0; k < arrays.Length; k++)
        {
            if (k > 0) set |= flags[k - 1];
            stages[k] = new RouteStage(set, all & ~set, arrays[k]);
        }
        return new RouteRow(code, stages);
    }

    /// <summary>The same stages with <paramref name="flags"/> also required clear in every one.</summary>
    public RouteRow AlsoClear(TurnFlags flags)
    {
        var stages = new RouteStage[_stages.Length];
        for (int k = 0; k < stages.Length; k++) stages[k] = _stages[k] with { Clear = _stages[k].Clear | flags };
        return new RouteRow(Code, stages);
    }

    /// <summary>The same stages with stage <paramref name="k"/>'s conditions replaced.</summary>
    public RouteRow WithStage(int k, TurnFlags set, TurnFlags clear)
    {
        var stages = (RouteStage[])_stages.Clone();
        stages[k] = stages[k] with { Set = set, Clear = clear };
        return new RouteRow(Code, stages);
    }

    /// <summary>The array of the stage in force, or false when the flags match no stage of this route.</summary>
    public bool TrySelect(TurnFlags current, out StagePath path)
    {
        for (int k = 0; k < _stages.Length; k++)
        {
            if (!_stages[k].Holds(current)) continue;
            path = _stages[k].Path;
            return true;
        }
        path = default;
        return false;
    }
}
