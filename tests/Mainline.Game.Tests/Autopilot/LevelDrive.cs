using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Game;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Autopilot;

/// <summary>
/// One level driven by the autopilot from a fresh store: the first train with the values the garage gives it
/// on the first run, the level and its start stop stored as the garage's play check leaves them, then the
/// level's driving scene, driven until its game-over or level-complete dialog opens.
/// </summary>
sealed class LevelDrive
{
    public LevelDrive(int level)
    {
        // The controllers of an earlier test's world must not answer for this one.
        GameStatics.Reset();
        MainlineGame.Install(World);
        Prefs.SetInt("SELECTED_TRAIN", 1);
        Prefs.SetInt(StoreKeys.Train(1, "_SPEED"), 190);
        Prefs.SetInt(StoreKeys.Train(1, "_BRAKE"), 20);
        Prefs.SetInt(StoreKeys.Train(1, "_CONTROL"), 12);
        Prefs.SetInt(StoreKeys.Train(1, "_COACH"), 4);
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", level);
        GameManager.levelNo = level;
        Scene = LevelCatalogue.TryGet(level, out var row) ? row.Scene : throw new ArgumentOutOfRangeException(nameof(level));
        var plan = LinePlan.Of(ChartLoader.Load(Scene), Scene);
        var leg = plan.Legs.First(l => l.Level == level);
        var bonuses = plan.Chart.Bonuses.Where(b => leg.StartAt < b.From && b.From < leg.EndAt).ToList();
        HornZones = bonuses.Count(b => b.Kind == "horn");
        WiperZones = bonuses.Count - HornZones;
    }

    public string Scene { get; }
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public int HornZones { get; }
    public int WiperZones { get; }
    public int Countdown { get; private set; }
    public int SecondsLeft { get; private set; }
    public float Seconds { get; private set; }
    public bool Completed => World.Find("LevelCompleteDialog") != null;

    /// <summary>
    /// Drives the level with the autopilot; false when neither dialog opened within the countdown and a minute.
    /// <paramref name="everyFrame"/> looks on after each frame of the drive.
    /// </summary>
    public bool Drive(Action? everyFrame = null)
    {
        Pilot.Enabled = true;
        // Through the loading screen, as the garage's play does: it writes the start stop and a fresh accuracy.
        Host.LoadScene("Loading");
        if (!Host.RunUntil(() => World.Scenes.ActiveName == Scene, 10f)) throw new InvalidOperationException("the loading screen did not reach " + Scene);
        Assert.True(Host.RunUntil(() => GamePlayManager.instance != null, 1f), $"{Scene} has no journey controller");
        var journey = GamePlayManager.instance!;
        Countdown = journey.timer;
        float start = World.Time.time;
        bool ended = Host.RunUntil(() =>
        {
            everyFrame?.Invoke();
            return Completed || World.Find("GameOverDialog") != null;
        }, Countdown + 60f);
        Seconds = World.Time.time - start;
        SecondsLeft = journey.secTimer;
        return ended;
    }
}
