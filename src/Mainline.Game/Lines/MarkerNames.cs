namespace Mainline.Game.Lines;

/// <summary>
/// The names trackside objects answer to. The behaviours on a marker decide what it does by comparing its
/// object name with these, exactly and case-sensitively, so a chart may only place names listed here.
/// </summary>
public static class MarkerNames
{
    public const string StopZone = "TrainEndPoint";
    public const string Complete = "Complet";
    public const string SignalOn = "SignalOn";
    public const string HornStart = "ACCU_BONUS_START";
    public const string HornStop = "ACCU_BONUS_STOP";
    public const string WiperStart = "WIPER_BONUS_START";
    public const string WiperStop = "WIPER_BONUS_STOP";
    public const string BoatStart = "BoatStart";
    public const string PlaneStart = "PlaneStart";
    public const string StationSoundOn = "STATION_SOUND_ON";
    public const string StationSoundOff = "STATION_SOUND_OFF";
    public const string GameOver = "GameOver";
    public const string Obstruct = "Obstruct";
    public const string AiTrainStartPrefix = "AITrainStart";
    public const string AiTrainStopPrefix = "AITrainStop";
    /// <summary>The object name of an AI locomotive's collider, which a "SignalOn" trigger answers to.</summary>
    public const string AiTrain = "AITrain";
    /// <summary>An AI locomotive's body and an AI coach: the player's locomotive running into either crashes.</summary>
    public const string AiTrainBody = "Train_body";
    /// <summary>The trigger over a crossing and a train's length beyond it, which holds the barriers down.</summary>
    public const string CrossingOccupied = "CrossingOccupied";
    public const string AiCoach = "Coach";

    public const int MaxAiTrainNumber = 14;

    /// <summary>The limits a maximum-speed sign can show; its object is named after the number.</summary>
    public static readonly int[] SpeedLimits = [180, 150, 120, 100, 80, 50, 20];

    public static readonly string[] Junctions = ["FirstRight", "SecondRight", "ThirdRight", "FourthRight", "FirstLeft", "SecondLeft", "ThirdLeft"];

    /// <summary>Names a chart may place by hand in its marker list; everything else comes from the item that owns it.</summary>
    public static readonly string[] Placeable =
    [
        "Break_Tutorial", "DragScreen_Tutorial", "LeftTurnAhead", "Horn_Bonus_Tutorial", "Rain_Bonus_Tutorial", "Signal_Notify",
        "RightHandOn", "RightHandOff", "LeftHandOn", "LeftHandOff",
        StationSoundOn, StationSoundOff, GameOver,
    ];

    public static string AiTrainStart(int number) => AiTrainStartPrefix + number;

    public static string AiTrainStop(int number) => AiTrainStopPrefix + number;

    public static string SpeedSign(int limit) => limit.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsPlaceable(string name) => Array.IndexOf(Placeable, name) >= 0;

    public static bool IsJunction(string? name) => name != null && Array.IndexOf(Junctions, name) >= 0;

    /// <summary>Whether the name is one that only a chart item (station, signal, junction, zone, vehicle) may produce.</summary>
    public static bool IsOwned(string name) =>
        name is StopZone or Complete or SignalOn or HornStart or HornStop or WiperStart or WiperStop or BoatStart or PlaneStart or Obstruct
        || IsJunction(name) || Array.IndexOf(SpeedLimits, ParseLimit(name)) >= 0
        || name.StartsWith(AiTrainStartPrefix, StringComparison.Ordinal) || name.StartsWith(AiTrainStopPrefix, StringComparison.Ordinal);

    static int ParseLimit(string name) => int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : -1;
}
