using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Rewards;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The lucky wheel (eight prize sectors, one spin each turn) and the seven-day gift dialog that the garage
/// opens at the start of a day whose gift is still waiting.
/// </summary>
public static class HomeSceneRewards
{
    public const string WheelName = "Wheel";
    public const string DailyName = "DailyReward";
    const int Sectors = 8;
    const float WheelRadius = 300f;
    const int Days = 7;

    public static GameObject BuildWheel(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, WheelName, "LUCKY WHEEL", new Vector2(1100, 980));
        // The wheel runs beside its dialog, so a prize still being paid when the dialog closes is not lost.
        var wheel = parts.Scripts.AddComponent<FortuneWheelManager>();
        var body = dialog.Body;

        var rim = UiKit.Picture(body, "WheelRim", "Circle", Palette.Gold, UiKit.Centre, new Vector2(0, 20), new Vector2(2 * WheelRadius + 40, 2 * WheelRadius + 40));
        rim.raycastTarget = false;
        var circle = UiKit.Picture(body, "WheelCircle", "Circle", Palette.Hex("#1F3354"), UiKit.Centre, new Vector2(0, 20), new Vector2(2 * WheelRadius, 2 * WheelRadius));
        circle.raycastTarget = false;
        for (int sector = 0; sector < Sectors; sector++) Sector(circle.gameObject, sector);
        UiKit.Picture(circle.gameObject, "WheelHub", "Circle", Palette.Amber, UiKit.Centre, Vector2.Zero, new Vector2(90, 90)).raycastTarget = false;
        wheel.Circle = circle.gameObject;

        var pointer = UiKit.Picture(body, "WheelPointer", "Rounded", Palette.Stop, UiKit.Centre, new Vector2(0, 20 + WheelRadius + 10), new Vector2(56, 56));
        pointer.raycastTarget = false;
        pointer.transform.localEulerAngles = new Vector3(0, 0, 45);

        var delta = UiKit.Label(body, "WheelPrizeLbl", "", Palette.Title, UiKit.Centre, new Vector2(0, 20), new Vector2(400, 100), color: Palette.Gold);
        delta.gameObject.SetActive(false);
        wheel.CoinsDeltaText = delta;
        // Beside the wheel, clear of the pointer and the title, so its pulse covers neither.
        var announce = UiKit.Label(body, "WheelRewardLbl", "", Palette.Title, UiKit.Left, new Vector2(20, 120), new Vector2(200, 80), color: Palette.Gold);
        var pulse = announce.gameObject.AddComponent<Animation>();
        pulse.clip = new ScalePulse("Reward", 0.6f, 1.4f);
        wheel.Get_REWARD_Anim = pulse;
        wheel.CurrentCoinsText = UiKit.Label(body, "WheelLastPrizeLbl", "", Palette.Body, UiKit.BottomLeft, new Vector2(40, 56), new Vector2(260, 44),
            TextAlignment.MiddleLeft, Palette.Gold);
        // The wheel writes its last prize once, when it is made; the label follows every win after that.
        parts.Bindings.Label(wheel.CurrentCoinsText, LabelRows.Number(() => wheel.CurrentCoinsAmount));
        UiKit.Label(body, "WheelLastPrizeCaption", "LAST PRIZE", Palette.Small, UiKit.BottomLeft, new Vector2(40, 100), new Vector2(260, 40),
            TextAlignment.MiddleLeft, Palette.TextDim);

        UiKit.Label(body, "TOTAL_SPIN_TXT", "", Palette.Body, UiKit.BottomRight, new Vector2(-40, 60), new Vector2(300, 80), TextAlignment.MiddleRight)
            .gameObject.AddComponent<Calculated_TEXT_Lable>();
        wheel.TurnButton = UiKit.Button(body, "WheelSpinBtn", "SPIN", UiKit.Bottom, new Vector2(0, 40), new Vector2(400, 120), () =>
        {
            parts.Click();
            wheel.TurnWheel();
        }, Palette.Text, icon: "wheel");
        var none = UiKit.Label(body, "WheelNoSpinLbl", "No spins left: ranks and the free-spin video in the garage give more.", Palette.Small, UiKit.Bottom,
            new Vector2(0, 166), new Vector2(900, 40), color: Palette.TextDim);
        parts.Bindings.Shown(none.gameObject, () => Wallet.Spins <= 0 && !wheel._isStarted);
        wheel.Coin_Particle = HomeSceneKit.CoinBurst(body, "WheelCoinBurst", UiKit.Centre, new Vector2(0, 20));
        return dialog.Root;
    }

    /// <summary>
    /// Sector k lies 45·k degrees anticlockwise from the top: the wheel resting at −45·k shows it under the pointer.
    /// Each sector is a coloured slice (a filled circle cut to an eighth, turned to the sector) with its prize
    /// along the radius, kept the right way up wherever the wheel rests.
    /// </summary>
    static void Sector(GameObject circle, int sector)
    {
        float angle = sector * 360f / Sectors;
        float radians = angle * MathF.PI / 180f;
        var slice = UiKit.Picture(circle, "WheelSlice" + sector, "Circle", SectorColours[sector % SectorColours.Length], UiKit.Centre, Vector2.Zero,
            new Vector2(2 * WheelRadius - 8, 2 * WheelRadius - 8));
        slice.raycastTarget = false;
        slice.type = ImageType.Filled;
        slice.fillMethod = FillMethod.Radial360;
        slice.fillOrigin = 0;
        slice.fillClockwise = true;
        slice.fillAmount = 1f / Sectors;
        // Filled clockwise from the bottom, the slice spans 135° to 180° anticlockwise from the top: turn it onto the sector.
        slice.transform.localEulerAngles = new Vector3(0, 0, angle - 180f + 180f / Sectors);
        slice.transform.SetAsFirstSibling();
        var at = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * (WheelRadius * 0.66f);
        var label = UiKit.Label(circle, "WheelSector" + sector, HomeSceneParts.Number(FortuneWheelManager.PrizeAt(-45 * sector)), Palette.Figure,
            UiKit.Centre, at, new Vector2(180, 60), color: Palette.TextDark);
        label.transform.localEulerAngles = new Vector3(0, 0, angle);
        label.gameObject.AddComponent<UprightLabel>().Along = angle;
    }

    static readonly Color[] SectorColours =
        [Palette.Amber, Palette.Hex("#5BC0F0"), Palette.Go, Palette.Hex("#F47C6A"), Palette.Gold, Palette.Hex("#8FA8FF"), Palette.Hex("#7ED957"), Palette.Hex("#FF9F43")];

    /// <summary>Seven boxes of a streak: 500 coins times the day, claimed once a day.</summary>
    public static GameObject BuildDaily(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, DailyName, "DAILY GIFT", new Vector2(1500, 720), closable: false);
        var gift = dialog.Root.AddComponent<Daily_Reward_FREE>();
        var body = dialog.Body;
        for (int day = 1; day <= Days; day++) Box(gift, body, day);

        gift.Day_TXT = UiKit.Label(body, "DailyDayLbl", "", Palette.Figure, UiKit.Bottom, new Vector2(-420, 70), new Vector2(300, 60), color: Palette.Amber);
        gift.Reward_Value_TXT = UiKit.Label(body, "DailyValueLbl", "", Palette.Body, UiKit.Bottom, new Vector2(-420, 20), new Vector2(360, 50));
        // Typed out whenever it comes up: as the gift is claimed, or when the dialog opens on a day already taken.
        var taken = UiKit.Label(body, "DailyTakenLbl", "Today's gift is taken. Come back tomorrow for the next day of the streak.", Palette.Body,
            UiKit.Bottom, new Vector2(160, 60), new Vector2(700, 90), color: Palette.TextDim);
        taken.gameObject.AddComponent<AutoType>();
        gift.RWD_TXT = taken.gameObject;
        gift.CLIMB_BT = UiKit.Button(body, "DailyClaimBtn", "CLAIM", UiKit.Bottom, new Vector2(260, 40), new Vector2(420, 120), gift.BT_RewardAccept,
            Palette.Go, icon: "gift").gameObject;
        // A hand beside the claim button, swelling as it reaches for it.
        var hand = UiKit.Picture(gift.CLIMB_BT, "DailyClaimHand", "Hand", Palette.Text, UiKit.Right, new Vector2(80, 0), new Vector2(90, 90));
        hand.raycastTarget = false;
        hand.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        hand.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        hand.gameObject.AddComponent<Scalling_Move>().Distance = 24f;
        gift.Coin_Particle = HomeSceneKit.CoinBurst(body, "DailyCoinBurst", UiKit.Centre, new Vector2(0, 40));
        gift.CLOSE_BT = UiKit.Button(body, "DailyRewardCloseBtn", "", UiKit.TopRight, new Vector2(-20, -20), new Vector2(84, 84), () =>
        {
            parts.Click();
            dialog.Root.SetActive(false);
        }, Palette.Stop, icon: "close").gameObject;
        return dialog.Root;
    }

    static void Box(Daily_Reward_FREE gift, GameObject body, int day)
    {
        var at = new Vector2((day - 4) * 196f, 40f);
        var highlight = UiKit.Picture(body, "DailySelected" + day, "Panel", Palette.Amber, UiKit.Centre, at, new Vector2(190, 290));
        highlight.raycastTarget = false;
        highlight.gameObject.SetActive(false);
        gift.BT_Selected_Reward[day - 1] = highlight.gameObject;

        var box = UiKit.Picture(body, "DailyBox" + day, "Panel", Color.white.WithAlpha(0.5f), UiKit.Centre, at, new Vector2(172, 272));
        box.raycastTarget = false;
        gift.RWD_BOX_BG[day - 1] = box;
        var inner = UiKit.Picture(box.gameObject, "DailyBoxInner" + day, "Panel", HomeSceneKit.Sunken, UiKit.Centre, Vector2.Zero, new Vector2(160, 260));
        inner.raycastTarget = false;
        UiKit.Label(inner.gameObject, "DailyBoxDay" + day, "DAY " + HomeSceneParts.Number(day), Palette.Small, UiKit.Top, new Vector2(0, -16), new Vector2(150, 36),
            color: Palette.TextDim);
        UiKit.Picture(inner.gameObject, "DailyBoxCoin" + day, day == Days ? "gift" : "coin", Palette.Gold, UiKit.Centre, new Vector2(0, 10), new Vector2(80, 80))
            .raycastTarget = false;
        UiKit.Label(inner.gameObject, "DailyBoxValue" + day, HomeSceneParts.Number(Daily_Reward_FREE.GiftFor(day)), Palette.Body, UiKit.Bottom, new Vector2(0, 20),
            new Vector2(150, 44), color: Palette.Gold);
        var tick = UiKit.Picture(inner.gameObject, "DailyTick" + day, "check", Palette.Go, UiKit.TopRight, new Vector2(6, 6), new Vector2(60, 60));
        tick.raycastTarget = false;
        tick.gameObject.SetActive(false);
        gift.TICK_IMG[day - 1] = tick.gameObject;
    }
}
