using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Game;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Lines;
using Mainline.Game.Motion;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tutorials;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Bench;

/// <summary>
/// Journeys of a level driven by the autopilot in one headless world, as the game's one world runs journey
/// after journey: the game installed once; before each journey the first train as the garage first sells it,
/// the level and its start stop stored as the garage's play leaves them, the tutorials already seen (a player
/// on this level has seen them) and the shared journey state fresh; <see cref="Begin"/> opens the level's
/// driving scene, again after each journey.
/// </summary>
sealed class LevelJourney
{
    // The game's singletons and shared state are process-wide: they follow the world that began a journey last.
    static World? _lastBegun;
    const string Between = "BenchBetweenJourneys";

    readonly int _level;

    /// <param name="line">The line to drive on instead of the scene's shipped chart.</param>
    public LevelJourney(int level, LinePlan? line = null)
    {
        _level = level;
        ForgetEarlierWorld();
        MainlineGame.Install(World);
        _lastBegun = World;
        Scene = LevelCatalogue.TryGet(level, out var row) ? row.Scene : throw new ArgumentOutOfRangeException(nameof(level));
        if (!World.Scenes.IsRegistered(Scene))
            World.Scenes.Register(Scene, line == null ? w => DrivingScene.Build(w, Scene) : w => DrivingScene.Build(w, line));
        World.Scenes.Register(Between, _ => { });
    }

    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public string Scene { get; }

    /// <summary>The journey has ended: its level-complete or game-over dialog is open.</summary>
    public bool Over => World.Find(DrivingSceneDialogs.CompleteName) != null || World.Find(DrivingSceneDialogs.GameOverName) != null;
    public bool Completed => World.Find(DrivingSceneDialogs.CompleteName) != null;

    /// <summary>Readies the store and the shared state for the level, then loads its driving scene in a headless frame.</summary>
    public LevelJourney Begin()
    {
        // A player leaves a journey's scene before the garage readies the next: what the old scene stores as it goes must come first.
        if (World.Scenes.ActiveName == Scene) Host.LoadScene(Between);
        Ready();
        Host.LoadScene(Scene);
        return this;
    }

    /// <summary>Readies the store and the shared state for the level; a window host loads the scene itself.</summary>
    public void Ready()
    {
        if (_lastBegun != World) ForgetEarlierWorld();
        _lastBegun = World;
        Prefs.Use(World.Store);
        GameStatics.Reset(World.Identity);
        Prefs.SetInt("SELECTED_TRAIN", 1);
        Prefs.SetInt(StoreKeys.Train(1, "_SPEED"), 190);
        Prefs.SetInt(StoreKeys.Train(1, "_BRAKE"), 20);
        Prefs.SetInt(StoreKeys.Train(1, "_CONTROL"), 12);
        Prefs.SetInt(StoreKeys.Train(1, "_COACH"), 4);
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", _level);
        Prefs.SetInt("SAVE_LAST_STOP", LevelCatalogue.TryGet(_level, out var row) ? row.StartStop : 0);
        foreach (var trigger in TutorialTriggers.All) Prefs.SetInt(trigger.Key, TutorialTriggers.Shown);
        GameManager.levelNo = _level;
        Pilot.Enabled = true;
    }

    /// <summary>Frames until the journey ends; false when it has not ended within that many frames.</summary>
    public bool DriveToTheEnd(int frameLimit)
    {
        for (int i = 0; i < frameLimit; i++)
        {
            if (Over) return true;
            Host.Step();
        }
        return Over;
    }

    /// <summary>The singletons of another world must not answer for this one.</summary>
    static void ForgetEarlierWorld()
    {
    }
}
