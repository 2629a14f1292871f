using static Mainline.Game.Motion.StagePath;
using static Mainline.Game.Motion.TurnFlags;

namespace Mainline.Game.Motion;

/// <summary>
/// Every route code a follower may be configured with, and the waypoint array of each of its stages.
/// Codes are matched exactly and case-sensitively; a code not listed here selects nothing.
/// </summary>
public static class RouteTable
{
    static readonly Dictionary<string, RouteRow> Rows = Build();

    public static IEnumerable<string> Codes => Rows.Keys;

    public static RouteRow? Find(string? code) => code != null && Rows.TryGetValue(code, out var row) ? row : null;

    static Dictionary<string, RouteRow> Build()
    {
        RouteRow[] rows =
        [
            Row("100", [], [path]),
            // Waits for the first right turn, not the left one its name suggests.
            Row("1L", [R1], [firstLeftPath, path]),
            Row("1L_Turn", [L1], [firstLeftPath, path]),
            Row("1R_Turn", [R1], [firstRightPath, path]),
            // Runs on the arrays in the reverse of "1L2R_TURN".
            Row("1L2R", [L1, R1], [firstRightPath, firstLeftPath, path]),
            Row("1L2R_TURN", [L1, R1], [firstLeftPath, firstRightPath, path]),
            Row("1R2L", [R1, L1], [firstRightPath, firstLeftPath, path]),
            Row("1L2L", [L1, L2], [firstLeftPath, secondLeftPath, path]),
            Row("1R2R", [R1, R2], [firstRightPath, secondRightPath, path]),
            Row("1L2L3L", [L1, L2, L3], [firstLeftPath, secondLeftPath, thirdLeftPath, path]),
            Row("1L2L3R", [L1, L2, R1], [firstLeftPath, secondLeftPath, firstRightPath, path]),
            Row("1L2R3L", [L1, R1, L2], [firstLeftPath, firstRightPath, secondLeftPath, path]),
            Row("1L2R3R", [L1, R1, R2], [firstLeftPath, firstRightPath, secondRightPath, path]),
            Row("1R2L3R", [R1, L1, R2], [firstRightPath, firstLeftPath, secondRightPath, path]),
            Row("1R2R3R", [R1, R2, R3], [firstRightPath, secondRightPath, thirdRightPath, path]),
            Row("1L2L3R4R", [L1, L2, R1, R2], [firstLeftPath, secondLeftPath, firstRightPath, secondRightPath, path]),
            Row("1L2R3L4L", [L1, R1, L2, L3], [firstLeftPath, firstRightPath, secondLeftPath, thirdLeftPath, path]),
            Row("1L2R3L4R", [L1, R1, L2, R2], [firstLeftPath, firstRightPath, secondLeftPath, secondRightPath, path]),
            // A fourth right turn taken on this route leaves no stage in force.
            Row("1L2R3R4R", [L1, R1, R2, R3], [firstLeftPath, firstRightPath, secondRightPath, thirdRightPath, path])
                .AlsoClear(R4),
            // Before the first junction the second right turn must be clear and the third left does not count.
            Row("1R2L3L4L", [R1, L1, L2, L3], [firstRightPath, firstLeftPath, secondLeftPath, thirdLeftPath, path])
                .WithStage(0, set: None, clear: R1 | L1 | L2 | R2),
            // Between its junctions this route runs on the arrays named after the junction ahead, like every other.
            Row("1R2L3R4L", [R1, L1, R2, L2], [firstRightPath, firstLeftPath, secondRightPath, secondLeftPath, path]),
            Row("1R2R3L4R", [R1, R2, L1, R3], [firstRightPath, secondRightPath, firstLeftPath, thirdRightPath, path]),
            Row("1R2R3R4R", [R1, R2, R3, R4], [firstRightPath, secondRightPath, thirdRightPath, fourthRightPath, path]),
            Row("1L2R3R4R5R", [L1, R1, R2, R3, R4], [firstLeftPath, firstRightPath, secondRightPath, thirdRightPath, fourthRightPath, path]),
            Row("1R2R3L4L5R", [R1, R2, L1, L2, R3], [firstRightPath, secondRightPath, firstLeftPath, secondLeftPath, thirdRightPath, path]),
        ];
        var byCode = new Dictionary<string, RouteRow>(StringComparer.Ordinal);
        foreach (var row in rows) byCode.Add(row.Code, row);
        return byCode;
    }

    static RouteRow Row(string code, TurnFlags[] flags, StagePath[] arrays) => RouteRow.InOrder(code, flags, arrays);
}
