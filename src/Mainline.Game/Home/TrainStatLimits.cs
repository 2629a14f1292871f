using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// The upper bounds of each train's speed, brake and control, written once per install before the first
/// upgrade. Six steps close the gap from the first-run values (190 or 220, 20, 12) to these, so every
/// step is felt: speed gains 6 to 14 km/h, the brake 3 to 4 km/h per brake step, control 2 km/h per second.
/// </summary>
public static class TrainStatLimits
{
    public const string DoneFlag = "FIRST_TIME_VALUES";
    const int Done = 100;

    /// <summary>Per train 1..4; each dearer train goes further.</summary>
    static readonly (int Speed, int Brake, int Control)[] Maximums =
    [
        (250, 40, 24),
        (260, 44, 26),
        (280, 48, 28),
        (300, 52, 30),
    ];

    public static int TrainCount => Maximums.Length;

    public static (int Speed, int Brake, int Control) Of(int train) => Maximums[train - 1];

    public static void WriteOnce()
    {
        if (Prefs.GetInt(DoneFlag) == Done) return;
        for (int train = 1; train <= Maximums.Length; train++)
        {
            var max = Of(train);
            Prefs.SetInt(StoreKeys.Train(train, "_SPEED_MAX"), max.Speed);
            Prefs.SetInt(StoreKeys.Train(train, "_BRAKE_MAX"), max.Brake);
            Prefs.SetInt(StoreKeys.Train(train, "_CONTROL_MAX"), max.Control);
        }
        Prefs.SetInt(DoneFlag, Done);
    }
}
