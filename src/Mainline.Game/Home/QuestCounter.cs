namespace Mainline.Game.Home;

/// <summary>The six lifetime counters kept per train that quests aim at.</summary>
public enum QuestCounter
{
    Horn,
    DriveTime,
    RouteComplete,
    DriveKm,
    Accuracy,
    Coach,
}
