/*
 * Polls the stored speed and seconds to top speed of train Index each frame, so a changed value
 * shows without any notification. The buttons only set Index; the next Update redraws texts, bars
 * and highlight. Start stores the seconds Update reads back.
 */
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;
using Mainline.Game.Journey.Hud;

namespace Mainline.Game.Home;

/// <summary>A train's statistics card: top speed and the time to reach it, as text and bars.</summary>
public sealed class Train_Info : Behaviour
{
    /// <summary>
    /// The speed that fills the bar: 190 km/h gives 190 / 220, about 0.86.
    /// </summary>
    const float SpeedScale = 220f;
    const float ReachTopScale = 19f;

    static readonly int[] SecondsToTopSpeed = [16, 17, 18, 19];

    public int Index = 1;
    public Text? Speed_Info_TXT;
    public Text? Accelerator_TXT;
    public Image? Speed_Fillbar;
    public Image? acceleratorFillbar;
    public GameObject?[] Selected_Obj = [];

    protected override void Start()
    {
        // Overwrites the stored seconds at each start, so an edited table reaches existing saves.
        for (int train = 1; train <= SecondsToTopSpeed.Length; train++)
            Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.REACHTOP), SecondsToTopSpeed[train - 1]);
    }

    static readonly WordedNumber TopSpeed = WordedNumber.For("", " km/h");
    static readonly WordedNumber Seconds = WordedNumber.For("", " sec.");

    protected override void Update()
    {
        int speed = Prefs.GetInt(StoreKeys.Train(Index, StoreKeys.TrainSuffix.SPEED));
        int reachTop = Prefs.GetInt(StoreKeys.Train(Index, StoreKeys.TrainSuffix.REACHTOP));
        if (Speed_Info_TXT != null) Speed_Info_TXT.text = TopSpeed.Of(speed);
        if (Accelerator_TXT != null) Accelerator_TXT.text = Seconds.Of(reachTop);
        if (Speed_Fillbar != null) Speed_Fillbar.fillAmount = speed / SpeedScale;
        if (acceleratorFillbar != null) acceleratorFillbar.fillAmount = reachTop / ReachTopScale;
        var shown = Index >= 1 && Index <= Selected_Obj.Length ? Selected_Obj[Index - 1] : null;
        // An Index outside the array leaves the highlights alone; one already lit ends here, so
        // objects switch only on a change.
        if (shown == null || shown.activeSelf) return;
        foreach (var highlight in Selected_Obj) highlight?.SetActive(false);
        shown.SetActive(true);
    }

    /// <summary>The four train buttons.</summary>
    public void select_BT(int val) => Index = val;
}
