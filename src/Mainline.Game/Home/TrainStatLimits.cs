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

    public static int TrainCount => TrainCatalogue.Count;

    /// <summary>Per train 1..4, from the train catalogue; each dearer train goes further.</summary>
    public static (int Speed, int Brake, int Control) Of(int train)
    {
        var max = TrainCatalogue.Of(train).Maximum;
        return (max.Speed, max.Brake, max.Control);
    }

    public static void WriteOnce()
    {
        if (Prefs.GetInt(DoneFlag) == Done) return;
        for (int train = 1; train <= TrainCount; train++)
        {
            var max = Of(train);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.SPEED_MAX), max.Speed);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.BRAKE_MAX), max.Brake);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.CONTROL_MAX), max.Control);
        }
        Prefs.SetInt(DoneFlag, Done);
    }
}
