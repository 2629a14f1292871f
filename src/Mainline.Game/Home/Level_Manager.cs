using System.Globalization;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;
using Mainline.Game.Journey.Hud;

namespace Mainline.Game.Home;

/// <summary>
/// The level select strip: ten journey buttons with their stars, locks and star requirements. Which
/// levels can be pressed follows the unlocked level alone; the requirements are shown and gate nothing.
/// </summary>
public sealed class Level_Manager : Behaviour
{
    public const int LevelCount = 10;
    public const int MaxStars = 30;

    /// <summary>How much wider the strip is than its view; the right offset is always the left one plus this.</summary>
    public const float StripOverhang = 5482f;

    const float ScrollEndsWithin = 10f;
    const float EasePerFrame = 0.1f;

    static readonly float[] ScrollTargets = [0f, -333f, -1033f, -1733f, -2433f, -3133f, -3833f, -4533f, -5233f, -5482f];

    public RectTransform? Level_Panel;
    public float lft_riht;
    public bool isnextpress;
    public string?[] totalStar_Img = [];
    public RawImage?[] starLevel = [];
    public GameObject?[] SelectedLvl_Obj = [];
    public GameObject?[] Lock_Obj = [];
    public GameObject?[] Star_Obj = [];
    public Button?[] LVL_BTN = [];
    public Text? Total_Star_TXT;
    public Text?[] NeedStar_TXT = [];
    public int Achive_Star;

    protected override void Start()
    {
        starCalculate();
        Achive_Star = 0;
        for (int i = 0; i < starLevel.Length; i++) Achive_Star += GameManager.getStarCalculate(i);
        world.Log.Info("Total Star :" + Achive_Star.ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(StoreKeys.ALL_LVL_STAR, Achive_Star);
        foreach (var level in LevelCatalogue.All)
            if (level.Stars is { } needed) Prefs.SetInt(StoreKeys.LevelNeedStar(level.Level), needed);
        for (int i = 0; i < NeedStar_TXT.Length; i++)
        {
            var label = NeedStar_TXT[i];
            if (label != null) label.text = Prefs.GetInt(StoreKeys.LevelNeedStar(i)).ToString(CultureInfo.InvariantCulture);
        }
    }

    static readonly WordedNumber StarsOfAll = WordedNumber.For("", "/" + MaxStars.ToString(CultureInfo.InvariantCulture));

    protected override void Update()
    {
        if (isnextpress && Level_Panel != null) Scroll(Level_Panel);
        ShowSelectedLevel();
        if (Total_Star_TXT != null)
            Total_Star_TXT.text = StarsOfAll.Of(Prefs.GetInt(StoreKeys.ALL_LVL_STAR));
    }

    /// <summary>Refreshes the star pictures and the lock state of the ten levels.</summary>
    public void starCalculate()
    {
        for (int i = 0; i < starLevel.Length; i++)
        {
            int stars = GameManager.getStarCalculate(i);
            if (starLevel[i] is { } picture && stars >= 0 && stars < totalStar_Img.Length) picture.texture = totalStar_Img[stars];
        }
        for (int j = 0; j < LevelCount; j++)
        {
            bool locked = j > Prefs.GetInt(StoreKeys.UnlockedLevel);
            At(Lock_Obj, j)?.SetActive(locked);
            At(Star_Obj, j)?.SetActive(!locked);
            if (At(LVL_BTN, j) is { } button) button.interactable = !locked;
        }
    }

    /// <summary>Scrolls the strip to the selected level.</summary>
    public void Unlock_Animation() => StartScroll(GameManager.levelNo);

    /// <summary>Plays the scroll to the unlocked level once per unlocked level, across runs.</summary>
    public IEnumerator<Wait> Wait_Unlock_Animation()
    {
        yield return Wait.Seconds(0.1f);
        int unlocked = Prefs.GetInt(StoreKeys.UnlockedLevel);
        string key = StoreKeys.LevelAnimation(unlocked);
        if (Prefs.GetInt(key) != 0) yield break;
        Prefs.SetInt(key, 1);
        StartScroll(unlocked);
    }

    /// <summary>The browse arrows: scrolls a few levels on from the one nearest the middle of the view.</summary>
    public void BT_Scroll(int levels)
    {
        if (Level_Panel == null) return;
        float shown = isnextpress ? lft_riht : Level_Panel.offsetMin.X;
        int nearest = 0;
        for (int level = 1; level < LevelCount; level++)
            if (MathF.Abs(ScrollTargets[level] - shown) < MathF.Abs(ScrollTargets[nearest] - shown)) nearest = level;
        StartScroll(Math.Clamp(nearest + levels, 0, LevelCount - 1));
    }

    /// <summary>The strip's left offset that brings a level into view; level 0 and unknown levels go to the start.</summary>
    public static float ScrollTarget(int level) => level >= 1 && level < LevelCount ? ScrollTargets[level] : 0f;

    void StartScroll(int level)
    {
        isnextpress = true;
        lft_riht = ScrollTarget(level);
        if (Level_Panel != null) Level_Panel.offsetMax = new Vector2(lft_riht + StripOverhang, 0f);
    }

    void Scroll(RectTransform strip)
    {
        var left = strip.offsetMin;
        if (lft_riht >= left.X - ScrollEndsWithin && lft_riht <= left.X + ScrollEndsWithin)
        {
            isnextpress = false;
            strip.offsetMax = new Vector2(lft_riht + StripOverhang, 0f);
        }
        var target = new Vector2(lft_riht, 0f);
        strip.offsetMin = left + (target - left) * EasePerFrame;
    }

    void ShowSelectedLevel()
    {
        var selected = At(SelectedLvl_Obj, GameManager.levelNo);
        if (selected == null || selected.activeSelf) return;
        foreach (var marker in SelectedLvl_Obj) marker?.SetActive(false);
        selected.SetActive(true);
    }

    static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;
}
