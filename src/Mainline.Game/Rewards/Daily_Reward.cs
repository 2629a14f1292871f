/*
 * Runs a daily gift dialog: Start decides whether the canvas shows and prices the gift, Update
 * keeps re-reading the stored streak for the labels, and BT_RewardAccept claims. The streak day
 * and last claim day live in Prefs behind DailyStreak, so a claim reaches the fields here through
 * the next Update.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Rewards;

/// <summary>The single-value daily gift dialog that opens itself: 250 coins times the streak day, plus 250.</summary>
public sealed class Daily_Reward : Behaviour
{
    const int UnsetBalance = 1000;

    public string Current_Day = "", Accept_Day = "";
    public int Increse_Val = 1;
    public int _xpRewardValue = 1;
    public Text? XP_REWARD_TXT, Get_REWARD_Anim_TXT;
    public Animation? Get_REWARD_Anim;
    public GameObject? DailyXP_Canvas;

    public static int GiftFor(int day) => 250 * day + 250;

    protected override void Start()
    {
        Current_Day = DailyStreak.Today(world);
        Accept_Day = DailyStreak.AcceptedDay;
        world.Log.Info("Current Day :" + Current_Day);
        // Runs before INC_VALUE is read below, so a first run finds day 1 and prices the gift at
        // 250 * 1 + 250 = 500.
        DailyStreak.InitialiseOnce();
        DailyXP_Canvas?.SetActive(Current_Day != Accept_Day);
        Increse_Val = Prefs.GetInt(StoreKeys.INC_VALUE);
        if (Increse_Val is >= 1 and <= 7) _xpRewardValue = GiftFor(Increse_Val);
    }

    protected override void Update()
    {
        Current_Day = DailyStreak.Today(world);
        Accept_Day = DailyStreak.AcceptedDay;
        Increse_Val = Prefs.GetInt(StoreKeys.INC_VALUE);
        SetText(XP_REWARD_TXT);
        SetText(Get_REWARD_Anim_TXT);
    }

    public void BT_RewardAccept()
    {
        RewardSound.Play(world);
        if (Increse_Val is >= 1 and <= 7) _xpRewardValue = GiftFor(Increse_Val);
        // The local fixes the amount at the press, whatever the field holds a second later; the
        // HasKey test runs only when the payment does.
        int gift = _xpRewardValue;
        // A balance never written counts as 1000 here.
        Invoke("PayDailyGift", 1f, () => Wallet.Earn(gift + (Prefs.HasKey(Wallet.CoinsKey) ? 0 : UnsetBalance), "the daily gift"));
        Get_REWARD_Anim?.Play();
        DailyStreak.RecordClaim(world, Increse_Val);
        DailyXP_Canvas?.SetActive(false);
    }

    void SetText(Text? label)
    {
        if (label == null) return;
        var value = "+" + _xpRewardValue;
        if (label.text != value) label.text = value;
    }
}
