using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;

namespace Mainline.Game.Tutorials;

/// <summary>
/// The driving tutorial's panels, built hidden on a canvas of the driving screen, one per trigger of
/// <see cref="TutorialTriggers"/>, named after it ("Break_Tutorial_Panel"). A pausing panel is a dialog over a
/// dimmed, untouchable screen whose "GOT IT" button ("Break_Tutorial_OkBtn") hides it and resumes the game; the
/// look-around panel is a banner that lets drags through to the view and closes with its "OK" button; the two
/// notices are banners without controls. <see cref="Attach(GameObject)"/> puts the tutorial behaviour on a trigger.
/// </summary>
public sealed class DrivingTutorialPanels
{
    public const string RootName = "TutorialPanels";
    public const string PanelSuffix = "_Panel", ConfirmSuffix = "_OkBtn";

    static readonly Vector2 DialogSize = new(1000, 580);
    static readonly Vector2 BannerSize = new(1100, 200);
    static readonly Vector2 BannerAt = new(0, -170);
    static readonly Vector2 IconSize = new(120, 120);
    const float Border = 3f;

    readonly Dictionary<string, GameObject> _panels = new(StringComparer.Ordinal);
    readonly Dictionary<string, Button> _confirms = new(StringComparer.Ordinal);

    DrivingTutorialPanels(GameObject root) => Root = root;

    /// <summary>The full-screen holder of the panels; it catches no touches itself.</summary>
    GameObject Root { get; }

    public GameObject? PanelFor(string triggerName) => _panels.GetValueOrDefault(triggerName);

    /// <summary>The control that closes the panel: "GOT IT" of a pausing panel, "OK" of the look-around banner.</summary>
    public Button? CloseButtonOf(string triggerName) => _confirms.GetValueOrDefault(triggerName);

    public static DrivingTutorialPanels Build(GameObject canvas)
    {
        var panels = new DrivingTutorialPanels(UiKit.Fill(canvas, RootName).gameObject);
        foreach (var trigger in TutorialTriggers.All) panels.Add(trigger);
        return panels;
    }

    /// <summary>Adds the tutorial behaviour to a trigger, showing the panel its name picks; a pausing panel's confirm also resumes the game.</summary>
    public FirstTime_Tutorial Attach(GameObject trigger)
    {
        var tutorial = trigger.AddComponent<FirstTime_Tutorial>();
        tutorial.Tutorial_Obj = PanelFor(trigger.name);
        if (TutorialTriggers.TryFind(trigger.name, out var known) && known.Kind == TutorialPanelKind.Pausing)
            _confirms[trigger.name].onClick.AddListener(tutorial.Game_Start_Continue);
        return tutorial;
    }

    /// <summary>Attaches to every marker of the line named after a tutorial trigger, except the marker beyond each junction's points.</summary>
    public void Attach(BuiltLine line)
    {
        var beyondPoints = line.Junctions.Select(j => j.Disarm.Object).ToHashSet();
        foreach (var marker in line.Markers)
            if (TutorialTriggers.TryFind(marker.Name, out _) && !beyondPoints.Contains(marker.Object)) Attach(marker.Object);
    }

    void Add(TutorialTrigger trigger)
    {
        var copy = DrivingTutorialCopy.For(trigger.Name);
        string name = trigger.Name + PanelSuffix;
        var panel = trigger.Kind == TutorialPanelKind.Pausing ? Dialog(name, trigger.Name, copy) : Banner(name, trigger, copy);
        panel.SetActive(false);
        _panels[trigger.Name] = panel;
    }

    GameObject Dialog(string name, string triggerName, TutorialCopy copy)
    {
        var dialog = DialogBox.Build(Root, name, copy.Title, DialogSize, closable: false);
        var body = dialog.Body;
        Icon(body, name, copy.Icon, UiKit.Top, new Vector2(0, -DialogBox.TitleHeight - 10));
        UiKit.Label(body, name + "_Text", copy.Text, Palette.Body, UiKit.Top, new Vector2(0, -250), new Vector2(DialogSize.X - 140, 130));
        _confirms[triggerName] = UiKit.Button(body, triggerName + ConfirmSuffix, "GOT IT", UiKit.Bottom, new Vector2(0, 36), new Vector2(420, 110),
            () => dialog.Root.SetActive(false), Palette.Go, icon: "play");
        return dialog.Root;
    }

    GameObject Banner(string name, TutorialTrigger trigger, TutorialCopy copy)
    {
        var root = UiKit.Fill(Root, name).gameObject;
        var border = UiKit.Picture(root, name + "_Border", "Panel", Palette.PanelBorder, UiKit.Top, BannerAt + new Vector2(0, Border),
            BannerSize + new Vector2(Border * 2, Border * 2));
        border.raycastTarget = false;
        var card = UiKit.Picture(root, name + "_Card", "Panel", Palette.Panel.WithAlpha(1f), UiKit.Top, BannerAt, BannerSize);
        card.raycastTarget = false;
        var body = card.gameObject;
        Icon(body, name, copy.Icon, UiKit.Left, new Vector2(36, 0));
        bool closable = trigger.Kind == TutorialPanelKind.Closable;
        float textWidth = BannerSize.X - 220 - (closable ? 240 : 40);
        UiKit.Label(body, name + "_Title", copy.Title, Palette.Figure, UiKit.TopLeft, new Vector2(190, -22), new Vector2(textWidth, 60),
            TextAlignment.MiddleLeft, Palette.Amber);
        UiKit.Label(body, name + "_Text", copy.Text, Palette.Body, UiKit.TopLeft, new Vector2(190, -86), new Vector2(textWidth, 90), TextAlignment.UpperLeft);
        if (closable)
            _confirms[trigger.Name] = UiKit.Button(body, trigger.Name + ConfirmSuffix, "OK", UiKit.Right, new Vector2(-30, 0), new Vector2(200, 100),
                () => root.SetActive(false), Palette.Go);
        return root;
    }

    static void Icon(GameObject body, string name, string sprite, Vector2 anchor, Vector2 at) =>
        UiKit.Picture(body, name + "_Icon", sprite, Palette.Amber, anchor, at, IconSize).raycastTarget = false;
}
