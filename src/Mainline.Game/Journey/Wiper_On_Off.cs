using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// On the wiper button "WiperBtn": switches the wipers and pays the wiper bonus on the first frame the wipers
/// run inside an armed wiper zone ("WIPER_ON_BONUS" = 1), whether they were switched on there or before.
/// </summary>
public sealed class Wiper_On_Off : Behaviour
{
    public const string WiperZoneKey = StoreKeys.WIPER_ON_BONUS;
    const int OffPicture = 0;
    const int OnPicture = 1;
    const float CreditDelay = 0.1f;

    public Animation? Wiper1;
    public Animation? Wiper2;
    public static int wiper_start;
    public string?[] wiper_Img = [];
    public Animation? Bonus_Inc_Anim;

    Image? _buttonImage;

    protected override void Start()
    {
        wiper_start = 0;
        _buttonImage = GetComponent<Image>();
    }

    /// <summary>Bound to the wiper button.</summary>
    public void BT_wiper()
    {
        if (wiper_start == 1)
        {
            wiper_start = 0;
            Wiper1?.Stop();
            Wiper2?.Stop();
        }
        else
        {
            wiper_start = 1;
            Wiper1?.Play();
            Wiper2?.Play();
        }
    }

    protected override void Update()
    {
        if (wiper_start == 0)
        {
            ShowPicture(OffPicture);
            return;
        }
        ShowPicture(OnPicture);
        RainBonus();
    }

    public void RainBonus()
    {
        if (Prefs.GetInt(WiperZoneKey) != 1) return;
        Prefs.SetInt(WiperZoneKey, 0);
        CoinPopup.Show(Bonus_Inc_Anim, CoinPopup.Credit);
        Invoke("Delay_Wiper_Credit", CreditDelay, Delay_Wiper_Credit);
    }

    void ShowPicture(int entry)
    {
        if (_buttonImage != null && entry < wiper_Img.Length) _buttonImage.sprite = wiper_Img[entry];
    }

    static void Delay_Wiper_Credit() => GameManager.Lvl_Wiper_Earn += AccuracyPlus_HornBT.Bonus;
}
