namespace Mainline.Game.Lines;

/// <summary>One thing wrong with a chart: the file, the item (for example "signals[2] at 3100") and why.</summary>
public sealed record ChartFault(string File, string Item, string Reason)
{
    public override string ToString() => $"{File}: {Item}: {Reason}";
}

/// <summary>A chart that cannot be driven, with every fault found in it.</summary>
public sealed class ChartException(IReadOnlyList<ChartFault> faults)
    : Exception(string.Join(Environment.NewLine, faults))
{
    public IReadOnlyList<ChartFault> Faults { get; } = faults;
}

/// <summary>What reading a chart gave: the chart when it parsed, and the faults (none when it can be driven).</summary>
public sealed record ChartReading(Chart? Chart, IReadOnlyList<ChartFault> Faults)
{
    public bool IsValid => Chart != null && Faults.Count == 0;
}
