using System.Globalization;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// The route screen: the journeys of the charts in their route groups, the shipped twelve in four groups of
/// three, one group per train type. It highlights the selected journey, tints the garage with the group's
/// colour, shows the group's route map and publishes the selected route's length, from which the garage
/// prices the fuel.
/// </summary>
public sealed class Route_Select_Info : Behaviour
{
    /// <summary>How much taller the list is than its view (1921 for the shipped lines); the bottom offset is always minus the target plus this.</summary>
    public static float ListOverhang => RouteSections.Current.ListOverhang;

    const float ScrollEndsWithin = 10f;
    const float ScrollRate = 10f;
    const float MagnifierDelay = 0.7f;

    public static Route_Select_Info? instance;

    public GameObject?[] SelectedLvl_Obj = [];
    public RawImage?[] Inventaty_BG = [];
    public GameObject?[] SelectedRoute_Obj = [];
    /// <summary>The route map of each section of the list, in section order (groups 1..4 are entries 0..3).</summary>
    public GameObject?[] Train_Route_Obj = [];
    public RawImage? Route_BT;
    public string?[] Route_On_Off_Img = [];
    public int TrainType_Index = 1;
    public RectTransform? Level_Panel;
    public float lft_riht;
    public bool isnextpress;
    public Text?[] Satabdi_RouteName_TXT = [], Satabdi_RouteKM_TXT = [];
    public string?[] Satabdi_RouteName_String = [];
    public int[] Satabdi_RouteKM_String = [];
    public Text?[] Duranto_RouteName_TXT = [], Duranto_RouteKM_TXT = [];
    public string?[] Duranto_RouteName_String = [];
    public int[] Duranto_RouteKM_String = [];
    public Text?[] Garibrath_RouteName_TXT = [], Garibrath_RouteKM_TXT = [];
    public string?[] Garibrath_RouteName_String = [];
    public int[] Garibrath_RouteKM_String = [];
    public Text?[] Rajdhani_RouteName_TXT = [], Rajdhani_RouteKM_TXT = [];
    public string?[] Rajdhani_RouteName_String = [];
    public int[] Rajdhani_RouteKM_String = [];
    public GameObject? Route_Magnifire_Obj;

    /// <summary>Group tints, groups 1..4: blue, amber, lime, orange; further groups take teal, violet and rose in turn.</summary>
    static readonly Color[] GroupTints =
    [
        Color.FromBytes(0, 84, 255), Color.FromBytes(254, 187, 8), Color.FromBytes(170, 255, 8), Color.FromBytes(255, 93, 0),
        Color.FromBytes(0, 200, 170), Color.FromBytes(176, 128, 255), Color.FromBytes(255, 96, 150),
    ];
    /// <summary>The groups with tables of their own: 1..4, one per train type.</summary>
    public const int NamedGroups = 4;

    /// <summary>The colour of a route group, 1 for the first.</summary>
    public static Color Tint(int group) => group <= NamedGroups
        ? GroupTints[Math.Max(group, 1) - 1]
        : GroupTints[NamedGroups + (group - NamedGroups - 1) % (GroupTints.Length - NamedGroups)];

    protected override void Start()
    {
        instance = this;
        FillGroup(Satabdi_RouteName_TXT, Satabdi_RouteKM_TXT, Satabdi_RouteName_String, Satabdi_RouteKM_String);
        FillGroup(Duranto_RouteName_TXT, Duranto_RouteKM_TXT, Duranto_RouteName_String, Duranto_RouteKM_String);
        FillGroup(Garibrath_RouteName_TXT, Garibrath_RouteKM_TXT, Garibrath_RouteName_String, Garibrath_RouteKM_String);
        FillGroup(Rajdhani_RouteName_TXT, Rajdhani_RouteKM_TXT, Rajdhani_RouteName_String, Rajdhani_RouteKM_String);
        bool all = Prefs.GetInt(StoreKeys.All_Route_Enable) == 1;
        ShowToggle(all);
        foreach (var map in Train_Route_Obj) map?.SetActive(all);
    }

    protected override void OnEnable()
    {
        if (Route_Magnifire_Obj == null) return;
        Route_Magnifire_Obj.SetActive(false);
        StartRoutine(nameof(ShowMagnifierLater), ShowMagnifierLater());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        ShowToggle(Prefs.GetInt(StoreKeys.All_Route_Enable) == 1);
        if (isnextpress && Level_Panel != null) Scroll(Level_Panel);
        ShowSelectedLevel();
        ShowGroupMap();
        ApplyGroup(GameManager.levelNo);
    }

    /// <summary>The all-routes toggle: every route map, or only the selected group's.</summary>
    public void All_Route_Diaplay()
    {
        BT_Sound();
        bool wasAll = Prefs.GetInt(StoreKeys.All_Route_Enable) == 1;
        Prefs.SetInt(StoreKeys.All_Route_Enable, wasAll ? 0 : 1);
        foreach (var map in Train_Route_Obj) map?.SetActive(!wasAll);
    }

    /// <summary>Scrolls the list to the group of the selected level.</summary>
    public void Unlock_Animation() => StartScroll(ScrollTarget(GameManager.levelNo));

    /// <summary>The group tabs: scrolls the list to a group's section without changing the selection.</summary>
    public void BT_Group(int group)
    {
        var sections = RouteSections.Current;
        int section = sections.SectionOfGroup(group);
        if (section >= 0) StartScroll(-sections.ScrollOfSection(section));
    }

    public void Magnifire_Scale_Anim() => Route_Magnifire_Obj?.GetComponent<Animation>()?.Play();

    public void Demo_Play()
    {
        GameManager.levelNo = 0;
        world.Scenes.Load(SceneNames.Loading);
    }

    public void BT_Sound() => HomeSounds.Click(world);

    /// <summary>Route group of a level, as its line gives it, or 0 for a level no chart carries.</summary>
    public static int GroupOf(int level) => LevelCatalogue.TryGet(level, out var row) ? row.Group : 0;

    /// <summary>The list's scroll target for a level: its section's, or nearer its row in a long section; 0 for a level no chart carries.</summary>
    public static float ScrollTarget(int level) => -RouteSections.Current.ScrollOf(level);

    /// <summary>
    /// The selected route's length in km: from the group tables for groups 1..4, by the level's place in its
    /// group, and from its line for further groups; 0 when there is no entry.
    /// </summary>
    public int RouteKm(int level)
    {
        if (!RouteSections.Current.TryPlace(level, out _, out int row)) return 0;
        return GroupOf(level) switch
        {
            1 => At(Satabdi_RouteKM_String, row),
            2 => At(Duranto_RouteKM_String, row),
            3 => At(Garibrath_RouteKM_String, row),
            4 => At(Rajdhani_RouteKM_String, row),
            _ => LevelCatalogue.TryGet(level, out var details) ? details.Km : 0,
        };
    }

    void ApplyGroup(int level)
    {
        int group = GroupOf(level);
        if (group == 0) return;
        if (Inventaty_BG.Length > 0 && Inventaty_BG[0] is { } background) background.color = Tint(group);
        TrainType_Index = group;
        Route_Select_Inventory.Total_Route_KM = RouteKm(level);
    }

    void StartScroll(float target)
    {
        isnextpress = true;
        lft_riht = target;
        if (Level_Panel != null) Level_Panel.offsetMin = new Vector2(0f, -(lft_riht + ListOverhang));
    }

    void Scroll(RectTransform list)
    {
        var top = list.offsetMax;
        float goal = -lft_riht;
        if (goal >= top.Y - ScrollEndsWithin && goal <= top.Y + ScrollEndsWithin)
        {
            isnextpress = false;
            list.offsetMin = new Vector2(0f, -(lft_riht + ListOverhang));
        }
        float t = Math.Clamp(Time.deltaTime * ScrollRate, 0f, 1f);
        list.offsetMax = Vector2.Lerp(top, new Vector2(0f, goal), t);
    }

    void ShowSelectedLevel()
    {
        int level = GameManager.levelNo;
        var selected = At(SelectedLvl_Obj, level);
        if (selected == null || selected.activeSelf) return;
        foreach (var marker in SelectedLvl_Obj) marker?.SetActive(false);
        foreach (var marker in SelectedRoute_Obj) marker?.SetActive(false);
        selected.SetActive(true);
        At(SelectedRoute_Obj, level)?.SetActive(true);
    }

    void ShowGroupMap()
    {
        var map = At(Train_Route_Obj, RouteSections.Current.SectionOfGroup(TrainType_Index));
        if (map == null || map.activeSelf) return;
        foreach (var other in Train_Route_Obj) other?.SetActive(false);
        map.SetActive(true);
    }

    void ShowToggle(bool all)
    {
        int picture = all ? 1 : 0;
        if (Route_BT != null && picture < Route_On_Off_Img.Length) Route_BT.texture = Route_On_Off_Img[picture];
    }

    IEnumerator<Wait> ShowMagnifierLater()
    {
        yield return Wait.Seconds(MagnifierDelay);
        Route_Magnifire_Obj?.SetActive(true);
    }

    static void FillGroup(Text?[] names, Text?[] lengths, string?[] nameStrings, int[] kmStrings)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (names[i] is { } name) name.text = i < nameStrings.Length ? nameStrings[i] ?? "" : "";
            if (At(lengths, i) is { } length)
                length.text = (i < kmStrings.Length ? kmStrings[i] : 0).ToString(CultureInfo.InvariantCulture) + " km";
        }
    }

    static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;
    static int At(int[] items, int index) => index >= 0 && index < items.Length ? items[index] : 0;
}
