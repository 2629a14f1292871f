/*
 * Turns the stored train counters into quest rows, claims and ranks. Check_EveryTime is the
 * centre: it copies the counters from Prefs into the T1 to T3 fields, spreads them over
 * progress_Min_Value by slot, then redraws each row and the rank view. Claims test those cached
 * values, so a refresh has to come before a claim can succeed; they write to Prefs and Wallet and
 * refresh again. Update reads only the stored notify flag and the spin count for the badges, while
 * two timed routines open and close the rank-up dialog.
 */
using System.Globalization;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.State;
using Mainline.Game.Journey.Hud;

namespace Mainline.Game.Home;

/// <summary>
/// The home scene's quests and ranks. A quest is a fixed target on one of six lifetime counters of trains
/// 1 to 3, claimed once for coins; every claim is a rank point, and a rank whose target is reached opens
/// the rank-up dialog, whose claim pays coins and free spins. It also drives the quest and spin badges.
/// </summary>
public sealed class Quest_Calculation : Behaviour
{
    /// <summary>
    /// Sizes progress_Min_Value, and so bounds which slots can be claimed; it has to equal the
    /// number of rows in QuestTable.
    /// </summary>
    const int SlotCount = 51;
    /// <summary>
    /// The last rank number that can be claimed: it raises 8 to 9, which is RankTable.TopRank. At 9
    /// no rank-up is due, whatever the points.
    /// </summary>
    const int HighestRankUp = 8;
    const string RankDialogRoutine = "waitForRankDialog";
    const string RankClaimRoutine = "waitForRankClaim";
    const float RankDialogDelay = 1f;
    const float RankClaimSeconds = 2f;
    /// <summary>
    /// Where the quest list is moved while the rank view shows; QuestPages then hides it.
    /// </summary>
    static readonly Vector3 RankTabOffset = new(256f, 0f, 0f);

    public static Quest_Calculation? instance;

    public float T1_Horn, T2_Horn, T3_Horn;
    /// <summary>
    /// In minutes with fractions, unlike the stored seconds: 90 seconds become 1.5.
    /// </summary>
    public float T1_DriveTime, T2_DriveTime, T3_DriveTime;
    public float T1_RouteComp, T2_RouteComp, T3_RouteComp;
    public float T1_DriveKM, T2_DriveKM, T3_DriveKM;
    public float T1_Accuracy, T2_Accuracy, T3_Accuracy;
    public float T1_Coach, T2_Coach, T3_Coach;

    /// <summary>
    /// From here to Claim_TXT the arrays run in parallel, indexed by quest slot. Most reads go
    /// through At, so a table shorter than the others yields null or zero instead of throwing.
    /// </summary>
    public string[] Quest_Info_String = [];
    public int[] Quest_Value = [];
    public Text?[] Quest_TXT = [];
    public Text?[] Quest_Price_TXT = [];
    public Image?[] Quest_Progress_Bar = [];
    /// <summary>
    /// The target of each slot; the next array holds the progress towards it, not a minimum.
    /// </summary>
    public float[] progress_Max_Value = [];
    public float[] progress_Min_Value = new float[SlotCount];
    /// <summary>
    /// QuestPages reads the interactable state of these buttons to choose its opening page, so
    /// RefreshSlot has to have run before that.
    /// </summary>
    public Button?[] Claim_BT = [];
    /// <summary>Per slot, the claim button's caption; a claimed slot's picture says it all.</summary>
    public Text?[] Claim_TXT = [];
    /// <summary>Claim button pictures: 0 claimable, 1 claimed.</summary>
    public string?[] finish_claim_img = new string?[2];
    /// <summary>Spawns the coin burst of a claim under the given parent.</summary>
    public Func<GameObject, GameObject>? Coin_particle_Prefeb;
    public GameObject? PART_POS1;
    public Animation? Coin_Particle_2;
    public GameObject? Quest_Obj, Rank_Obj;
    /// <summary>Badges: 0 and 3 for spins, 1 and 2 for quests.</summary>
    public GameObject?[] Notify_icon = new GameObject?[4];
    /// <summary>
    /// The three rank tables are indexed by the stored rank number, the rank held now, and give
    /// what the step to the next one pays and needs.
    /// </summary>
    public int[] Rank_Reward_coin = [];
    public int[] Rank_Reward_spin = [];
    public float[] Rank_Taget_Max = [];
    public Image? Rank_Progress_Bar;
    public Image? Rank_No_Raw, D_Rank_No_Raw, Header_No_Raw;
    /// <summary>The numbers written on the three badges.</summary>
    public Text? Rank_No_TXT, D_Rank_No_TXT, Header_No_TXT;
    public string?[] Rank_Number_img = [];
    public Text? Rank_Coin_TXT, Rank_Spin_TXT, Rank_Target_TXT;
    public GameObject? RankClaim_Can;
    public Text? D_Rank_Coin_TXT, D_Rank_Spin_TXT, D_Reached_TXT;
    public Button? Rank_Claim_BT;

    protected override void Start()
    {
        instance = this;
        Check_EveryTime();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it still points here, so that a later instance that has
        // already registered in Start is kept.
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        // Read from the store each frame, so a change made by other code shows without a call to
        // this class.
        bool questReady = Prefs.GetInt(StoreKeys.QUEST_NOTIFY) == 1;
        bool spinsOwned = Wallet.Spins > 0;
        SetBadge(0, spinsOwned);
        SetBadge(1, questReady);
        SetBadge(2, questReady);
        SetBadge(3, spinsOwned);
    }

    /// <summary>Re-reads the counters and refreshes every quest row and the rank view.</summary>
    public void Check_EveryTime()
    {
        // Has to come first, because CounterOf reads the fields this fills.
        ReadCounters();
        for (int slot = 0; slot < progress_Min_Value.Length; slot++) progress_Min_Value[slot] = CounterOf(slot);
        // RefreshSlot adds one for each quest ready to claim, so without this reset the count
        // would grow with each refresh.
        Prefs.SetInt(StoreKeys.REMAIN_QUEST_CLAIM, 0);
        for (int slot = 0; slot < Quest_Price_TXT.Length; slot++) RefreshSlot(slot);
        RefreshRank();
    }

    /// <summary>
    /// Also called by QuestPages when the panel opens, which relies on the refresh to set the claim
    /// buttons.
    /// </summary>
    public void BT_QUEST()
    {
        ShowQuestList(Vector3.Zero);
        Rank_Obj?.SetActive(false);
        Check_EveryTime();
    }

    public void BT_RANK()
    {
        ShowQuestList(RankTabOffset);
        Rank_Obj?.SetActive(true);
        Check_EveryTime();
    }

    /// <summary>
    /// Takes the slot number. The claimed flag is stored before the coins are paid, and a second
    /// press then fails IsClaimable.
    /// </summary>
    public void BT_Claim_Accept(int val)
    {
        if (!IsClaimable(val)) return;
        Prefs.SetInt(StoreKeys.QuestAccepted(val), 1);
        Wallet.Earn(At(Quest_Value, val), "quest " + val);
        // Lowered here because RefreshSlot only ever raises it: the refresh at the end sets it
        // again if another quest is still waiting.
        Prefs.SetInt(StoreKeys.QUEST_NOTIFY, 0);
        if (PART_POS1 != null && Coin_particle_Prefeb != null) Coin_particle_Prefeb(PART_POS1).transform.localScale = Vector3.One;
        HomeSounds.Reward(world);
        // Points are never spent by a rank-up; they count claims over the whole game, as the
        // rising targets expect.
        Prefs.SetInt(StoreKeys.RANK_TARGET, Prefs.GetInt(StoreKeys.RANK_TARGET) + 1);
        if (RankUpDue()) StartRoutine(RankDialogRoutine, ShowRankDialogLater());
        Check_EveryTime();
    }

    /// <summary>
    /// Pays the rank-up and raises the rank at once, so that leaving the screen during the two seconds of
    /// the reward cannot leave a paid rank unraised and pay it again.
    /// </summary>
    public void BT_Rank_Claim()
    {
        // The disabled button marks a reward still playing, so a press in that time pays nothing.
        // A missing button does not block the claim.
        if (!RankUpDue() || Rank_Claim_BT is { interactable: false }) return;
        HomeSounds.Reward(world);
        if (Rank_Claim_BT != null) Rank_Claim_BT.interactable = false;
        Coin_Particle_2?.Stop();
        Coin_Particle_2?.Play();
        // Read before the rank is raised, since both rewards belong to the rank being left.
        int r = Prefs.GetInt(StoreKeys.RANK_NUMBER);
        Wallet.Earn(RankEntry(Rank_Reward_coin, r), "rank " + r);
        Wallet.EarnSpins(RankEntry(Rank_Reward_spin, r), "rank " + r);
        Prefs.SetInt(StoreKeys.RANK_NUMBER, r + 1);
        StartRoutine(RankClaimRoutine, FinishRankClaim());
    }

    void ReadCounters()
    {
        T1_Horn = Counter(1, StoreKeys.TrainSuffix.Quest_Horn);
        T2_Horn = Counter(2, StoreKeys.TrainSuffix.Quest_Horn);
        T3_Horn = Counter(3, StoreKeys.TrainSuffix.Quest_Horn);
        T1_DriveTime = Counter(1, StoreKeys.TrainSuffix.Quest_Total_Drive_sec) / 60f;
        T2_DriveTime = Counter(2, StoreKeys.TrainSuffix.Quest_Total_Drive_sec) / 60f;
        T3_DriveTime = Counter(3, StoreKeys.TrainSuffix.Quest_Total_Drive_sec) / 60f;
        T1_RouteComp = Counter(1, StoreKeys.TrainSuffix.Quest_RouteComplete);
        T2_RouteComp = Counter(2, StoreKeys.TrainSuffix.Quest_RouteComplete);
        T3_RouteComp = Counter(3, StoreKeys.TrainSuffix.Quest_RouteComplete);
        T1_DriveKM = Counter(1, StoreKeys.TrainSuffix.Quest_TotalDrive_KM);
        T2_DriveKM = Counter(2, StoreKeys.TrainSuffix.Quest_TotalDrive_KM);
        T3_DriveKM = Counter(3, StoreKeys.TrainSuffix.Quest_TotalDrive_KM);
        T1_Accuracy = Counter(1, StoreKeys.TrainSuffix.Quest_Min_Accuracy);
        T2_Accuracy = Counter(2, StoreKeys.TrainSuffix.Quest_Min_Accuracy);
        T3_Accuracy = Counter(3, StoreKeys.TrainSuffix.Quest_Min_Accuracy);
        T1_Coach = Counter(1, StoreKeys.TrainSuffix.Quest_Total_Coach);
        T2_Coach = Counter(2, StoreKeys.TrainSuffix.Quest_Total_Coach);
        T3_Coach = Counter(3, StoreKeys.TrainSuffix.Quest_Total_Coach);
    }

    /// <summary>The counter a slot aims at: 17 slots per train, in the order of <see cref="SlotLayout"/>.</summary>
    float CounterOf(int slot)
    {
        // Slots 0 to 16 give train 1, 17 to 33 train 2 and 34 to 50 train 3.
        int train = slot / QuestTable.SlotsPerTrain + 1;
        // The order of the arms matters: the last three take any counter, and only coach slots get
        // that far because the others are matched above.
        return (SlotLayout(slot), train) switch
        {
            (QuestCounter.Horn, 1) => T1_Horn,
            (QuestCounter.Horn, 2) => T2_Horn,
            (QuestCounter.Horn, _) => T3_Horn,
            (QuestCounter.DriveTime, 1) => T1_DriveTime,
            (QuestCounter.DriveTime, 2) => T2_DriveTime,
            (QuestCounter.DriveTime, _) => T3_DriveTime,
            (QuestCounter.RouteComplete, 1) => T1_RouteComp,
            (QuestCounter.RouteComplete, 2) => T2_RouteComp,
            (QuestCounter.RouteComplete, _) => T3_RouteComp,
            (QuestCounter.DriveKm, 1) => T1_DriveKM,
            (QuestCounter.DriveKm, 2) => T2_DriveKM,
            (QuestCounter.DriveKm, _) => T3_DriveKM,
            (QuestCounter.Accuracy, 1) => T1_Accuracy,
            (QuestCounter.Accuracy, 2) => T2_Accuracy,
            (QuestCounter.Accuracy, _) => T3_Accuracy,
            (_, 1) => T1_Coach,
            (_, 2) => T2_Coach,
            _ => T3_Coach,
        };
    }

    /// <summary>Within a train's block: three horn, three time, three route, two km, three accuracy, three coach slots.</summary>
    public static QuestCounter SlotLayout(int slot) => (slot % QuestTable.SlotsPerTrain) switch
    {
        < 3 => QuestCounter.Horn,
        < 6 => QuestCounter.DriveTime,
        < 9 => QuestCounter.RouteComplete,
        < 11 => QuestCounter.DriveKm,
        < 14 => QuestCounter.Accuracy,
        _ => QuestCounter.Coach,
    };

    void RefreshSlot(int slot)
    {
        float v = slot < progress_Min_Value.Length ? progress_Min_Value[slot] : 0f;
        float m = At(progress_Max_Value, slot);
        string description = slot < Quest_Info_String.Length ? Quest_Info_String[slot] : "";
        var button = At(Claim_BT, slot);
        // The comparison is strict, so a counter equal to its target is already claimable.
        if (v < m)
        {
            SetText(At(Quest_TXT, slot), description + " (" + v.ToString("0", CultureInfo.InvariantCulture) + "/" + Number(m) + ")");
            if (button != null) button.interactable = false;
            SetText(At(Claim_TXT, slot), "CLAIM");
        }
        else
        {
            // Shows the target on both sides, so 22 horn bonuses against a target of 15 read
            // 15/15.
            SetText(At(Quest_TXT, slot), description + " (" + Number(m) + "/" + Number(m) + ")");
            bool claimed = IsClaimed(slot);
            if (button != null)
            {
                button.interactable = !claimed;
                // Keeps the present picture when the scene gives none for this state.
                if (button.GetComponent<Image>() is { } picture) picture.sprite = At(finish_claim_img, claimed ? 1 : 0) ?? picture.sprite;
            }
            SetText(At(Claim_TXT, slot), claimed ? "" : "CLAIM");
            if (!claimed)
            {
                Prefs.SetInt(StoreKeys.QUEST_NOTIFY, 1);
                Prefs.SetInt(StoreKeys.REMAIN_QUEST_CLAIM, Prefs.GetInt(StoreKeys.REMAIN_QUEST_CLAIM) + 1);
            }
        }
        SetText(At(Quest_Price_TXT, slot), Number(At(Quest_Value, slot)));
        // A target of zero counts as reached and shows a full bar, which also avoids dividing by
        // zero.
        if (At(Quest_Progress_Bar, slot) is { } bar) bar.fillAmount = m > 0f ? v / m : 1f;
    }

    void RefreshRank()
    {
        int r = Prefs.GetInt(StoreKeys.RANK_NUMBER);
        int k = Prefs.GetInt(StoreKeys.RANK_TARGET);
        bool top = r >= RankTable.TopRank;
        // The rank view shows the rank being worked towards, the header the one held: at rank 2
        // they show 3 and 2. At the top there is no next rank, so both show the same.
        ShowBadge(Rank_No_Raw, Rank_No_TXT, top ? r : r + 1);
        ShowBadge(D_Rank_No_Raw, D_Rank_No_TXT, r + 1);
        ShowBadge(Header_No_Raw, Header_No_TXT, r);
        string coins = top ? "TOP RANK" : Number(RankEntry(Rank_Reward_coin, r));
        string spins = top ? "" : Number(RankEntry(Rank_Reward_spin, r)) + " FREE SPIN";
        SetText(Rank_Coin_TXT, coins);
        SetText(D_Rank_Coin_TXT, coins);
        SetText(Rank_Spin_TXT, spins);
        SetText(D_Rank_Spin_TXT, spins);
        float target = RankEntry(Rank_Taget_Max, r);
        SetText(Rank_Target_TXT, "(" + Number(k) + "/" + Number(target) + ")");
        // Progress counts from the first claim, not from the last rank-up: 6 points against a
        // target of 9 fill two thirds.
        if (Rank_Progress_Bar != null) Rank_Progress_Bar.fillAmount = target > 0f ? k / target : 1f;
        SetText(D_Reached_TXT, "YOU HAVE REACHED RANK " + Number(r + 1));
    }

    IEnumerator<Wait> ShowRankDialogLater()
    {
        yield return Wait.Seconds(RankDialogDelay);
        // A rank claimed in the meantime may have used up the points.
        if (RankUpDue()) RankClaim_Can?.SetActive(true);
    }

    /// <summary>
    /// Holds the dialog open and its button disabled while the reward plays. The rank was already
    /// raised in BT_Rank_Claim; the closing refresh brings the labels up to it.
    /// </summary>
    IEnumerator<Wait> FinishRankClaim()
    {
        yield return Wait.Seconds(RankClaimSeconds);
        RankClaim_Can?.SetActive(false);
        if (Rank_Claim_BT != null) Rank_Claim_BT.interactable = true;
        Check_EveryTime();
    }

    /// <summary>
    /// Compares total claims with the current rank's target: with a target of 5, four claims are
    /// too few and the fifth is enough. The range checks come before the array read, so a negative
    /// or too large stored rank gives false instead of throwing.
    /// </summary>
    bool RankUpDue()
    {
        int r = Prefs.GetInt(StoreKeys.RANK_NUMBER);
        return r >= 0 && r <= HighestRankUp && r < Rank_Taget_Max.Length && Rank_Taget_Max[r] <= Prefs.GetInt(StoreKeys.RANK_TARGET);
    }

    /// <summary>
    /// Uses the progress of the last Check_EveryTime, not the store, except for the claimed flag. A
    /// slot outside either table is refused.
    /// </summary>
    bool IsClaimable(int slot) =>
        slot >= 0 && slot < progress_Min_Value.Length && slot < progress_Max_Value.Length
        && progress_Min_Value[slot] >= progress_Max_Value[slot] && !IsClaimed(slot);

    static bool IsClaimed(int slot) => Prefs.GetInt(StoreKeys.QuestAccepted(slot)) == 1;

    void ShowQuestList(Vector3 at)
    {
        if (Quest_Obj == null) return;
        Quest_Obj.SetActive(true);
        Quest_Obj.transform.localPosition = at;
    }

    /// <summary>
    /// Only the picture is clamped to the images the scene has; the text shows the rank number as
    /// it is.
    /// </summary>
    void ShowBadge(Image? badge, Text? number, int rank)
    {
        if (badge != null && Rank_Number_img.Length > 0) badge.sprite = Rank_Number_img[Math.Clamp(rank, 0, Rank_Number_img.Length - 1)];
        SetText(number, Number(rank));
    }

    void SetBadge(int index, bool shown)
    {
        if (index < Notify_icon.Length) Notify_icon[index]?.SetActive(shown);
    }

    /// <summary>
    /// Widens the stored whole number to float, so that it can be divided and compared with the
    /// float targets.
    /// </summary>
    static float Counter(int train, string suffix) => Prefs.GetInt(StoreKeys.Train(train, suffix));

    /// <summary>The entry of a per-slot table, or nothing for a slot the scene has no entry for.</summary>
    static T? At<T>(T[] table, int slot) => slot >= 0 && slot < table.Length ? table[slot] : default;

    /// <summary>The entry of a per-rank table; a rank number outside it (a damaged store) reads the nearest entry.</summary>
    static T RankEntry<T>(T[] table, int rank) where T : struct => table.Length == 0 ? default : table[Math.Clamp(rank, 0, table.Length - 1)];

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    static string Number(float value) => NumberText.Of(value);
    static string Number(int value) => NumberText.Of(value);
}
