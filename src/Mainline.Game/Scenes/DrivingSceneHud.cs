using System.Globalization;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Journey.Hud;

namespace Mainline.Game.Scenes;

/// <summary>
/// The readouts of the driving screen: level and stations, the route bar with the train's place on the line,
/// the countdown and the signal lamp, coins, the message banner, the current and next limits, the accuracy
/// gauge, the speedometer, the coin popups and the waiting sign. Generic labels show what their object name
/// stands for.
/// </summary>
public static class DrivingSceneHud
{
    /// <summary>The signal lamp's pictures by the journey controller's index: 0 red, 2 green.</summary>
    public static readonly string[] SignalPictures = ["SignalRed", "SignalYellow", "SignalGreen"];
    public const float RouteBarWidth = 340f;
    const float RouteBarLeft = 30f;
    /// <summary>The journey's end dot overhangs the bar by half its width; the distance figure keeps this far beyond it.</summary>
    const float JourneyDot = 22f, FigureGap = 20f;
    const float FigureWidth = 126f, OfWidth = 100f;
    const float CardWidth = 640f;
    const float Margin = 28f;
    const float PopupRise = 130f;
    const float PopupSeconds = 1.5f, PopupHoldSeconds = 1f;
    /// <summary>Where the coin popups rise from, over the button cluster and clear of the throttle, from the bottom-right corner.</summary>
    public static readonly Vector2 HornPopupAt = new(-300, 330), WiperPopupAt = new(-300, 400);

    public static void Build(DrivingSceneParts parts)
    {
        var hud = parts.Hud;
        Journey(parts, hud);
        RouteBar(parts, hud);
        Clock(parts, hud);
        Coins(hud);
        Banner(parts, hud);
        Limits(hud);
        Accuracy(hud);
        Details(parts, hud);
        Captions(hud);
        Waiting(parts, hud);
        var horn = parts.Scripts.AddComponent<AccuracyPlus_HornBT>();
        horn.Accuracy_Inc_Anim = Popup(hud, "HornPopup", HornPopupAt);
    }

    /// <summary>Level and stop, and the journey's two stations.</summary>
    static void Journey(DrivingSceneParts parts, GameObject hud)
    {
        var card = Card(hud, "JourneyCard", UiKit.TopLeft, new Vector2(Margin, -24), new Vector2(CardWidth, 108));
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "Level_No_Show", "", Palette.Figure, UiKit.TopLeft, new Vector2(24, -8), new Vector2(300, 52),
            TextAlignment.MiddleLeft, Palette.Amber));
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "fromStationName", "", Palette.Small, UiKit.BottomLeft, new Vector2(24, 10), new Vector2(270, 40),
            TextAlignment.MiddleLeft, Palette.TextDim));
        Icon(card, "RouteArrow", "ArrowRight", Palette.Amber, UiKit.BottomLeft, new Vector2(300, 14), new Vector2(32, 32));
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "toStationName", "", Palette.Body, UiKit.BottomLeft, new Vector2(342, 8), new Vector2(290, 44),
            TextAlignment.MiddleLeft));
        UiKit.Label(card, "JourneyLengthLbl", Km(parts.JourneyKm) + " km journey", Palette.Small, UiKit.TopRight, new Vector2(-20, -14), new Vector2(260, 40),
            TextAlignment.MiddleRight, Palette.TextDim);
    }

    /// <summary>
    /// The line from end to end with a tick per station and the journey's stretch picked out; the train's
    /// marker rides on the left edge of a rectangle whose left offset the route marker moves along the bar.
    /// </summary>
    static void RouteBar(DrivingSceneParts parts, GameObject hud)
    {
        var card = Card(hud, "RouteCard", UiKit.TopLeft, new Vector2(Margin, -144), new Vector2(CardWidth, 76));
        var bar = UiKit.Picture(card, "RouteBar", "Pill", Palette.Hex("#0E1828"), UiKit.Left, new Vector2(RouteBarLeft, 0), new Vector2(RouteBarWidth, 14)).gameObject;
        bar.GetComponent<Image>()!.raycastTarget = false;
        var km = parts.Line.StationKm;
        float total = km.Sum();
        float startFraction = total > 0f ? km.Take(parts.StartStop).Sum() / total : 0f;
        float endFraction = total > 0f ? km.Take(parts.FinalStation + 1).Sum() / total : 1f;
        var stretch = UiKit.Rect(bar, "JourneyStretch", UiKit.Left, new Vector2(startFraction * RouteBarWidth, 0),
            new Vector2((endFraction - startFraction) * RouteBarWidth, 14)).gameObject.AddComponent<Image>();
        stretch.sprite = "Pill";
        stretch.color = Palette.Info;
        stretch.raycastTarget = false;
        float along = 0f;
        Tick(bar, 0, 0f, parts.StartStop == 0);
        for (int station = 0; station < km.Length; station++)
        {
            along += km[station];
            bool journey = station + 1 == parts.StartStop || station == parts.FinalStation;
            Tick(bar, station + 1, total > 0f ? along / total : 0f, journey);
        }

        var slide = UiKit.Fill(bar, "Track_Slider");
        // Opens where the journey starts; the marker then slides on from there.
        slide.offsetMin = new Vector2(startFraction * RouteBarWidth, 0f);
        Icon(slide.gameObject, "TrainMarker", "Train", Palette.Amber, UiKit.Left, new Vector2(-24, 20), new Vector2(48, 34));
        var location = slide.gameObject.AddComponent<Train_Location>();
        location.Track_Slider = slide;
        // The marker moves as the left offset grows, so the half-width it is given runs the other way.
        location.Move_Value = -RouteBarWidth / 2f;

        // The figure is right-aligned in a box that starts clear of the last dot, so no length of journey reaches it.
        float figureLeft = RouteBarLeft + RouteBarWidth + JourneyDot / 2f + FigureGap;
        var distance = UiKit.Label(card, "DistanceLbl", "0 km", Palette.Body, UiKit.Left, new Vector2(figureLeft, 0), new Vector2(FigureWidth, 50),
            TextAlignment.MiddleRight);
        parts.Distance.Distance_TXT = distance;
        UiKit.Label(card, "DistanceOfLbl", "/ " + Km(parts.JourneyKm) + " km", Palette.Small, UiKit.Left, new Vector2(figureLeft + FigureWidth + 6f, 0),
            new Vector2(OfWidth, 50), TextAlignment.MiddleLeft, Palette.TextDim);
    }

    static void Tick(GameObject bar, int stop, float fraction, bool journey)
    {
        float side = journey ? JourneyDot : 12f;
        var tick = Icon(bar, "StopTick" + stop, "Circle", journey ? Palette.Gold : Palette.TextDim, UiKit.Left,
            new Vector2(fraction * RouteBarWidth - side / 2f, 0), new Vector2(side, side));
        tick.raycastTarget = false;
    }

    /// <summary>The countdown with the signal lamp beside it.</summary>
    static void Clock(DrivingSceneParts parts, GameObject hud)
    {
        var card = Card(hud, "TimerCard", UiKit.Top, new Vector2(110, -24), new Vector2(250, 96));
        Icon(card, "TimerIcon", "Clock", Palette.TextDim, UiKit.Left, new Vector2(20, 0), new Vector2(52, 52));
        parts.Journey.timerLbl = UiKit.Label(card, "TimerLbl", "00:00", 48f, UiKit.Right, new Vector2(-20, 0), new Vector2(160, 70), TextAlignment.MiddleRight);

        var backdrop = Card(hud, "SignalBackdrop", UiKit.Top, new Vector2(298, -24), new Vector2(96, 96));
        var lamp = Icon(backdrop, "SignalLampImg", SignalPictures[0], Palette.Text, UiKit.Centre, Vector2.Zero, new Vector2(84, 84));
        lamp.enabled = false;
        Letter(backdrop, "SignalLampLetter", lamp);
        backdrop.SetActive(false);
        parts.Journey.signalImg = lamp;
        parts.Journey.signalImg_BG_OBJ = backdrop;
        parts.Journey.signalSprite = SignalPictures;
        SignalNotice(parts, hud);
    }

    /// <summary>The aspect's letter on a dark badge at the bottom right of a lamp picture.</summary>
    static void Letter(GameObject parent, string name, Image lamp)
    {
        var badge = Icon(lamp.gameObject, name + "Badge", "Circle", Palette.Hex("#0E1828"), UiKit.BottomRight, new Vector2(12, -10), new Vector2(40, 40));
        var letter = UiKit.Label(badge.gameObject, name + "Lbl", "", Palette.Small, UiKit.Centre, Vector2.Zero, new Vector2(40, 40));
        var follow = parent.AddComponent<SignalLetter>();
        follow.lamp = lamp;
        follow.letter = letter;
        follow.badge = badge;
    }

    /// <summary>Shown for a while as the train passes each signal's notice board: what a red signal asks of the driver.</summary>
    static void SignalNotice(DrivingSceneParts parts, GameObject hud)
    {
        // Under the message banner, which says "Signal Ahead" at the same moment, and under the boarding sign too,
        // which may still show when a notice board stands just past a station.
        var card = Card(hud, "SignalNotice", UiKit.Top, new Vector2(0, -324), new Vector2(600, 84));
        var icon = Icon(card, "SignalNoticeIcon", SignalPictures[0], Palette.Text, UiKit.Left, new Vector2(14, 0), new Vector2(64, 64));
        Letter(card, "SignalNoticeLetter", icon);
        UiKit.Label(card, "SignalNoticeLbl", "A RED SIGNAL: STOP UNTIL IT IS GREEN", Palette.Small, UiKit.Right, new Vector2(-16, 0), new Vector2(500, 60),
            TextAlignment.MiddleLeft, Palette.Text);
        card.SetActive(false);
        foreach (var signal in parts.Line.Signals) signal.Notice.Object.AddComponent<Signal_Notification>().Notify_Obj = card;
    }

    static void Coins(GameObject hud)
    {
        var card = Card(hud, "CoinCard", UiKit.TopRight, new Vector2(-150, -24), new Vector2(290, 96));
        Icon(card, "CoinIcon", "Coin", Palette.Gold, UiKit.Left, new Vector2(20, 0), new Vector2(56, 56));
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "TotalCoin_TXT", "", Palette.Figure, UiKit.Right, new Vector2(-22, 0), new Vector2(190, 60),
            TextAlignment.MiddleRight, Palette.Gold));
    }

    static void Banner(DrivingSceneParts parts, GameObject hud)
    {
        var banner = UiKit.Picture(hud, "MessageBanner", "Panel", Palette.Panel, UiKit.Top, new Vector2(110, -140), new Vector2(760, 80)).gameObject;
        banner.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Picture(banner, "MessageBannerEdge", "Pill", Palette.Amber, UiKit.Bottom, new Vector2(0, 6), new Vector2(700, 6)).raycastTarget = false;
        Generic<TextLabelUpdateScript>(UiKit.Label(banner, "ObservationLbl", "", 34f, UiKit.Centre, new Vector2(0, 3), new Vector2(720, 66)));
        banner.SetActive(false);
        parts.Journey.messageDisplayObject = banner;
    }

    /// <summary>The limits in force and the ones announced next.</summary>
    static void Limits(GameObject hud)
    {
        var card = Card(hud, "LimitCard", UiKit.TopLeft, new Vector2(Margin, -250), new Vector2(300, 214));
        UiKit.Label(card, "LimitCaption", "LIMIT  km/h", Palette.Small, UiKit.TopLeft, new Vector2(24, -14), new Vector2(260, 34), TextAlignment.MiddleLeft, Palette.TextDim);
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "SpeedLimitTxt", "", 52f, UiKit.TopLeft, new Vector2(24, -48), new Vector2(260, 64), TextAlignment.MiddleLeft));
        UiKit.Label(card, "NextLimitCaption", "NEXT", Palette.Small, UiKit.BottomLeft, new Vector2(24, 22), new Vector2(90, 40), TextAlignment.MiddleLeft, Palette.TextDim);
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "NEXT_SpeedLimitTxt", "", Palette.Body, UiKit.BottomLeft, new Vector2(110, 22), new Vector2(170, 40),
            TextAlignment.MiddleLeft, Palette.Amber));
    }

    static void Accuracy(GameObject hud)
    {
        var card = Card(hud, "AccuracyCard", UiKit.TopLeft, new Vector2(Margin, -480), new Vector2(300, 118));
        UiKit.Label(card, "AccuracyCaption", "ACCURACY", Palette.Small, UiKit.TopLeft, new Vector2(24, -14), new Vector2(160, 34), TextAlignment.MiddleLeft, Palette.TextDim);
        var text = UiKit.Label(card, "AccuracyGaugeLbl", "100%", Palette.Figure, UiKit.TopRight, new Vector2(-22, -6), new Vector2(120, 48), TextAlignment.MiddleRight);
        UiKit.Picture(card, "AccuracyTrack", "Pill", Palette.Hex("#0E1828"), UiKit.Bottom, new Vector2(0, 22), new Vector2(252, 20)).raycastTarget = false;
        var fill = UiKit.Picture(card, "AccuracyFill", "Pill", Palette.Go, UiKit.Bottom, new Vector2(0, 22), new Vector2(252, 20));
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var gauge = card.AddComponent<Live_Accuracy_CHECK>();
        gauge.Accuracy_TXT = text;
        gauge.Accu_FillBar = fill;
    }

    /// <summary>
    /// The extra rows under the accuracy gauge: the next station with its distance and arrival, the next signal
    /// and what it shows, and where the next limit starts; "HudDetailBtn" beside the gauge shows and hides them.
    /// </summary>
    static void Details(DrivingSceneParts parts, GameObject hud)
    {
        var card = Card(hud, "DetailCard", UiKit.TopLeft, new Vector2(Margin, -612), new Vector2(CardWidth, DrivingInfo.PlateMargin + 3 * DrivingInfo.RowPitch));
        var info = card.AddComponent<DrivingInfo>();
        info.plate = card.GetComponent<Image>();
        (info.NextStationLbl, _) = DetailRow(card, "NextStationLbl", "Train", Palette.Amber, 0);
        (info.NextSignalLbl, info.signalIcon) = DetailRow(card, "NextSignalLbl", "SignalRed", Palette.Text, 1);
        (info.NextLimitLbl, info.limitIcon) = DetailRow(card, "NextLimitLbl", "Ring", Palette.Stop, 2);
        var line = parts.Line;
        var km = line.Plan.Km;
        info.stationNames = line.Stations.Select(s => s.Name).ToArray();
        float from = line.Plan.Stops[parts.StartStop].Chainage;
        info.stationKm = line.Plan.Stations.Select(s => km.Covered(s.ZoneFrom - ZoneEdge, from)).ToArray();
        info.finalStation = parts.FinalStation;
        info.endKm = km.KmBefore[parts.FinalStation + 1];
        float to = line.Plan.Stations[parts.FinalStation].StopPoint;
        info.signals = line.Signals.Where(s => s.Chainage > from && s.Chainage < to).OrderBy(s => s.Chainage)
            .Select(s => new DrivingInfo.SignalMark(km.Covered(s.Chainage, from), s.GreenLamp)).ToArray();
        info.schedule = parts.Scripts.GetComponent<STARTING_SpeedLimit_MIN_MAX>();

        var toggle = UiKit.Button(hud, "HudDetailBtn", "", UiKit.TopLeft, new Vector2(Margin + 316, -480), new Vector2(86, 86), null, Palette.Info,
            sprite: "Circle", icon: "Info");
        var detail = toggle.gameObject.AddComponent<HudDetailSwitch>();
        detail.rows = card;
        toggle.onClick.AddListener(detail.Flip);
    }

    /// <summary>The caption line for the sounds that matter, in the middle of the screen above the speed dial, clear of the side cards.</summary>
    static void Captions(GameObject hud)
    {
        var card = Card(hud, "CaptionCard", UiKit.Bottom, new Vector2(0, 480), new Vector2(820, 64));
        var captions = card.AddComponent<SoundCaptions>();
        captions.label = UiKit.Label(card, "CaptionLbl", "", Palette.Body, UiKit.Centre, Vector2.Zero, new Vector2(800, 56));
        captions.card = card.GetComponent<Image>();
    }

    /// <summary>Just short of a stop zone, still on the leg that ends in it.</summary>
    const float ZoneEdge = 0.01f;

    static (Text Label, Image Icon) DetailRow(GameObject card, string name, string icon, Color iconColor, int row)
    {
        float y = DrivingInfo.FirstRowY - row * DrivingInfo.RowPitch;
        var picture = Icon(card, name + "_Icon", icon, iconColor, UiKit.TopLeft, new Vector2(22, y - 6), new Vector2(44, 44));
        var label = UiKit.Label(card, name, "", Palette.Body, UiKit.TopLeft, new Vector2(80, y), new Vector2(CardWidth - 96, 56), TextAlignment.MiddleLeft);
        return (label, picture);
    }

    /// <summary>Shown while the train stands at a station; its clock turns while the passengers board.</summary>
    static void Waiting(DrivingSceneParts parts, GameObject hud)
    {
        var sign = Card(hud, "WaitingSign", UiKit.Top, new Vector2(110, -236), new Vector2(460, 72));
        var clock = Icon(sign, "WaitingClock", "Clock", Palette.Amber, UiKit.Left, new Vector2(20, 0), new Vector2(48, 48));
        // It turns about its own centre, so it stays inside the sign.
        clock.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        clock.rectTransform.anchoredPosition = new Vector2(44, 0);
        var turn = clock.gameObject.AddComponent<Animation>();
        turn.clip = new Rotate("WaitingTurn", Vector3.UnitZ, -120f);
        turn.playAutomatically = true;
        UiKit.Label(sign, "WaitingLbl", "PASSENGERS BOARDING", Palette.Small, UiKit.Left, new Vector2(84, 0), new Vector2(360, 56), TextAlignment.MiddleLeft);
        sign.SetActive(false);
        parts.Journey.waitingObject = sign;
    }

    /// <summary>A coin popup: an empty label that its default clip writes over, lifts and fades.</summary>
    public static Animation Popup(GameObject hud, string name, Vector2 position)
    {
        // A navy plate behind the gold figure keeps it readable over sky, grass or ballast alike.
        var plate = UiKit.Picture(hud, name, "Pill", Palette.Panel.WithAlpha(0f), UiKit.BottomRight, position, new Vector2(300, 70));
        plate.raycastTarget = false;
        UiKit.Label(plate.gameObject, name + "Lbl", "", 40f, UiKit.Centre, Vector2.Zero, new Vector2(290, 64), TextAlignment.MiddleCenter, Palette.Gold.WithAlpha(0f));
        var animation = plate.gameObject.AddComponent<Animation>();
        animation.clip = new ClipGroup(name + "Rise", WrapMode.Once,
            new Slide("Rise", PopupSeconds, Vector3.Zero, new Vector3(0f, PopupRise, 0f)),
            // Held whole for most of its rise, so it reads before it fades.
            new Fade("Fade", PopupSeconds, 1f, 0f, hold: PopupHoldSeconds));
        return animation;
    }

    /// <summary>A navy card behind a group of readouts; it takes no touches.</summary>
    public static GameObject Card(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = UiKit.Panel(parent, name, anchor, position, size);
        card.raycastTarget = false;
        return card.gameObject;
    }

    public static Image Icon(GameObject parent, string name, string sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var icon = UiKit.Picture(parent, name, sprite, color, anchor, position, size);
        icon.raycastTarget = false;
        return icon;
    }

    public static Text Generic<T>(Text label) where T : GenericLabel, new()
    {
        label.gameObject.AddComponent<T>();
        return label;
    }

    static string Km(float km) => MathF.Round(km).ToString(CultureInfo.InvariantCulture);
}
