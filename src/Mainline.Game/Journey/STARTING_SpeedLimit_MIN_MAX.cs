using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// The speed schedule of a line: entry i sets the current minimum and maximum once the train has covered
/// <see cref="Speed_Change_Timing"/>[i] km, and announces entry i + 1 as the next limits. One entry per
/// frame, so marks passed together (a journey resumed further down the line) are applied in order.
/// </summary>
public sealed class STARTING_SpeedLimit_MIN_MAX : Behaviour
{
    public int[] Speed_Change_Timing = [];
    public int[] Speed_MIN_VAL = [];
    public int[] Speed_MAX_VAL = [];
    int INDEX_NO;

    /// <summary>The entry that applies next; the schedule's length once every entry has applied.</summary>
    public int NextEntry => INDEX_NO;

    protected override void Update()
    {
        int i = INDEX_NO;
        if (i >= Speed_Change_Timing.Length || !HasLimits(i)) return;
        if (Station_Distance_Count.Current_Dist_KM < Speed_Change_Timing[i]) return;

        GameManager.speedLimit_Min = Speed_MIN_VAL[i];
        GameManager.speedLimit = Speed_MAX_VAL[i];
        // The last entry was announced as "next" when the one before it applied.
        if (i < Speed_Change_Timing.Length - 1 && HasLimits(i + 1))
        {
            GameManager.NXT_speedLimit_Min = Speed_MIN_VAL[i + 1];
            GameManager.NXT_speedLimit = Speed_MAX_VAL[i + 1];
        }
        INDEX_NO = i + 1;
    }

    /// <summary>A schedule whose limit lists run short stops at the first entry they lack.</summary>
    bool HasLimits(int entry) => entry < Speed_MIN_VAL.Length && entry < Speed_MAX_VAL.Length;
}
