using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// The driving screen's extra rows: how far the next station is and when the train gets there at its speed
/// now, how far the next signal is and what it shows, and where the next limit starts. Every distance is
/// a difference of the journey's own kilometres (<see cref="Station_Distance_Count.Current_Dist_KM"/>), so
/// the rows count down with the distance counter. A row's text changes only when what it shows moves, and
/// comes from texts kept for the run (<see cref="DrivingInfoTexts"/>).
/// </summary>
public sealed class DrivingInfo : Behaviour
{
    /// <summary>A signal ahead: where the counter reaches it, and its green lamp (green when that is active).</summary>
    public readonly record struct SignalMark(float Km, GameObject GreenLamp);

    const string SavedStopKey = StoreKeys.SAVE_LAST_STOP;

    public Text? NextStationLbl, NextSignalLbl, NextLimitLbl;
    /// <summary>The icons of the signal and limit rows, hidden while their row is empty.</summary>
    public Image? signalIcon, limitIcon;
    /// <summary>By station: its name and the km the counter shows as the train reaches its stop zone.</summary>
    public string[] stationNames = [];
    public float[] stationKm = [];
    /// <summary>The journey's final station; the station row never looks past it.</summary>
    public int finalStation = int.MaxValue;
    /// <summary>The journey's signals in the order the train meets them.</summary>
    public SignalMark[] signals = [];
    public STARTING_SpeedLimit_MIN_MAX? schedule;
    /// <summary>The counter's km at the journey's final station: no limit row beyond it.</summary>
    public float endKm = float.MaxValue;

    /// <summary>Where the top row's label sits in the plate, how far apart rows are, and the plate's room above and below them.</summary>
    public const float FirstRowY = -10f, RowPitch = 56f, PlateMargin = 16f;

    /// <summary>The navy plate behind the rows; it is as tall as the rows that have text.</summary>
    public Image? plate;

    (int Station, int Metres, int Seconds) _station = (-1, -1, -1);
    (int Signal, int Metres, bool Green) _signal = (-2, -1, false);
    (int Entry, int Metres) _limit = (-2, -1);
    int _shownRows = -1;

    protected override void OnEnable()
    {
        _station = (-1, -1, -1);
        _signal = (-2, -1, false);
        _limit = (-2, -1);
        _shownRows = -1;
    }

    // After the per-frame handlers, so the rows read the counter of this frame, not the last.
    protected override void LateUpdate()
    {
        float km = Station_Distance_Count.Current_Dist_KM;
        ShowStation(km);
        ShowSignal(km);
        ShowLimit(km);
        FitPlate();
    }

    /// <summary>Stacks the rows with text from the top and fits the plate to them; only when which rows have text changes.</summary>
    void FitPlate()
    {
        int shown = (HasText(NextStationLbl) ? 1 : 0) | (HasText(NextSignalLbl) ? 2 : 0) | (HasText(NextLimitLbl) ? 4 : 0);
        if (shown == _shownRows) return;
        _shownRows = shown;
        int row = 0;
        row = PlaceRow(NextStationLbl, null, row);
        row = PlaceRow(NextSignalLbl, signalIcon, row);
        row = PlaceRow(NextLimitLbl, limitIcon, row);
        if (plate == null) return;
        var rect = plate.rectTransform;
        rect.sizeDelta = new Vector2(rect.sizeDelta.X, row == 0 ? 0f : PlateMargin + row * RowPitch);
        plate.enabled = row > 0;
    }

    static bool HasText(Text? label) => label != null && label.text.Length > 0;

    /// <summary>Moves a row with text, and its icon with it, to the next free place; returns the next free place.</summary>
    static int PlaceRow(Text? label, Image? icon, int row)
    {
        if (!HasText(label)) return row;
        var rect = label!.rectTransform;
        float y = FirstRowY - row * RowPitch;
        if (icon != null)
        {
            var at = icon.rectTransform.anchoredPosition;
            icon.rectTransform.anchoredPosition = new Vector2(at.X, at.Y + y - rect.anchoredPosition.Y);
        }
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y);
        return row + 1;
    }

    void ShowStation(float km)
    {
        if (NextStationLbl == null || stationKm.Length == 0) return;
        // The station ahead is the first one not stopped at yet: the counter moves on as the zone is entered, the stop only once the train stands in it.
        int last = Math.Min(finalStation, stationKm.Length - 1);
        int station = GameManager.isGameCompleted ? last : Math.Clamp(Prefs.GetInt(SavedStopKey), 0, last);
        int metres = Metres(MathF.Max(0f, stationKm[station] - km));
        int speed = GameManager.speed;
        // From the distance shown, so the arrival moves with it rather than with every metre.
        int seconds = speed > 0 ? (int)MathF.Round(metres * 3.6f / speed) : -1;
        if (_station == (station, metres, seconds)) return;
        _station = (station, metres, seconds);
        NextStationLbl.text = DrivingInfoTexts.Station(station < stationNames.Length ? stationNames[station] : "", metres, seconds);
    }

    void ShowSignal(float km)
    {
        if (NextSignalLbl == null) return;
        int next = -1;
        for (int i = 0; i < signals.Length; i++)
        {
            if (signals[i].Km <= km) continue;
            next = i;
            break;
        }
        int metres = next < 0 ? -1 : Metres(signals[next].Km - km);
        bool green = next >= 0 && signals[next].GreenLamp.activeSelf;
        if (_signal == (next, metres, green)) return;
        _signal = (next, metres, green);
        NextSignalLbl.text = next < 0 ? "" : DrivingInfoTexts.Signal(metres, green);
        if (signalIcon != null)
        {
            signalIcon.enabled = next >= 0;
            signalIcon.sprite = green ? "SignalGreen" : "SignalRed";
        }
    }

    void ShowLimit(float km)
    {
        if (NextLimitLbl == null) return;
        int entry = schedule?.NextEntry ?? -1;
        bool ahead = schedule != null && entry >= 0 && entry < schedule.Speed_Change_Timing.Length
            && entry < schedule.Speed_MIN_VAL.Length && entry < schedule.Speed_MAX_VAL.Length && schedule.Speed_Change_Timing[entry] <= endKm;
        if (!ahead) entry = -1;
        int metres = ahead ? Metres(MathF.Max(0f, schedule!.Speed_Change_Timing[entry] - km)) : -1;
        if (_limit == (entry, metres)) return;
        _limit = (entry, metres);
        if (limitIcon != null) limitIcon.enabled = ahead;
        NextLimitLbl.text = !ahead ? "" : DrivingInfoTexts.Limit(schedule!.Speed_MIN_VAL[entry], schedule.Speed_MAX_VAL[entry], metres);
    }

    /// <summary>Metres as the rows show them: to 10 m below a kilometre, to 100 m above.</summary>
    static int Metres(float km)
    {
        float metres = km * 1000f;
        int step = metres < 995f ? 10 : 100;
        return (int)MathF.Round(metres / step) * step;
    }
}
