/*
 * Maps a label object's name to a row that pairs a value source with its text format. The base
 * class asks for the row once, in Awake, and then refreshes it each frame, so the text is rebuilt
 * only when the value read differs from the last one.
 */
using System.Globalization;
using Mainline.Game.Home;
using Mainline.Game.State;
using static Mainline.Game.Journey.Hud.LabelRows;

namespace Mainline.Game.Journey.Hud;

/// <summary>The journey's earnings and the stored counts of coins, spins, quests and the drive, by the label's name.</summary>
public sealed class Calculated_TEXT_Lable : GenericLabel
{
    /// <summary>
    /// The match is exact and case-sensitive, and renaming the object after Awake has no effect. An
    /// unknown name gives null, on which the base class disables the behaviour and the label keeps
    /// its text. An accuracy of 100 reads "100 %".
    /// </summary>
    protected override ILabelRow? RowFor(string labelName) => labelName switch
    {
        "Accuracy_TXT" => Number(static () => GameManager.accuracy, suffix: " %"),
        "Lvl_Acc_Earn_Coin" => Number(static () => GameManager.Lvl_Acc_Earn),
        "Lvl_Horn_Earn_Coin" => Number(static () => GameManager.Lvl_Horn_Earn),
        "Lvl_Wiper_Earn_Coin" => Number(static () => GameManager.Lvl_Wiper_Earn),
        "Lvl_Total_Earning" => Number(static () => GameManager.Lvl_Total_Earning),
        "FUEL_PRICE_TXT" => Stored(StoreKeys.LAST_FUEL_VALUE),
        "TOTAL_SPIN_TXT" => Stored(Wallet.SpinsKey, "Free Spin - "),
        "Total_Dist_TXT" => new LabelRow<float>(static () => Station_Distance_Count.TOTAL_Dist,
            static km => string.Concat("Distance - ", km.ToString(CultureInfo.InvariantCulture), " km")),
        "Total_Borrow_Coin_TXT" => Stored(StoreKeys.Total_Borrow_Money),
        "Q_CLAIM_TXT" => Stored(StoreKeys.REMAIN_QUEST_CLAIM),
        "Total_Spin_CLAIM_TXT" => Stored(Wallet.SpinsKey),
        "M_Coach_Number_TXT" => Stored(StoreKeys.M_Coachs),
        "M_Passenger_TXT" => Stored(StoreKeys.M_Pasengers),
        "M_Ticketrate_TXT" => Stored(StoreKeys.M_TicketRate),
        "M_EarnProfit_TXT" => Stored(StoreKeys.M_EarnProfit, "YOU MAY EARN UP TO <size=55><COLOR=#673A00>", "</COLOR></size> COIN WITH THIS DRIVE"),
        "Engine_Cost_TXT_Borrow" => new LabelRow<int>(static () => Route_Select_Inventory.TRAIN_INDEX, EngineCost),
        _ => null,
    };

    /// <summary>
    /// Null makes the row skip the write, so going from train 2 to an index outside 1 to 4 leaves
    /// "40000" on the label.
    /// </summary>
    static string? EngineCost(int train) => train switch
    {
        1 => "0",
        2 => "40000",
        3 => "55000",
        4 => "75000",
        _ => null,
    };
}
