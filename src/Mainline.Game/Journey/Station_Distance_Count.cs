using System.Globalization;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// Station progress of the journey: the station ahead and the kilometres covered along the line. Each leg's
/// length is spread over the straight-line distance from the leg's start to its station, so the distance
/// covered is the lengths of the legs behind plus the part of this leg already driven; it never goes back.
/// </summary>
public sealed class Station_Distance_Count : Behaviour
{
    /// <summary>Below this many scene units the train stands at the station ahead: the leg is all driven.</summary>
    const float AtStation = 1e-3f;
    static readonly WordedNumber KmText = WordedNumber.For("", " km");

    public static Station_Distance_Count? instance;

    public Transform?[] Station = [];
    public Transform? Train;
    public Text? Distance_TXT;
    public Text? Total_Distance_TXT;
    public static int NextStation;
    public static int TotalStation;
    public float distance;
    public float KM_Dist;
    public float ROUTE_KM_TOTAL;
    public float[] STATION_KM = [];
    public static float Current_Dist_KM;
    public float TEMP_DIST;
    public static float TOTAL_Dist;
    /// <summary>The journey's final station (an index into <see cref="Station"/>); the last one when not set.</summary>
    public int FinalStation = int.MaxValue;
    /// <summary>The km of this journey's legs, from its start stop to its final station: what the journey drives.</summary>
    public static float Journey_KM;
    public float TEMP_CAL_Egypt;
    public bool TEMP_Egypt_Dist = true;

    int _shownKm = int.MinValue;
    int _shownLeg = -1;
    float _readoutFrom;

    protected override void Start()
    {
        instance = this;
        TEMP_Egypt_Dist = true;
        NextStation = 0;
        TotalStation = Station.Length;
        // The previous journey's distance must not reach this journey's speed schedule.
        Current_Dist_KM = 0f;
        if (STATION_KM.Length != Station.Length)
            world.Log.Error($"Station_Distance_Count on '{name}' has {Station.Length} stations but {STATION_KM.Length} leg lengths");

        TOTAL_Dist = 0f;
        foreach (float km in STATION_KM) TOTAL_Dist += km;
        ROUTE_KM_TOTAL = TOTAL_Dist;

        int startStop = Prefs.GetInt(StoreKeys.SAVE_LAST_STOP);
        Journey_KM = 0f;
        for (int leg = Math.Max(0, startStop); leg <= FinalStation && leg < STATION_KM.Length; leg++) Journey_KM += STATION_KM[leg];
        for (int leg = 1; leg < startStop; leg++) Distatane_DIFF_STATION();
        Distatane_DIFF();
        // A journey resumed at a station starts inside that station's stop zone, which moves the counter on
        // to the next leg at the first physics step; the baseline is taken after it, not from the leg behind.
        _readoutFrom = Time.time + Time.fixedDeltaTime;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Skips the leg to the station ahead, for a journey that starts further down the line.</summary>
    public void Distatane_DIFF_STATION()
    {
        // A start stop past the end of the line stops at its last station.
        if (NextStation >= TotalStation - 1) return;
        ROUTE_KM_TOTAL -= LegKm(NextStation);
        NextStation += 1;
    }

    /// <summary>Measures the leg to the station ahead from where the train stands now.</summary>
    public void Distatane_DIFF()
    {
        float leg = LegKm(NextStation);
        distance = DistanceAhead();
        KM_Dist = distance > AtStation ? leg / distance : 0f;
        ROUTE_KM_TOTAL -= leg;
    }

    protected override void Update()
    {
        if (Distance_TXT == null || Time.time < _readoutFrom - 1e-6f) return;
        distance = DistanceAhead();
        float covered = TOTAL_Dist - (distance * KM_Dist + ROUTE_KM_TOTAL);
        if (covered > TEMP_DIST) TEMP_DIST = covered;
        Current_Dist_KM = TEMP_DIST;
        if (TEMP_Egypt_Dist)
        {
            TEMP_CAL_Egypt = TEMP_DIST;
            TEMP_Egypt_Dist = false;
        }
        // Standing at the final station the counter already measures into the next journey's leg.
        ShowDistance((int)MathF.Round(MathF.Min(TEMP_DIST - TEMP_CAL_Egypt, Journey_KM)));
        if (Total_Distance_TXT != null) ShowLeg(Total_Distance_TXT);
    }

    void ShowDistance(int km)
    {
        if (km == _shownKm) return;
        _shownKm = km;
        Distance_TXT!.text = KmText.Of(km);
    }

    void ShowLeg(Text label)
    {
        if (NextStation == _shownLeg) return;
        _shownLeg = NextStation;
        label.text = "DISTANCE - " + LegKm(NextStation).ToString(CultureInfo.InvariantCulture) + " KM";
    }

    float LegKm(int station) => station >= 0 && station < STATION_KM.Length ? STATION_KM[station] : 0f;

    float DistanceAhead()
    {
        var station = NextStation >= 0 && NextStation < Station.Length ? Station[NextStation] : null;
        if (station == null || Train == null) return 0f;
        return Vector3.Distance(station.position, Train.position);
    }
}
