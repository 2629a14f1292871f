using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Services;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Outcome;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The route screen: all twelve journeys in their four sections with length and coaches, the line map of
/// the selected section (or the whole line), and the way on to the garage. Routes 11 and 12 run beyond the
/// first line's end and are entered for a one-time fee on the upgrade screen; their rows say so.
/// </summary>
public static class HomeSceneRoutes
{
    public const string Name = "RouteSelect";
    public const int RouteCount = 12;
    const int SecondLineFirst = 10;

    /// <summary>Length of a route in km, as its line gives it; the fuel price follows it (coaches × 30 × km).</summary>
    public static int RouteKm(int level) => LevelCatalogue.TryGet(level, out var row) ? row.Km : 0;

    /// <summary>"SECTION 2  ·  DAMNHOUR – TANTA": the section's number, from its first route's start to its last route's end.</summary>
    public static string SectionTitle(int section)
    {
        var routes = LevelCatalogue.All.Where(l => l.Group == section + 1).ToList();
        string title = "SECTION " + HomeSceneParts.Number(section + 1);
        return routes.Count == 0 ? title : title + "  ·  " + routes[0].From + " – " + routes[^1].To;
    }

    static readonly Color[] SectionColours =
    [
        Color.FromBytes(0, 84, 255), Color.FromBytes(254, 187, 8), Color.FromBytes(170, 255, 8), Color.FromBytes(255, 93, 0),
    ];

    /// <summary>Where each section starts below the list's top; the list's scroll targets bring it under the top bar.</summary>
    static readonly float[] SectionTops = [0f, 610f, 1275f, 1910f];
    const float ListTop = 140f;
    const float RowPitch = 160f;
    static readonly Vector2 RowSize = new(1180, 148);
    const float MapStationPitch = 40f;

    public static string RouteName(int level) => LevelCatalogue.TryGet(level, out var row) ? row.From + "  –  " + row.To : "";

    /// <summary>Shows the route screen with its list scrolled to the selected journey's section.</summary>
    public static void Open(HomeSceneParts parts)
    {
        parts.Show(parts.RouteSelect);
        parts.Routes.Unlock_Animation();
    }

    public static GameObject Build(HomeSceneParts parts)
    {
        var screen = parts.Screen(Name);
        var routes = parts.Routes;
        routes.SelectedLvl_Obj = new GameObject?[RouteCount];
        routes.SelectedRoute_Obj = new GameObject?[RouteCount];
        Tables(routes);
        var garage = parts.Garage;
        garage.Satabdi_Coach_TXT = new Text?[3];
        garage.Duranto_Coach_TXT = new Text?[3];
        garage.Garibrath_Coach_TXT = new Text?[3];
        garage.Rajdhani_Coach_TXT = new Text?[3];
        garage.Satabdi_Coach_INC_BT = new Button?[3];
        garage.Duranto_Coach_INC_BT = new Button?[3];
        garage.Garibrath_Coach_INC_BT = new Button?[3];
        garage.Rajdhani_Coach_INC_BT = new Button?[3];
        garage.ALL_Coach_INC_BT = new Button?[SecondLineFirst];

        var view = UiKit.Rect(screen, "RouteListView", UiKit.Left, new Vector2(30, 0), new Vector2(RowSize.X + 20, 1080)).gameObject;
        var list = UiKit.Fill(view, "RouteList");
        list.offsetMin = new Vector2(0, -Route_Select_Info.ListOverhang);
        routes.Level_Panel = list;
        // The stars each route has earned, refreshed each time the screen opens.
        var earned = screen.AddComponent<EarnStarScript>();
        earned.totalStar = HomeSceneLevels.StarPictures;
        earned.starLevel = new Image?[RouteCount];
        for (int section = 0; section < 4; section++) Section(parts, earned, list.gameObject, section);

        LineMap(parts, screen);
        TopBar(parts, screen);
        Footer(parts, screen);
        return screen;
    }

    static void Tables(Route_Select_Info routes)
    {
        string[] names = new string[RouteCount];
        for (int level = 0; level < RouteCount; level++) names[level] = RouteName(level);
        routes.Satabdi_RouteName_String = names[0..3];
        routes.Duranto_RouteName_String = names[3..6];
        routes.Garibrath_RouteName_String = names[6..9];
        routes.Rajdhani_RouteName_String = names[9..12];
        int[] km = new int[RouteCount];
        for (int level = 0; level < RouteCount; level++) km[level] = RouteKm(level);
        routes.Satabdi_RouteKM_String = km[0..3];
        routes.Duranto_RouteKM_String = km[3..6];
        routes.Garibrath_RouteKM_String = km[6..9];
        routes.Rajdhani_RouteKM_String = km[9..12];
        routes.Satabdi_RouteName_TXT = new Text?[3];
        routes.Duranto_RouteName_TXT = new Text?[3];
        routes.Garibrath_RouteName_TXT = new Text?[3];
        routes.Rajdhani_RouteName_TXT = new Text?[3];
        routes.Satabdi_RouteKM_TXT = new Text?[3];
        routes.Duranto_RouteKM_TXT = new Text?[3];
        routes.Garibrath_RouteKM_TXT = new Text?[3];
        routes.Rajdhani_RouteKM_TXT = new Text?[3];
    }

    static void Section(HomeSceneParts parts, EarnStarScript earned, GameObject list, int section)
    {
        float top = ListTop + SectionTops[section];
        var header = UiKit.Rect(list, "RouteSection" + section, UiKit.TopLeft, new Vector2(10, -top), new Vector2(RowSize.X, 84)).gameObject;
        // A plate behind the title keeps it readable over the sky and clouds of the scene behind.
        UiKit.Picture(header, "RouteSectionPlate" + section, "Pill", Palette.Panel, UiKit.Left, Vector2.Zero, new Vector2(RowSize.X, 70)).raycastTarget = false;
        UiKit.Picture(header, "RouteSectionBar" + section, "Pill", SectionColours[section], UiKit.Left, Vector2.Zero, new Vector2(14, 70)).raycastTarget = false;
        UiKit.Label(header, "RouteSectionLbl" + section, SectionTitle(section), Palette.Body, UiKit.Left, new Vector2(34, 0), new Vector2(RowSize.X - 40, 80),
            TextAlignment.MiddleLeft);
        for (int row = 0; row < 3; row++) Row(parts, earned, list, section, row, top + 100 + row * RowPitch);
    }

    static void Row(HomeSceneParts parts, EarnStarScript earned, GameObject list, int section, int row, float top)
    {
        int level = section * 3 + row;
        var routes = parts.Routes;
        var garage = parts.Garage;
        var at = new Vector2(10, -top);

        var highlight = UiKit.Picture(list, "RouteSelected" + level, "Panel", Palette.Amber, UiKit.TopLeft, at + new Vector2(-8, 8), RowSize + new Vector2(16, 16));
        highlight.raycastTarget = false;
        highlight.gameObject.SetActive(false);
        routes.SelectedLvl_Obj[level] = highlight.gameObject;

        // A closed row is drawn faded: an opaque plate under it keeps the scene behind from showing through.
        UiKit.Picture(list, "RouteBack" + level, "Panel", Palette.Panel.WithAlpha(1f), UiKit.TopLeft, at, RowSize).raycastTarget = false;
        var button = UiKit.Button(list, "RouteBtn" + level, "", UiKit.TopLeft, at, RowSize, () => Select(parts, level), Palette.Panel, sprite: "Panel");
        var card = button.gameObject;
        var number = UiKit.Picture(card, "RouteNo" + level, "Circle", SectionColours[section], UiKit.Left, new Vector2(24, 0), new Vector2(92, 92));
        number.raycastTarget = false;
        UiKit.Label(number.gameObject, "RouteNoLbl" + level, HomeSceneParts.Number(level + 1), Palette.Figure, UiKit.Centre, Vector2.Zero, new Vector2(92, 92),
            color: Palette.TextDark);

        var name = UiKit.Label(card, "RouteName" + level, "", Palette.Body, UiKit.Left, new Vector2(140, 22), new Vector2(620, 50), TextAlignment.MiddleLeft);
        LevelCatalogue.TryGet(level, out var details);
        UiKit.Label(card, "RouteFacts" + level, HomeSceneParts.JourneyFacts(details!.Time, details.Stops, details.Signals),
            Palette.Small, UiKit.Left, new Vector2(140, -28), new Vector2(620, 40), TextAlignment.MiddleLeft, Palette.TextDim);
        var km = UiKit.Label(card, "RouteKm" + level, "", Palette.Figure, UiKit.Right, new Vector2(-330, 0), new Vector2(170, 60), TextAlignment.MiddleRight, Palette.Amber);
        var coaches = UiKit.Label(card, "RouteCoach" + level, "", Palette.Small, UiKit.Right, new Vector2(-130, 0), new Vector2(180, 50), TextAlignment.MiddleRight);
        var addCoach = UiKit.Button(card, "RouteCoachAddBtn" + level, "", UiKit.Right, new Vector2(-24, 0), new Vector2(92, 92), () => OpenCoachPanel(parts, level),
            Palette.Go, icon: "plus");
        var stars = UiKit.Picture(card, "RouteStars" + level, HomeSceneLevels.StarPictures[0], Palette.Gold, UiKit.Left, new Vector2(560, -28),
            new Vector2(150, 50));
        stars.raycastTarget = false;
        earned.starLevel[level] = stars;

        GroupLabels(routes, section)[0][row] = name;
        GroupLabels(routes, section)[1][row] = km;
        GroupCoaches(garage, section).Labels[row] = coaches;
        GroupCoaches(garage, section).Buttons[row] = addCoach;

        if (level < SecondLineFirst)
        {
            var tween = card.AddComponent<ButtonTween>();
            tween.Amplitude = 0.012f;
            tween.Period = 1.6f;
            garage.ALL_Coach_INC_BT[level] = button;
            LockShade(parts, card, level, [km.gameObject, coaches.gameObject, addCoach.gameObject, stars.gameObject]);
        }
        else SecondLineRow(parts, card, button, level, [km.gameObject, coaches.gameObject, addCoach.gameObject, stars.gameObject]);
    }

    /// <summary>Routes 1 to 10 open one by one as journeys are completed.</summary>
    static void LockShade(HomeSceneParts parts, GameObject card, int level, GameObject[] figures)
    {
        var why = Lock(card, level, "COMPLETE ROUTE " + HomeSceneParts.Number(level) + " TO OPEN");
        bool locked() => level > Prefs.GetInt(StoreKeys.UnlockedLevel);
        parts.Bindings.Shown(why, locked);
        foreach (var figure in figures) parts.Bindings.Shown(figure, () => !locked());
    }

    /// <summary>A lock and the reason, where a closed row's length and coaches would be.</summary>
    static GameObject Lock(GameObject card, int level, string why)
    {
        var plate = UiKit.Rect(card, "RouteLock" + level, UiKit.Right, new Vector2(-12, 0), new Vector2(560, RowSize.Y - 24)).gameObject;
        UiKit.Picture(plate, "RouteLockIcon" + level, "lock", Palette.TextDim, UiKit.Left, new Vector2(20, 0), new Vector2(72, 72)).raycastTarget = false;
        UiKit.Label(plate, "RouteLockLbl" + level, why, Palette.Small, UiKit.Right, new Vector2(-20, 0), new Vector2(440, 100),
            TextAlignment.MiddleCenter, Palette.TextDim);
        return plate;
    }

    /// <summary>Routes 11 and 12 open once route 10 is reached, and are driven from the upgrade screen for a one-time fee.</summary>
    static void SecondLineRow(HomeSceneParts parts, GameObject card, Button button, int level, GameObject[] figures)
    {
        var entry = UiKit.Label(card, "RouteEntryLbl" + level, "", Palette.Small, UiKit.TopLeft, new Vector2(140, -4), new Vector2(620, 36),
            TextAlignment.MiddleLeft, Palette.Gold);
        parts.Bindings.Label(entry, () => Prefs.GetInt(StoreKeys.LevelFreeEntry(level)) != 0 ? "ENTRY PAID  ·  DRIVE FROM THE UPGRADE SCREEN" : "ENTRY 100 COINS ONCE, ON THE UPGRADE SCREEN");
        var why = Lock(card, level, "OPENS WHEN ROUTE 10 IS REACHED");
        bool open() => Prefs.GetInt(StoreKeys.UnlockedLevel) >= Level_Manager.LevelCount - 1;
        parts.Bindings.Shown(why, () => !open());
        foreach (var figure in figures) parts.Bindings.Shown(figure, open);
        parts.Bindings.Enabled(button, open);
    }

    static Text?[][] GroupLabels(Route_Select_Info routes, int section) => section switch
    {
        0 => [routes.Satabdi_RouteName_TXT, routes.Satabdi_RouteKM_TXT],
        1 => [routes.Duranto_RouteName_TXT, routes.Duranto_RouteKM_TXT],
        2 => [routes.Garibrath_RouteName_TXT, routes.Garibrath_RouteKM_TXT],
        _ => [routes.Rajdhani_RouteName_TXT, routes.Rajdhani_RouteKM_TXT],
    };

    static (Text?[] Labels, Button?[] Buttons) GroupCoaches(Route_Select_Inventory garage, int section) => section switch
    {
        0 => (garage.Satabdi_Coach_TXT, garage.Satabdi_Coach_INC_BT),
        1 => (garage.Duranto_Coach_TXT, garage.Duranto_Coach_INC_BT),
        2 => (garage.Garibrath_Coach_TXT, garage.Garibrath_Coach_INC_BT),
        _ => (garage.Rajdhani_Coach_TXT, garage.Rajdhani_Coach_INC_BT),
    };

    /// <summary>The whole line top to bottom, one map per section; the selected journey's leg stands out.</summary>
    static void LineMap(HomeSceneParts parts, GameObject screen)
    {
        var routes = parts.Routes;
        var map = HomeSceneKit.Card(screen, "RouteMap", UiKit.TopRight, new Vector2(-30, -140), new Vector2(620, 620));
        UiKit.Label(map, "RouteMapTitle", "THE LINE", Palette.Body, UiKit.Top, new Vector2(-120, -16), new Vector2(300, 50), TextAlignment.MiddleLeft, Palette.TextDim);
        BaseLine(map);
        routes.Train_Route_Obj = new GameObject?[4];
        for (int section = 0; section < 4; section++)
        {
            var sectionMap = UiKit.Fill(map, "RouteMapSection" + section).gameObject;
            float first = -80 - section * 3 * MapStationPitch;
            var leg = UiKit.Picture(sectionMap, "RouteMapLine" + section, "Pill", SectionColours[section], UiKit.TopLeft,
                new Vector2(62, first), new Vector2(16, 3 * MapStationPitch + 16));
            leg.raycastTarget = false;
            // The selected journey is an amber stretch from its station to the next, under both stations' dots.
            for (int stop = 0; stop < 3; stop++)
            {
                int station = section * 3 + stop;
                float y = first - stop * MapStationPitch;
                var selected = UiKit.Picture(sectionMap, "RouteMapSelected" + station, "Pill", Palette.Amber, UiKit.TopLeft,
                    new Vector2(50, y + 12), new Vector2(40, MapStationPitch + 40));
                selected.raycastTarget = false;
                selected.gameObject.SetActive(false);
                routes.SelectedRoute_Obj[station] = selected.gameObject;
            }
            for (int stop = 0; stop <= 3; stop++)
            {
                int station = section * 3 + stop;
                float y = first - stop * MapStationPitch;
                UiKit.Picture(sectionMap, "RouteMapStop" + station + "_" + section, "Circle", Palette.Text, UiKit.TopLeft, new Vector2(56, y + 6), new Vector2(28, 28))
                    .raycastTarget = false;
                UiKit.Label(sectionMap, "RouteMapName" + station + "_" + section, StationName(station), Palette.Small, UiKit.TopLeft, new Vector2(110, y + 10),
                    new Vector2(480, 36), TextAlignment.MiddleLeft);
            }
            routes.Train_Route_Obj[section] = sectionMap;
        }

        var toggle = UiKit.Button(map, "RouteAllBtn", "", UiKit.TopRight, new Vector2(-16, -12), new Vector2(250, 64), routes.All_Route_Diaplay, Palette.Info);
        var picture = UiKit.Rect(toggle.gameObject, "RouteAllPicture", UiKit.Left, new Vector2(12, 0), new Vector2(44, 44)).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        routes.Route_BT = picture;
        routes.Route_On_Off_Img = ["Ring", "Check"];
        UiKit.Label(toggle.gameObject, "RouteAllLbl", "WHOLE LINE", Palette.Small, UiKit.Right, new Vector2(-12, 0), new Vector2(180, 60));
    }

    /// <summary>The whole line, dim, under the sections' maps.</summary>
    static void BaseLine(GameObject map)
    {
        var dim = Palette.Hex("#2C3E5C");
        UiKit.Picture(map, "RouteMapBase", "Pill", dim, UiKit.TopLeft, new Vector2(62, -80), new Vector2(16, 12 * MapStationPitch + 16)).raycastTarget = false;
        for (int station = 0; station <= 12; station++)
        {
            float y = -80 - station * MapStationPitch;
            UiKit.Picture(map, "RouteMapBaseStop" + station, "Circle", dim, UiKit.TopLeft, new Vector2(56, y + 6), new Vector2(28, 28)).raycastTarget = false;
            UiKit.Label(map, "RouteMapBaseName" + station, StationName(station), Palette.Small, UiKit.TopLeft, new Vector2(110, y + 10),
                new Vector2(480, 36), TextAlignment.MiddleLeft, Palette.Hex("#5B6B84"));
        }
    }

    static string StationName(int station)
    {
        if (LevelCatalogue.TryGet(station, out var row)) return row.From;
        return LevelCatalogue.TryGet(station - 1, out var last) ? last.To : "";
    }

    static void TopBar(HomeSceneParts parts, GameObject screen)
    {
        // Opaque: the list scrolls up under it.
        var bar = UiKit.Picture(screen, "RouteTopBar", "Panel", Palette.Panel.WithAlpha(1f), UiKit.Top, Vector2.Zero, HomeSceneParts.TopBarSize).gameObject;
        HomeSceneKit.BackButton(bar, "RouteSelectCloseBtn", () =>
        {
            parts.Click();
            HomeSceneMain.OpenLevelSelect(parts);
        });
        UiKit.Label(bar, "RouteTitleLbl", "ROUTES", Palette.Title, UiKit.Left, new Vector2(130, 0), new Vector2(400, 100), TextAlignment.MiddleLeft);
        for (int section = 1; section <= 4; section++)
        {
            int group = section;
            UiKit.Button(bar, "RouteGroupBtn" + section, "SECTION " + HomeSceneParts.Number(section), UiKit.Centre,
                new Vector2(-330 + (section - 1) * 220, 0), new Vector2(200, 76), () =>
                {
                    parts.Click();
                    parts.Routes.BT_Group(group);
                }, SectionColours[section - 1]);
        }
        var coins = HomeSceneKit.Counter(bar, "RouteCoinsLbl", "coin", Palette.Gold, UiKit.Right, new Vector2(-30, 0), 320);
        parts.Bindings.Label(coins, HomeSceneParts.Coins);
    }

    static void Footer(HomeSceneParts parts, GameObject screen)
    {
        var card = HomeSceneKit.Card(screen, "RouteChosen", UiKit.BottomRight, new Vector2(-30, 190), new Vector2(620, 120));
        var chosen = UiKit.Label(card, "RouteChosenLbl", "", Palette.Figure, UiKit.Top, new Vector2(0, -8), new Vector2(580, 56), color: Palette.Amber);
        parts.Bindings.Label(chosen, () => "ROUTE " + HomeSceneParts.Number(GameManager.levelNo + 1) + "  ·  " + HomeSceneParts.Number(Route_Select_Inventory.Total_Route_KM) + " km");
        var stations = UiKit.Label(card, "RouteChosenStations", "", Palette.Small, UiKit.Bottom, new Vector2(0, 10), new Vector2(580, 44));
        parts.Bindings.Label(stations, () => RouteName(GameManager.levelNo));

        var entry = UiKit.Button(screen, "RouteEntryBtn", "PAY ENTRY & DRIVE", UiKit.BottomRight, new Vector2(-30, 40), new Vector2(620, 130),
            () => OpenUpgrades(parts), Palette.Gold, icon: "upgrade");
        var next = UiKit.Button(screen, "RouteNextBtn", "TO THE GARAGE", UiKit.BottomRight, new Vector2(-30, 40), new Vector2(620, 130), () =>
        {
            parts.Click();
            parts.OpenGarage();
        }, Palette.Go, icon: "garage");
        bool secondLine() => GameManager.levelNo >= SecondLineFirst;
        parts.Bindings.Shown(entry.gameObject, secondLine);
        parts.Bindings.Shown(next.gameObject, () => !secondLine());
    }

    /// <summary>The only way onto routes 11 and 12: the upgrade screen, whose play button charges their entry fee once.</summary>
    public static void OpenUpgrades(HomeSceneParts parts)
    {
        parts.Click();
        parts.OpenPanel(parts.UpgradePanel);
    }

    static void Select(HomeSceneParts parts, int level)
    {
        parts.Click();
        GeneralFunctions.instance?.levelSelect(level);
    }

    static void OpenCoachPanel(HomeSceneParts parts, int level)
    {
        parts.Click();
        parts.Garage.BT_Coach_TrainIndex_Check(level);
        parts.CoachPanel.SetActive(true);
    }
}
