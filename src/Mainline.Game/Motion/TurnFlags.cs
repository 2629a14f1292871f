using Mainline.Game.State;

namespace Mainline.Game.Motion;

/// <summary>The seven turn flags a route can name, as one bit set (there is no fourth left junction on any route).</summary>
[Flags]
public enum TurnFlags : byte
{
    None = 0,
    R1 = 1 << 0,
    R2 = 1 << 1,
    R3 = 1 << 2,
    R4 = 1 << 3,
    L1 = 1 << 4,
    L2 = 1 << 5,
    L3 = 1 << 6,
}

public static class CurrentTurns
{
    /// <summary>The turn flags of <see cref="GameManager"/> that are set right now.</summary>
    public static TurnFlags Read()
    {
        var set = TurnFlags.None;
        if (GameManager.isFirstRightTurn) set |= TurnFlags.R1;
        if (GameManager.isSecondRightTurn) set |= TurnFlags.R2;
        if (GameManager.isThridRightTurn) set |= TurnFlags.R3;
        if (GameManager.isFourthRightTurn) set |= TurnFlags.R4;
        if (GameManager.isFirstLeftTurn) set |= TurnFlags.L1;
        if (GameManager.isSecondLeftTurn) set |= TurnFlags.L2;
        if (GameManager.isThirdLeftTurn) set |= TurnFlags.L3;
        return set;
    }
}
