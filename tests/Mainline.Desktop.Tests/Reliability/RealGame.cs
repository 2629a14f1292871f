using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.Scenes;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// The real game installed in a headless world in this process, played through its screens as a player would:
/// every step is a click at the centre of a button that is shown, pressable and on top. Notices that may or may
/// not come up (an advert, the refund of an abandoned drive, the rate prompt, the day's gift) are answered when
/// they stand in the way.
/// </summary>
sealed class RealGame
{
    public const float FrameTime = HeadlessHost.FrameTime;

    /// <summary>Answers to the notices that come up by themselves, tried in this order.</summary>
    static readonly string[] Notices =
        ["AdCloseBtn", "ReturnFuelOkBtn", "RateLaterBtn", "DailyClaimBtn", "DailyRewardCloseBtn", "CoinsShortOkBtn", "InventoryCheckOkBtn"];

    public RealGame(World world)
    {
        ResetProcessState();
        Host = new HeadlessHost(world);
        MainlineGame.Install(World);
        World.Scenes.Load(MainlineGame.FirstScene);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string Scene => World.Scenes.ActiveName;

    /// <summary>Raised after every frame this game runs.</summary>
    public event Action? AfterFrame;

    public void Step()
    {
        Host.Step();
        AfterFrame?.Invoke();
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += FrameTime) Step();
    }

    /// <summary>Runs until the condition holds; false when the game time limit ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (float t = 0; t < seconds; t += FrameTime)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public bool Shown(string name) => World.Find(name) != null;

    /// <summary>The button of that name if a finger could press it now.</summary>
    public Button? Pressable(string name)
    {
        var button = World.Find(name)?.GetComponent<Button>();
        if (button == null || !button.isActiveAndEnabled || !button.interactable) return null;
        return World.UI.ControlAt(UiSystem.CentreOf(button.gameObject)) == button ? button : null;
    }

    /// <summary>Clicks the button once it can be pressed, answering notices meanwhile; fails after the limit.</summary>
    public void Press(string name, float seconds = 10f)
    {
        Button? button = null;
        bool ready = RunUntil(() =>
        {
            button = Pressable(name);
            if (button == null) AnswerNotice();
            return button != null;
        }, seconds);
        Assert.True(ready, $"'{name}' could not be pressed within {seconds} s in {Scene}");
        World.UI.ClickCentre(button!.gameObject);
        Step();
    }

    /// <summary>Presses the first notice answer that is up; false when none is.</summary>
    public bool AnswerNotice()
    {
        foreach (string notice in Notices)
        {
            if (Pressable(notice) is not { } answer) continue;
            World.UI.ClickCentre(answer.gameObject);
            Step();
            return true;
        }
        return false;
    }

    public void WaitForScene(string scene, float seconds = 60f) =>
        Assert.True(RunUntil(() => Scene == scene, seconds), $"{scene} did not come up within {seconds} s; {Scene} is active");

    /// <summary>
    /// From the home screen to the driving scene of the level, paying what the level asks through the garage or
    /// the route's entry fee; or only as far as <paramref name="untilScene"/>.
    /// </summary>
    public void StartJourney(int level, string? untilScene = null)
    {
        WaitForScene(HomeSceneBuilder.Name);
        Run(0.5f);
        Press("HomePlayBtn");
        Run(1.5f);
        if (level < Level_Manager.LevelCount)
        {
            ScrollTo("LevelBtn" + level);
            Press("LevelBtn" + level);
            Run(1.5f);
            Press("RouteNextBtn");
            Run(0.5f);
            Press("GaragePlayBtn");
            Press("FuelYesBtn");
        }
        else
        {
            Press("LevelBtn0");
            Run(1.5f);
            Press("RouteGroupBtn4");
            Run(1.5f);
            Press("RouteBtn" + level);
            Press("RouteEntryBtn");
            Press("UpgradePlayBtn");
            Press("RouteInfoPlayBtn");
            if (Pressable("EntryFeeYesBtn") != null) Press("EntryFeeYesBtn");
        }
        if (untilScene != null)
        {
            WaitForScene(untilScene);
            return;
        }
        string scene = LevelCatalogue.TryGet(level, out var row) ? row.Scene : throw new ArgumentOutOfRangeException(nameof(level));
        WaitForScene(scene);
        Assert.True(RunUntil(() => GamePlayManager.instance != null, 5f), $"{scene} has no journey controller");
    }

    void ScrollTo(string card)
    {
        for (int tries = 0; tries < 6; tries++)
        {
            float x = UiSystem.CentreOf(World.FindIncludingInactive(card)!).X;
            if (x > 150 && x < World.UI.screenWidth - 150) return;
            Press(x < 0 ? "LevelPrevBtn" : "LevelNextBtn");
            Run(1.5f);
        }
    }

    /// <summary>Every process-wide value of the game back as a new process has it.</summary>
    static void ResetProcessState()
    {
        GameStatics.Reset();
    }
}
