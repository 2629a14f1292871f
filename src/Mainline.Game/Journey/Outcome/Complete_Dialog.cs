using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.State;

namespace Mainline.Game.Journey.Outcome;

/// <summary>
/// The level-complete dialog: one to three stars from the journey's accuracy, and a double reward that can
/// be taken once.
/// </summary>
public sealed class Complete_Dialog : Behaviour
{
    /// <summary>The three stars, first to third.</summary>
    public GameObject?[] Fill_Star_Obj = [];
    public Button? BT_DoubleXP;

    protected override void OnEnable()
    {
        if (Fill_Star_Obj.Length == 0 || Fill_Star_Obj[0] == null) return;
        int stars = JourneyScore.StarsFor(GameManager.accuracy);
        for (int i = 0; i < Fill_Star_Obj.Length; i++) Fill_Star_Obj[i]?.SetActive(i < stars);
    }

    public void BT_Double_XP() => Sound_Manager.Find(world)?.BT_CLICK_Sound();

    /// <summary>The double reward has been earned: it is credited and the button is spent.</summary>
    public void BT_Double_XP_Completed()
    {
        if (BT_DoubleXP != null)
        {
            BT_DoubleXP.interactable = false;
            if (BT_DoubleXP.GetComponent<Scalling>() is { } pulse) pulse.enabled = false;
        }
        Wallet.Earn(GameManager.Lvl_XP, "the double reward");
        // The dialog's total is what this journey brought in, the double included.
        GameManager.Lvl_Total_Earning += GameManager.Lvl_XP;
        GameManager.Lvl_XP = 2 * GameManager.Lvl_XP;
    }
}
