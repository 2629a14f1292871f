using Mainline.Engine.Core;
using Mainline.Game.Tutorials;
using Mainline.Engine.Settings;

namespace Mainline.Game.Autopilot;

/// <summary>
/// The dialogs a player answers: an advert is closed as soon as its close button shows, a tutorial panel is
/// confirmed, and at a station the continue button is pressed once the passengers have had a moment to board
/// (an advert the stop brings up lies over the button until it is closed).
/// </summary>
sealed class StationHand
{
    const string ContinueButton = ControlNames.Continue;
    const string AdvertClose = "AdCloseBtn";
    static readonly string[] TutorialConfirms = [.. TutorialTriggers.All.Select(t => t.Name + DrivingTutorialPanels.ConfirmSuffix)];
    const float Boarding = 1.5f;

    float _continueSince = -1f;

    /// <summary>Dialog answers that hold even while the game time stands still.</summary>
    public static void Dismiss(Hands hands)
    {
        hands.Click(AdvertClose);
        foreach (string confirm in TutorialConfirms) hands.Click(confirm);
    }

    public void Run(Hands hands, World world)
    {
        if (world.Find(ContinueButton) == null)
        {
            _continueSince = -1f;
            return;
        }
        float now = world.Time.unscaledTime;
        if (_continueSince < 0f) _continueSince = now;
        if (now - _continueSince >= Boarding) hands.Click(ContinueButton);
    }
}
