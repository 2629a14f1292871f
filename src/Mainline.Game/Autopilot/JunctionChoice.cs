using Mainline.Game.Home;
using Mainline.Game.Motion;

namespace Mainline.Game.Autopilot;

/// <summary>
/// Which turn the route needs at an armed junction. A press of one side takes the first armed junction of
/// that side whose predecessor has been taken (the rule the turn buttons follow); it is wanted when the
/// route's code then moves the train on to its next stage. A junction the route passes straight, or one
/// already taken, is left alone.
/// </summary>
static class JunctionChoice
{
    static readonly Junction[] Right = [Junction.FirstRight, Junction.SecondRight, Junction.ThirdRight, Junction.FourthRight];
    static readonly Junction[] Left = [Junction.FirstLeft, Junction.SecondLeft, Junction.ThirdLeft];

    public static TurnSide? Wanted(GeneralFunctions flow, RouteRow route)
    {
        var current = CurrentTurns.Read();
        if (!route.TrySelect(current, out var stage)) return null;
        if (Advances(flow, route, Right, current, stage)) return TurnSide.Right;
        if (Advances(flow, route, Left, current, stage)) return TurnSide.Left;
        return null;
    }

    static bool Advances(GeneralFunctions flow, RouteRow route, Junction[] side, TurnFlags current, StagePath stage)
    {
        if (!PressTakes(flow, side, out var junction)) return false;
        var after = current | Flag(junction);
        return after != current && route.TrySelect(after, out var next) && next != stage;
    }

    /// <summary>The junction one press of that side would take, if any.</summary>
    static bool PressTakes(GeneralFunctions flow, Junction[] side, out Junction junction)
    {
        for (int i = 0; i < side.Length; i++)
        {
            junction = side[i];
            if (JunctionTurns.Armed(flow, junction) && (i == 0 || JunctionTurns.Taken(side[i - 1]))) return true;
        }
        junction = default;
        return false;
    }

    static TurnFlags Flag(Junction junction) => junction switch
    {
        Junction.FirstRight => TurnFlags.R1,
        Junction.SecondRight => TurnFlags.R2,
        Junction.ThirdRight => TurnFlags.R3,
        Junction.FourthRight => TurnFlags.R4,
        Junction.FirstLeft => TurnFlags.L1,
        Junction.SecondLeft => TurnFlags.L2,
        _ => TurnFlags.L3,
    };
}
