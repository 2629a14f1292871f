using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;

namespace Mainline.Game.Journey.Outcome;

/// <summary>On the level-complete dialog of a free drive: the best accuracy and time on this level of the player's line.</summary>
public sealed class FreeDriveResult : Behaviour
{
    public Text? Best_TXT;

    protected override void OnEnable()
    {
        if (Best_TXT == null || PlayerDrive.Current is not { } drive) return;
        int accuracy = Prefs.GetInt(StoreKeys.MyLineBestAccuracy(drive.Line.File, drive.Level.Level));
        int seconds = Prefs.GetInt(StoreKeys.MyLineBestTime(drive.Line.File, drive.Level.Level));
        Best_TXT.text = "FREE DRIVE  ·  BEST " + NumberText.Of(accuracy) + " %  ·  BEST TIME " + ClockText.Of(seconds / 60, seconds % 60);
    }
}
