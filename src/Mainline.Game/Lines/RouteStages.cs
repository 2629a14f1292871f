using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>
/// The stage arrays a route code runs through when its junctions are taken in the order a chart places them:
/// stage 0 before the first junction, stage k after the k-th, and <see cref="StagePath.path"/> after the last.
/// </summary>
public static class RouteStages
{
    /// <summary>Route codes the coach followers leave out of their route list; a chart keeps to codes every vehicle of the train can follow.</summary>
    public static readonly string[] NotForCoaches = ["1R2R3R", "1R2R3L4R"];

    public static TurnFlags FlagOf(string junctionKind) => junctionKind switch
    {
        "FirstRight" => TurnFlags.R1,
        "SecondRight" => TurnFlags.R2,
        "ThirdRight" => TurnFlags.R3,
        "FourthRight" => TurnFlags.R4,
        "FirstLeft" => TurnFlags.L1,
        "SecondLeft" => TurnFlags.L2,
        "ThirdLeft" => TurnFlags.L3,
        _ => throw new ArgumentException($"'{junctionKind}' is not a junction", nameof(junctionKind)),
    };

    /// <summary>
    /// The arrays in force before the first junction and after each one, or the number of junctions taken
    /// when no stage was in force (−1 before any) together with a reason.
    /// </summary>
    public static (IReadOnlyList<StagePath>? Stages, int FailedAfter, string? Reason) Follow(RouteRow route, IReadOnlyList<string> junctionKinds)
    {
        var stages = new List<StagePath>();
        var flags = TurnFlags.None;
        for (int taken = 0; taken <= junctionKinds.Count; taken++)
        {
            if (taken > 0) flags |= FlagOf(junctionKinds[taken - 1]);
            if (!route.TrySelect(flags, out var stage))
                return (null, taken - 1, $"route {route.Code} has no stage in force with {Describe(flags)}");
            if (stages.Contains(stage))
                return (null, taken - 1, $"route {route.Code} stays on {stage} when {junctionKinds[taken - 1]} is taken");
            stages.Add(stage);
        }
        if (stages[^1] != StagePath.path)
            return (null, junctionKinds.Count - 1, $"route {route.Code} still runs on {stages[^1]} after the chart's {junctionKinds.Count} junctions; it needs more");
        return (stages, 0, null);
    }

    public static string Describe(TurnFlags flags) => flags == TurnFlags.None ? "no turn taken" : "turns " + flags.ToString().Replace(", ", "+", StringComparison.Ordinal);
}
