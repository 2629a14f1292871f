namespace Mainline.Game.Lines;

/// <summary>
/// Decides whether a chart can be driven. The structure checks look at each item on its own and at items
/// that must not overlap; only a chart that passes them is resolved into a <see cref="LinePlan"/>, on which
/// the route, level and fairness checks run. Every fault names the file, the item and the reason.
/// </summary>
public static class ChartValidator
{
    public static IReadOnlyList<ChartFault> Validate(Chart chart, string file, string scene)
    {
        var faults = new FaultList(file);
        StructureRules.Check(chart, scene, faults);
        if (faults.Count > 0) return faults.Items;
        OverlapRules.Check(chart, faults);
        if (faults.Count > 0) return faults.Items;
        var plan = LinePlan.Of(chart, scene);
        PlanRules.Check(plan, faults);
        if (faults.Count > 0) return faults.Items;
        FairnessRules.Check(plan, faults);
        return faults.Items;
    }
}

/// <summary>The faults found in one file so far.</summary>
public sealed class FaultList(string file)
{
    readonly List<ChartFault> _items = new();

    public string File { get; } = file;
    public int Count => _items.Count;
    public IReadOnlyList<ChartFault> Items => _items;

    public void Add(string item, string reason) => _items.Add(new ChartFault(File, item, reason));
}
