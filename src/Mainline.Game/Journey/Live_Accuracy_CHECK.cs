using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>The accuracy gauge of the driving screen: "97%" and a bar filled to the same fraction.</summary>
public sealed class Live_Accuracy_CHECK : Behaviour
{
    public Text? Accuracy_TXT;
    public Image? Accu_FillBar;

    static readonly WordedNumber Percent = WordedNumber.For("", "%");

    int _shown = int.MinValue;

    protected override void Update()
    {
        int accuracy = GameManager.accuracy;
        if (Accu_FillBar != null) Accu_FillBar.fillAmount = accuracy / 100f;
        if (Accuracy_TXT == null || accuracy == _shown) return;
        _shown = accuracy;
        Accuracy_TXT.text = Percent.Of(accuracy);
    }
}
