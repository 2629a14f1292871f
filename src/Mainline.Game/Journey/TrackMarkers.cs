using System.Globalization;
using Mainline.Engine.Core;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// The meaning of every trackside marker name, built once: a contact costs one lookup of the marker's name,
/// whatever the number of kinds. Names match exactly and case-sensitively; any other name means nothing.
/// </summary>
public static class TrackMarkers
{
    public const int NumberedAiTrains = 14;
    static readonly int[] SpeedSigns = [180, 150, 120, 100, 80, 50, 20];
    static readonly string[] JunctionMarkers = ["FirstRight", "SecondRight", "ThirdRight", "FourthRight", "FirstLeft", "SecondLeft", "ThirdLeft"];

    static readonly Dictionary<string, TrackMarker> Table = Build();

    public static TrackMarker Find(string markerName) =>
        Table.TryGetValue(markerName, out var marker) ? marker : TrackMarker.None;

    static Dictionary<string, TrackMarker> Build()
    {
        var table = new Dictionary<string, TrackMarker>(StringComparer.Ordinal);
        void OnTrain(string markerName, Action<TrainDetectingScript> action) => table.Add(markerName, new TrackMarker(action, MarkerRole.None));
        void Role(string markerName, MarkerRole role) => table.Add(markerName, new TrackMarker(null, role));

        foreach (int limit in SpeedSigns)
            OnTrain(limit.ToString(CultureInfo.InvariantCulture), _ => GameManager.speedLimit = limit);

        OnTrain("Complet", _ => GameManager.isGameCompleted = true);
        OnTrain("AITrainStart", _ => GamePlayManager.instance?.aiTrainTravels(1));
        OnTrain("AITrainStop", _ => GamePlayManager.instance?.aiTrainTravels(2));
        for (int n = 1; n <= NumberedAiTrains; n++)
        {
            int train = n - 1;
            string number = n.ToString(CultureInfo.InvariantCulture);
            OnTrain("AITrainStart" + number, _ => GamePlayManager.instance?.aiTrainTravels2(1, train));
            OnTrain("AITrainStop" + number, _ => GamePlayManager.instance?.aiTrainTravels2(2, train));
        }
        OnTrain("GameOver", _ => EndAtMarker());

        OnTrain("ACCU_BONUS_START", marker => BeginZone(AccuracyPlus_HornBT.HornZoneKey, ButtonPulse.Horn, marker));
        OnTrain("ACCU_BONUS_STOP", _ => EndZone(AccuracyPlus_HornBT.HornZoneKey, static bonus => bonus.Horn_Reward_Minus()));
        OnTrain("WIPER_BONUS_START", marker => BeginZone(Wiper_On_Off.WiperZoneKey, ButtonPulse.Wiper, marker));
        OnTrain("WIPER_BONUS_STOP", _ => EndZone(Wiper_On_Off.WiperZoneKey, static bonus => bonus.RainBonus_Reward_Minus()));

        foreach (string junctionMarker in JunctionMarkers)
        {
            JunctionTurns.TryFindMarker(junctionMarker, out var junction);
            OnTrain(junctionMarker, marker => ToggleJunction(junction, marker));
        }

        OnTrain("BoatStart", _ => ToggleVehicle(GamePlayManager.instance?.boatObject));
        OnTrain("PlaneStart", _ => ToggleVehicle(GamePlayManager.instance?.FlyingPlaneObj));
        OnTrain("RightHandOn", _ => GamePlayManager.instance?.RightHandHintOn());
        OnTrain("RightHandOff", _ => GamePlayManager.instance?.RightHandHintOff());
        OnTrain("LeftHandOn", _ => GamePlayManager.instance?.LeftHandHintOn());
        OnTrain("LeftHandOff", _ => GamePlayManager.instance?.LeftHandHintOff());
        OnTrain("STATION_SOUND_ON", marker => Sound_Manager.Find(marker.world)?.Station_Sound_Start());
        OnTrain("STATION_SOUND_OFF", marker => Sound_Manager.Find(marker.world)?.Station_Sound_Stop());

        Role(Train_NextStation.StopZoneName, MarkerRole.StopZone);
        Role("SignalOn", MarkerRole.SignalRelease);
        foreach (string body in new[] { "Engine_New", "Coach", "Obstruct", "Couch_body", "Train_body" }) Role(body, MarkerRole.CrashBody);
        Role("Engin 2", MarkerRole.CrashBody | MarkerRole.CoachCrashBody);
        return table;
    }

    /// <summary>
    /// The marker names no failure, and the reason an earlier journey of this run left behind would be wrong here,
    /// so the game-over dialog shows none. A journey already over keeps the reason it ended with.
    /// </summary>
    static void EndAtMarker()
    {
        if (!GameManager.isGameOver) GameManager.failReason = "";
        GeneralFunctions.instance?.gameOver();
    }

    static void BeginZone(string zoneKey, ButtonPulse pulse, TrainDetectingScript marker)
    {
        Prefs.SetInt(zoneKey, 1);
        pulse.Restart(marker);
    }

    /// <summary>A zone left still armed was not answered: the bonus is debited.</summary>
    static void EndZone(string zoneKey, Action<AccuracyPlus_HornBT> debit)
    {
        if (Prefs.GetInt(zoneKey) == 1 && AccuracyPlus_HornBT.instance is { } bonus) debit(bonus);
        Prefs.SetInt(zoneKey, 0);
    }

    /// <summary>A first marker arms the junction, a second disarms a choice not made; the lever goes straight 10 s later.</summary>
    static void ToggleJunction(Junction junction, TrainDetectingScript marker)
    {
        if (GeneralFunctions.instance is { } flow)
        {
            ref bool armed = ref JunctionTurns.Armed(flow, junction);
            armed = !armed;
        }
        marker.StartLeverReset();
    }

    static void ToggleVehicle(GameObject? vehicle)
    {
        var ai = vehicle?.GetComponent<AITrainScript>();
        if (ai != null) ai.isAITrainStart = !ai.isAITrainStart;
    }
}
