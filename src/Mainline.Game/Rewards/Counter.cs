/*
 * Keeps both waits as seconds left in Prefs, where a routine per wait lowers them, so they outlast
 * the process. The FOUCUS_SSS flag decides how they continue: quitting stores the exit time and
 * sets it to 1. On the next launch Start then only loads the values, and the first Update
 * subtracts the time away and restarts the countdowns. With the flag at 0, Start resumes them
 * directly.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Services;
using Mainline.Game.State;

namespace Mainline.Game.Rewards;

/// <summary>
/// The two free-reward waits on the persistent "SOUND" object: the free-spin wait (1800 s) and the free-coin
/// wait (300 s), counted down once a second of game time and reduced by the time away after a restart.
/// </summary>
public sealed class Counter : Behaviour
{
    public const string FreeSpinKey = StoreKeys.FREECOIN_ENABLE_TIME, FreeCoinKey = StoreKeys.FREECOIN_ENABLE_TIME_2;
    const string FreeSpinRoutine = "FreeSpinCountdown", FreeCoinRoutine = "FreeCoinCountdown";

    /// <summary>
    /// Snapshots taken in Start and after the time away is subtracted; the countdown lowers only
    /// the stored values, so these do not tick.
    /// </summary>
    public static float timeLeft_Tap10X;
    public static float FreeCoin_Time;
    public DateTime CurrentDate;

    protected override void Start()
    {
        if (Prefs.GetInt(StoreKeys.One_Time_SET) == 0)
        {
            Prefs.SetFloat(FreeSpinKey, 0f);
            Prefs.SetInt(StoreKeys.FOUCUS_SSS, 0);
            Prefs.SetInt(StoreKeys.One_Time_SET, 1);
        }
        // Must be loaded before the early return below: Update passes these fields to
        // SubtractAway, which skips a wait whose value is not positive.
        timeLeft_Tap10X = Prefs.GetFloat(FreeSpinKey);
        FreeCoin_Time = Prefs.GetFloat(FreeCoinKey);
        if (Prefs.GetInt(StoreKeys.FOUCUS_SSS) != 0) return;
        ResumeOrClear(FreeSpinKey, FreeSpinRoutine);
        ResumeOrClear(FreeCoinKey, FreeCoinRoutine);
    }

    protected override void Update()
    {
        if (Prefs.GetInt(StoreKeys.FOUCUS_SSS) != 1) return;
        Prefs.SetInt(StoreKeys.FOUCUS_SSS, 0);
        CurrentDate = world.Clock.Now;
        // An exit time that cannot be unpacked counts as no time away, so the waits go on from
        // their stored values.
        double away = GameClock.TryUnpack(Prefs.GetString(StoreKeys.EXIT_TIME), out var exit) ? GameClock.SecondsBetween(exit, CurrentDate) : 0d;
        // A clock moved backwards would otherwise stretch a five-minute wait by however far it moved.
        int seconds = (int)Math.Max(0d, away);
        timeLeft_Tap10X = SubtractAway(FreeSpinKey, FreeSpinRoutine, timeLeft_Tap10X, seconds);
        FreeCoin_Time = SubtractAway(FreeCoinKey, FreeCoinRoutine, FreeCoin_Time, seconds);
        world.Log.Info("Sec Diff : " + seconds);
        world.Log.Info("Min Diff : " + seconds / 60);
    }

    protected override void OnApplicationQuit()
    {
        // While the flag is still 1 the earlier absence has not been subtracted yet, so its exit
        // time is kept.
        if (Prefs.GetInt(StoreKeys.FOUCUS_SSS) == 0) Prefs.SetString(StoreKeys.EXIT_TIME, GameClock.Pack(world.Clock.Now));
        Prefs.SetInt(StoreKeys.FOUCUS_SSS, 1);
    }

    /// <summary>Starts the free-spin wait of 1800 s.</summary>
    public void FreeCoin_Disable()
    {
        Prefs.SetFloat(FreeSpinKey, 1800f);
        StartCountdown(FreeSpinKey, FreeSpinRoutine);
    }

    /// <summary>Starts the free-coin wait of 300 s.</summary>
    public void FreeCoin_Disable_5_Min()
    {
        Prefs.SetFloat(FreeCoinKey, 300f);
        StartCountdown(FreeCoinKey, FreeCoinRoutine);
    }

    /// <summary>
    /// With 300 left, 120 s away stores 180 and restarts the countdown; 400 s away stores 0 but
    /// returns -100.
    /// </summary>
    float SubtractAway(string key, string routine, float left, int awaySeconds)
    {
        if (left <= 0f) return left;
        Prefs.SetFloat(key, left - awaySeconds);
        left = Prefs.GetFloat(key);
        if (left > 0f)
        {
            StartCountdown(key, routine);
            Prefs.SetFloat(key, left);
        }
        else Prefs.SetFloat(key, 0f);
        return left;
    }

    void ResumeOrClear(string key, string routine)
    {
        if (Prefs.GetFloat(key) > 0f) StartCountdown(key, routine);
        else Prefs.SetFloat(key, 0f);
    }

    void StartCountdown(string key, string routine)
    {
        // A second loop on the same key would take two seconds off per second.
        StopRoutine(routine);
        StartRoutine(routine, Countdown(key));
    }

    static IEnumerator<Wait> Countdown(string key)
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            float left = Prefs.GetFloat(key);
            if (left <= 0f) yield break;
            Prefs.SetFloat(key, left - 1f);
        }
    }
}
