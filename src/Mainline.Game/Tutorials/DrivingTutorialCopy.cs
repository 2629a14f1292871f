/*
 * Supplies the wording and icon name for each driving-tutorial panel, which DrivingTutorialPanels
 * looks up by trigger name while building its dialogs and banners.
 */
namespace Mainline.Game.Tutorials;

/// <summary>What one driving-tutorial panel says: a short title, a line or two, and the icon beside them.</summary>
public readonly record struct TutorialCopy(string Title, string Text, string Icon);

/// <summary>The words of the driving tutorial, one entry per trigger of <see cref="TutorialTriggers"/>.</summary>
public static class DrivingTutorialCopy
{
    /// <summary>
    /// Keys must match the trigger names exactly, including case. Keep texts short: a dialog gives
    /// them 860 by 130 units, a banner 840 by 90, or 640 by 90 when it has a close button (1100 -
    /// 220 - 240). A name entered twice would not fail; the later entry would replace the earlier
    /// one.
    /// </summary>
    static readonly Dictionary<string, TutorialCopy> ByTrigger = new(StringComparer.Ordinal)
    {
        ["Break_Tutorial"] = new("BRAKE",
            "A station is coming up. Lower the throttle and hold BRAKE to slow down, then stop with the whole train inside the platform.", "brake"),
        ["DragScreen_Tutorial"] = new("LOOK AROUND", "Drag anywhere on the screen to look around from the cab.", "camera"),
        ["FirstRight"] = new("TURN RIGHT",
            "Your route takes the right branch at the junction ahead. Press R, or push the lever right, before you reach the points.", "ArrowRight"),
        ["LeftTurnAhead"] = new("LEFT TURN AHEAD", "Get ready to press L at the next junction.", "ArrowLeft"),
        ["AITrainStart14"] = new("SIGNALS",
            "The signal ahead stays red while another train crosses. Stop before it and drive on only once it shows green.", "SignalRed"),
        ["Horn_Bonus_Tutorial"] = new("HORN BONUS",
            "When the horn button pulses, press it once for 100 coins. Miss it and 100 coins are lost.", "horn"),
        ["Rain_Bonus_Tutorial"] = new("RAIN BONUS",
            "Rain is coming. Run the wipers through the wet stretch for 100 coins; without them 100 coins are lost.", "wiper"),
        ["Signal_Notify"] = new("WATCH THE LIGHT", "Stop before a red signal and wait: it turns green once the line is clear.", "SignalRed"),
    };

    /// <summary>
    /// Throws rather than returning blank copy. As DrivingTutorialPanels.Build asks for every
    /// trigger in TutorialTriggers.All, one without an entry here stops the build at once instead
    /// of showing an empty panel mid-drive.
    /// </summary>
    public static TutorialCopy For(string triggerName) =>
        ByTrigger.TryGetValue(triggerName, out var copy) ? copy : throw new ArgumentException($"no tutorial panel for '{triggerName}'", nameof(triggerName));
}
