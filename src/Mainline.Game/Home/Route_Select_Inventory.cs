/*
 * Runs the garage screen by redrawing its state from stored preferences on each frame. Start seeds
 * a first run, restores the selected train and refunds an unfinished drive; Update then recomputes
 * prices, labels and button states from Prefs, the wallet, TRAIN_INDEX and Total_Route_KM. The
 * button handlers change that stored state and leave most of the display to the next Update. A
 * journey leaves in two steps: BT_PLAY_CHECK settles the train and opens the fuel dialog, then
 * BT_Final_Play pays through OpenDrive and loads the scene. Total_Route_KM is static and written
 * by Route_Select_Info, so fuel follows the route selected there.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.Services;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.State;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Home;

/// <summary>
/// The garage, the last screen before a journey: the four trains to browse and buy in order, coaches, the
/// drive's cost and figures, and the play check that forces the train a route needs. The running costs —
/// fuel, repair, wash, bank loan and video rewards — are in the other part of this class.
/// </summary>
public sealed partial class Route_Select_Inventory : Behaviour
{
    const int FirstRunCoins = 10000, FirstRunSpins = 3;

    public static int TrainCount => TrainCatalogue.Count;
    public const int CoachPrice = 3000;


    /// <summary>The train shown and selected in the garage, 1..4.</summary>
    public static int TRAIN_INDEX = 1;
    /// <summary>
    /// The TRAIN_INDEX the arrows were last set for. TRAIN_INDEX is static and can change outside
    /// this class, so Update compares the two and resets the arrows when they differ.
    /// </summary>
    int _arrowsShownFor;

    /// <summary>Length of the selected route in km, written by the route screen.</summary>
    public static int Total_Route_KM;

    public GameObject? Buy_Canvas;
    public GameObject? NotEnough_XP_can;
    public GameObject? Daily_Reward_Canvas;
    public GameObject? Fuel_Dialog_Can;
    public GameObject? Coach_Conform_Can;
    public GameObject? ReturnFuel_Info_Can;
    public GameObject? BankLimit_Over_Can;
    public Button? Free_Spin_BT, Free_Coin_BT;
    public GameObject? SpinTimer_Obj, freecoinTime_obj;
    public Button? Next_BT;
    public GameObject? Next_BT_Arrow;
    public Button? Bank_icon;
    public GameObject? Inventory_Lock_Obj;
    public Text? Fuel_Buy_TXT, Fuel_Buy_TXT_BT_Display, Fuel_Buy_TXT_Dialog, Fuel_Buy_TXT_YES, Fuel_Buy_TXT_Borrow_Dialog;
    public Text? Borrow_Money_TXT, Borrow_Money_TXT2;
    public GameObject? Fuel_Buy_Obj, Fuel_Tick_Obj;
    public Text? Engine_Buy_TXT, Train_Buy_Require_TXT;
    public GameObject? Engine_Buy_Obj, Engine_Tick_Obj;
    public Button? E_Next_BT, E_Prev_BT;
    public Button? TrainScreen_NEXT_BT;
    public Text? Repair_Buy_TXT;
    public GameObject? Repair_Buy_Obj, Repair_Tick_Obj;
    public Text? Wash_Buy_TXT;
    public GameObject? Wash_Buy_Obj, Wash_Tick_Obj;
    public Text?[] Satabdi_Coach_TXT = [], Duranto_Coach_TXT = [], Garibrath_Coach_TXT = [], Rajdhani_Coach_TXT = [];
    public Button?[] Satabdi_Coach_INC_BT = [], Duranto_Coach_INC_BT = [], Garibrath_Coach_INC_BT = [], Rajdhani_Coach_INC_BT = [];
    /// <summary>The coaches labels and add-coach buttons of the route rows in sections past the four named groups.</summary>
    public Text?[] Further_Coach_TXT = [];
    public Button?[] Further_Coach_INC_BT = [];
    /// <summary>
    /// Indexed by level number and opened by UnlockedLevel, whereas the group arrays above are
    /// opened by ownership of the shown train.
    /// </summary>
    public Button?[] ALL_Coach_INC_BT = [];
    public Text? Coach_Increase_TXT, Coach_Next_Inc_TXT;
    public GameObject? Coach_Buy_Obj;
    /// <summary>Said in the add button's place once the train runs all its coaches.</summary>
    public GameObject? Coach_Full_Obj;
    public Image? Coach_Fill_Bar;
    public CoinBurst? Coin_Particle;
    public ParticleSystem? Buy_Particle;
    public Text? Inventory_Buy_required_TXT;
    public GameObject? Inventory_Check_BT_Obj;
    public Text? NumberofCoach_TXT, Passanger_TXT, TicketRate_TXT, EarnUpto_Profit_TXT;
    public GameObject? Force_BuyTrain_Dialog;
    public GameObject? PreviousTrainBuy_Info;

    /// <summary>
    /// Coaches times 30 times the route's km, so 4 coaches over 100 km cost 12000. Update
    /// recalculates it after the labels and checks have run, so those work with the previous
    /// frame's value. OpenDrive computes the charge afresh and does not read this field.
    /// </summary>
    public float Fuel_Value;
    /// <summary>
    /// One loan, in coins; BT_Borrow_From_Bank truncates it to a whole number before adding it to
    /// the debt.
    /// </summary>
    public float Borrow_Val = LoanAmount;
    public int Repair_Value = 1500;
    public int Wash_Value = 1000;
    /// <summary>
    /// The price both tested in CanAddCoach and paid in BT_Coach_BUY. The two must read the same
    /// field, or the confirmation could open for a coach the wallet then refuses.
    /// </summary>
    public int Couch_Buy_Value = CoachPrice;
    /// <summary>
    /// The train the coach panel shows and extends. It is separate from TRAIN_INDEX: browsing
    /// leaves it alone until an add-coach button copies the shown train into it.
    /// </summary>
    public int Train_Coach_Index = 1;
    public int Train_Buy_Price;
    public string Current_Day = "";
    public string Accept_Day = "";
    /// <summary>
    /// For 4 coaches over 100 km: 240 passengers, takings of 12000 plus half, 18000, and a ticket
    /// of 18000 / 240 = 75. With no coaches the calculation stops early, and the ticket and profit
    /// keep their last values.
    /// </summary>
    public int Coach_Value, passengerValue, TicketRateValue, EarnProfit_Value;

    /// <summary>
    /// The behaviours on the next-button arrow, gathered once in Start and switched on only while
    /// the drive is ready. Without an arrow the array stays empty and the loop over it does
    /// nothing.
    /// </summary>
    Behaviour[] _arrowMovers = [];

    protected override void Start()
    {
        // The time scale is static, so a value left by the previous scene would otherwise carry
        // over into the garage.
        Time.timeScale = 1f;
        if (Sound_Manager.Find(world) is { } sound)
        {
            sound.Game_PlaySound_Stop();
            sound.Rain_Sound_Stop();
            sound.Station_Sound_Stop();
        }
        // Must come before SELECTED_TRAIN is read, because the seeding writes that key as well as
        // the trains' figures.
        if (Prefs.GetInt(StoreKeys.FIRST_TIME_INVENTORY) == 0) WriteFirstRun();
        TRAIN_INDEX = Prefs.GetInt(StoreKeys.SELECTED_TRAIN);
        ShowBrowseButtons();
        RefundAbandonedDrive();
        Current_Day = world.Clock.WeekdayName;
        Accept_Day = Prefs.GetString(StoreKeys.ACCEPT_DAY);
        world.Log.Info("Current Day :" + Current_Day);
        if (Current_Day != Accept_Day) Daily_Reward_Canvas?.SetActive(true);
        if (Next_BT_Arrow != null) _arrowMovers = [.. Next_BT_Arrow.GetComponents<Behaviour>()];
    }

    protected override void Update()
    {
        // The upgrade screen may have chosen another train since the arrows were last set.
        if (_arrowsShownFor != TRAIN_INDEX) ShowBrowseButtons();
        // Outside 1..TrainCount the catalogue is not asked and the last price stands.
        if (TRAIN_INDEX >= 1 && TRAIN_INDEX <= TrainCount) Train_Buy_Price = TrainCatalogue.Of(TRAIN_INDEX).GaragePrice;
        ShowPrices();
        ShowRouteRowCoaches();
        ShowCoachPanel();
        Check_BUY_OR_NOT();
        Fuel_Value_Calculate();
        ShowFreeRewardTimers();
        // The bank icon responds only while a loan is outstanding.
        if (Bank_icon != null) Bank_icon.interactable = Prefs.GetInt(StoreKeys.Total_Borrow_Money) > 0;
    }

    public void BT_Train_NEXT()
    {
        BT_Sound();
        SetEnabled(E_Next_BT, true);
        SetEnabled(E_Prev_BT, true);
        // The index stops at the last train. Both arrows are enabled first, then the one at the
        // end of the row is disabled: with four trains, a press on train 3 shows train 4 and turns
        // "next" off.
        if (TRAIN_INDEX <= TrainCount - 1) TRAIN_INDEX++;
        if (TRAIN_INDEX == TrainCount) SetEnabled(E_Next_BT, false);
        TrainChoice.Select(TRAIN_INDEX);
    }

    public void BT_Train_PREV()
    {
        BT_Sound();
        SetEnabled(E_Next_BT, true);
        SetEnabled(E_Prev_BT, true);
        if (TRAIN_INDEX > 1) TRAIN_INDEX--;
        if (TRAIN_INDEX == 1) SetEnabled(E_Prev_BT, false);
        TrainChoice.Select(TRAIN_INDEX);
    }

    /// <summary>Trains are bought in order: the confirmation opens only when the previous train is owned.</summary>
    public void BT_Train_Buy()
    {
        BT_Sound();
        int train = TRAIN_INDEX;
        // Nothing is paid here; this only decides which dialog opens. BT_Train_Buy_Claim takes the
        // coins.
        if (!Owned(train) && Coins >= Train_Buy_Price)
        {
            if (Prefs.GetInt(StoreKeys.Train(train - 1, StoreKeys.TrainSuffix.BUY)) != 0) Buy_Canvas?.SetActive(true);
            else PreviousTrainBuy_Info?.SetActive(true);
            return;
        }
        XP_NOT_Enough();
    }

    public void BT_Train_Buy_Claim()
    {
        int train = TRAIN_INDEX;
        // Ownership is tested before the wallet, so a second press of the confirmation cannot
        // charge for a train already bought. A failed payment returns without a dialog.
        if (Owned(train) || !Wallet.TrySpend(Train_Buy_Price, "train " + train)) return;
        Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.BUY), 1);
        // Holds only until the next Update, where Check_BUY_OR_NOT also weighs the fuel and the
        // route.
        if (Next_BT != null) Next_BT.interactable = true;
        Engine_Buy_Obj?.SetActive(false);
        BT_BuySound();
        Buy_Canvas?.SetActive(false);
        Buy_Particle?.Play();
    }

    /// <summary>The add-coach buttons open the coach panel on the shown train, whatever button was pressed.</summary>
    public void BT_Coach_TrainIndex_Check(int Value)
    {
        Train_Coach_Index = TRAIN_INDEX;
        GeneralFunctions.instance?.Interstitial_ADS_Show();
    }

    public void BT_Coach_BUY_Conform_Open()
    {
        if (CanAddCoach()) Coach_Conform_Can?.SetActive(true);
        else XP_NOT_Enough();
    }

    public void BT_Coach_BUY()
    {
        // The limit has to be tested before TrySpend, which is given only a price and a reason and
        // would take coins for a full train. The confirmation's earlier test is repeated because
        // coins or coaches may have changed since.
        if (!CanAddCoach() || !Wallet.TrySpend(Couch_Buy_Value, "a coach for train " + Train_Coach_Index))
        {
            XP_NOT_Enough();
            return;
        }
        string key = StoreKeys.Train(Train_Coach_Index, StoreKeys.TrainSuffix.COACH);
        // One more coach also raises the fuel by 30 coins per km, 3000 on a 100 km route, once
        // Update recalculates it.
        Prefs.SetInt(key, Prefs.GetInt(key) + 1);
        BT_BuySound();
        GeneralFunctions.instance?.Interstitial_ADS_Show();
        Quest_Calculation.instance?.Check_EveryTime();
        Buy_Particle?.Play();
    }

    /// <summary>Names what stands between the player and the drive.</summary>
    public void Check_Inventory_Buy_Rwquired()
    {
        if (Inventory_Buy_required_TXT == null) return;
        Inventory_Buy_required_TXT.text = MissingItemsText();
    }

    /// <summary>The missing-items message for the current state of coins, train, repair and route.</summary>
    public string MissingItemsText()
    {
        // A closed route hides the purchases from the message, since buying them would not open
        // it.
        if (!RouteAccess.OpenInGarage(GameManager.levelNo)) return "PLEASE COMPLETE THE PREVIOUS ROUTE.";
        string fuel = Coins < FuelPrice ? "FUEL" : "";
        string engine = Owned(TRAIN_INDEX) ? "" : fuel.Length == 0 ? "Engine" : "/Engine";
        // A word takes a leading slash only when another stands before it: short coins and an
        // unowned train give "FUEL/Engine", a missing repair alone gives "Repair".
        string repair = Prefs.GetInt(StoreKeys.TRAIN_REPAIR) == 1 ? "" : fuel.Length == 0 && engine.Length == 0 ? "Repair" : "/Repair";
        return "PLEASE BUY <size=65><color=white>" + fuel + engine + repair + "</color></size> BEFORE PROCEED";
    }

    /// <summary>The play button: forces the purchase of the train the route needs, else opens the drive dialog.</summary>
    public void BT_PLAY_CHECK()
    {
        LevelCatalogue.TryGet(GameManager.levelNo, out var level);
        if (level != null) Prefs.SetInt(StoreKeys.SAVE_LAST_STOP, level.StartStop);
        // A Train of 0 means the route demands none. A needed train that is owned forces nothing,
        // and a level without a catalogue row goes straight to the fuel dialog.
        int forced = level != null && level.Train != 0 && !Owned(level.Train) ? level.Train : 0;
        if (forced != 0)
        {
            Force_BuyTrain_Dialog?.SetActive(true);
            // Moves the garage to the needed train so that it can be bought there. The fuel dialog
            // stays closed, and play must be pressed again afterwards.
            TrainChoice.Select(forced);
            SetEnabled(E_Prev_BT, true);
            SetEnabled(E_Next_BT, forced != TrainCount);
            return;
        }
        Fuel_Dialog_Can?.SetActive(true);
    }

    /// <summary>The drive dialog's confirm: pays the fuel, records the drive and leaves for the journey.</summary>
    /// <remarks>A drive whose fuel is not paid does not start: its end would pay back fuel nobody paid.</remarks>
    public void BT_Final_Play()
    {
        // Success also marks the drive open and stores its fuel. If that mark is still 1 when the
        // garage next starts, RefundAbandonedDrive pays the stored amount back.
        if (!OpenDrive(TRAIN_INDEX))
        {
            XP_NOT_Enough();
            return;
        }
        TrainChoice.Select(TRAIN_INDEX);
        world.Scenes.Load(SceneNames.Loading);
    }

    static int Coins => Wallet.Coins;

    /// <summary>The fuel price as the coins compare with it and pay it: truncated to whole coins.</summary>
    int FuelPrice => (int)Fuel_Value;

    static bool Owned(int train) => Prefs.GetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.BUY)) == 1;

    /// <summary>
    /// False for a full train as well as for too few coins; both callers answer either case with
    /// the same refusal dialog. Coins equal to the price are enough.
    /// </summary>
    bool CanAddCoach()
    {
        int coaches = Prefs.GetInt(StoreKeys.Train(Train_Coach_Index, StoreKeys.TrainSuffix.COACH));
        int limit = Prefs.GetInt(StoreKeys.Train(Train_Coach_Index, StoreKeys.TrainSuffix.COACH_MAX));
        return coaches < limit && Coins >= Couch_Buy_Value;
    }

    /// <summary>
    /// Trains count from 1 both in the catalogue and in the keys. The first repair is given as
    /// done, while the wash is still to be bought.
    /// </summary>
    static void WriteFirstRun()
    {
        for (int train = 1; train <= TrainCount; train++)
        {
            var row = TrainCatalogue.Of(train);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.SPEED), row.FirstRun.Speed);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.BRAKE), row.FirstRun.Brake);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.CONTROL), row.FirstRun.Control);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.COACH), row.FirstCoaches);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.COACH_MAX), row.CoachLimit);
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.BUY), row.OwnedAtStart ? 1 : 0);
        }
        Prefs.SetInt(StoreKeys.TRAIN_REPAIR, 1);
        Prefs.SetInt(StoreKeys.TRAIN_WASH, 0);
        Prefs.SetInt(StoreKeys.SELECTED_TRAIN, 1);
        Prefs.SetInt(StoreKeys.UnlockedLevel, 0);
        Wallet.Open(FirstRunCoins, FirstRunSpins);
        // Written last, so a seeding cut short is repeated at the next start. Start tests only for
        // 0, so another non-zero value would serve as well.
        Prefs.SetInt(StoreKeys.FIRST_TIME_INVENTORY, 100);
    }

    // The arrows start in the state their presses would leave them in, so the first train offers no "previous".
    void ShowBrowseButtons()
    {
        _arrowsShownFor = TRAIN_INDEX;
        SetEnabled(E_Prev_BT, TRAIN_INDEX > 1);
        SetEnabled(E_Next_BT, TRAIN_INDEX < TrainCount);
    }

    void ShowPrices()
    {
        // Rounded for display, while FuelPrice truncates. The two agree because whole coaches
        // times 30 times whole kilometres leaves no fraction.
        string fuel = NumberText.Of(MathF.Round(Fuel_Value, MidpointRounding.AwayFromZero));
        SetText(Fuel_Buy_TXT, fuel);
        SetText(Fuel_Buy_TXT_BT_Display, fuel);
        SetText(Fuel_Buy_TXT_Dialog, fuel);
        SetText(Fuel_Buy_TXT_YES, fuel);
        SetText(Fuel_Buy_TXT_Borrow_Dialog, fuel);
        ShowDriveFigures();
        string trainPrice = Number(Train_Buy_Price);
        SetText(Engine_Buy_TXT, trainPrice);
        SetText(Train_Buy_Require_TXT, trainPrice);
        SetText(Repair_Buy_TXT, Number(Repair_Value));
        SetText(Wash_Buy_TXT, Number(Wash_Value));
    }

    void ShowRouteRowCoaches()
    {
        // The route rows of all groups show the same number, the coaches of the shown train,
        // whichever train type the group belongs to.
        string coaches = CoachWords.Of(Prefs.GetInt(StoreKeys.Train(TRAIN_INDEX, StoreKeys.TrainSuffix.COACH)));
        SetTexts(Satabdi_Coach_TXT, coaches);
        SetTexts(Duranto_Coach_TXT, coaches);
        SetTexts(Garibrath_Coach_TXT, coaches);
        SetTexts(Rajdhani_Coach_TXT, coaches);
        SetTexts(Further_Coach_TXT, coaches);
    }

    void ShowCoachPanel()
    {
        int coaches = Prefs.GetInt(StoreKeys.Train(Train_Coach_Index, StoreKeys.TrainSuffix.COACH));
        int limit = Prefs.GetInt(StoreKeys.Train(Train_Coach_Index, StoreKeys.TrainSuffix.COACH_MAX));
        SetText(Coach_Increase_TXT, CoachesOfLimit((coaches, limit)));
        // The cast keeps the fraction, 3 of 8 giving 0.375 where integer division gives 0. A limit
        // of 0 empties the bar instead of dividing by it.
        if (Coach_Fill_Bar != null) Coach_Fill_Bar.fillAmount = limit != 0 ? (float)coaches / limit : 0f;
        bool canGrow = coaches < limit;
        SetText(Coach_Next_Inc_TXT, canGrow ? "+1" : "");
        Coach_Buy_Obj?.SetActive(canGrow);
        Coach_Full_Obj?.SetActive(!canGrow);
    }

    void Check_BUY_OR_NOT()
    {
        bool owned = Owned(TRAIN_INDEX);
        int coins = Coins;
        int fuel = FuelPrice;
        int unlocked = Prefs.GetInt(StoreKeys.UnlockedLevel);

        Engine_Buy_Obj?.SetActive(!owned);
        Engine_Tick_Obj?.SetActive(owned);
        if (TrainScreen_NEXT_BT != null) TrainScreen_NEXT_BT.interactable = owned;

        // Coins equal to the price count as enough, here and in the readiness test below.
        Fuel_Buy_Obj?.SetActive(coins < fuel);
        Fuel_Tick_Obj?.SetActive(coins >= fuel);
        bool repaired = Prefs.GetInt(StoreKeys.TRAIN_REPAIR) == 1;
        Repair_Tick_Obj?.SetActive(repaired);
        Repair_Buy_Obj?.SetActive(!repaired);
        bool washed = Prefs.GetInt(StoreKeys.TRAIN_WASH) == 1;
        Wash_Tick_Obj?.SetActive(washed);
        Wash_Buy_Obj?.SetActive(!washed);

        SetAllEnabled(Satabdi_Coach_INC_BT, owned);
        SetAllEnabled(Duranto_Coach_INC_BT, owned);
        SetAllEnabled(Garibrath_Coach_INC_BT, owned);
        SetAllEnabled(Rajdhani_Coach_INC_BT, owned);
        SetAllEnabled(Further_Coach_INC_BT, owned);
        // Runs after the group arrays, so a button listed in both ends with the state set here.
        // The index is the level: with UnlockedLevel at 2, entries 0, 1 and 2 are open. Null
        // entries are skipped but keep their place.
        for (int level = 0; level < ALL_Coach_INC_BT.Length; level++)
        {
            if (ALL_Coach_INC_BT[level] is not { } button) continue;
            var tween = button.gameObject.GetComponent<ButtonTween>();
            bool open = level <= unlocked;
            button.interactable = open;
            if (!open) tween?.Pause();
            else tween?.Toggle();
        }

        bool routeOpen = RouteAccess.OpenInGarage(GameManager.levelNo);
        Inventory_Lock_Obj?.SetActive(!routeOpen);
        // Repair and wash are not conditions of the drive. The next button and the button that
        // explains what is missing are exact opposites, so one of them is offered at a time.
        bool ready = owned && coins >= fuel && routeOpen;
        if (Next_BT != null) Next_BT.interactable = ready;
        foreach (var mover in _arrowMovers) mover.enabled = ready;
        Inventory_Check_BT_Obj?.SetActive(!ready);
    }

    /// <summary>
    /// Zero or less in the stored time means ready; the countdown is only read here.
    /// FREECOIN_ENABLE_TIME governs the spin button and FREECOIN_ENABLE_TIME_2 the coin button.
    /// </summary>
    void ShowFreeRewardTimers()
    {
        if (Free_Spin_BT != null)
        {
            bool ready = Prefs.GetFloat(StoreKeys.FREECOIN_ENABLE_TIME) <= 0f;
            Free_Spin_BT.interactable = ready;
            SpinTimer_Obj?.SetActive(!ready);
        }
        if (Free_Coin_BT != null)
        {
            bool ready = Prefs.GetFloat(StoreKeys.FREECOIN_ENABLE_TIME_2) <= 0f;
            Free_Coin_BT.interactable = ready;
            freecoinTime_obj?.SetActive(!ready);
        }
    }

    /// <summary>
    /// The common refusal of the garage, used for short coins but also for a train at its coach
    /// limit and for a repair or wash already done.
    /// </summary>
    void XP_NOT_Enough()
    {
        NotEnough_XP_can?.SetActive(true);
        HomeSounds.NotEnough(world);
    }

    void BT_Sound() => HomeSounds.Click(world);

    void BT_BuySound() => HomeSounds.Buy(world);

    /// <summary>
    /// Sets whether the button responds, not whether it is visible. Null is ignored here and in
    /// SetText, so a screen may leave out widgets.
    /// </summary>
    static void SetEnabled(Button? button, bool enabled)
    {
        if (button != null) button.interactable = enabled;
    }

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    static void SetTexts(Text?[] labels, string text)
    {
        foreach (var label in labels) SetText(label, text);
    }

    static void SetAllEnabled(Button?[] buttons, bool enabled)
    {
        foreach (var button in buttons) SetEnabled(button, enabled);
    }

    static string Number(int value) => NumberText.Of(value);

    // Shown every frame: each text is made once and kept.
    static readonly WordedNumber CoachWords = WordedNumber.For("", " coach");
    /// <summary>
    /// The pair of counts is the key, so a change in either one selects a different text, such as
    /// "3/8" for 3 coaches of 8.
    /// </summary>
    static readonly Func<(int Coaches, int Limit), string> CoachesOfLimit =
        LabelRows.Kept<(int Coaches, int Limit)>(static v => string.Concat(NumberText.Of(v.Coaches), "/", NumberText.Of(v.Limit)));
}
