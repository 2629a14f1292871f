/*
 * Drives a seven-day gift dialog that redraws itself from Prefs in Update. While a gift is due,
 * one box is highlighted and the close button is hidden; otherwise the highlights go and the close
 * button returns. BT_RewardAccept stores the claim through DailyStreak, pays through Wallet and
 * hides the object two seconds later, and in between Update picks up the stored claim and redraws.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.State;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Rewards;

/// <summary>The seven-box daily gift dialog the garage opens: 500 coins times the streak day.</summary>
public sealed class Daily_Reward_FREE : Behaviour
{
    public GameObject?[] BT_Selected_Reward = new GameObject?[7];
    public GameObject?[] TICK_IMG = new GameObject?[7];
    public Graphic?[] RWD_BOX_BG = new Graphic?[7];
    public GameObject? RWD_TXT, CLOSE_BT, CLIMB_BT;
    public CoinBurst? Coin_Particle;
    public Text? Day_TXT, Reward_Value_TXT;

    public string Current_Day = "", Accept_Day = "";
    public int Increse_Val = 1;
    public int _xpRewardValue = 1;

    public static int GiftFor(int day) => 500 * day;

    protected override void Start()
    {
        Current_Day = DailyStreak.Today(world);
        Accept_Day = DailyStreak.AcceptedDay;
        world.Log.Info("Current Day :" + Current_Day);
        DailyStreak.InitialiseOnce();
    }

    protected override void Update()
    {
        Current_Day = DailyStreak.Today(world);
        Accept_Day = DailyStreak.AcceptedDay;
        Increse_Val = Prefs.GetInt(StoreKeys.INC_VALUE);
        bool available = Increse_Val > 0 && Current_Day != Accept_Day;
        if (available)
        {
            var highlight = At(BT_Selected_Reward, Increse_Val);
            // The highlight's own active state tells whether the boxes are already right, so they
            // are reset only when the day's box is not yet lit.
            if (highlight != null && !highlight.activeSelf)
            {
                SetAll(BT_Selected_Reward, false);
                highlight.SetActive(true);
            }
            // Claiming day 7 stores next day 1 and tick value 7, so all seven ticks stay up until
            // the weekday changes; then this clears them for a new round.
            if (Increse_Val == 1)
            {
                Prefs.SetInt(StoreKeys.TICK_VAL, 0);
                SetAll(TICK_IMG, false);
            }
            CLOSE_BT?.SetActive(false);
            RWD_TXT?.SetActive(false);
            CLIMB_BT?.SetActive(true);
        }
        else
        {
            SetAll(BT_Selected_Reward, false);
            CLOSE_BT?.SetActive(true);
            RWD_TXT?.SetActive(true);
            CLIMB_BT?.SetActive(false);
        }
        ShowTicks(Prefs.GetInt(StoreKeys.TICK_VAL));
        SetText(Day_TXT, "DAY " + Increse_Val);
        SetText(Reward_Value_TXT, _xpRewardValue + " FREE COIN");
        if (Increse_Val is >= 1 and <= 7) _xpRewardValue = GiftFor(Increse_Val);
    }

    public void BT_RewardAccept()
    {
        RewardSound.Play(world);
        if (Increse_Val is >= 1 and <= 7) _xpRewardValue = GiftFor(Increse_Val);
        Coin_Particle?.Play();
        DailyStreak.RecordClaim(world, Increse_Val);
        // Paid in the same call, before Update can reprice the field for the next day: claiming
        // day 4 pays 2000, after which the field moves on to 2500.
        Wallet.Earn(_xpRewardValue, "the daily reward");
        StartRoutine("HideDialog", HideAfter(2f));
    }

    IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        gameObject.SetActive(false);
    }

    void ShowTicks(int claimed)
    {
        if (claimed <= 0) return;
        var tick = At(TICK_IMG, claimed);
        // The tick of the last claimed day doubles as the mark that this state is already drawn.
        // With 3 claimed, ticks 1 to 3 show and boxes 4 to 7 stay half transparent.
        if (tick == null || tick.activeSelf) return;
        SetAll(TICK_IMG, false);
        foreach (var box in RWD_BOX_BG) if (box != null) box.color = Color.white.WithAlpha(0.5f);
        for (int day = 1; day <= Math.Min(claimed, 7); day++)
        {
            At(TICK_IMG, day)?.SetActive(true);
            if (At(RWD_BOX_BG, day) is { } box) box.color = Color.white;
        }
    }

    /// <summary>
    /// Days count from 1, so day 1 is slot 0; a day outside the array, such as 0 or 8, gives null
    /// and callers skip it.
    /// </summary>
    static T? At<T>(T?[] items, int day) where T : class => day >= 1 && day <= items.Length ? items[day - 1] : null;

    static void SetAll(GameObject?[] items, bool active)
    {
        foreach (var item in items) item?.SetActive(active);
    }

    static void SetText(Text? label, string value)
    {
        if (label != null && label.text != value) label.text = value;
    }
}
