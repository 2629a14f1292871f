using Mainline.Engine.Core;
using Mainline.Game.Ads;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// The home scene's back key. On the home panel it asks whether to exit, offering the rate prompt instead
/// every third time until the player has rated; elsewhere it closes the open dialog, the day's gift included.
/// </summary>
public sealed class BACK_PRESSED : Behaviour
{
    const int ExitPromptsBeforeRate = 3;

    public GameObject? Setting_Can, Exit_Can, Upgrade_Can, Info_Can, RequireXP_Can, RequireXP_BUY_Can, Rate_Can, Moregame_Can;
    public GameObject? Home_Can, RouteInfo_Can, NotEnough_Can, Comming_Soon_Can, DailyReward_Can;
    public GameObject? Bank_info_Can1, Bank_info_Can2, Bank_info_Can3, Freecoin_Video_Can;
    public GameObject? QuestClaim_Require_Can, QuestClaim_Require_Can2, ReturnFuel_Info_Can, Comp_Last_Route_Can;
    public GameObject? InventoryCheck_Can, BankLimit_Over_Can;
    /// <summary>How the settings and information panels close when they have a way of their own (they shrink away).</summary>
    public Action? Setting_Close, Info_Close;

    // Gathered once the scene builder has set the panels: they are looked through every frame.
    GameObject?[] _overHome = [], _closable = [];

    protected override void Start()
    {
        _overHome = [Exit_Can, Setting_Can, Moregame_Can, Rate_Can, ReturnFuel_Info_Can, DailyReward_Can];
        _closable =
        [
            NotEnough_Can, Comming_Soon_Can, BankLimit_Over_Can, Upgrade_Can, ReturnFuel_Info_Can, Info_Can,
            Comp_Last_Route_Can, RequireXP_Can, RequireXP_BUY_Can, Setting_Can, Rate_Can, Moregame_Can, RouteInfo_Can,
            Bank_info_Can1, Bank_info_Can2, Bank_info_Can3, Freecoin_Video_Can, QuestClaim_Require_Can, QuestClaim_Require_Can2,
            InventoryCheck_Can,
        ];
    }

    protected override void Update()
    {
        bool back = world.UI.backPressedThisFrame;
        // The day's gift closes like any dialog; a gift not yet claimed stays waiting behind the daily button.
        if (back && Shown(DailyReward_Can))
        {
            DailyReward_Can!.SetActive(false);
            HomeSounds.Click(world);
            return;
        }
        if (Shown(Home_Can) && FirstShown(_overHome) == null)
        {
            if (back) AskToLeave();
            return;
        }
        if (Prefs.GetInt(StoreKeys.FirstTime_Inventory_Demo) == 0 || !back) return;
        var open = FirstShown(_closable);
        if (open == null) return;
        if (open == Setting_Can && Setting_Close != null) Setting_Close();
        else if (open == Info_Can && Info_Close != null) Info_Close();
        else open.SetActive(false);
        HomeSounds.Click(world);
    }

    void AskToLeave()
    {
        int prompts = Prefs.GetInt(StoreKeys.backclick, 1);
        if (prompts < ExitPromptsBeforeRate || Prefs.GetInt(StoreKeys.RATE_CLICK, 0) != 0)
        {
            Prefs.SetInt(StoreKeys.backclick, prompts + 1);
            Exit_Can?.SetActive(true);
            ADS_Manager.instance?.ShowInterstitial();
        }
        else
        {
            Prefs.SetInt(StoreKeys.backclick, 1);
            Rate_Can?.SetActive(true);
        }
        HomeSounds.Click(world);
    }

    static bool Shown(GameObject? panel) => panel != null && panel.activeInHierarchy;

    static GameObject? FirstShown(GameObject?[] panels)
    {
        foreach (var panel in panels)
            if (Shown(panel)) return panel;
        return null;
    }
}
