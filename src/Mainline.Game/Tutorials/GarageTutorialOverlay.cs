using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tutorials;

/// <summary>
/// The walk through buying a coach, over the home scene's garage: a card saying what to do next and, while the
/// control to press is on screen, an amber frame around it and an arrow pointing at it. It follows the real screens by the
/// names of their objects, so the player may wander off and come back, and it never catches a touch meant for
/// them. The card's finishing control ("SKIP", "GOT IT" once there is nothing left to show) ends the garage
/// tutorial and hides the overlay. It shows only over the home panel and the garage, the screens its walk starts
/// from, and steps aside (nothing drawn, nothing pressable) while another screen or any dialog under it is open,
/// other than the walk's own.
/// </summary>
public sealed class GarageTutorialOverlay : Behaviour
{
    public const string OverlayName = "GarageTutorialOverlay";
    public const string CoachPanelButton = "CoachPanelBtn", CoachPanel = "CoachPanel", CoachAddButton = "CoachAddBtn";
    public const string CoachConfirm = "CoachBuy", CoachConfirmButton = "CoachBuyYesBtn", CoinsShortNotice = "CoinsShort";
    public const string ShowMeButton = "GarageTutorialShowMeBtn", FinishButton = "GarageTutorialFinishBtn";
    static readonly string[] WalkDialogs = [CoachPanel, CoachConfirm, CoinsShortNotice];
    static readonly string[] Screens = [HomeSceneMain.Name, HomeSceneGarage.Name];

    static readonly Vector2 CardSize = new(1240, 200);
    static readonly Vector2 ArrowSize = new(100, 100);
    static readonly Vector2 ButtonSize = new(300, 80);
    const float ButtonRowOffset = 46f;
    const float CardMargin = 16f, FramePadding = 18f, FrameWidth = 8f, ArrowGap = 60f, BobHeight = 16f, BobRate = 6f;
    /// <summary>Left of this (a fraction of the screen's width) the arrow points at the control from its right.</summary>
    const float NearLeftEdge = 0.2f;
    const int Trains = 4;

    public FirstTime_Inventory_Demo? demo;
    public RectTransform? card, frame, finishButton;
    public Image? icon, arrow;
    public Text? title, text, finishCaption;
    public GameObject? showMe;
    /// <summary>The dialogs drawn under the overlay that are not steps of its walk: while one is open the overlay steps aside.</summary>
    public GameObject[] coveredBy = [];

    int _coachesAtShow;

    public GarageTutorialStep step { get; private set; }

    /// <summary>
    /// Builds the hidden overlay on <paramref name="canvas"/> under an object carrying the garage tutorial, which
    /// shows it when the scene starts if it is due. Returns that tutorial.
    /// </summary>
    public static FirstTime_Inventory_Demo Build(GameObject canvas)
    {
        var under = canvas.transform.children.Select(c => c.gameObject).Where(d => !WalkDialogs.Contains(d.name)).ToArray();
        var holder = UiKit.Fill(canvas, "GarageTutorial").gameObject;
        var demo = holder.AddComponent<FirstTime_Inventory_Demo>();
        var root = UiKit.Fill(holder, OverlayName).gameObject;
        root.SetActive(false);
        var overlay = root.AddComponent<GarageTutorialOverlay>();
        overlay.demo = demo;
        overlay.coveredBy = under;
        overlay.frame = Frame(root, "GarageTutorialFrame");
        overlay.arrow = UiKit.Picture(root, "GarageTutorialArrow", "arrow_right", Palette.Amber, UiKit.Centre, Vector2.Zero, ArrowSize);
        overlay.arrow.raycastTarget = false;
        overlay.BuildCard(root);
        demo.Tutorial_Obj = root;
        return demo;
    }

    /// <summary>Opens the coach panel through the garage's own button, as if the player had pressed it.</summary>
    public void Show_Me() =>
        world.FindIncludingInactive(CoachPanelButton)?.GetComponent<Button>()?.onClick.Invoke();

    public void Finish()
    {
        Click();
        demo?.Complete_Inventory_Demo();
        gameObject.SetActive(false);
    }

    protected override void OnEnable() => _coachesAtShow = CoachesOwned();

    protected override void LateUpdate()
    {
        bool inView = InView();
        card?.gameObject.SetActive(inView);
        if (!inView)
        {
            frame?.gameObject.SetActive(false);
            arrow?.gameObject.SetActive(false);
            return;
        }
        var target = Locate(out var now);
        step = now;
        Present(target);
    }

    bool InView()
    {
        foreach (var dialog in coveredBy)
            if (dialog.activeInHierarchy) return false;
        foreach (var screen in Screens)
            if (Shown(screen)) return true;
        return false;
    }

    /// <summary>The step the screens show now, and the control to press for it, if any.</summary>
    RectTransform? Locate(out GarageTutorialStep now)
    {
        now = GarageTutorialStep.Intro;
        if (CoachesOwned() > _coachesAtShow) now = GarageTutorialStep.Done;
        else if (Shown(CoinsShortNotice)) now = GarageTutorialStep.NoCoins;
        else if (Shown(CoachConfirm)) now = GarageTutorialStep.Confirm;
        else if (Shown(CoachPanel)) now = Shown(CoachAddButton) ? GarageTutorialStep.AddCoach : GarageTutorialStep.TrainFull;
        else if (Shown(CoachPanelButton)) now = GarageTutorialStep.OpenPanel;
        string? control = now switch
        {
            GarageTutorialStep.Confirm => CoachConfirmButton,
            GarageTutorialStep.AddCoach => CoachAddButton,
            GarageTutorialStep.OpenPanel => CoachPanelButton,
            _ => null,
        };
        return control == null ? null : world.Find(control)?.GetComponent<RectTransform>();
    }

    void Present(RectTransform? target)
    {
        var copy = GarageTutorialCopy.For(step);
        if (title != null) title.text = copy.Title;
        if (text != null) text.text = copy.Text;
        if (icon != null) icon.sprite = copy.Icon;
        if (finishCaption != null) finishCaption.text = GarageTutorialCopy.IsLast(step) ? "GOT IT" : "SKIP";
        showMe?.SetActive(step == GarageTutorialStep.Intro);
        if (finishButton != null) finishButton.anchoredPosition = new Vector2(finishButton.anchoredPosition.X, step == GarageTutorialStep.Intro ? -ButtonRowOffset : 0);

        var area = gameObject.GetComponent<RectTransform>();
        var bounds = target?.GetScreenRect() ?? default;
        var at = Vector2.Zero;
        bool pointing = target != null && area != null && area.TryGetNormalizedPoint(bounds.center, out at);
        frame?.gameObject.SetActive(pointing);
        arrow?.gameObject.SetActive(pointing);
        if (!pointing)
        {
            Place(card, UiKit.Centre, UiKit.Centre, Vector2.Zero);
            return;
        }
        // The card keeps to the half of the screen away from the control.
        bool low = at.Y < 0.5f;
        Place(card, low ? UiKit.Top : UiKit.Bottom, low ? UiKit.Top : UiKit.Bottom, new Vector2(0, low ? -CardMargin : CardMargin));
        var size = bounds.size / world.UI.grownScaleFactor;
        if (frame != null)
        {
            Place(frame, at, UiKit.Centre, Vector2.Zero);
            frame.sizeDelta = size + new Vector2(FramePadding * 2, FramePadding * 2);
        }
        if (arrow != null)
        {
            // Beside the control, pointing along the row at it: from the left unless the control hugs the left edge.
            bool fromRight = at.X < NearLeftEdge;
            float reach = size.X / 2 + FramePadding + ArrowGap + BobHeight * (1 + MathF.Sin(Time.unscaledTime * BobRate)) / 2;
            arrow.sprite = fromRight ? "arrow_left" : "arrow_right";
            Place(arrow.rectTransform, at, UiKit.Centre, new Vector2(fromRight ? reach : -reach, 0));
        }
    }

    static void Place(RectTransform? rect, Vector2 anchor, Vector2 pivot, Vector2 offset)
    {
        if (rect == null) return;
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.anchoredPosition = offset;
    }

    bool Shown(string objectName) => world.Find(objectName) != null;

    static int CoachesOwned()
    {
        int total = 0;
        for (int train = 1; train <= Trains; train++) total += Prefs.GetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.COACH));
        return total;
    }

    void Click() => Sound_Manager.Find(world)?.BT_CLICK_Sound();

    void BuildCard(GameObject root)
    {
        var border = UiKit.Picture(root, "GarageTutorialCard_Border", "Panel", Palette.PanelBorder, UiKit.Centre, Vector2.Zero, CardSize + new Vector2(6, 6));
        border.raycastTarget = false;
        card = border.rectTransform;
        var body = UiKit.Picture(border.gameObject, "GarageTutorialCard", "Panel", Palette.Panel.WithAlpha(1f), UiKit.Centre, Vector2.Zero, CardSize);
        body.raycastTarget = false;
        var inner = body.gameObject;
        icon = UiKit.Picture(inner, "GarageTutorialIcon", "garage", Palette.Amber, UiKit.Left, new Vector2(36, 0), new Vector2(120, 120));
        icon.raycastTarget = false;
        title = UiKit.Label(inner, "GarageTutorialTitle", "", Palette.Figure, UiKit.TopLeft, new Vector2(190, -18), new Vector2(700, 60),
            TextAlignment.MiddleLeft, Palette.Amber);
        text = UiKit.Label(inner, "GarageTutorialText", "", Palette.Body, UiKit.TopLeft, new Vector2(190, -84), new Vector2(700, 100), TextAlignment.UpperLeft);
        showMe = UiKit.Button(inner, ShowMeButton, "SHOW ME", UiKit.Right, new Vector2(-30, ButtonRowOffset), ButtonSize, Show_Me, Palette.Go).gameObject;
        var finish = UiKit.Button(inner, FinishButton, "SKIP", UiKit.Right, new Vector2(-30, -ButtonRowOffset), ButtonSize, Finish, Palette.Info);
        finishButton = finish.rectTransform;
        finishCaption = finish.gameObject.GetComponentInChildren<Text>(true);
    }

    /// <summary>An amber outline: four bars along the edges of a rect that is sized around the control it marks.</summary>
    static RectTransform Frame(GameObject root, string name)
    {
        var frame = UiKit.Rect(root, name, UiKit.Centre, Vector2.Zero, Vector2.One);
        Edge(frame, name + "_Top", new Vector2(0, 1), Vector2.One, new Vector2(0, -FrameWidth), Vector2.Zero);
        Edge(frame, name + "_Bottom", Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, FrameWidth));
        Edge(frame, name + "_Left", Vector2.Zero, new Vector2(0, 1), Vector2.Zero, new Vector2(FrameWidth, 0));
        Edge(frame, name + "_Right", new Vector2(1, 0), Vector2.One, new Vector2(-FrameWidth, 0), Vector2.Zero);
        return frame;
    }

    static void Edge(RectTransform frame, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var edge = frame.world.Create(name, frame.transform).AddComponent<RectTransform>();
        edge.anchorMin = anchorMin;
        edge.anchorMax = anchorMax;
        edge.offsetMin = offsetMin;
        edge.offsetMax = offsetMax;
        var image = edge.gameObject.AddComponent<Image>();
        image.sprite = "Rounded";
        image.color = Palette.Amber;
        image.raycastTarget = false;
    }
}
