using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// The horn bonus of a driving scene, and both bonus debits. A horn press inside an armed horn zone
/// ("CROSSING_HORN" = 1) credits 100 coins a tenth of a second later, on game time, so a credit pending when
/// the game pauses lands after it resumes. Leaving a zone unanswered debits 100 coins at once.
/// </summary>
public sealed class AccuracyPlus_HornBT : Behaviour
{
    public const string HornZoneKey = StoreKeys.CROSSING_HORN;
    public const int Bonus = 100;
    const float CreditDelay = 0.1f;

    public static AccuracyPlus_HornBT? instance;

    public Animation? Accuracy_Inc_Anim;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Bound to the horn button "HornBtn"; only the first press in an armed zone counts.</summary>
    public void HornPress_Acuuracy()
    {
        if (Prefs.GetInt(HornZoneKey) != 1) return;
        Prefs.SetInt(HornZoneKey, 0);
        CoinPopup.Show(Accuracy_Inc_Anim, CoinPopup.Credit);
        CountHornQuest();
        Invoke("Delay_Horn_Credit", CreditDelay, Delay_Horn_Credit);
    }

    public void Horn_Reward_Minus()
    {
        CoinPopup.Show(Accuracy_Inc_Anim, CoinPopup.Debit);
        GameManager.Lvl_Horn_Earn -= Bonus;
    }

    public void RainBonus_Reward_Minus()
    {
        CoinPopup.Show(Accuracy_Inc_Anim, CoinPopup.Debit);
        GameManager.Lvl_Wiper_Earn -= Bonus;
    }

    static void CountHornQuest()
    {
        int train = Prefs.GetInt(StoreKeys.SELECTED_TRAIN);
        if (train is < 1 or > 4) return;
        string key = StoreKeys.Train(train, StoreKeys.TrainSuffix.Quest_Horn);
        Prefs.SetInt(key, Prefs.GetInt(key) + 1);
    }

    static void Delay_Horn_Credit() => GameManager.Lvl_Horn_Earn += Bonus;
}
