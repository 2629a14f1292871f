using Mainline.Game.Home;
using Mainline.Game.Motion;
using Mainline.Game.State;
using Mainline.Engine.Settings;

namespace Mainline.Game.Autopilot;

/// <summary>
/// Takes the junctions the route needs: a press of the turn button of that side while the junction is armed.
/// Where the turn buttons have been locked, the lever is set to that side instead and put back to straight
/// once the branch is taken, so it takes nothing further.
/// </summary>
sealed class TurnHand
{
    const string GearKey = StoreKeys.TURN_GEAR;
    const int Straight = 0, LeverLeft = 1;

    bool _leverSet;

    public void Run(Hands hands, GeneralFunctions flow, RouteRow route)
    {
        int gear = Prefs.GetInt(GearKey);
        if (JunctionChoice.Wanted(flow, route) is { } side)
        {
            if (hands.Click(side == TurnSide.Right ? ControlNames.TurnRight : ControlNames.TurnLeft)) return;
            if (gear == Straight && hands.Click(side == TurnSide.Right ? ControlNames.LeverRight : ControlNames.LeverLeft)) _leverSet = true;
            return;
        }
        if (!_leverSet) return;
        if (gear == Straight) _leverSet = false;
        else if (hands.Click(gear == LeverLeft ? ControlNames.LeverLeft : ControlNames.LeverRight)) _leverSet = false;
    }
}
