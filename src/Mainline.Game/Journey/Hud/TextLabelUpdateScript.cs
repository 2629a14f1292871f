/*
 * Picks what a journey label shows from its name alone. RowFor pairs each known name with a getter
 * over shared game state or a stored key, and a formatter where the value needs wording. The
 * getters capture nothing, so they read whatever the statics hold when called.
 */
using Mainline.Game.Home;
using Mainline.Game.State;
using static Mainline.Game.Journey.Hud.LabelRows;

namespace Mainline.Game.Journey.Hud;

/// <summary>The journey's details, limits, messages and the fail reason, by the label's name.</summary>
public sealed class TextLabelUpdateScript : GenericLabel
{
    /// <summary>
    /// Shown only while the fail reason is exactly "Time Over"; another reason, such as "Signal
    /// Missed", gives an empty text.
    /// </summary>
    const string UpgradeHint = "Upgrade your train & complete this level";

    // Kept across journeys: the labels are made again with every scene, the texts need not be.
    static readonly Func<(string From, string To), string> FromToText =
        Kept<(string From, string To)>(static v => string.Concat(v.From, " To ", v.To));
    /// <summary>
    /// Both parts arrive already raised by one from zero-based counters: levelNo 4 with NextStation
    /// 2 gives "Level 5.3".
    /// </summary>
    static readonly Func<(int Level, int Station), string> LevelStopText =
        Kept<(int Level, int Station)>(static v => string.Concat("Level ", NumberText.Of(v.Level), ".", NumberText.Of(v.Station)));

    /// <summary>
    /// Names match exactly, case included, and an unknown one gives null. The percentage rounds
    /// halves away from zero, so 42.5 reads "43%", where the default rounding to even would give
    /// 42.
    /// </summary>
    protected override ILabelRow? RowFor(string labelName) => labelName switch
    {
        "SpeedLimitTxt" => Range(static () => GameManager.speedLimit_Min, static () => GameManager.speedLimit),
        "NEXT_SpeedLimitTxt" => Range(static () => GameManager.NXT_speedLimit_Min, static () => GameManager.NXT_speedLimit),
        "fromStationName" => Plain(static () => GameManager.fromStationName),
        "TotalCoin_TXT" => Stored(Wallet.CoinsKey),
        "toStationName" => Plain(static () => GameManager.toStationName),
        "ObservationLbl" => Plain(static () => GameManager.msgDisplay),
        "totalTimeDisplay" => Plain(static () => GameManager.totalTimeDisplay),
        "totalStationDisplay" => Number(static () => GameManager.totalStartion, "Stop - "),
        "totalSignalDisplay" => Number(static () => GameManager.totalSignal, "Signal - "),
        "Level_From_To_Station" => new LabelRow<(string From, string To)>(
            static () => (GameManager.fromStationName, GameManager.toStationName),
            FromToText),
        "Level_No_Show" => new LabelRow<(int Level, int Station)>(
            static () => (GameManager.levelNo + 1, Station_Distance_Count.NextStation + 1),
            LevelStopText),
        "Level_No" => Number(static () => GameManager.levelNo + 1, "Level - "),
        "Fail_Reason_TXT" => Plain(static () => GameManager.failReason),
        "Exc_Percent_TXT" => Number(static () => (int)MathF.Round(GamePlayManager.Train_Slider_Val, MidpointRounding.AwayFromZero), suffix: "%"),
        "NEED_Upgrade" => new LabelRow<bool>(static () => GameManager.failReason == "Time Over", static timeOver => timeOver ? UpgradeHint : ""),
        "TrainName" => new LabelRow<int>(static () => Route_Select_Inventory.TRAIN_INDEX, TrainName),
        _ => null,
    };

    /// <summary>
    /// Checks the catalogue before asking for a name, so an index it lacks gives null.
    /// </summary>
    static string? TrainName(int train) => TrainCatalogue.Exists(train) ? TrainCatalogue.Name(train) : null;
}
