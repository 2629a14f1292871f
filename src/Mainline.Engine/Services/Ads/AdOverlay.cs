/*
 * Builds the advert UI once, in the constructor, under the owner's object, then only switches
 * parts of it on and off and changes their text or colour. The sheet and the banner share one
 * canvas but are shown independently. The class holds no timing or advert state: its owner decides
 * when the countdown changes, when closing is allowed and what a click means, through the three
 * callbacks passed in. For each sheet, ShowSheet comes first, since it resets the text and the
 * close button that SetCountdown and AllowClose then change.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Engine.Services.Ads;

/// <summary>
/// The house adverts on screen: a full-screen sheet above everything (it takes every touch) and a banner
/// strip. They advertise the game's own features; nothing is fetched from anywhere.
/// </summary>
internal sealed class AdOverlay
{
    static readonly string[] Pitches =
    [
        "Upgrade speed, brakes and control on the upgrade screen",
        "Spin the lucky wheel for coins",
        "Claim quests and climb the ten ranks",
        "Blow the horn at crossings for bonus coins",
    ];

    static readonly Color Sheet = new(0.05f, 0.08f, 0.14f, 0.97f);
    static readonly Color Amber = new(1f, 0.69f, 0.125f);

    readonly GameObject _sheet, _closeButton, _banner;
    readonly Text _pitch, _countdown;
    int _pitchIndex;

    public AdOverlay(GameObject owner, Action close, Action sheetClicked, Action bannerClicked)
    {
        var world = owner.world;
        var canvasObject = world.Create("AdOverlay", owner.transform);
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().sortingOrder = Canvas.OverlaySortingOrder;

        _sheet = Stretched(canvasObject, "AdSheet");
        _sheet.AddComponent<Image>().color = Sheet;
        _sheet.AddComponent<Button>().onClick.AddListener(sheetClicked);
        Label(_sheet, "AdTitle", "MAINLINE", 96f, new Vector2(0, 160), Amber);
        _pitch = Label(_sheet, "AdPitch", "", 44f, new Vector2(0, 20), Color.white);
        _countdown = Label(_sheet, "AdCountdown", "", 34f, new Vector2(0, -120), new Color(0.72f, 0.77f, 0.84f));

        _closeButton = Placed(_sheet, "AdCloseBtn", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(96, 96));
        var closeImage = _closeButton.AddComponent<Image>();
        closeImage.sprite = "close";
        closeImage.color = Color.white;
        _closeButton.AddComponent<Button>().onClick.AddListener(close);

        _banner = Placed(canvasObject, "AdBanner", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(1100, 110));
        _banner.AddComponent<Image>().color = new Color(0f, 0f, 0f, 1f);
        var bannerText = Label(_banner, "AdBannerText", "MAINLINE  ·  new trains in the garage", 30f, Vector2.Zero, Amber);
        // Label makes a box 1600 wide, so this narrows it to fit inside the 1100 by 110 strip.
        bannerText.rectTransform.sizeDelta = new Vector2(1080, 100);
        _banner.AddComponent<Button>().onClick.AddListener(bannerClicked);

        // Both parts start hidden; only ShowSheet and SetBanner reveal them.
        _sheet.SetActive(false);
        _banner.SetActive(false);
    }

    public bool SheetShowing => _sheet.activeSelf;

    public void ShowSheet(bool rewarded)
    {
        // Takes the pitches in turn: the first four sheets use indexes 0 to 3 and the fifth starts
        // again at 0.
        _pitch.text = Pitches[_pitchIndex++ % Pitches.Length];
        _countdown.text = rewarded ? "" : "Advert";
        // An earlier interstitial may have left the button active, so each sheet hides it again
        // until AllowClose.
        _closeButton.SetActive(false);
        _sheet.SetActive(true);
    }

    public void SetCountdown(string text)
    {
        // The owner calls this every frame while the number changes once a second, so the text is
        // written only when it differs.
        if (_countdown.text != text) _countdown.text = text;
    }

    public void AllowClose() => _closeButton.SetActive(true);
    public void HideSheet() => _sheet.SetActive(false);
    public void SetBanner(bool shown, Color background)
    {
        _banner.GetComponent<Image>()!.color = background;
        _banner.SetActive(shown);
    }

    static GameObject Stretched(GameObject parent, string name)
    {
        var go = parent.world.Create(name, parent.transform);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>
    /// One value serves as both anchors and as the pivot, so the object's own matching point is
    /// what gets positioned. The close button uses (1, 1) with offset (-40, -40), which puts its
    /// top right corner 40 units in from the sheet's.
    /// </summary>
    static GameObject Placed(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.world.Create(name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    static Text Label(GameObject parent, string name, string text, float size, Vector2 position, Color color)
    {
        // The box height follows the font size: the 96 title gets 153.6.
        var label = Placed(parent, name, new Vector2(0.5f, 0.5f), position, new Vector2(1600, size * 1.6f)).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = TextAlignment.MiddleCenter;
        label.color = color;
        return label;
    }
}
