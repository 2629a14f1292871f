/*
 * Holds the quests as fixed data in which a row's position is the quest's slot number. That number
 * ties the row to the rest of the quest code: the claim is stored under
 * StoreKeys.QuestAccepted(slot), QuestPages divides it to find the page, and Quest_Calculation
 * works out the train and counter from it without reading the row's Train or Counter. The row
 * order therefore has to agree with Quest_Calculation.SlotLayout. Progress and payment are handled
 * there, not here.
 */
namespace Mainline.Game.Home;

/// <summary>
/// The 51 quests in slot order, 17 per train for trains 1 to 3: three on horn bonuses, three on minutes
/// driven, three on new routes completed, two on kilometres, three on best accuracy and three on coaches.
/// New routes are counted only when a completion unlocks a level, nine in a whole game, so each train
/// asks for at most three: the three routes of its own route group.
/// </summary>
public static class QuestTable
{
    /// <summary>
    /// Dividing a slot by this gives its train, and the remainder gives its place in the block:
    /// slot 20 has 20 / 17 = 1, the second train, and 20 % 17 = 3, the first drive-time place. The
    /// limits in SlotLayout and the 51 in Quest_Calculation.SlotCount, which is 3 * 17, have to
    /// change with it.
    /// </summary>
    public const int SlotsPerTrain = 17;

    /// <summary>
    /// Claims are stored by index, so inserting, removing or moving a row hands claims already made
    /// to other quests, while editing a target in place keeps them. Drive-time targets are minutes,
    /// compared with stored seconds divided by 60. Within each run of one counter the targets rise,
    /// so the quests of a run are reached in order. The row count matters too: each claim is one
    /// rank point, and RankTable's last target of 51 equals claiming them all.
    /// </summary>
    public static readonly QuestRow[] Rows =
    [
        new(1, QuestCounter.Horn, 5, 200, "Earn 5 horn bonuses"),
        new(1, QuestCounter.Horn, 15, 500, "Earn 15 horn bonuses"),
        new(1, QuestCounter.Horn, 30, 1000, "Earn 30 horn bonuses"),
        new(1, QuestCounter.DriveTime, 10, 300, "Drive for 10 minutes"),
        new(1, QuestCounter.DriveTime, 30, 800, "Drive for 30 minutes"),
        new(1, QuestCounter.DriveTime, 60, 1500, "Drive for 60 minutes"),
        new(1, QuestCounter.RouteComplete, 1, 500, "Open 1 new route"),
        new(1, QuestCounter.RouteComplete, 2, 1000, "Open 2 new routes"),
        new(1, QuestCounter.RouteComplete, 3, 1500, "Open 3 new routes"),
        new(1, QuestCounter.DriveKm, 50, 400, "Complete 50 km of journeys"),
        new(1, QuestCounter.DriveKm, 150, 1000, "Complete 150 km of journeys"),
        new(1, QuestCounter.Accuracy, 50, 300, "Finish a journey at 50% accuracy"),
        new(1, QuestCounter.Accuracy, 70, 700, "Finish a journey at 70% accuracy"),
        new(1, QuestCounter.Accuracy, 90, 1500, "Finish a journey at 90% accuracy"),
        new(1, QuestCounter.Coach, 5, 500, "Finish a journey with 5 coaches"),
        new(1, QuestCounter.Coach, 6, 1000, "Finish a journey with 6 coaches"),
        new(1, QuestCounter.Coach, 8, 2000, "Finish a journey with 8 coaches"),

        new(2, QuestCounter.Horn, 10, 300, "Earn 10 horn bonuses"),
        new(2, QuestCounter.Horn, 25, 700, "Earn 25 horn bonuses"),
        new(2, QuestCounter.Horn, 50, 1500, "Earn 50 horn bonuses"),
        new(2, QuestCounter.DriveTime, 20, 500, "Drive for 20 minutes"),
        new(2, QuestCounter.DriveTime, 60, 1200, "Drive for 60 minutes"),
        new(2, QuestCounter.DriveTime, 120, 2500, "Drive for 120 minutes"),
        new(2, QuestCounter.RouteComplete, 1, 700, "Open 1 new route"),
        new(2, QuestCounter.RouteComplete, 2, 1400, "Open 2 new routes"),
        new(2, QuestCounter.RouteComplete, 3, 2100, "Open 3 new routes"),
        new(2, QuestCounter.DriveKm, 100, 600, "Complete 100 km of journeys"),
        new(2, QuestCounter.DriveKm, 300, 1500, "Complete 300 km of journeys"),
        new(2, QuestCounter.Accuracy, 60, 500, "Finish a journey at 60% accuracy"),
        new(2, QuestCounter.Accuracy, 80, 1000, "Finish a journey at 80% accuracy"),
        new(2, QuestCounter.Accuracy, 95, 2000, "Finish a journey at 95% accuracy"),
        new(2, QuestCounter.Coach, 6, 800, "Finish a journey with 6 coaches"),
        new(2, QuestCounter.Coach, 7, 1500, "Finish a journey with 7 coaches"),
        new(2, QuestCounter.Coach, 8, 2500, "Finish a journey with 8 coaches"),

        new(3, QuestCounter.Horn, 15, 400, "Earn 15 horn bonuses"),
        new(3, QuestCounter.Horn, 40, 1000, "Earn 40 horn bonuses"),
        new(3, QuestCounter.Horn, 80, 2000, "Earn 80 horn bonuses"),
        new(3, QuestCounter.DriveTime, 30, 700, "Drive for 30 minutes"),
        new(3, QuestCounter.DriveTime, 90, 1800, "Drive for 90 minutes"),
        new(3, QuestCounter.DriveTime, 180, 3500, "Drive for 180 minutes"),
        new(3, QuestCounter.RouteComplete, 1, 1000, "Open 1 new route"),
        new(3, QuestCounter.RouteComplete, 2, 2000, "Open 2 new routes"),
        new(3, QuestCounter.RouteComplete, 3, 3000, "Open 3 new routes"),
        new(3, QuestCounter.DriveKm, 150, 800, "Complete 150 km of journeys"),
        new(3, QuestCounter.DriveKm, 400, 2000, "Complete 400 km of journeys"),
        new(3, QuestCounter.Accuracy, 70, 700, "Finish a journey at 70% accuracy"),
        new(3, QuestCounter.Accuracy, 90, 1500, "Finish a journey at 90% accuracy"),
        new(3, QuestCounter.Accuracy, 100, 3000, "Finish a journey at 100% accuracy"),
        new(3, QuestCounter.Coach, 6, 1000, "Finish a journey with 6 coaches"),
        new(3, QuestCounter.Coach, 7, 2000, "Finish a journey with 7 coaches"),
        new(3, QuestCounter.Coach, 8, 3000, "Finish a journey with 8 coaches"),
    ];
}
