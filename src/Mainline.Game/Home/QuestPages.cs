using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// The quest list shows one train's quests at a time. Opening the panel refreshes the quests and turns to
/// the first train with a quest ready to claim; the quest and rank tabs light up as their view shows, and the
/// list hides behind the rank view.
/// </summary>
public sealed class QuestPages : Behaviour
{
    static readonly Color TabOff = Palette.Hex("#5A4A22");

    public Quest_Calculation? calculation;
    public GameObject?[] pages = [];
    public Button?[] tabs = [];
    public Image? questTab, rankTab;

    protected override void OnEnable()
    {
        calculation?.BT_QUEST();
        Show(FirstPageToClaim());
    }

    protected override void LateUpdate()
    {
        bool ranks = calculation?.Rank_Obj is { activeSelf: true };
        // The rank view slides the quest list aside, past the dialog's edge: it stays out of sight meanwhile.
        if (calculation?.Quest_Obj is { } list && list.activeSelf == ranks) list.SetActive(!ranks);
        if (questTab != null) questTab.color = ranks ? TabOff : Palette.Amber;
        if (rankTab != null) rankTab.color = ranks ? Palette.Amber : TabOff;
    }

    public void Show(int page)
    {
        for (int i = 0; i < pages.Length; i++) pages[i]?.SetActive(i == page);
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i]?.GetComponent<Image>() is { } tab) tab.color = i == page ? Palette.Go : Palette.Info;
    }

    int FirstPageToClaim()
    {
        if (calculation == null) return 0;
        for (int slot = 0; slot < calculation.Claim_BT.Length; slot++)
            if (calculation.Claim_BT[slot] is { interactable: true } && Prefs.GetInt(StoreKeys.QuestAccepted(slot)) != 1)
                return slot / QuestTable.SlotsPerTrain;
        return 0;
    }
}
