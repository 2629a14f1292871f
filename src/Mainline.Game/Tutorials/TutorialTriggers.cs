using Mainline.Game.State;
namespace Mainline.Game.Tutorials;

/// <summary>What a driving-tutorial panel does to the game once its trigger has shown it.</summary>
public enum TutorialPanelKind
{
    /// <summary>Freezes game time until its confirm control resumes the game.</summary>
    Pausing,
    /// <summary>Stays over the running game until the player closes it.</summary>
    Closable,
    /// <summary>A notice over the running game that goes by itself.</summary>
    Notice,
}

/// <summary>A trackside trigger of the driving tutorial: its object name, the store key that remembers its panel, and the panel's kind.</summary>
public readonly record struct TutorialTrigger(string Name, string Key, TutorialPanelKind Kind);

/// <summary>The driving tutorial's triggers. Each key reads 0 until its panel has been shown, then <see cref="Shown"/> for good.</summary>
public static class TutorialTriggers
{
    public const int Shown = 100;

    public static readonly IReadOnlyList<TutorialTrigger> All =
    [
        new("Break_Tutorial", StoreKeys.First_Tutorial_BREAK, TutorialPanelKind.Pausing),
        new("DragScreen_Tutorial", StoreKeys.First_Tutorial_TOUCH_SC, TutorialPanelKind.Closable),
        new("FirstRight", StoreKeys.First_Tutorial_TURN, TutorialPanelKind.Pausing),
        new("LeftTurnAhead", StoreKeys.First_Tutorial_TURN_NOTIFY, TutorialPanelKind.Notice),
        new("AITrainStart14", StoreKeys.First_Tutorial_Signal, TutorialPanelKind.Pausing),
        new("Horn_Bonus_Tutorial", StoreKeys.First_Tutorial_ACCU_BONUS, TutorialPanelKind.Pausing),
        new("Rain_Bonus_Tutorial", StoreKeys.First_Tutorial_Rain_BONUS, TutorialPanelKind.Pausing),
        new("Signal_Notify", StoreKeys.First_Tutorial_Signal_Notify, TutorialPanelKind.Notice),
    ];

    public static bool TryFind(string triggerName, out TutorialTrigger trigger)
    {
        foreach (var candidate in All)
        {
            if (!string.Equals(candidate.Name, triggerName, StringComparison.Ordinal)) continue;
            trigger = candidate;
            return true;
        }
        trigger = default;
        return false;
    }
}
