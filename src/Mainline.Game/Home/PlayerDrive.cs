using Mainline.Engine.Core;
using Mainline.Game.Lines;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// A free drive on a player's own line: started from the MY LINES list, driven in its own scene through the
/// loading screen, with no garage, fuel, unlocks, quests or coins. Only the best accuracy and time per line
/// and level are kept. It ends when the game goes home.
/// </summary>
public static class PlayerDrive
{
    public static PlayerLevel? Current { get; private set; }

    public static bool Active => Current != null;

    /// <summary>Sets up the journey of that level and leaves for the loading screen.</summary>
    public static void Start(World world, PlayerLevel drive)
    {
        Current = drive;
        var level = drive.Level;
        GameManager.levelNo = level.Level;
        level.ShowAsJourney();
        world.Log.Info($"free drive on my line {drive.Line.File}, level {level.Level}");
        world.Scenes.Load(SceneNames.Loading);
    }

    public static void End() => Current = null;

    /// <summary>Keeps the journey's accuracy (percent) and time (seconds) where they beat the best so far.</summary>
    public static void RecordBest(int accuracy, int seconds)
    {
        if (Current is not { } drive) return;
        string accuracyKey = StoreKeys.MyLineBestAccuracy(drive.Line.File, drive.Level.Level);
        string timeKey = StoreKeys.MyLineBestTime(drive.Line.File, drive.Level.Level);
        if (accuracy > Prefs.GetInt(accuracyKey, -1)) Prefs.SetInt(accuracyKey, accuracy);
        if (!Prefs.HasKey(timeKey) || seconds < Prefs.GetInt(timeKey)) Prefs.SetInt(timeKey, seconds);
    }
}
