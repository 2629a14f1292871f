using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

// The journey's countdown: one budget of seconds, running only while the train is on its way.
public sealed partial class GamePlayManager
{
    const string TimerRoutine = "waitForStartTimer";
    const int LastSecondsWarning = 16;
    static readonly Color WarningColour = new(1f, 0.1411f, 0f, 1f);
    static readonly string[] DriveSecondKeys = [.. Enumerable.Range(1, 4).Select(train => StoreKeys.Train(train, StoreKeys.TrainSuffix.Quest_Total_Drive_sec))];

    /// <summary>A level of the catalogue has its own countdown; any other journey, and a free drive, keeps the configured one.</summary>
    void Set_Time_For_Levels()
    {
        if (!PlayerDrive.Active && LevelCatalogue.TryGet(GameManager.levelNo, out var level)) timer = level.Countdown;
    }

    /// <summary>The full countdown from now.</summary>
    public void startTimer()
    {
        secTimer = timer;
        ResumeTimer();
    }

    /// <summary>The countdown on from the seconds left.</summary>
    void ResumeTimer()
    {
        StopRoutine(TimerRoutine);
        InvokeRepeating(TimerRoutine, 1f, 1f, _timerTick);
    }

    void StopTimer() => StopRoutine(TimerRoutine);

    void TimerTick()
    {
        secTimer -= 1;
        ShowTimer(secTimer);
        CountDrivenSecond();
        if (timerLbl != null) timerLbl.color = secTimer < LastSecondsWarning ? WarningColour : Color.white;
        if (secTimer <= 0)
        {
            StopTimer();
            GeneralFunctions.instance?.gameOver();
            GameManager.failReason = "Time Over";
            return;
        }
        if (GameManager.isGameOver) StopTimer();
    }

    static void CountDrivenSecond()
    {
        int train = SelectedTrain;
        if (train is < 1 or > 4 || PlayerDrive.Active) return;
        string key = DriveSecondKeys[train - 1];
        Prefs.SetInt(key, Prefs.GetInt(key) + 1);
    }

    void ShowTimer(int totalSeconds)
    {
        minutes = totalSeconds / 60;
        seconds = totalSeconds % 60;
        if (timerLbl != null) timerLbl.text = ClockText.Of((int)minutes, (int)seconds);
    }
}
