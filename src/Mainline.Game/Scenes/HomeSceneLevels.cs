/*
 * Builds the journey selection screen and hands its changing pieces to Level_Manager. Build makes
 * the strip and sizes the manager's per-level arrays; Card then puts each level's button,
 * highlight, lock, star picture and star target in the slot for that level. The scroll buttons
 * call back into the manager, while a pressed card goes through Select to the route screen. Texts
 * that change start empty: some are stored in the manager, the coin balance is bound through
 * parts, and the chosen journey's labels carry an updating component.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The level select screen: a strip of the first ten journeys, three in view at a time, each card with
/// its stations, the stars earned, the stars it asks for and a lock until it is unlocked. Pressing an
/// unlocked card selects the journey and opens the route screen on it.
/// </summary>
public static class HomeSceneLevels
{
    public const string Name = "LevelSelect";

    /// <summary>Cards are this far apart; the strip's scroll targets bring one to the middle of the screen.</summary>
    const float Pitch = 700f;
    /// <summary>
    /// Centre of level 0 from the strip's left edge; level 1 follows at 1293. With 600 wide cards a
    /// pitch of 700 leaves a gap of 100. These numbers must agree with the manager's scrolling, or
    /// a card stops off centre.
    /// </summary>
    const float FirstCentre = 593f;
    static readonly Vector2 CardSize = new(600, 560);

    /// <summary>Pictures of 0 to 3 earned stars.</summary>
    public static readonly string[] StarPictures = ["Stars0", "Stars1", "Stars2", "Stars3"];

    /// <summary>
    /// Expects parts.Levels to exist already, since everything made here is written into it.
    /// Returns the screen's root object.
    /// </summary>
    public static GameObject Build(HomeSceneParts parts)
    {
        var screen = parts.Screen(Name);
        var levels = parts.Levels;

        // The view is 600 high: a 560 card, its highlight reaching 10 beyond it above and below,
        // and 10 to spare on either side.
        var viewRect = UiKit.Rect(screen, "LevelStripView", UiKit.Centre, new Vector2(0, -30), new Vector2(1920, CardSize.Y + 40));
        // On a short screen the strip shrinks into the room between the top bar and the chosen journey.
        viewRect.Reflow(UiKit.Compact, UiKit.Centre, new Vector2(0, 25), new Vector2(1, 1086));
        var view = viewRect.gameObject;
        var strip = UiKit.Fill(view, "LevelStrip");
        // Moves only the right edge, so the strip starts level with the view and runs past it by
        // the overhang. Ten cards end at 593 + 9 * 700 + 300 = 7193, far beyond the 1920 view, so
        // a change to the pitch or the card count affects the overhang too.
        strip.offsetMax = new Vector2(Level_Manager.StripOverhang, 0);
        levels.Level_Panel = strip;
        levels.totalStar_Img = StarPictures;
        // All the arrays must have their full length before the loop below, because Card assigns
        // straight into them by level index.
        levels.starLevel = new RawImage?[Level_Manager.LevelCount];
        levels.SelectedLvl_Obj = new GameObject?[Level_Manager.LevelCount];
        levels.Lock_Obj = new GameObject?[Level_Manager.LevelCount];
        levels.Star_Obj = new GameObject?[Level_Manager.LevelCount];
        levels.LVL_BTN = new Button?[Level_Manager.LevelCount];
        levels.NeedStar_TXT = new Text?[Level_Manager.LevelCount];
        for (int level = 0; level < Level_Manager.LevelCount; level++) Card(parts, strip.gameObject, level);

        UiKit.Button(screen, "LevelPrevBtn", "", UiKit.Left, new Vector2(24, -30), new Vector2(110, 110), () =>
        {
            parts.Click();
            levels.BT_Scroll(-2);
        }, Palette.Info, icon: "ArrowLeft");
        UiKit.Button(screen, "LevelNextBtn", "", UiKit.Right, new Vector2(-24, -30), new Vector2(110, 110), () =>
        {
            parts.Click();
            levels.BT_Scroll(2);
        }, Palette.Info, icon: "ArrowRight");

        TopBar(parts, screen, levels);
        SelectedJourney(screen);
        UiKit.Label(screen, "LevelHintLbl", "Stars come from driving accurately. Routes 11 and 12 follow on the route screen.", Palette.Small,
            UiKit.Bottom, new Vector2(0, 40), new Vector2(1400, 50), color: Palette.TextDim).rectTransform.Reflow(UiKit.Compact, UiKit.Bottom, new Vector2(0, 40), new Vector2(1432, 1));
        return screen;
    }

    /// <summary>The chosen journey under the strip, each fact the label of its own: number, stations, stops, signals and time.</summary>
    static void SelectedJourney(GameObject screen)
    {
        // The facts are placed by centre and width so that they don't overlap: the number covers
        // -750 to -530, the stations -520 to 120, and the time ends at 740, inside the card's half
        // width of 780. Each label is empty until its component writes it, and its object name
        // tells which fact it shows, so renaming one changes more than the hierarchy.
        var chosen = UiKit.Picture(screen, "LevelChosenCard", "Panel", Palette.Panel, UiKit.Bottom, new Vector2(0, 100), new Vector2(1560, 70));
        chosen.rectTransform.Reflow(UiKit.Compact, UiKit.Bottom, new Vector2(0, 100), new Vector2(1592, 1));
        var card = chosen.gameObject;
        card.GetComponent<Image>()!.raycastTarget = false;
        (string Name, float X, float Width, float Size)[] facts =
        [
            ("Level_No", -640f, 220f, Palette.Body), ("Level_From_To_Station", -200f, 640f, Palette.Body), ("totalStationDisplay", 270f, 200f, Palette.Small),
            ("totalSignalDisplay", 480f, 200f, Palette.Small), ("totalTimeDisplay", 670f, 140f, Palette.Small),
        ];
        foreach (var fact in facts)
            UiKit.Label(card, fact.Name, "", fact.Size, UiKit.Centre, new Vector2(fact.X, 0), new Vector2(fact.Width, 60),
                color: fact.Name == "Level_No" ? Palette.Amber : Palette.Text).gameObject.AddComponent<TextLabelUpdateScript>();
    }

    /// <summary>
    /// The handlers read parts.HomePanel and parts.MyLines when pressed, not while the bar is
    /// built, so those panels may be assigned after this screen is made.
    /// </summary>
    static void TopBar(HomeSceneParts parts, GameObject screen, Level_Manager levels)
    {
        var bar = HomeSceneKit.TopBar(screen, "LevelTopBar");
        HomeSceneKit.BackButton(bar, "LevelSelectCloseBtn", () =>
        {
            parts.Click();
            parts.Show(parts.HomePanel);
        });
        // Between the lines button and the counters where the bar is narrow.
        UiKit.Label(bar, "LevelTitleLbl", "CHOOSE A JOURNEY", Palette.Title, UiKit.Centre, Vector2.Zero, new Vector2(1000, 100))
            .rectTransform.Reflow(UiKit.Compact, UiKit.Centre, new Vector2(-33, 0), new Vector2(2327, 1));
        UiKit.Button(bar, "MyLinesBtn", "MY LINES", UiKit.Left, new Vector2(140, 0), new Vector2(300, 84), () =>
        {
            parts.Click();
            HomeSceneMyLines.Open(parts, parts.MyLines);
        }, Palette.Info, icon: "Train");
        levels.Total_Star_TXT = HomeSceneKit.Counter(bar, "Total_Star_TXT", "star", Palette.Gold, UiKit.Right, new Vector2(-380, 0), 240);
        var coins = HomeSceneKit.Counter(bar, "LevelCoinsLbl", "coin", Palette.Gold, UiKit.Right, new Vector2(-30, 0), 320);
        // In the compact layout the coin pill covers -290 to -30 from the right, and the star pill
        // ends at -306, leaving 16 between them. Widening the coins means moving the stars as
        // well.
        HomeSceneKit.CompactCounter(levels.Total_Star_TXT, -306, 200);
        HomeSceneKit.CompactCounter(coins, -30, 260);
        parts.Bindings.Label(coins, HomeSceneParts.Coins);
    }

    static void Card(HomeSceneParts parts, GameObject strip, int level)
    {
        var levels = parts.Levels;
        // Cards are placed by their left edge, so half the width comes off the centre: level 0
        // starts at 593 - 300 = 293, level 1 at 993.
        var at = new Vector2(FirstCentre + level * Pitch - CardSize.X / 2, 0);
        // Made before the backing plate and the button so that it lies beneath both, and only a
        // rim of 10 shows around the card. It is a sibling of the button, not a child, and stays
        // hidden until the manager's array is used to show it.
        var highlight = UiKit.Picture(strip, "LevelSelected" + level, "Panel", Palette.Amber, UiKit.Left, at - new Vector2(10, 0), CardSize + new Vector2(20, 20));
        highlight.raycastTarget = false;
        highlight.gameObject.SetActive(false);
        levels.SelectedLvl_Obj[level] = highlight.gameObject;

        // A locked card is drawn faded: an opaque plate under it keeps the scene behind from showing through.
        UiKit.Picture(strip, "LevelBack" + level, "Panel", Palette.Panel.WithAlpha(1f), UiKit.Left, at, CardSize).raycastTarget = false;
        // The handler captures this method's own level parameter, so each button keeps its number.
        // Moved into the caller's for loop, the handlers would share one loop variable and see its
        // final value.
        var button = UiKit.Button(strip, "LevelBtn" + level, "", UiKit.Left, at, CardSize, () => Select(parts, level), Palette.Panel, sprite: "Panel");
        var card = button.gameObject;
        levels.LVL_BTN[level] = button;
        // The result isn't tested, so the catalogue needs a row for each level below LevelCount;
        // the labels below read the row directly.
        LevelCatalogue.TryGet(level, out var row);
        UiKit.Label(card, "LevelNo" + level, "ROUTE " + HomeSceneParts.Number(level + 1), Palette.Figure, UiKit.Top, new Vector2(0, -30), new Vector2(540, 56),
            color: Palette.Amber);
        UiKit.Label(card, "LevelFrom" + level, row!.From, Palette.Body, UiKit.Top, new Vector2(0, -110), new Vector2(540, 44));
        UiKit.Picture(card, "LevelArrow" + level, "ArrowRight", Palette.TextDim, UiKit.Top, new Vector2(0, -162), new Vector2(44, 44)).raycastTarget = false;
        UiKit.Label(card, "LevelTo" + level, row.To, Palette.Body, UiKit.Top, new Vector2(0, -214), new Vector2(540, 44));
        UiKit.Label(card, "LevelFacts" + level, HomeSceneParts.JourneyFacts(row.Time, row.Stops, row.Signals),
            Palette.Small, UiKit.Top, new Vector2(0, -280), new Vector2(540, 40), color: Palette.TextDim);

        // Slot for the stars earned, as opposed to the target in the badge below.
        levels.starLevel[level] = Stars(card, "LevelStars" + level);

        var badge = UiKit.Picture(card, "LevelNeed" + level, "Pill", HomeSceneKit.Sunken, UiKit.Bottom, new Vector2(0, 40), new Vector2(340, 70));
        badge.raycastTarget = false;
        UiKit.Picture(badge.gameObject, "LevelNeedIcon" + level, "star", Palette.Gold, UiKit.Left, new Vector2(16, 0), new Vector2(48, 48)).raycastTarget = false;
        UiKit.Label(badge.gameObject, "LevelNeedCaption" + level, "TARGET", Palette.Small, UiKit.Left, new Vector2(76, 0), new Vector2(150, 60),
            TextAlignment.MiddleLeft, Palette.TextDim);
        levels.NeedStar_TXT[level] = UiKit.Label(badge.gameObject, "LevelNeedStar" + level, "", Palette.Figure, UiKit.Right, new Vector2(-24, 0),
            new Vector2(100, 60), TextAlignment.MiddleRight, Palette.Gold);
        // Despite its name, this is the pill with the star target, not the earned stars. Icon,
        // caption and number are its children, so hiding it hides them together.
        levels.Star_Obj[level] = badge.gameObject;

        // Added last so that the shade covers the card's texts and stars. Its images take no
        // touches, so a press on them is left to the button beneath.
        var locked = UiKit.Fill(card, "LevelLock" + level).gameObject;
        var shade = locked.AddComponent<Image>();
        shade.sprite = "Panel";
        shade.color = Palette.Hex("#0A1220", 0.82f);
        shade.raycastTarget = false;
        UiKit.Picture(locked, "LevelLockIcon" + level, "lock", Palette.TextDim, UiKit.Bottom, new Vector2(0, 150), new Vector2(96, 96)).raycastTarget = false;
        // The level index is zero based, so printing it unchanged names the route before this one:
        // the card titled ROUTE 4 has level 3 and asks for route 3. Level 0 has no route before it
        // and gets no text.
        UiKit.Label(locked, "LevelLockText" + level, level == 0 ? "" : "COMPLETE ROUTE " + HomeSceneParts.Number(level) + " TO OPEN", Palette.Small,
            UiKit.Bottom, new Vector2(0, 50), new Vector2(540, 50), color: Palette.TextDim);
        levels.Lock_Obj[level] = locked;
    }

    /// <summary>The level's star picture, drawn by three star icons over their empty outlines.</summary>
    static RawImage Stars(GameObject card, string name)
    {
        var row = UiKit.Rect(card, name, UiKit.Bottom, new Vector2(0, 150), new Vector2(300, 90)).gameObject;
        var picture = row.AddComponent<RawImage>();
        picture.texture = StarPictures[0];
        // The picture is fully transparent and only carries the star state as a texture name; what
        // the player sees are the icons made below.
        picture.color = Color.clear;
        picture.raycastTarget = false;
        var drawer = row.AddComponent<HomeSceneStarRow>();
        drawer.picture = picture;
        // The same array the manager holds as totalStar_Img, with the index equal to the star
        // count. Both sides must keep using the same names in the same order.
        drawer.pictures = StarPictures;
        drawer.lit = new GameObject?[3];
        for (int star = 0; star < 3; star++)
        {
            // Centres the three icons on the row at -96, 0 and 96; at 80 wide they stand 16 apart.
            // The lit star is made after the empty one at the same spot, so it covers the outline
            // once switched on.
            var at = new Vector2((star - 1) * 96f, 0);
            UiKit.Picture(row, name + "Empty" + star, "StarEmpty", Palette.TextDim, UiKit.Centre, at, new Vector2(80, 80)).raycastTarget = false;
            var lit = UiKit.Picture(row, name + "Lit" + star, "Star", Palette.Gold, UiKit.Centre, at, new Vector2(80, 80));
            lit.raycastTarget = false;
            lit.gameObject.SetActive(false);
            drawer.lit[star] = lit.gameObject;
        }
        return picture;
    }

    /// <summary>
    /// The level is selected before the route screen opens, because that screen shows the selected
    /// journey. Without a GeneralFunctions instance the selection is skipped and the route screen
    /// still opens.
    /// </summary>
    static void Select(HomeSceneParts parts, int level)
    {
        parts.Click();
        GeneralFunctions.instance?.levelSelect(level);
        HomeSceneRoutes.Open(parts);
    }
}
