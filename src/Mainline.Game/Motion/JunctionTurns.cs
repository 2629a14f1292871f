using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Motion;

/// <summary>
/// Taking a branch at an armed junction. The lever, the turn buttons and the automatic-turn markers all
/// go through <see cref="TakeBranch"/>; a taken branch sets its turn flag, which switches the followers
/// to the next stage of their route.
/// </summary>
public static class JunctionTurns
{
    readonly record struct Row(Junction Kind, string Marker, TurnSide Side, string Key, TurnFlags Flag);

    // Within a side, the order in which one command tries the junctions.
    static readonly Row[] Table =
    [
        new(Junction.FirstRight, "FirstRight", TurnSide.Right, StoreKeys.FIRST_RT, TurnFlags.R1),
        new(Junction.SecondRight, "SecondRight", TurnSide.Right, StoreKeys.SECOND_RT, TurnFlags.R2),
        new(Junction.ThirdRight, "ThirdRight", TurnSide.Right, StoreKeys.THIRD_RT, TurnFlags.R3),
        new(Junction.FourthRight, "FourthRight", TurnSide.Right, StoreKeys.FORTH_RT, TurnFlags.R4),
        new(Junction.FirstLeft, "FirstLeft", TurnSide.Left, StoreKeys.FIRST_LT, TurnFlags.L1),
        new(Junction.SecondLeft, "SecondLeft", TurnSide.Left, StoreKeys.SECOND_LT, TurnFlags.L2),
        new(Junction.ThirdLeft, "ThirdLeft", TurnSide.Left, StoreKeys.THIRD_LT, TurnFlags.L3),
    ];

    /// <summary>Writes 1 to the stored key of each turn in <paramref name="flags"/>, as if its branch had been taken.</summary>
    public static void RecordTaken(TurnFlags flags)
    {
        foreach (var row in Table)
            if ((flags & row.Flag) != 0) Prefs.SetInt(row.Key, 1);
    }

    /// <summary>
    /// One command of <paramref name="side"/>: takes the first junction of that side that is armed and whose
    /// predecessor on the same side has been taken (the first needs none, and is taken again even when its
    /// turn flag is already set). Only that junction is taken: its turn flag is set, it is disarmed and,
    /// when <paramref name="recordKey"/>, its key is written 1. Returns whether a branch was taken.
    /// </summary>
    public static bool TakeBranch(GeneralFunctions flow, TurnSide side, bool recordKey)
    {
        bool first = true;
        var previous = Junction.FirstRight;
        foreach (var row in Table)
        {
            if (row.Side != side) continue;
            if (Armed(flow, row.Kind) && (first || Taken(previous)))
            {
                Taken(row.Kind) = true;
                Armed(flow, row.Kind) = false;
                if (recordKey) Prefs.SetInt(row.Key, 1);
                return true;
            }
            first = false;
            previous = row.Kind;
        }
        return false;
    }

    /// <summary>The junction a trackside marker of that object name announces.</summary>
    public static bool TryFindMarker(string markerName, out Junction junction)
    {
        foreach (var row in Table)
        {
            if (!string.Equals(row.Marker, markerName, StringComparison.Ordinal)) continue;
            junction = row.Kind;
            return true;
        }
        junction = default;
        return false;
    }

    /// <summary>The junction's arming flag on the flow controller.</summary>
    public static ref bool Armed(GeneralFunctions flow, Junction junction)
    {
        switch (junction)
        {
            case Junction.FirstRight: return ref flow.isFirstRight;
            case Junction.SecondRight: return ref flow.isSecondRight;
            case Junction.ThirdRight: return ref flow.isThirdRight;
            case Junction.FourthRight: return ref flow.isFourthRight;
            case Junction.FirstLeft: return ref flow.isFirstLeft;
            case Junction.SecondLeft: return ref flow.isSecondLeft;
            case Junction.ThirdLeft: return ref flow.isThirdLeft;
            default: throw new ArgumentOutOfRangeException(nameof(junction));
        }
    }

    /// <summary>The junction's turn flag in the shared game state.</summary>
    public static ref bool Taken(Junction junction)
    {
        switch (junction)
        {
            case Junction.FirstRight: return ref GameManager.isFirstRightTurn;
            case Junction.SecondRight: return ref GameManager.isSecondRightTurn;
            case Junction.ThirdRight: return ref GameManager.isThridRightTurn;
            case Junction.FourthRight: return ref GameManager.isFourthRightTurn;
            case Junction.FirstLeft: return ref GameManager.isFirstLeftTurn;
            case Junction.SecondLeft: return ref GameManager.isSecondLeftTurn;
            case Junction.ThirdLeft: return ref GameManager.isThirdLeftTurn;
            default: throw new ArgumentOutOfRangeException(nameof(junction));
        }
    }
}
