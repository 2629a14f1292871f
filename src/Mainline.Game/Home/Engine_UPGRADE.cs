using System.Globalization;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Rewards;
using Mainline.Game.Scenery;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.State;
using Mainline.Game.Journey.Hud;

namespace Mainline.Game.Home;

/// <summary>
/// The home scene's upgrade screen: the shown train's speed, brake and control against their maximums,
/// six dearer steps per stat, trains 1 to 3 at this screen's prices, free coins on a timer, the one-time
/// entry fee of a level and the settings and information panels.
/// </summary>
public sealed class Engine_UPGRADE : Behaviour
{
    const int SpeedStat = 0, BrakeStat = 1, ControlStat = 2, AccuracyBar = 3;
    const int EntryFee = 100;
    const int FreeCoins = 500;
    const float FreeCoinWaitSeconds = 1800f;
    const string PanelHideRoutine = "waitForPanelHide";
    const float PanelHideSeconds = 0.4f;

    static readonly string[] StatKeys = [StoreKeys.TrainSuffix.SPEED, StoreKeys.TrainSuffix.BRAKE, StoreKeys.TrainSuffix.CONTROL];
    static readonly float[] BasePrices = [250f, 230f, 220f];
    static readonly string[] LogTexts = ["Speed...TRAIN..", "Break...TRAIN..", "Control....TRAIN.."];

    /// <summary>The train shown here, 1..3 when browsed (the selected train when the screen starts).</summary>
    public static int TRAIN_INDEX = 1;

    public Image?[] Fill_Bar = new Image?[4];
    public Text?[] BUY_TXT_Value = new Text?[3];
    public Text? XP_TXT, XP_TXT2;
    public Text? Train_Buy_TXT, Train_Buy_Require_TXT;
    public Text? TXT_SPEED_INCREASE, TXT_BRAKE_INCREASE, TXT_CONTROL_INCREASE;
    public Text? TXT_TOTAL_SPEED, TXT_TOTAL_BRAKE, TXT_TOTAL_CONTROL;
    /// <summary>Decorations of the free-coin buttons; their pulsing animation runs only while coins are free.</summary>
    public GameObject? Video_IMG, Video_IMG2;
    public Button? FreeXP_BT, FreeXP_BT2;
    /// <summary>Shows the wait left on the free coins while it runs.</summary>
    public Text? FreeXP_Wait_TXT;
    public Button? E_Next_BT, E_Prev_BT;
    public Button?[] Upgrade_BT = new Button?[3];
    /// <summary>Per stat, a "MAX" badge shown once all six steps are bought.</summary>
    public GameObject?[] Upgrade_Max_Obj = new GameObject?[3];
    public Button? Next_BT;
    /// <summary>The arrow beside <see cref="Next_BT"/>; its animation runs only while proceeding is allowed.</summary>
    public GameObject? Next_BT_Arrow;
    public GameObject? Train_Lock_Obj;
    /// <summary>Shown over a train that only the garage sells.</summary>
    public GameObject? Train_Garage_Only_Obj;
    public Image? Train_Engine;
    public string?[] Train_Engine_IMG = [];
    public Text? Train_Name_TXT;
    public string?[] Train_Names = [];
    public Animation? XP_Animation, XP_Animation2;
    public Animation? HomeScreen_Animation;
    public Animation? Setting_Ani, Info_Ani;
    public GameObject? Setting_Canvas, Info_Canvas;
    public GameObject? Buy_Canvas;
    public GameObject? LVL_Require_XP_Canvas;
    public GameObject? NotEnough_XP_can;
    public GameObject? RouteInfo_Can;
    public GameObject? Signal_Info_Obj;

    public float Price_speed, Price_brake, Price_Control;
    public float Speed_Val, Brake_Val, Control_Val;
    public int Train_Buy_Price;
    public float TOTAL_UPGRADE_SLOT;

    protected override void Start()
    {
        Time.timeScale = 1f;
        Price_speed = 215f;
        Price_brake = 287f;
        Price_Control = 250f;
        TOTAL_UPGRADE_SLOT = 6f;
        HomeSounds.StopPlayAreaMusic(world);
        if (Prefs.GetInt(StoreKeys.LAST_VERSION_LEVEL_CHK) == 0)
        {
            Prefs.SetInt(StoreKeys.LAST_VERSION_LEVEL_CHK, 100);
            Prefs.SetInt(StoreKeys.LVL_COMPLETE, Prefs.GetInt(StoreKeys.UnlockedLevel));
        }
        TrainStatLimits.WriteOnce();
        TRAIN_INDEX = Math.Max(1, Prefs.GetInt(StoreKeys.SELECTED_TRAIN));
        RefreshBrowseButtons();
        HomeScreen_Animation?.Play();
    }

    /// <summary>The garage may have chosen another train while the screen was closed.</summary>
    protected override void OnEnable()
    {
        SetInteractable(E_Next_BT, true);
        SetInteractable(E_Prev_BT, true);
        RefreshBrowseButtons();
    }

    /// <summary>The screen's own dialogs go with it, so none is found still open when it comes back.</summary>
    protected override void OnDisable()
    {
        Buy_Canvas?.SetActive(false);
        LVL_Require_XP_Canvas?.SetActive(false);
        RouteInfo_Can?.SetActive(false);
        NotEnough_XP_can?.SetActive(false);
    }

    protected override void Update()
    {
        int n = TRAIN_INDEX;
        Signal_Info_Obj?.SetActive(GameManager.levelNo > 1);

        for (int bar = 0; bar < Fill_Bar.Length && bar <= AccuracyBar; bar++)
            if (Fill_Bar[bar] is { } fill) fill.fillAmount = Slots(n, bar == AccuracyBar ? "_ACCURACY" : StatKeys[bar]) / TOTAL_UPGRADE_SLOT;

        string coins = Number(Wallet.Coins);
        SetText(XP_TXT, coins);
        SetText(XP_TXT2, coins);

        Speed_Val = Price_speed * Slots(n, StatKeys[SpeedStat]) + BasePrices[SpeedStat];
        Brake_Val = Price_brake * Slots(n, StatKeys[BrakeStat]) + BasePrices[BrakeStat];
        Control_Val = Price_Control * Slots(n, StatKeys[ControlStat]) + BasePrices[ControlStat];

        SetText(TXT_TOTAL_SPEED, Value(n, SpeedStat) + "/" + Maximum(n, SpeedStat));
        SetText(TXT_TOTAL_BRAKE, Value(n, BrakeStat) + "/" + Maximum(n, BrakeStat));
        SetText(TXT_TOTAL_CONTROL, Value(n, ControlStat) + "/" + Maximum(n, ControlStat) + " Per Sec.");

        RefreshStep(n, SpeedStat, Speed_Val, TXT_SPEED_INCREASE);
        RefreshStep(n, BrakeStat, Brake_Val, TXT_BRAKE_INCREASE);
        RefreshStep(n, ControlStat, Control_Val, TXT_CONTROL_INCREASE);

        if (SoldHere(n)) Train_Buy_Price = TrainCatalogue.Of(n).UpgradeScreenPrice!.Value;
        string price = Number(Train_Buy_Price);
        SetText(Train_Buy_TXT, price);
        SetText(Train_Buy_Require_TXT, price);
        if (Train_Engine != null && n >= 1 && n <= Train_Engine_IMG.Length) Train_Engine.sprite = Train_Engine_IMG[n - 1];
        if (n >= 1 && n <= Train_Names.Length) SetText(Train_Name_TXT, Train_Names[n - 1] ?? "");

        Check_BUY_OR_NOT(n);
        RefreshFreeCoins();
    }

    public void BT_Upgrade_Speed() => Upgrade(SpeedStat, Speed_Val);
    public void BT_Upgrade_Brake() => Upgrade(BrakeStat, Brake_Val);
    public void BT_Upgrade_Control() => Upgrade(ControlStat, Control_Val);

    public void BT_NEXT()
    {
        HomeSounds.Click(world);
        SetInteractable(E_Next_BT, true);
        SetInteractable(E_Prev_BT, true);
        if (TRAIN_INDEX <= 2) TRAIN_INDEX++;
        RefreshBrowseButtons();
        TrainChoice.Select(TRAIN_INDEX);
    }

    public void BT_PREV()
    {
        HomeSounds.Click(world);
        SetInteractable(E_Next_BT, true);
        SetInteractable(E_Prev_BT, true);
        if (TRAIN_INDEX > 1) TRAIN_INDEX--;
        RefreshBrowseButtons();
        TrainChoice.Select(TRAIN_INDEX);
    }

    public void BT_Train_Buy()
    {
        HomeSounds.Click(world);
        if (!IsOwned(TRAIN_INDEX) && SoldHere(TRAIN_INDEX) && Wallet.Coins >= Train_Buy_Price) Buy_Canvas?.SetActive(true);
        else XP_NOT_Enough();
    }

    public void BT_Train_Buy_Claim()
    {
        int n = TRAIN_INDEX;
        if (IsOwned(n) || !SoldHere(n) || !Wallet.TrySpend(Train_Buy_Price, "train " + n)) return;
        Prefs.SetInt(StoreKeys.Train(n, StoreKeys.TrainSuffix.BUY), 1);
        SetInteractable(Next_BT, true);
        Train_Lock_Obj?.SetActive(false);
        HomeSounds.Buy(world);
        Buy_Canvas?.SetActive(false);
    }

    public void BT_FreeXP()
    {
        HomeSounds.Click(world);
        Wallet.Earn(FreeCoins, "free coins");
        if (world.Find("SOUND")?.GetComponent<Counter>() is { } timers) timers.FreeCoin_Disable();
        // Without the timer owner the wait is still written, or the button would pay again at once.
        else Prefs.SetFloat(Counter.FreeSpinKey, FreeCoinWaitSeconds);
    }

    /// <summary>
    /// Plays the selected level: once its entry fee is paid it loads at once, otherwise it asks for the fee. A fee
    /// out of reach opens this screen's own not-enough-coins dialog and no other, so one press is one dialog.
    /// </summary>
    public void BT_LVL_Require_XP()
    {
        int level = GameManager.levelNo;
        if (Prefs.GetInt(StoreKeys.LevelFreeEntry(level)) != 0) StartEntryDrive(level);
        else if (Wallet.Coins >= EntryFee) LVL_Require_XP_Canvas?.SetActive(true);
        else XP_NOT_Enough();
    }

    public void BT_LVL_Require_XP_Claim()
    {
        if (!Wallet.TrySpend(EntryFee, "the entry fee of route " + (GameManager.levelNo + 1))) return;
        Prefs.SetInt(StoreKeys.LevelFreeEntry(GameManager.levelNo), 1);
    }

    public void LVL_START_BT() => RouteInfo_Can?.SetActive(true);

    public void BT_Home_SC_Animation() => HomeScreen_Animation?.Play();

    public void BT_Setting_IN_Animation() => Setting_Ani?.Play("ScaleIn_Ani");
    public void BT_Setting_OUT_Animation() => HideAfterScaleOut(Setting_Ani, Setting_Canvas);
    public void BT_Info_IN_Animation() => Info_Ani?.Play("ScaleIn_Ani");
    public void BT_Info_OUT_Animation() => HideAfterScaleOut(Info_Ani, Info_Canvas);

    void Upgrade(int stat, float price)
    {
        HomeSounds.Click(world);
        int n = TRAIN_INDEX;
        string slotKey = StoreKeys.Train(n, StatKeys[stat] + "_SLOT");
        float steps = Prefs.GetFloat(slotKey);
        if (steps >= TOTAL_UPGRADE_SLOT) return;
        if (price > Wallet.Coins || !Wallet.TrySpend((int)price, "an upgrade of train " + n))
        {
            XP_NOT_Enough();
            return;
        }
        int left = (int)(TOTAL_UPGRADE_SLOT - steps);
        int value = Value(n, stat);
        value += (Maximum(n, stat) - value) / left;
        Prefs.SetInt(StoreKeys.Train(n, StatKeys[stat]), value);
        Prefs.SetFloat(slotKey, steps + 1f);
        world.Log.Info(LogTexts[stat] + Number(n) + "..." + Number(value));
        HomeSounds.Buy(world);
    }

    void RefreshStep(int n, int stat, float price, Text? gain)
    {
        float steps = Slots(n, StatKeys[stat]);
        bool maxed = steps >= TOTAL_UPGRADE_SLOT;
        var priceLabel = stat < BUY_TXT_Value.Length ? BUY_TXT_Value[stat] : null;
        if (maxed)
        {
            if (priceLabel != null)
            {
                priceLabel.text = "";
                priceLabel.gameObject.SetActive(false);
            }
            gain?.gameObject.SetActive(false);
        }
        else
        {
            if (priceLabel != null)
            {
                priceLabel.text = Number(price);
                priceLabel.gameObject.SetActive(true);
            }
            if (gain != null)
            {
                gain.gameObject.SetActive(true);
                gain.text = "+" + Number((int)((Maximum(n, stat) - Value(n, stat)) / (TOTAL_UPGRADE_SLOT - steps)));
            }
        }
        if (stat < Upgrade_Max_Obj.Length) Upgrade_Max_Obj[stat]?.SetActive(maxed);
    }

    void Check_BUY_OR_NOT(int n)
    {
        bool owned = IsOwned(n);
        Train_Lock_Obj?.SetActive(!owned && SoldHere(n));
        Train_Garage_Only_Obj?.SetActive(!owned && !SoldHere(n));
        SetInteractable(Next_BT, owned);
        SetAnimationRunning(Next_BT_Arrow, owned);
        for (int stat = 0; stat < Upgrade_BT.Length && stat < StatKeys.Length; stat++)
            SetInteractable(Upgrade_BT[stat], owned && Slots(n, StatKeys[stat]) < TOTAL_UPGRADE_SLOT);
    }

    void RefreshFreeCoins()
    {
        float wait = Prefs.GetFloat(Counter.FreeSpinKey);
        bool ready = wait <= 0f;
        if (FreeXP_Wait_TXT != null)
        {
            FreeXP_Wait_TXT.gameObject.SetActive(!ready);
            if (!ready) FreeXP_Wait_TXT.text = Clock(wait);
        }
        if (FreeXP_BT == null) return;
        SetInteractable(FreeXP_BT, ready);
        SetInteractable(FreeXP_BT2, ready);
        SetAnimationRunning(Video_IMG, ready);
        SetAnimationRunning(Video_IMG2, ready);
        SetAnimationRunning(FreeXP_BT.gameObject, ready);
        if (FreeXP_BT2 != null) SetAnimationRunning(FreeXP_BT2.gameObject, ready);
    }

    void RefreshBrowseButtons()
    {
        if (TRAIN_INDEX >= 3) SetInteractable(E_Next_BT, false);
        if (TRAIN_INDEX <= 1) SetInteractable(E_Prev_BT, false);
    }

    void XP_NOT_Enough()
    {
        XP_Animation?.Play();
        XP_Animation2?.Play();
        NotEnough_XP_can?.SetActive(true);
        HomeSounds.NotEnough(world);
    }

    /// <summary>
    /// A drive started here pays its fuel as a drive from the garage does, and settles by it: completion
    /// returns it with the profit, failure refunds it once. The entry fee only opens the route.
    /// </summary>
    void StartEntryDrive(int level)
    {
        if (!Route_Select_Inventory.OpenDrive(TRAIN_INDEX))
        {
            XP_NOT_Enough();
            return;
        }
        if (LevelCatalogue.TryGet(level, out var row)) Prefs.SetInt(StoreKeys.SAVE_LAST_STOP, row.StartStop);
        world.Scenes.Load(SceneNames.Loading);
    }

    void HideAfterScaleOut(Animation? animation, GameObject? panel)
    {
        animation?.Play("ScaleOut_Ani");
        // The panels open over the home screen with this screen closed, so the wait runs on the shrinking panel.
        if (animation == null || !animation.StartRoutine(PanelHideRoutine, HideLater(panel))) panel?.SetActive(false);
    }

    IEnumerator<Wait> HideLater(GameObject? panel)
    {
        yield return Wait.Seconds(PanelHideSeconds);
        panel?.SetActive(false);
    }

    static bool IsOwned(int n) => Prefs.GetInt(StoreKeys.Train(n, StoreKeys.TrainSuffix.BUY)) == 1;

    /// <summary>This screen sells trains 1 to 3; the last train is sold only in the garage.</summary>
    static bool SoldHere(int n) => TrainCatalogue.Exists(n) && TrainCatalogue.Of(n).UpgradeScreenPrice != null;

    static float Slots(int n, string stat) => Prefs.GetFloat(StoreKeys.Train(n, stat + "_SLOT"));
    static int Value(int n, int stat) => Prefs.GetInt(StoreKeys.Train(n, StatKeys[stat]));
    static int Maximum(int n, int stat) => Prefs.GetInt(StoreKeys.Train(n, StatKeys[stat] + "_MAX"));

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    static void SetInteractable(Button? button, bool on)
    {
        if (button != null) button.interactable = on;
    }

    /// <summary>Runs or holds the attention effect on a button: its pulse, its bobbing arrow or its clip.</summary>
    static void SetAnimationRunning(GameObject? target, bool on)
    {
        if (target == null) return;
        if (target.GetComponent<Animation>() is { } animation) animation.enabled = on;
        if (target.GetComponent<Scalling>() is { } pulse) pulse.enabled = on;
        if (target.GetComponent<MoveObject>() is { } mover) mover.enabled = on;
    }

    static string Number(float value) => NumberText.Of(value);
    static string Number(int value) => NumberText.Of(value);

    static string Clock(float seconds)
    {
        int whole = (int)MathF.Ceiling(seconds);
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
