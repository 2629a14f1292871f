using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Cameras;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Motion;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.State;
using Mainline.Engine.Settings;

namespace Mainline.Game.Scenes;

/// <summary>
/// The controls of the driving screen: the throttle with its percentage and hint, the speedometer, the brake,
/// horn and wipers with their blades, the turn lever and the turn buttons with their hand hints, the camera,
/// fog-light and pause buttons. Buttons that go through the flow controller are named as it knows them.
/// </summary>
public static class DrivingSceneControls
{
    public static readonly string[] LeverPictures = ["LeverNeutral", "LeverLeft", "LeverRight"];
    public static readonly string[] TogglePictures = ["Ring", "Circle"];
    const float Margin = 28f;
    static readonly Vector2 Round = new(130, 130);
    static readonly Color ToggleColour = Palette.Go;
    const float WiperStroke = 1.1f;
    const float DialSize = 270f;
    /// <summary>The dial's right edge from the screen's right: just left of the turn buttons and the lever.</summary>
    const float DialRight = 636f;
    const float HandSize = 100f;
    /// <summary>The hand's centre from its button's top edge: the turned picture's fingertip (0.6 across, 0.93 down) lands just inside the button, over its middle.</summary>
    static readonly Vector2 HandAt = new(-0.1f * HandSize, 0.43f * HandSize - 28f);

    public static void Build(DrivingSceneParts parts)
    {
        var hud = parts.Hud;
        var throttle = Throttle(parts, hud);
        Speedometer(parts, hud, throttle);
        View(parts, hud);
        Turns(parts, hud);
        Bonuses(parts, hud);
        var flow = parts.Flow;
        var brake = UiKit.Button(hud, ControlNames.Brake, "BRAKE", UiKit.BottomRight, new Vector2(-Margin, Margin), new Vector2(276, 130), color: Palette.Stop, icon: "brake");
        brake.onPointerDown.AddListener(() => flow.buttonClicked("BreakClicked"));
        brake.onPointerUp.AddListener(() => flow.buttonClicked("BreakRelease"));
        WhiteIcon(brake);
        if (parts.Flow.variousTrainCamera[2] is { } cab) DrivingSceneCab.Build(parts, cab, throttle, brake);
        UiKit.Button(hud, ControlNames.Pause, "", UiKit.TopRight, new Vector2(-Margin, -24), new Vector2(96, 96), () => Press(flow, ControlNames.Pause), icon: "pause");
    }

    /// <summary>The throttle: its top is the train's top speed; every change of it goes to the journey controller.</summary>
    static Slider Throttle(DrivingSceneParts parts, GameObject hud)
    {
        var card = DrivingSceneHud.Card(hud, "ThrottleCard", UiKit.Right, new Vector2(-Margin, 110), new Vector2(180, 560));
        // Held by its foot, so that where the room is short it shrinks down onto the brake rather than into the pause button.
        var place = card.GetComponent<RectTransform>()!;
        place.pivot = new Vector2(1f, 0f);
        place.anchoredPosition = new Vector2(-Margin, 110 - 280);
        UiKit.Label(card, "ThrottleCaption", "THROTTLE", Palette.Small, UiKit.Top, new Vector2(0, -14), new Vector2(170, 36), color: Palette.TextDim);
        int top = Prefs.GetInt(StoreKeys.Train(Prefs.GetInt(StoreKeys.SELECTED_TRAIN), StoreKeys.TrainSuffix.SPEED));
        var slider = UiKit.Slider(card, ControlNames.Throttle, 0f, top, UiKit.Centre, new Vector2(0, 6), new Vector2(96, 400), SliderDirection.BottomToTop);
        slider.wholeNumbers = true;
        var journey = parts.Journey;
        slider.onValueChanged.AddListener(_ => journey.trainSpeedslider());
        journey.speedUpSlider = slider;
        DrivingSceneHud.Generic<TextLabelUpdateScript>(UiKit.Label(card, "Exc_Percent_TXT", "0%", Palette.Figure, UiKit.Bottom, new Vector2(0, 14), new Vector2(170, 56)));

        // Beside the card, on it, so that it follows the card wherever the layout takes it.
        var hint = DrivingSceneHud.Card(card, "ThrottleHint", UiKit.Left, new Vector2(-362, 0), new Vector2(340, 96));
        DrivingSceneHud.Icon(hint, "ThrottleHintArrow", "ArrowRight", Palette.Amber, UiKit.Right, new Vector2(-18, 0), new Vector2(52, 52));
        UiKit.Label(hint, "ThrottleHintLbl", "RAISE THE THROTTLE", Palette.Small, UiKit.Left, new Vector2(20, 0), new Vector2(260, 80), TextAlignment.MiddleLeft);
        var pulse = hint.AddComponent<Animation>();
        pulse.clip = new ScalePulse("HintPulse", 1.2f, 1.06f, WrapMode.Loop);
        pulse.playAutomatically = true;
        var watch = hint.AddComponent<ThrottleHint>();
        watch.Throttle = slider;
        watch.Flow = parts.Flow;
        hint.SetActive(false);
        journey.Train_Slider_Tutorial_Obj = hint;
        return slider;
    }

    /// <summary>
    /// A round dial: an arc that fills with the speed over a track, the speed in the middle. It stands at the left
    /// end of the control cluster, bottom right, so nothing in the middle of the view hides the track ahead.
    /// </summary>
    static void Speedometer(DrivingSceneParts parts, GameObject hud, Slider throttle)
    {
        var dial = UiKit.Picture(hud, "Speedometer", "Circle", Palette.Panel, UiKit.BottomRight, new Vector2(-DialRight, Margin), new Vector2(DialSize, DialSize)).gameObject;
        dial.GetComponent<Image>()!.raycastTarget = false;
        Arc(dial, "SpeedTrack", Palette.Hex("#0E1828")).fillAmount = SpeedDial.Sweep;
        var arc = Arc(dial, "SpeedArc", Palette.Go);
        arc.fillAmount = 0f;
        DrivingSceneHud.Icon(dial, "SpeedHub", "Circle", Palette.Panel.WithAlpha(1f), UiKit.Centre, Vector2.Zero, new Vector2(DialSize * 0.71f, DialSize * 0.71f));
        parts.Journey.speedLabel = UiKit.Label(dial, "SpeedLbl", "0", 64f, UiKit.Centre, new Vector2(0, 10), new Vector2(DialSize * 0.7f, 80));
        UiKit.Label(dial, "SpeedUnitLbl", "km/h", Palette.Small, UiKit.Centre, new Vector2(0, -42), new Vector2(140, 34), color: Palette.TextDim);
        var needle = dial.AddComponent<SpeedDial>();
        needle.Arc = arc;
        needle.Throttle = throttle;
        needle.Within = Palette.Go;
        needle.Below = Palette.Amber;
        needle.Above = Palette.Stop;
    }

    /// <summary>A 270° arc from lower left round to lower right, filled clockwise.</summary>
    static Image Arc(GameObject dial, string name, Color color)
    {
        var arc = DrivingSceneHud.Icon(dial, name, "Circle", color, UiKit.Centre, Vector2.Zero, new Vector2(DialSize * 0.9f, DialSize * 0.9f));
        arc.type = ImageType.Filled;
        arc.fillMethod = FillMethod.Radial360;
        arc.fillOrigin = 0;
        arc.fillClockwise = true;
        arc.transform.localEulerAngles = new Vector3(0f, 0f, -45f);
        return arc;
    }

    /// <summary>The camera and fog-light buttons, bottom left.</summary>
    static void View(DrivingSceneParts parts, GameObject hud)
    {
        var flow = parts.Flow;
        UiKit.Button(hud, ControlNames.Camera, "", UiKit.BottomLeft, new Vector2(Margin, Margin), Round, () => Press(flow, "cameraBtn"), sprite: "Circle", icon: "camera");
        // Above the camera button, while the cab is the view: back to looking straight down the line.
        var fitting = parts.Train.Locomotive.GetComponent<Engine_Cam_POS_SET>()!;
        var reset = UiKit.Button(hud, ControlNames.CameraReset, "RESET VIEW", UiKit.BottomLeft, new Vector2(Margin, Margin + 150), new Vector2(230, 70),
            fitting.Camera_Changes_Default_POS, Palette.Info);
        reset.gameObject.SetActive(false);
        var shows = parts.Scripts.AddComponent<CabViewReset>();
        shows.CabCamera = fitting.Internal_CAM_Obj;
        shows.Button = reset.gameObject;
        var light = Toggle(hud, ControlNames.Light, "light", UiKit.BottomLeft, new Vector2(Margin + 150, Margin), () => Press(flow, ControlNames.Light));
        flow.lightImg = light;
        flow.lightOnOff = TogglePictures;
    }

    /// <summary>The turn buttons with a blinking hand over each, and the three-position lever under them.</summary>
    static void Turns(DrivingSceneParts parts, GameObject hud)
    {
        var flow = parts.Flow;
        var journey = parts.Journey;
        var left = UiKit.Button(hud, ControlNames.TurnLeft, "", UiKit.BottomRight, new Vector2(-486, 176), Round, () => flow.buttonClicked(ControlNames.TurnLeft),
            Palette.Info, "Circle", "JunctionLeft");
        var right = UiKit.Button(hud, ControlNames.TurnRight, "", UiKit.BottomRight, new Vector2(-340, 176), Round, () => flow.buttonClicked(ControlNames.TurnRight),
            Palette.Info, "Circle", "JunctionRight");
        WhiteIcon(left);
        WhiteIcon(right);
        journey.leftHandObject = Hand(left, "LeftHand");
        journey.rightHandObject = Hand(right, "RightHand");

        var lever = DrivingSceneHud.Card(hud, "TurnLever", UiKit.BottomRight, new Vector2(-340, Margin), new Vector2(276, 130));
        UiKit.Label(lever, "LeverCaption", "LEVER", Palette.Small, UiKit.Top, new Vector2(0, -6), new Vector2(100, 30), color: Palette.TextDim);
        var gear = UiKit.Rect(lever, "LeverGear", UiKit.Bottom, new Vector2(0, 6), new Vector2(80, 90)).gameObject.AddComponent<RawImage>();
        gear.texture = LeverPictures[0];
        gear.raycastTarget = false;
        var control = lever.AddComponent<LeftRight_BTN>();
        control.GEAR_RAW = gear;
        control.Gear_Img = LeverPictures;
        LeverButton(lever, ControlNames.LeverLeft, UiKit.Left, "ArrowLeft", control.BT_Left_Turn, control);
        LeverButton(lever, ControlNames.LeverRight, UiKit.Right, "ArrowRight", control.BT_Right_Turn, control);
    }

    static void LeverButton(GameObject lever, string name, Vector2 anchor, string icon, Action turn, LeftRight_BTN control)
    {
        var button = UiKit.Button(lever, name, "", anchor, new Vector2(anchor.X < 0.5f ? 10 : -10, 0), new Vector2(76, 104), turn, Palette.Info, icon: icon);
        button.onPointerDown.AddListener(control.Point_Down);
        button.onPointerUp.AddListener(control.Point_UP);
        WhiteIcon(button);
    }

    /// <summary>
    /// A hand on the button's top edge, turned over so its finger points down onto the button: part of the
    /// button, it stays on it whatever the camera shows behind.
    /// </summary>
    static GameObject Hand(Button button, string name)
    {
        var hand = DrivingSceneHud.Icon(button.gameObject, name, "Hand", Palette.Text, UiKit.Top, HandAt, new Vector2(HandSize, HandSize));
        hand.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        hand.transform.localEulerAngles = new Vector3(0f, 0f, 180f);
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }

    /// <summary>The horn and the wipers, each with its bonus popup; the wiper button sweeps two blades over the view.</summary>
    static void Bonuses(DrivingSceneParts parts, GameObject hud)
    {
        var flow = parts.Flow;
        var horn = parts.Scripts.GetComponent<AccuracyPlus_HornBT>()!;
        UiKit.Button(hud, ControlNames.Horn, "", UiKit.BottomRight, new Vector2(-174, 176), Round, () =>
        {
            horn.HornPress_Acuuracy();
            flow.buttonClicked("hornBtn");
        }, sprite: "Circle", icon: "horn").gameObject.AddComponent<Scalling>().enabled = false;

        var wiperImage = Toggle(hud, ControlNames.Wiper, "wiper", UiKit.BottomRight, new Vector2(-Margin, 176), null);
        var wipers = wiperImage.gameObject.AddComponent<Wiper_On_Off>();
        wipers.wiper_Img = TogglePictures;
        var cab = parts.Flow.variousTrainCamera[2]?.gameObject;
        wipers.Wiper1 = Blade(parts.Hud, "WiperBlade1", -520f, cab);
        wipers.Wiper2 = Blade(parts.Hud, "WiperBlade2", 300f, cab);
        wipers.Bonus_Inc_Anim = DrivingSceneHud.Popup(hud, "WiperPopup", DrivingSceneHud.WiperPopupAt);
        wiperImage.GetComponent<Button>()!.onClick.AddListener(wipers.BT_wiper);
        // The bonus zones make both buttons pulse for a while.
        wiperImage.gameObject.AddComponent<Scalling>().enabled = false;
    }

    /// <summary>
    /// A wiper blade pivoting on the bottom edge of the windscreen. At rest it lies along the edge, out of sight;
    /// running, it sweeps up across the view and back. It is a light sweep on the glass, seen from the cab only.
    /// </summary>
    static Animation Blade(GameObject hud, string name, float x, GameObject? cab)
    {
        var look = Palette.Hex("#E8F2FC", 0.30f);
        var blade = UiKit.Picture(hud, name, "Pill", look, UiKit.Bottom, new Vector2(x, -40), new Vector2(10, 820));
        blade.raycastTarget = false;
        var inCab = blade.gameObject.AddComponent<CabOnlyGraphic>();
        inCab.cab = cab;
        inCab.shown = look;
        // First on the canvas, the blades pass under every readout.
        blade.transform.SetAsFirstSibling();
        blade.transform.localEulerAngles = new Vector3(0f, 0f, -92f);
        var sweep = blade.gameObject.AddComponent<Animation>();
        sweep.clip = new WiperSweep(name + "Sweep", WiperStroke, Vector3.UnitZ, 112f);
        return sweep;
    }

    /// <summary>A round switch: a ring while off, a filled disc while on (the picture its behaviour sets), over a dark disc.</summary>
    static Image Toggle(GameObject hud, string name, string icon, Vector2 anchor, Vector2 position, Action? onClick)
    {
        DrivingSceneHud.Icon(hud, name + "Back", "Circle", Palette.Panel, anchor, position, Round);
        var button = UiKit.Button(hud, name, "", anchor, position, Round, onClick, ToggleColour, TogglePictures[0], icon);
        WhiteIcon(button);
        return button.GetComponent<Image>()!;
    }

    static void WhiteIcon(Button button)
    {
        var icon = button.transform.Find(button.name + "_Icon")?.gameObject.GetComponent<Image>();
        if (icon != null) icon.color = Palette.Text;
    }

    /// <summary>A button of the flow controller, with its click sound.</summary>
    public static void Press(GeneralFunctions flow, string name)
    {
        flow.buttonSoundOnOff();
        flow.buttonClicked(name);
    }
}
