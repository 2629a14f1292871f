using Mainline.Game.Journey.Hud;
using Mainline.Game.Journey.Outcome;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>How a route is opened and entered.</summary>
public enum RouteKind
{
    /// <summary>On the level select: opened one by one as the journeys before it are completed; fuel paid in the garage.</summary>
    LevelSelect,
    /// <summary>On the line that runs on past the level select's last journey: open once that journey is reached, entered for a one-time fee on the upgrade screen.</summary>
    EntryFee,
    /// <summary>Any other journey of the charts: open once the journey numbered before it has been completed; fuel paid in the garage.</summary>
    FollowOn,
}

/// <summary>Which routes are open, and why a closed one is closed, from the charts' level entries and the progress store.</summary>
public static class RouteAccess
{
    public static RouteKind KindOf(int level)
    {
        if (!LevelCatalogue.TryGet(level, out var row) || row.Stars != null) return RouteKind.LevelSelect;
        return row.Scene == EntryFeeScene() ? RouteKind.EntryFee : RouteKind.FollowOn;
    }

    /// <summary>True when the route may be chosen on the route screen and driven.</summary>
    public static bool IsOpen(int level) => KindOf(level) switch
    {
        RouteKind.LevelSelect => level <= GameManager.getLevelUnlocked(),
        RouteKind.EntryFee => GameManager.getLevelUnlocked() >= JourneyScore.LastStarLevel,
        _ => GameManager.getStarCalculate(level - 1) > 0,
    };

    /// <summary>True when the garage lets the route be driven: the entry-fee routes are driven from the upgrade screen, never from it.</summary>
    public static bool OpenInGarage(int level) => KindOf(level) == RouteKind.FollowOn ? IsOpen(level) : level <= GameManager.getLevelUnlocked();

    /// <summary>What a closed route's row says.</summary>
    public static string LockReason(int level) => KindOf(level) switch
    {
        RouteKind.EntryFee => "OPENS WHEN ROUTE " + Number(JourneyScore.LastStarLevel + 1) + " IS REACHED",
        _ => "COMPLETE ROUTE " + Number(level) + " TO OPEN",
    };

    /// <summary>
    /// The journey the home panel offers next: the furthest open journey of the level select, and once that one
    /// is completed, the first open route after it not yet completed.
    /// </summary>
    public static int NextJourney()
    {
        int last = Math.Max(JourneyScore.LastStarLevel, 0);
        int frontier = Math.Clamp(GameManager.getLevelUnlocked(), 0, last);
        if (frontier < last || GameManager.getStarCalculate(frontier) == 0) return frontier;
        var all = LevelCatalogue.All;
        for (int level = frontier + 1; level < all.Count; level++)
            if (IsOpen(level) && GameManager.getStarCalculate(level) == 0) return level;
        return frontier;
    }

    // The line that carries the journey after the level select's last, when that is another line than its own.
    static string? EntryFeeScene()
    {
        int last = JourneyScore.LastStarLevel;
        if (!LevelCatalogue.TryGet(last, out var end) || !LevelCatalogue.TryGet(last + 1, out var next)) return null;
        return next.Scene != end.Scene ? next.Scene : null;
    }

    static string Number(int value) => NumberText.Of(value);
}
