/*
 * Builds the scenes that the script tests play against, with one object for each situation a
 * command can meet: a plain button, a disabled, hidden, covered or late one, a slider, and
 * adverts. Install registers the builders and the caller then loads Menu, which seeds the store
 * and wires the handlers. Those handlers leave their results in the store or in label texts, where
 * expect and expect-text can read them. Names, positions and starting values are quoted in the
 * tests' scripts and messages, so changing one here means changing it there.
 */
using System.Globalization;
using System.Numerics;
using Mainline.Desktop.App;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Tests.Automation;

/// <summary>
/// A small game for scripts to drive: a menu with buttons, labels, a slider and the simulated adverts, and a second scene.
/// Positions are reference pixels, y down from the top-left (the headless screen is 1920×1080).
/// </summary>
internal static class TestGame
{
    public const string Menu = "Menu";
    public const string Second = "Second";
    /// <summary>Adverts are ready about 1.5 s after the menu starts (the simulated SDK's start and load).</summary>
    const string Interstitial = "test-interstitial", Rewarded = "test-rewarded";

    /// <summary>
    /// Pairs the installer with a function naming the first scene, for callers that start the game
    /// themselves.
    /// </summary>
    public static GameEntry Entry => new(Install, () => Menu);

    public static void Install(World world)
    {
        world.Scenes.Register(Menu, BuildMenu);
        world.Scenes.Register(Second, BuildSecond);
    }

    static void BuildMenu(World world)
    {
        var store = world.Store;
        // One value of each kind the store can hold here, so that comparisons by whole number,
        // number and string can all be tested.
        store.SetInt("coins", 10500);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ana");

        var canvas = Canvas(world, "MenuCanvas", 0);
        var status = Label(world, canvas, "StatusLbl", new Vector2(960, 100), "Ready");

        Button(world, canvas, "PlayBtn", new Vector2(300, 300)).onClick.AddListener(() =>
        {
            // A missing key reads as 0, so the first click stores 1. Until then the key does not
            // exist, which tests use to prove that no click happened.
            int clicks = store.GetInt("clicks") + 1;
            store.SetInt("clicks", clicks);
            status.text = $"Clicked {clicks}";
        });
        Button(world, canvas, "GoBtn", new Vector2(700, 300)).onClick.AddListener(() => world.Scenes.Load(Second));
        Button(world, canvas, "DisabledBtn", new Vector2(1100, 300)).interactable = false;
        // A handler that throws, for runs that must deal with a fault inside the game's own code.
        Button(world, canvas, "FaultBtn", new Vector2(1500, 300)).onClick.AddListener(() => throw new InvalidOperationException("the test handler broke"));

        var hold = Button(world, canvas, "HoldBtn", new Vector2(300, 500));
        hold.onPointerDown.AddListener(() => status.text = "Held");
        hold.onPointerUp.AddListener(() => status.text = "Released");

        Button(world, canvas, "CoveredBtn", new Vector2(700, 500)).onClick.AddListener(() => status.text = "Covered clicked");
        // Created after CoveredBtn at the same centre, and larger (400 by 200 against 300 by 120),
        // so it lies on top and its image takes the pointer.
        Box(world, canvas, "CoverPanel", new Vector2(700, 500), new Vector2(400, 200)).AddComponent<Image>();

        Button(world, canvas, "HiddenBtn", new Vector2(1100, 500)).gameObject.SetActive(false);
        var late = Button(world, canvas, "LateBtn", new Vector2(1500, 500)).gameObject;
        late.SetActive(false);

        var throttleLbl = Label(world, canvas, "ThrottleLbl", new Vector2(960, 900), "<size=40>0</size>%");
        var slider = Box(world, canvas, "Throttle", new Vector2(960, 800), new Vector2(600, 60)).AddComponent<Slider>();
        slider.gameObject.AddComponent<Image>();
        slider.onValueChanged.AddListener(v =>
        {
            store.SetFloat("throttle", v);
            // The number is wrapped in tags and the percent sign is not: 0.63 gives
            // "<size=40>63</size>%". The invariant culture keeps the text the same on every
            // machine.
            throttleLbl.text = string.Create(CultureInfo.InvariantCulture, $"<size=40>{v * 100:0}</size>%");
        });

        var ads = world.Ads;
        // Subscribed before Initialize is called, so the event cannot be missed. Loading starts
        // only once the adverts report themselves initialized.
        ads.Initialized += _ =>
        {
            ads.LoadInterstitial(Interstitial);
            ads.LoadRewardedAd(Rewarded);
        };
        // Counted when an advert is hidden, not when it is shown, so a script can tell that it has
        // really closed.
        ads.InterstitialHidden += (_, _) => store.SetInt("adsClosed", store.GetInt("adsClosed") + 1);
        ads.RewardedHidden += (_, _) => store.SetInt("rewardsSeen", store.GetInt("rewardsSeen") + 1);
        ads.Initialize();
        Button(world, canvas, "AdBtn", new Vector2(300, 700)).onClick.AddListener(() => ads.ShowInterstitial(Interstitial));
        Button(world, canvas, "RewardBtn", new Vector2(700, 700)).onClick.AddListener(() => ads.ShowRewardedAd(Rewarded));

        world.UI.BackPressed += () => store.SetInt("backs", store.GetInt("backs") + 1);
        // Sits on the canvas because LateBtn is inactive, and a behaviour on an inactive object
        // would not start.
        canvas.AddComponent<Reveal>().Target = late;
        canvas.AddComponent<QuitMarker>();
    }

    static void BuildSecond(World world)
    {
        var canvas = Canvas(world, "SecondCanvas", 0);
        Label(world, canvas, "TitleLbl", new Vector2(960, 100), "Second scene");
    }

    static GameObject Canvas(World world, string name, int order)
    {
        var go = world.Create(name);
        go.AddComponent<Canvas>().sortingOrder = order;
        go.AddComponent<RectTransform>();
        return go;
    }

    static GameObject Box(World world, GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var go = world.Create(name, parent.transform);
        var rect = go.AddComponent<RectTransform>();
        // Anchored to the bottom-left corner, where y runs up, so the y given from the top is
        // flipped: PlayBtn at 300 on a height of 1080 is placed at 780.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = new Vector2(centre.X, UiSystem.ReferenceResolution.Y - centre.Y);
        rect.sizeDelta = size;
        return go;
    }

    static Button Button(World world, GameObject parent, string name, Vector2 centre)
    {
        var go = Box(world, parent, name, centre, new Vector2(300, 120));
        // The image gives the button a surface for the pointer to hit.
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    static Text Label(World world, GameObject parent, string name, Vector2 centre, string text)
    {
        var label = Box(world, parent, name, centre, new Vector2(800, 80)).AddComponent<Text>();
        label.text = text;
        return label;
    }

    /// <summary>Shows "LateBtn" one second after the menu starts.</summary>
    sealed class Reveal : Behaviour
    {
        public GameObject? Target { get; set; }

        /// <summary>
        /// Target is assigned right after the component is added, before this delayed callback
        /// reads it.
        /// </summary>
        protected override void Start() => Invoke("reveal", 1f, () => Target!.SetActive(true));
    }

    /// <summary>Leaves a mark in the store when the application quits, so tests see quit handlers ran before the flush.</summary>
    sealed class QuitMarker : Behaviour
    {
        protected override void OnApplicationQuit() => world.Store.SetInt("quitHeard", 1);
    }
}
