using Mainline.Engine.Core;
using Mainline.Game.Rewards;
using Mainline.Game.State;

namespace Mainline.Game.Tutorials;

/// <summary>
/// The garage tutorial. Every home-scene start marks the general garage tutorial as seen; the overlay comes up
/// once, as the coach-purchase hint, at the first start with journey 2 selected on a day whose gift was already
/// taken, so that it never lies over the daily gift dialog.
/// </summary>
public sealed class FirstTime_Inventory_Demo : Behaviour
{
    public const string SeenKey = StoreKeys.FirstTime_Inventory_Demo;
    public const string CoachHintKey = StoreKeys.FirstTime_CoachBUY_Demo;
    const int CoachHintLevel = 1;

    public GameObject? Tutorial_Obj;

    /// <summary>Shows the overlay while the garage tutorial has not been seen.</summary>
    public void Tutorial_Start()
    {
        if (Prefs.GetInt(SeenKey) == 0 && Tutorial_Obj != null) Tutorial_Obj.SetActive(true);
    }

    /// <summary>The overlay's finishing control.</summary>
    public void Complete_Inventory_Demo() => Prefs.SetInt(SeenKey, TutorialTriggers.Shown);

    protected override void Start()
    {
        Prefs.SetInt(SeenKey, TutorialTriggers.Shown);
        if (DailyStreak.GiftAvailable(world)) return;
        if (Prefs.GetInt(CoachHintKey) != 0 || GameManager.levelNo != CoachHintLevel || Tutorial_Obj == null) return;
        Tutorial_Obj.SetActive(true);
        Prefs.SetInt(CoachHintKey, TutorialTriggers.Shown);
    }
}
