using Mainline.Game.Ads;
using Mainline.Game.State;
using Mainline.Game.Journey.Hud;

namespace Mainline.Game.Home;

/// <summary>
/// The garage's running costs: the fuel price of the chosen drive and what the drive promises, repair and
/// wash, the refund of a drive that was left unfinished, bank loans and the video rewards.
/// </summary>
public sealed partial class Route_Select_Inventory
{
    /// <summary>Coins of one bank loan: enough for a new train's first drives, twenty loans to the limit.</summary>
    public const int LoanAmount = 5000;

    public const int LoanLimit = 100000;

    const float FuelPerCoachKm = 30f;
    const int PassengersPerCoach = 60;
    const float FareMarkUp = 0.5f;
    const int CoinsPerBonusChance = 100;

    /// <summary>Fuel price and drive figures from the shown train's coaches and the selected route's length.</summary>
    public void Fuel_Value_Calculate()
    {
        int coaches = Prefs.GetInt(StoreKeys.Train(TRAIN_INDEX, StoreKeys.TrainSuffix.COACH));
        Fuel_Value = FuelFor(coaches);
        Coach_Value = coaches;
        passengerValue = coaches * PassengersPerCoach;
        if (passengerValue <= 0) return;
        int takings = (int)(Fuel_Value + Fuel_Value * FareMarkUp);
        TicketRateValue = takings / passengerValue;
        EarnProfit_Value = takings + GameManager.totalHorn_Wiper * CoinsPerBonusChance;
    }

    static float FuelFor(int coaches) => coaches * FuelPerCoachKm * Total_Route_KM;

    /// <summary>The fuel a drive of the selected route costs with that train, in whole coins, as any screen charges it.</summary>
    public static int DriveFuel(int train) => (int)FuelFor(Prefs.GetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.COACH)));

    /// <summary>
    /// Pays a drive's fuel and marks the drive open, so that its end settles by what it cost; the figures the
    /// drive promises go to the driving screen. False, and nothing paid, when the coins do not cover the fuel.
    /// </summary>
    public static bool OpenDrive(int train)
    {
        int coaches = Prefs.GetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.COACH));
        int fuel = DriveFuel(train);
        if (!Wallet.TrySpend(fuel, "fuel for route " + (GameManager.levelNo + 1))) return false;
        Prefs.SetInt(StoreKeys.ROUTE_COMP_OR_NOT_CHK, 1);
        Prefs.SetInt(StoreKeys.TRAIN_WASH, 0);
        Prefs.SetInt(StoreKeys.LAST_FUEL_VALUE, fuel);
        int passengers = coaches * PassengersPerCoach;
        int takings = (int)(fuel + fuel * FareMarkUp);
        Prefs.SetInt(StoreKeys.M_Coachs, coaches);
        Prefs.SetInt(StoreKeys.M_Pasengers, passengers);
        if (passengers > 0) Prefs.SetInt(StoreKeys.M_TicketRate, takings / passengers);
        Prefs.SetInt(StoreKeys.M_EarnProfit, takings + GameManager.totalHorn_Wiper * CoinsPerBonusChance);
        return true;
    }

    public void BT_BUY_Fuel()
    {
        BT_Sound();
        if (!Wallet.TrySpend(FuelPrice, "fuel")) XP_NOT_Enough();
    }

    public void BT_BUY_Repair() => BuyService(StoreKeys.TRAIN_REPAIR, Repair_Value);

    public void BT_BUY_Wash() => BuyService(StoreKeys.TRAIN_WASH, Wash_Value);

    /// <summary>The outstanding loan never passes the limit; a loan that reaches it exactly is still granted.</summary>
    public void BT_Borrow_From_Bank()
    {
        BT_Sound();
        int amount = (int)Borrow_Val;
        int owed = Prefs.GetInt(StoreKeys.Total_Borrow_Money);
        if (owed + amount > LoanLimit)
        {
            BankLimit_Over_Can?.SetActive(true);
            return;
        }
        Coin_Particle?.Play();
        BT_BuySound();
        Prefs.SetInt(StoreKeys.Total_Borrow_Money, owed + amount);
        Wallet.Earn(amount, "a bank loan");
    }

    public void BT_Fuel_Borrow_Video_Money() => XP_NOT_Enough();

    public void Video_To_FreeCoin() => RequestVideo(1f);

    public void Video_To_FreeSpin() => RequestVideo(2f);

    public void Video_To_FreeCoin_AnyTime() => RequestVideo(3f);

    static readonly WordedNumber EarnWords = WordedNumber.For("YOU MAY EARN UP TO <size=55><COLOR=#673A00>", "</COLOR></size> COINS WITH THIS DRIVE");

    void ShowDriveFigures()
    {
        SetText(NumberofCoach_TXT, Number(Coach_Value));
        SetText(Passanger_TXT, Number(passengerValue));
        SetText(TicketRate_TXT, Number(TicketRateValue));
        SetText(EarnUpto_Profit_TXT, EarnWords.Of(EarnProfit_Value));
        string loan = NumberText.Of(Borrow_Val);
        SetText(Borrow_Money_TXT, loan);
        SetText(Borrow_Money_TXT2, loan);
    }

    /// <summary>A drive paid for and never finished (the game was left mid-journey) gets its fuel back, once.</summary>
    void RefundAbandonedDrive()
    {
        if (Prefs.GetInt(StoreKeys.ROUTE_COMP_OR_NOT_CHK) != 1) return;
        ReturnFuel_Info_Can?.SetActive(true);
        Prefs.SetInt(StoreKeys.ROUTE_COMP_OR_NOT_CHK, 0);
        Wallet.Earn(Prefs.GetInt(StoreKeys.LAST_FUEL_VALUE), "the fuel of a drive left unfinished");
    }

    void BuyService(string doneKey, int price)
    {
        BT_BuySound();
        if (Prefs.GetInt(doneKey) == 0 && Wallet.TrySpend(price, doneKey == StoreKeys.TRAIN_REPAIR ? "a repair" : "a wash"))
            Prefs.SetInt(doneKey, 1);
        else XP_NOT_Enough();
    }

    void RequestVideo(float reward)
    {
        BT_Sound();
        Prefs.SetFloat(StoreKeys.WATCH_VIDEO_CALL, reward);
        ADS_Manager.instance?.ShowRewardedVideo();
    }
}
