/*
 * Builds the home scene's route-choosing page and wires it so that later changes of state reach it
 * through bindings. Build first allocates the tables on parts.Routes and parts.Garage; Section and
 * Row then create the list and store each row's labels and buttons in those tables, so the
 * allocation has to come first. LineMap, TopBar and Footer add the remaining parts of the page.
 * The choice itself is not kept here: a click on a row goes to GeneralFunctions, and the footer
 * reads GameManager.levelNo. RouteAccess decides whether a row looks open, locked or subject to an
 * entry fee.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Services;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Journey.Outcome;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The route screen: every journey of the charts in its route group's section, with length and coaches, the
/// line map of the selected section (or the whole line), and the way on to the garage. The shipped lines make
/// four sections of three. Routes 11 and 12 run beyond the first line's end and are entered for a one-time fee
/// on the upgrade screen; their rows say so.
/// </summary>
public static class HomeSceneRoutes
{
    public const string Name = "RouteSelect";

    /// <summary>The journeys the route screen lists: every level of the charts.</summary>
    public static int RouteCount => LevelCatalogue.Count;

    /// <summary>Length of a route in km, as its line gives it; the fuel price follows it (coaches × 30 × km).</summary>
    public static int RouteKm(int level) => LevelCatalogue.TryGet(level, out var row) ? row.Km : 0;

    /// <summary>"SECTION 2  ·  DAMNHOUR – TANTA": the section's number, from its first route's start to its last route's end.</summary>
    public static string SectionTitle(int section)
    {
        // The section index is zero-based and the section must hold at least one route, since both
        // the first and the last row are read. Section 0 gives "SECTION 1".
        var routes = RouteSections.Current.Rows(section);
        return "SECTION " + HomeSceneParts.Number(section + 1) + "  ·  " + routes[0].From + " – " + routes[^1].To;
    }

    /// <summary>
    /// The tint is looked up by route group, not by the section's position, so a section keeps its
    /// colour if the order of the sections changes.
    /// </summary>
    static Color SectionColour(int section) => Route_Select_Info.Tint(RouteSections.Current.Group(section));

    /// <summary>
    /// The height comes from RouteSections, which also computes the row positions, so the drawn
    /// rows and their spacing stay in step. It must stay declared above FrameSide: static fields
    /// are initialised in the order they are written, and FrameSide reads the width.
    /// </summary>
    static readonly Vector2 RowSize = new(1180, RouteSections.RowHeight);

    /// <summary>How much an open row grows at the top of its pulse, as a fraction of its size.</summary>
    const float RowPulse = 0.012f;

    /// <summary>How far the selection frame shows beyond the row above and below it, and at its ends, where the pulse needs room too.</summary>
    const float FrameEdge = 8f;
    /// <summary>
    /// A row pulsing about its middle grows by half of the extra width at each end: 1180 × 0.012 /
    /// 2 = 7.08, rounded up to 8, plus the edge of 8 gives 16.
    /// </summary>
    static readonly float FrameSide = FrameEdge + MathF.Ceiling(RowSize.X * RowPulse / 2);

    /// <summary>
    /// A level outside the charts gives an empty string instead of failing. The footer uses this
    /// method as its label formatter, so it is called with whatever GameManager.levelNo holds.
    /// </summary>
    public static string RouteName(int level) => LevelCatalogue.TryGet(level, out var row) ? row.From + "  –  " + row.To : "";

    /// <summary>Shows the route screen with its list scrolled to the selected journey's section.</summary>
    public static void Open(HomeSceneParts parts)
    {
        parts.Show(parts.RouteSelect);
        parts.Routes.Unlock_Animation();
    }

    /// <summary>
    /// Creates the page and returns its root object. The tables are replaced by fresh arrays here,
    /// so references to earlier ones no longer lead to the visible rows.
    /// </summary>
    public static GameObject Build(HomeSceneParts parts)
    {
        var screen = parts.Screen(Name);
        var routes = parts.Routes;
        // Both arrays are indexed by the zero-based level, so every charted level has to lie
        // between 0 and RouteCount - 1. Row fills the first and LineMap the second.
        routes.SelectedLvl_Obj = new GameObject?[RouteCount];
        routes.SelectedRoute_Obj = new GameObject?[RouteCount];
        Tables(routes);
        CoachTables(parts.Garage);

        // The view is 20 wider than a row; the rows start at x = 10, which leaves 10 free on
        // either side.
        var view = UiKit.Rect(screen, "RouteListView", UiKit.Left, new Vector2(30, 0), new Vector2(RowSize.X + 20, 1080)).gameObject;
        var list = UiKit.Fill(view, "RouteList");
        // A negative lower offset stretches the list below the view's bottom edge by ListOverhang.
        list.offsetMin = new Vector2(0, -Route_Select_Info.ListOverhang);
        routes.Level_Panel = list;
        // The stars each route has earned, refreshed each time the screen opens.
        var earned = screen.AddComponent<EarnStarScript>();
        earned.totalStar = HomeSceneLevels.StarPictures;
        // One slot per level, made before the sections are built because Row stores its star
        // picture here.
        earned.starLevel = new Image?[RouteCount];
        for (int section = 0; section < RouteSections.Current.Count; section++) Section(parts, earned, list.gameObject, section);

        LineMap(parts, screen);
        TopBar(parts, screen);
        Footer(parts, screen);
        UiKit.FitReferenceLayout(screen);
        return screen;
    }

    /// <summary>The four named groups' tables, filled with their journeys in level order.</summary>
    static void Tables(Route_Select_Info routes)
    {
        // The names and lengths follow the order of GroupRows, which is also the row order in
        // Section, so index n in a table belongs to the nth row on screen. A group without a
        // section gives empty arrays.
        string?[] Names(int group) => [.. GroupRows(group).Select(l => RouteName(l.Level))];
        int[] Km(int group) => [.. GroupRows(group).Select(l => l.Km)];
        // The group numbers 1 to 4 used here must match the cases of GroupLabels and GroupCoaches.
        // A mismatch would put a row's labels into another group's table, possibly one of a
        // different length.
        routes.Satabdi_RouteName_String = Names(1);
        routes.Duranto_RouteName_String = Names(2);
        routes.Garibrath_RouteName_String = Names(3);
        routes.Rajdhani_RouteName_String = Names(4);
        routes.Satabdi_RouteKM_String = Km(1);
        routes.Duranto_RouteKM_String = Km(2);
        routes.Garibrath_RouteKM_String = Km(3);
        routes.Rajdhani_RouteKM_String = Km(4);
        // The label arrays start with null slots and have the same lengths as the text tables
        // above; Row puts the labels in as it creates them.
        routes.Satabdi_RouteName_TXT = new Text?[GroupRows(1).Count];
        routes.Duranto_RouteName_TXT = new Text?[GroupRows(2).Count];
        routes.Garibrath_RouteName_TXT = new Text?[GroupRows(3).Count];
        routes.Rajdhani_RouteName_TXT = new Text?[GroupRows(4).Count];
        routes.Satabdi_RouteKM_TXT = new Text?[GroupRows(1).Count];
        routes.Duranto_RouteKM_TXT = new Text?[GroupRows(2).Count];
        routes.Garibrath_RouteKM_TXT = new Text?[GroupRows(3).Count];
        routes.Rajdhani_RouteKM_TXT = new Text?[GroupRows(4).Count];
    }

    /// <summary>
    /// Sizes the garage's coach labels and buttons by the same GroupRows counts as Tables, so one
    /// row index serves both objects.
    /// </summary>
    static void CoachTables(Route_Select_Inventory garage)
    {
        garage.Satabdi_Coach_TXT = new Text?[GroupRows(1).Count];
        garage.Duranto_Coach_TXT = new Text?[GroupRows(2).Count];
        garage.Garibrath_Coach_TXT = new Text?[GroupRows(3).Count];
        garage.Rajdhani_Coach_TXT = new Text?[GroupRows(4).Count];
        garage.Satabdi_Coach_INC_BT = new Button?[GroupRows(1).Count];
        garage.Duranto_Coach_INC_BT = new Button?[GroupRows(2).Count];
        garage.Garibrath_Coach_INC_BT = new Button?[GroupRows(3).Count];
        garage.Rajdhani_Coach_INC_BT = new Button?[GroupRows(4).Count];
        // All groups above the named ones share one flat pair of arrays, so the size is the number
        // of their levels taken together.
        int further = LevelCatalogue.All.Count(l => l.Group > Route_Select_Info.NamedGroups);
        garage.Further_Coach_TXT = new Text?[further];
        garage.Further_Coach_INC_BT = new Button?[further];
        // This array is indexed by level, so it needs the highest level-select level plus one, not
        // the number of such levels. If the highest is level 9 the length is 10; without any,
        // DefaultIfEmpty makes the length 0. Levels of another kind that lie in between keep a
        // null slot.
        garage.ALL_Coach_INC_BT = new Button?[LevelCatalogue.All.Where(l => RouteAccess.KindOf(l.Level) == RouteKind.LevelSelect).Select(l => l.Level + 1).DefaultIfEmpty(0).Max()];
    }

    /// <summary>
    /// Finds a group's routes through its section. A negative section index means that the charts
    /// have no such group, and the empty list then gives tables of length zero.
    /// </summary>
    static IReadOnlyList<LevelDetails> GroupRows(int group)
    {
        var sections = RouteSections.Current;
        int section = sections.SectionOfGroup(group);
        return section < 0 ? [] : sections.Rows(section);
    }

    /// <summary>
    /// Places one section's header and then its rows. Positions are measured downwards from the top
    /// of the list and negated when placed, because y grows upwards in the layout.
    /// </summary>
    static void Section(HomeSceneParts parts, EarnStarScript earned, GameObject list, int section)
    {
        var sections = RouteSections.Current;
        float top = RouteSections.ListTop + sections.Top(section);
        var header = UiKit.Rect(list, "RouteSection" + section, UiKit.TopLeft, new Vector2(10, -top), new Vector2(RowSize.X, 84)).gameObject;
        // A plate behind the title keeps it readable over the sky and clouds of the scene behind.
        UiKit.Picture(header, "RouteSectionPlate" + section, "Pill", Palette.Panel, UiKit.Left, Vector2.Zero, new Vector2(RowSize.X, 70)).raycastTarget = false;
        UiKit.Picture(header, "RouteSectionBar" + section, "Pill", SectionColour(section), UiKit.Left, Vector2.Zero, new Vector2(14, 70)).raycastTarget = false;
        UiKit.Label(header, "RouteSectionLbl" + section, SectionTitle(section), Palette.Body, UiKit.Left, new Vector2(34, 0), new Vector2(RowSize.X - 40, 80),
            TextAlignment.MiddleLeft);
        for (int row = 0; row < sections.Rows(section).Count; row++) Row(parts, earned, list, section, row, sections.RowTop(section, row));
    }

    /// <summary>
    /// Creates everything for one route: frame, backing plate, button, figures and lock. It records
    /// the parts in the shared tables and then binds them according to the route's kind. The row
    /// argument is the position within the section, while level is the index across all the charts.
    /// </summary>
    static void Row(HomeSceneParts parts, EarnStarScript earned, GameObject list, int section, int row, float top)
    {
        var details = RouteSections.Current.Rows(section)[row];
        int level = details.Level;
        var routes = parts.Routes;
        var garage = parts.Garage;
        var at = new Vector2(10, -top);

        // The frame is created before the plate and the button so that they cover its middle and
        // only the rim shows. It starts 16 left of and 8 above the row, and doubling both margins
        // in the size gives the same rim on the opposite sides.
        var highlight = UiKit.Picture(list, "RouteSelected" + level, "Panel", Palette.Amber, UiKit.TopLeft, at + new Vector2(-FrameSide, FrameEdge),
            RowSize + 2 * new Vector2(FrameSide, FrameEdge));
        highlight.raycastTarget = false;
        highlight.gameObject.SetActive(false);
        // The frame starts hidden and is handed over by level, so the code holding this array can
        // show the chosen one.
        routes.SelectedLvl_Obj[level] = highlight.gameObject;

        // A closed row is drawn faded: an opaque plate under it keeps the scene behind from showing through.
        UiKit.Picture(list, "RouteBack" + level, "Panel", Palette.Panel.WithAlpha(1f), UiKit.TopLeft, at, RowSize).raycastTarget = false;
        var button = UiKit.Button(list, "RouteBtn" + level, "", UiKit.TopLeft, at, RowSize, () => Select(parts, level), Palette.Panel, sprite: "Panel");
        // The open rows pulse about their middle, so the selection frame stays even round them.
        button.rectTransform.pivot = UiKit.Centre;
        // Moving the pivot to the centre would shift the button, so its position moves by half its
        // size as well: x goes from 10 to 10 + 590 = 600, and y drops by half the row height.
        button.rectTransform.anchoredPosition = at + new Vector2(RowSize.X, -RowSize.Y) / 2;
        var card = button.gameObject;
        var number = UiKit.Picture(card, "RouteNo" + level, "Circle", SectionColour(section), UiKit.Left, new Vector2(24, 0), new Vector2(92, 92));
        number.raycastTarget = false;
        UiKit.Label(number.gameObject, "RouteNoLbl" + level, HomeSceneParts.Number(level + 1), Palette.Figure, UiKit.Centre, Vector2.Zero, new Vector2(92, 92),
            color: Palette.TextDark);

        var name = UiKit.Label(card, "RouteName" + level, "", Palette.Body, UiKit.Left, new Vector2(140, 22), new Vector2(620, 50), TextAlignment.MiddleLeft);
        UiKit.Label(card, "RouteFacts" + level, HomeSceneParts.JourneyFacts(details.Time, details.Stops, details.Signals),
            Palette.Small, UiKit.Left, new Vector2(140, -28), new Vector2(620, 40), TextAlignment.MiddleLeft, Palette.TextDim);
        var km = UiKit.Label(card, "RouteKm" + level, "", Palette.Figure, UiKit.Right, new Vector2(-330, 0), new Vector2(170, 60), TextAlignment.MiddleRight, Palette.Amber);
        var coaches = UiKit.Label(card, "RouteCoach" + level, "", Palette.Small, UiKit.Right, new Vector2(-130, 0), new Vector2(180, 50), TextAlignment.MiddleRight);
        var addCoach = UiKit.Button(card, "RouteCoachAddBtn" + level, "", UiKit.Right, new Vector2(-24, 0), new Vector2(92, 92), () => OpenCoachPanel(parts, level),
            Palette.Go, icon: "plus");
        // The picture begins as the first of StarPictures; earned receives the image below, so it
        // can be changed later.
        var stars = UiKit.Picture(card, "RouteStars" + level, HomeSceneLevels.StarPictures[0], Palette.Gold, UiKit.Left, new Vector2(560, -28),
            new Vector2(150, 50));
        stars.raycastTarget = false;
        earned.starLevel[level] = stars;

        int group = RouteSections.Current.Group(section);
        // Named groups have tables with one slot per row, so the position in the section is the
        // index. Their name and length labels keep the empty text they were created with here,
        // since the matching strings went into the tables.
        if (group <= Route_Select_Info.NamedGroups)
        {
            GroupLabels(routes, group)[0][row] = name;
            GroupLabels(routes, group)[1][row] = km;
            GroupCoaches(garage, group).Labels[row] = coaches;
            GroupCoaches(garage, group).Buttons[row] = addCoach;
        }
        else
        {
            // Further groups have no table of their own: their rows are written here, and the garage keeps their coaches.
            name.text = RouteName(level);
            km.text = HomeSceneParts.Number(details.Km) + " km";
            // The first null slot is the next free one, so rows take the slots in the order they
            // are built: 0, then 1, then 2. The label has to be stored before the next row
            // searches, and the button uses the same index so that the pair stays together.
            int further = Array.IndexOf(garage.Further_Coach_TXT, null);
            garage.Further_Coach_TXT[further] = coaches;
            garage.Further_Coach_INC_BT[further] = addCoach;
        }

        // These parts give way to the lock plate. On the 1180-wide card the plate spans x = 608 to
        // 1168, and even the stars, at 560 to 710, would overlap it.
        GameObject[] figures = [km.gameObject, coaches.gameObject, addCoach.gameObject, stars.gameObject];
        switch (RouteAccess.KindOf(level))
        {
            case RouteKind.LevelSelect:
                // The pulse uses the same RowPulse that FrameSide is computed from, so the growing
                // row never reaches past the ends of its frame.
                var tween = card.AddComponent<ButtonTween>();
                tween.Amplitude = RowPulse;
                tween.Period = 1.6f;
                // What is stored is the button of the whole row, not the plus button, which went
                // into the group's table above. Unlike the other two kinds, this one gets no
                // Enabled binding here.
                garage.ALL_Coach_INC_BT[level] = button;
                LockShade(parts, card, level, figures);
                break;
            case RouteKind.EntryFee:
                SecondLineRow(parts, card, button, level, figures);
                break;
            // Routes of any other kind show the same lock as the level select's, but their button
            // is also bound to RouteAccess, so a closed row cannot be pressed.
            default:
                LockShade(parts, card, level, figures);
                parts.Bindings.Enabled(button, () => RouteAccess.IsOpen(level));
                break;
        }
    }

    /// <summary>The level select's routes open one by one as journeys are completed; a route of another line once the route before it is.</summary>
    static void LockShade(HomeSceneParts parts, GameObject card, int level, GameObject[] figures)
    {
        // The reason is read once, while the row is built; only its visibility follows the route's
        // state afterwards.
        var why = Lock(card, level, RouteAccess.LockReason(level));
        bool locked() => !RouteAccess.IsOpen(level);
        parts.Bindings.Shown(why, locked);
        // The plate and the figures test the same condition with opposite sense, so one or the
        // other is visible and they never overlap.
        foreach (var figure in figures) parts.Bindings.Shown(figure, () => !locked());
    }

    /// <summary>A lock and the reason, where a closed row's length and coaches would be.</summary>
    static GameObject Lock(GameObject card, int level, string why)
    {
        // Leaves 12 free above, below and to the right of the plate within the card.
        var plate = UiKit.Rect(card, "RouteLock" + level, UiKit.Right, new Vector2(-12, 0), new Vector2(560, RowSize.Y - 24)).gameObject;
        UiKit.Picture(plate, "RouteLockIcon" + level, "lock", Palette.TextDim, UiKit.Left, new Vector2(20, 0), new Vector2(72, 72)).raycastTarget = false;
        UiKit.Label(plate, "RouteLockLbl" + level, why, Palette.Small, UiKit.Right, new Vector2(-20, 0), new Vector2(440, 100),
            TextAlignment.MiddleCenter, Palette.TextDim);
        return plate;
    }

    /// <summary>The entry-fee routes (11 and 12) open once the level select's last route is reached, and are driven from the upgrade screen for a one-time fee.</summary>
    static void SecondLineRow(HomeSceneParts parts, GameObject card, Button button, int level, GameObject[] figures)
    {
        // The line sits above the route name and is not among the figures, so the entry terms stay
        // readable while the route is still locked.
        var entry = UiKit.Label(card, "RouteEntryLbl" + level, "", Palette.Small, UiKit.TopLeft, new Vector2(140, -4), new Vector2(620, 36),
            TextAlignment.MiddleLeft, Palette.Gold);
        // The key depends only on the level, so it is built once outside the binding; the stored
        // value is read again on each evaluation, and any value other than zero counts as paid.
        string paid = StoreKeys.LevelFreeEntry(level);
        parts.Bindings.Label(entry, () => Prefs.GetInt(paid) != 0 ? "ENTRY PAID  ·  DRIVE FROM THE UPGRADE SCREEN" : "ENTRY 100 COINS ONCE, ON THE UPGRADE SCREEN");
        var why = Lock(card, level, RouteAccess.LockReason(level));
        bool open() => RouteAccess.IsOpen(level);
        parts.Bindings.Shown(why, () => !open());
        foreach (var figure in figures) parts.Bindings.Shown(figure, open);
        // Opening the route only makes the row selectable. Payment is not checked here: the footer
        // offers the upgrade screen for this kind of route whether or not the fee has been paid.
        parts.Bindings.Enabled(button, open);
    }

    /// <summary>
    /// Index 0 holds the names and index 1 the lengths. The outer array is new on each call, but
    /// the inner ones are the tables themselves, so a write through the result reaches them; Tables
    /// must therefore have run before.
    /// </summary>
    static Text?[][] GroupLabels(Route_Select_Info routes, int group) => group switch
    {
        1 => [routes.Satabdi_RouteName_TXT, routes.Satabdi_RouteKM_TXT],
        2 => [routes.Duranto_RouteName_TXT, routes.Duranto_RouteKM_TXT],
        3 => [routes.Garibrath_RouteName_TXT, routes.Garibrath_RouteKM_TXT],
        _ => [routes.Rajdhani_RouteName_TXT, routes.Rajdhani_RouteKM_TXT],
    };

    /// <summary>
    /// Returns the garage's own arrays, so writing to an element changes the garage. The last case
    /// takes every number other than 1 to 3, which is why Row checks NamedGroups before it calls
    /// this or GroupLabels.
    /// </summary>
    static (Text?[] Labels, Button?[] Buttons) GroupCoaches(Route_Select_Inventory garage, int group) => group switch
    {
        1 => (garage.Satabdi_Coach_TXT, garage.Satabdi_Coach_INC_BT),
        2 => (garage.Duranto_Coach_TXT, garage.Duranto_Coach_INC_BT),
        3 => (garage.Garibrath_Coach_TXT, garage.Garibrath_Coach_INC_BT),
        _ => (garage.Rajdhani_Coach_TXT, garage.Rajdhani_Coach_INC_BT),
    };

    /// <summary>The whole line top to bottom, one map per section; the selected journey's leg stands out.</summary>
    static void LineMap(HomeSceneParts parts, GameObject screen)
    {
        var routes = parts.Routes;
        var sections = RouteSections.Current;
        var map = HomeSceneKit.Card(screen, "RouteMap", UiKit.TopRight, new Vector2(-30, -140), new Vector2(620, 620));
        UiKit.Label(map, "RouteMapTitle", "THE LINE", Palette.Body, UiKit.Top, new Vector2(-120, -16), new Vector2(300, 50), TextAlignment.MiddleLeft, Palette.TextDim);
        var stations = RouteMapStations.Of(sections);
        // The dim line goes in before the sections' maps, so the coloured stretches are drawn on
        // top and the dim one shows wherever a section is hidden.
        BaseLine(map, stations);
        // Indexed by section, not by group or level. Each entry holds a section's whole map, so
        // hiding it also hides the selected stretch inside it.
        routes.Train_Route_Obj = new GameObject?[sections.Count];
        for (int section = 0; section < sections.Count; section++)
        {
            var sectionMap = UiKit.Fill(map, "RouteMapSection" + section).gameObject;
            var rows = sections.Rows(section);
            // A route takes up its own slot and the next, and neighbouring routes share a station.
            // The set drops the duplicates: routes at slots 4, 5 and 6 give 4, 5, 6 and 7, so four
            // dots are drawn rather than six. Being sorted, it also gives the ends of the range
            // directly.
            var slots = new SortedSet<int>();
            foreach (var row in rows)
            {
                int from = stations.SlotOf(row.Level);
                slots.Add(from);
                slots.Add(from + 1);
            }
            int run = 0;
            foreach (var (first, last) in stations.Runs(slots.Min, slots.Max))
            {
                // The first stretch has no suffix. Because run is raised before the suffix is
                // read, the second is "_2", and the underscore keeps it distinct from a section
                // number: "RouteMapLine1_2" is not section 12.
                var leg = UiKit.Picture(sectionMap, "RouteMapLine" + section + (run++ == 0 ? "" : "_" + run), "Pill", SectionColour(section), UiKit.TopLeft,
                    new Vector2(62, stations.Y(first)), new Vector2(16, (last - first) * stations.Pitch + 16));
                leg.raycastTarget = false;
            }
            // The selected journey is an amber stretch from its station to the next, under both stations' dots.
            foreach (var row in rows)
            {
                // All strips and dots share the centre x = 70: 50 + 20 here, 62 + 8 for the line
                // and 56 + 14 for the dots. The stretch starts 20 above the centre of the first
                // dot and ends 20 below that of the next.
                var selected = UiKit.Picture(sectionMap, "RouteMapSelected" + row.Level, "Pill", Palette.Amber, UiKit.TopLeft,
                    new Vector2(50, stations.Y(stations.SlotOf(row.Level)) + 12), new Vector2(40, stations.Pitch + 40));
                selected.raycastTarget = false;
                selected.gameObject.SetActive(false);
                routes.SelectedRoute_Obj[row.Level] = selected.gameObject;
            }
            // The slot and the section are both part of the name, because a station where two
            // sections meet is drawn in both maps.
            foreach (int slot in slots)
            {
                float y = stations.Y(slot);
                UiKit.Picture(sectionMap, "RouteMapStop" + slot + "_" + section, "Circle", Palette.Text, UiKit.TopLeft, new Vector2(56, y + 6), new Vector2(28, 28))
                    .raycastTarget = false;
                UiKit.Label(sectionMap, "RouteMapName" + slot + "_" + section, stations.Names[slot], Palette.Small, UiKit.TopLeft, new Vector2(110, y + 10),
                    new Vector2(480, 36), TextAlignment.MiddleLeft);
            }
            routes.Train_Route_Obj[section] = sectionMap;
        }

        var toggle = UiKit.Button(map, "RouteAllBtn", "", UiKit.TopRight, new Vector2(-16, -12), new Vector2(250, 64), routes.All_Route_Diaplay, Palette.Info);
        // The picture is left blank here; it goes to parts.Routes together with the two picture
        // names it can switch between.
        var picture = UiKit.Rect(toggle.gameObject, "RouteAllPicture", UiKit.Left, new Vector2(12, 0), new Vector2(44, 44)).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        routes.Route_BT = picture;
        routes.Route_On_Off_Img = ["Ring", "Check"];
        UiKit.Label(toggle.gameObject, "RouteAllLbl", "WHOLE LINE", Palette.Small, UiKit.Right, new Vector2(-12, 0), new Vector2(180, 60));
    }

    /// <summary>Every line, dim, under the sections' maps.</summary>
    static void BaseLine(GameObject map, RouteMapStations stations)
    {
        // The positions and sizes below equal those of the coloured maps in LineMap, which is what
        // lets a section cover its dim part exactly. A change to one needs the same change in the
        // other.
        var dim = Palette.Hex("#2C3E5C");
        // Counts the separate stretches for their names: the first has no number and the second
        // ends in 2, since run has already been raised when it is printed.
        int run = 0;
        foreach (var (first, last) in stations.Runs(0, stations.Names.Count - 1))
            UiKit.Picture(map, "RouteMapBase" + (run++ == 0 ? "" : run.ToString(System.Globalization.CultureInfo.InvariantCulture)), "Pill", dim, UiKit.TopLeft,
                new Vector2(62, stations.Y(first)), new Vector2(16, (last - first) * stations.Pitch + 16)).raycastTarget = false;
        for (int station = 0; station < stations.Names.Count; station++)
        {
            float y = stations.Y(station);
            UiKit.Picture(map, "RouteMapBaseStop" + station, "Circle", dim, UiKit.TopLeft, new Vector2(56, y + 6), new Vector2(28, 28)).raycastTarget = false;
            UiKit.Label(map, "RouteMapBaseName" + station, stations.Names[station], Palette.Small, UiKit.TopLeft, new Vector2(110, y + 10),
                new Vector2(480, 36), TextAlignment.MiddleLeft, Palette.Hex("#5B6B84"));
        }
    }

    /// <summary>
    /// Up to five tabs keep the full pitch, as 1100 / 5 = 220. Six get about 183 each, which falls
    /// below TabPitch and so drops the word "SECTION" from their labels.
    /// </summary>
    const float TabPitch = 220f, TabsWidth = 1100f;

    static void TopBar(HomeSceneParts parts, GameObject screen)
    {
        // Opaque: the list scrolls up under it.
        var bar = HomeSceneKit.TopBar(screen, "RouteTopBar", Palette.Panel.WithAlpha(1f));
        HomeSceneKit.BackButton(bar, "RouteSelectCloseBtn", () =>
        {
            parts.Click();
            HomeSceneMain.OpenLevelSelect(parts);
        });
        UiKit.Label(bar, "RouteTitleLbl", "ROUTES", Palette.Title, UiKit.Left, new Vector2(130, 0), new Vector2(400, 100), TextAlignment.MiddleLeft);
        var sections = RouteSections.Current;
        // The tabs share the bar's middle between the title and the coins; narrower tabs show the number alone.
        float pitch = Math.Min(TabPitch, TabsWidth / Math.Max(sections.Count, 1));
        // Subtracting half of the last index centres the row of tabs: with four sections the
        // centres lie at -330, -110, 110 and 330.
        for (int section = 0; section < sections.Count; section++)
        {
            // The click handler needs a variable of its own for each tab. The loop variable is
            // shared by all the handlers and would have its final value by the time a tab is
            // clicked.
            int group = sections.Group(section);
            string number = HomeSceneParts.Number(section + 1);
            UiKit.Button(bar, "RouteGroupBtn" + number, pitch >= TabPitch ? "SECTION " + number : number, UiKit.Centre,
                new Vector2((section - (sections.Count - 1) / 2f) * pitch, 0), new Vector2(pitch - 20, 76), () =>
                {
                    parts.Click();
                    parts.Routes.BT_Group(group);
                }, SectionColour(section));
        }
        var coins = HomeSceneKit.Counter(bar, "RouteCoinsLbl", "coin", Palette.Gold, UiKit.Right, new Vector2(-30, 0), 320);
        parts.Bindings.Label(coins, HomeSceneParts.Coins);
    }

    // Shown every frame while the screen is up: each text is made when the choice changes.
    static readonly Func<(int Level, int Km), string> ChosenRoute =
        static r => "ROUTE " + HomeSceneParts.Number(r.Level + 1) + "  ·  " + HomeSceneParts.Number(r.Km) + " km";

    /// <summary>
    /// Shows the chosen route and the one way onward that fits it. Both labels read GameManager
    /// through bindings, so they follow a new choice without a call from Select.
    /// </summary>
    static void Footer(HomeSceneParts parts, GameObject screen)
    {
        var card = HomeSceneKit.Card(screen, "RouteChosen", UiKit.BottomRight, new Vector2(-30, 190), new Vector2(620, 120));
        var chosen = UiKit.Label(card, "RouteChosenLbl", "", Palette.Figure, UiKit.Top, new Vector2(0, -8), new Vector2(580, 56), color: Palette.Amber);
        // The length comes from the garage's running value, not from RouteKm, so this label shows
        // whatever Total_Route_KM holds at that moment.
        parts.Bindings.Label(chosen, new LabelRow<(int Level, int Km)>(static () => (GameManager.levelNo, Route_Select_Inventory.Total_Route_KM), ChosenRoute));
        var stations = UiKit.Label(card, "RouteChosenStations", "", Palette.Small, UiKit.Bottom, new Vector2(0, 10), new Vector2(580, 44));
        parts.Bindings.Label(stations, new LabelRow<int>(static () => GameManager.levelNo, RouteName));

        // This button and the next have the same place and size. The two bindings below test
        // opposite conditions, so only one of them is on screen.
        var entry = UiKit.Button(screen, "RouteEntryBtn", "PAY ENTRY & DRIVE", UiKit.BottomRight, new Vector2(-30, 40), new Vector2(620, 130),
            () => OpenUpgrades(parts), Palette.Gold, icon: "upgrade");
        var next = UiKit.Button(screen, "RouteNextBtn", "TO THE GARAGE", UiKit.BottomRight, new Vector2(-30, 40), new Vector2(620, 130), () =>
        {
            parts.Click();
            parts.OpenGarage();
        }, Palette.Go, icon: "garage");
        // Read afresh on each evaluation, because the chosen level can change while the page is
        // open.
        bool secondLine() => RouteAccess.KindOf(GameManager.levelNo) == RouteKind.EntryFee;
        parts.Bindings.Shown(entry.gameObject, secondLine);
        parts.Bindings.Shown(next.gameObject, () => !secondLine());
    }

    /// <summary>The only way onto the entry-fee routes: the upgrade screen, whose play button charges their entry fee once.</summary>
    public static void OpenUpgrades(HomeSceneParts parts)
    {
        parts.Click();
        parts.OpenPanel(parts.UpgradePanel);
    }

    /// <summary>
    /// Passes the level to the flow controller and stores nothing itself. Without a
    /// GeneralFunctions instance, only the click happens.
    /// </summary>
    static void Select(HomeSceneParts parts, int level)
    {
        parts.Click();
        GeneralFunctions.instance?.levelSelect(level);
    }

    static void OpenCoachPanel(HomeSceneParts parts, int level)
    {
        parts.Click();
        // The garage is told which row's plus was pressed before the coach panel is shown.
        parts.Garage.BT_Coach_TrainIndex_Check(level);
        parts.CoachPanel.SetActive(true);
    }
}
