using Mainline.Engine.Services;

namespace Mainline.Game.State;

/// <summary>
/// The one process-wide record of the journey being driven. It has no instances; every behaviour reads
/// and writes its fields directly, and they survive scene loads. Nothing here persists by itself: the
/// store operations at the bottom act on the progress store at once and cache nothing.
/// </summary>
public static class GameManager
{
    public static bool isGameOver;
    public static bool isGamePause;
    public static bool isTrainStop;
    public static bool isGameCompleted;
    public static bool isFirstRightTurn;
    public static bool isSecondRightTurn;
    public static bool isThridRightTurn;
    public static bool isFourthRightTurn;
    public static bool isFirstLeftTurn;
    public static bool isSecondLeftTurn;
    public static bool isThirdLeftTurn;
    public static bool isFourthLeftTurn;
    public static int speed;
    public static int levelNo;
    public static int speedLimit = 50;
    public static int speedLimit_Min;
    public static int totalStartion = 50;
    public static int totalSignal;
    public static int accuracy;
    public static int Lvl_XP;
    public static int totalHorn_Wiper;
    public static int Lvl_Acc_Earn;
    public static int Lvl_Horn_Earn;
    public static int Lvl_Total_Earning;
    public static int Lvl_Wiper_Earn;
    public static int NXT_speedLimit = 50;
    public static int NXT_speedLimit_Min;
    public static int NXT_speed_AT_KM;
    public static string fromStationName = "";
    public static string toStationName = "";
    public static string failReason = "";
    public static string msgDisplay = "";
    public static string totalTimeDisplay = "";
    public static string gameURL = new AppIdentity().AppPageUrl;

    /// <summary>
    /// Puts every field back to its first value, as a new process would see it. The entry point calls it when
    /// it creates a world, passing the identity the platform reports, so that <see cref="gameURL"/> follows it.
    /// </summary>
    public static void ResetState(AppIdentity? identity = null)
    {
        isGameOver = false;
        isGamePause = false;
        isTrainStop = false;
        isGameCompleted = false;
        isFirstRightTurn = false;
        isSecondRightTurn = false;
        isThridRightTurn = false;
        isFourthRightTurn = false;
        isFirstLeftTurn = false;
        isSecondLeftTurn = false;
        isThirdLeftTurn = false;
        isFourthLeftTurn = false;
        speed = 0;
        levelNo = 0;
        speedLimit = 50;
        speedLimit_Min = 0;
        totalStartion = 50;
        totalSignal = 0;
        accuracy = 0;
        Lvl_XP = 0;
        totalHorn_Wiper = 0;
        Lvl_Acc_Earn = 0;
        Lvl_Horn_Earn = 0;
        Lvl_Total_Earning = 0;
        Lvl_Wiper_Earn = 0;
        NXT_speedLimit = 50;
        NXT_speedLimit_Min = 0;
        NXT_speed_AT_KM = 0;
        fromStationName = "";
        toStationName = "";
        failReason = "";
        msgDisplay = "";
        totalTimeDisplay = "";
        gameURL = (identity ?? new AppIdentity()).AppPageUrl;
    }

    public static void setLevelUnlocked(int val) => Prefs.SetInt(StoreKeys.UnlockedLevel, val);

    /// <summary>The highest level index the player may start.</summary>
    public static int getLevelUnlocked() => Prefs.GetInt(StoreKeys.UnlockedLevel);

    public static void setStarCalculate(int lvlNo, int star) => Prefs.SetInt(StoreKeys.LevelStars(lvlNo), star);

    public static int getStarCalculate(int lvlNo) => Prefs.GetInt(StoreKeys.LevelStars(lvlNo));

    /// <summary>The switch is stored inverted: 0 means music on, so a fresh installation has music.</summary>
    public static bool isMusicOnOff() => Prefs.GetInt(StoreKeys.MusicOnOff) == 0;

    public static void setMusicOnOff(int val) => Prefs.SetInt(StoreKeys.MusicOnOff, val);

    /// <summary>Stored inverted like the music switch: 0 means sound effects on.</summary>
    public static bool isSoundOnOff() => Prefs.GetInt(StoreKeys.SoundOnOff) == 0;

    public static void setSoundOnOff(int val) => Prefs.SetInt(StoreKeys.SoundOnOff, val);
}
