/*
 * Ends a journey by letting time run out, presses retry and compares screen rectangles, to prove
 * that the dialog which opens stays on the screen and off the buttons beneath it.
 */
using Mainline.Engine.UI;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Scenes;

/// <summary>The pay-to-retry dialogs open over the game-over dialog without cutting across its buttons.</summary>
public sealed class RetryDialogPlacementTests
{
    /// <summary>
    /// The columns are screen width, screen height, interface scale in percent and coins held.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 100, 100000)]
    [InlineData(1920, 1080, 100, 100000)]
    [InlineData(1280, 720, 150, 100000)]
    [InlineData(1920, 1080, 150, 100000)]
    // Too few coins for the fuel: the not-enough dialog comes up in its place.
    [InlineData(1280, 720, 150, 0)]
    [InlineData(1920, 1080, 100, 0)]
    public void The_dialog_over_the_game_over_stands_clear_of_its_buttons(int width, int height, int percent, int coins)
    {
        var run = new DrivingRun(0);
        run.World.Settings.InterfaceScale.Value = percent;
        run.World.UI.SetScreenSize(width, height);
        run.UntilGreenLight();
        Assert.NotNull(run.UntilGameOver(run.Journey.timer + 2f));
        // Set after the journey has ended and before retry is pressed: 100000 coins cover a fuel
        // value of 960 and 0 do not, which decides the dialog that opens.
        Prefs.SetInt(StoreKeys.LAST_FUEL_VALUE, 960);
        Purse.SetCoins(coins);

        run.Click("retryBtn");
        run.Host.RunFrames(2);

        string shown = coins > 0 ? "LVL_Require_XP_Canvas" : "Not_Enough_Can";
        var panel = Screen(run, shown + "_Panel");
        Assert.True(panel.xMin >= 0 && panel.yMin >= 0 && panel.xMax <= width && panel.yMax <= height, $"{shown} {panel} leaves the screen");
        foreach (var button in new[] { "homeBtn", "upgradeBtn", "retryBtn" })
        {
            var under = Screen(run, button);
            // Two rectangles are apart when one ends before the other begins on either axis. A
            // panel ending at y 400 clears a button starting at 420; edges that just touch count
            // as running into each other.
            Assert.True(panel.yMax < under.yMin || panel.yMin > under.yMax || panel.xMax < under.xMin || panel.xMin > under.xMax,
                $"{shown} {panel} runs into {button} {under}");
        }
    }

    static Rect Screen(DrivingRun run, string name) => run.World.Find(name)!.GetComponent<RectTransform>()!.GetScreenRect();
}
