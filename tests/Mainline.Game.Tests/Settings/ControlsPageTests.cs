/*
 * Works the controls page by its named buttons and labels, and compares what the rows show with
 * the ControlBindings object behind them. The constructor opens the settings dialog and then the
 * page, so a test begins with the rows in view. To rebind, a test presses a row's button, which
 * starts the listening, then hands the key or axis to Controls and runs a frame before it reads
 * the labels.
 */
using Mainline.Game.Tests.Home;

namespace Mainline.Game.Tests.Settings;

/// <summary>The controls page of the real settings dialog; the window's part, the key press itself, is delivered as the window does.</summary>
public sealed class ControlsPageTests
{
    readonly HomeSceneFixture _home = new HomeSceneFixture().Start();

    Engine.Settings.ControlBindings Controls => _home.World.Settings.Controls;

    public ControlsPageTests()
    {
        _home.Press("SettingsBtn");
        _home.Frames(20);
        _home.Press("ControlsBtn");
    }

    void KeyDown(string key)
    {
        Controls.KeyPressed(key);
        _home.Frames(1);
    }

    [Fact]
    public void EveryActionHasARowWithItsKeysAndPadButtons()
    {
        // Goes through the action list itself, so an action added without a button named after its
        // Id fails here, with the Id as the message.
        foreach (var action in Engine.Settings.ControlActions.All)
            Assert.True(_home.Pressable("Bind" + action.Id + "Btn"), action.Id);
        Assert.Equal("Space / B", _home.Text("BindBrakeLbl"));
        Assert.Equal("Pad: A", _home.Text("BindHornPadLbl"));
    }

    [Fact]
    public void BindingAFreeKeyShowsItAndSaysSo()
    {
        _home.Press("BindHornBtn");
        Assert.Equal("PRESS…", _home.Text("BindHornBtn_Text"));
        Assert.StartsWith("Press a key", _home.Text("ControlsMessageLbl"));

        KeyDown("J");

        Assert.Equal("J", _home.Text("BindHornLbl"));
        Assert.Equal("CHANGE", _home.Text("BindHornBtn_Text"));
        Assert.Equal("Horn: J.", _home.Text("ControlsMessageLbl"));
    }

    [Fact]
    public void AKeyOfAnotherActionSwapsAndBothRowsShowIt()
    {
        _home.Press("BindHornBtn");
        KeyDown("V");

        // V belonged to the wipers, so they take over the horn's old key H and neither action is
        // left without one.
        Assert.Equal("V", _home.Text("BindHornLbl"));
        Assert.Equal("H", _home.Text("BindWipersLbl"));
        Assert.Contains("Wipers moved to H", _home.Text("ControlsMessageLbl"));
    }

    [Fact]
    public void ResetToDefaultsAndLeavingThePageStopListening()
    {
        _home.Press("BindHornBtn");
        KeyDown("V");
        // Binding V has changed two actions, Horn and Wipers; IsDefault at the end proves that the
        // reset restored both.
        _home.Press("ControlsResetBtn");
        Assert.Equal("H", _home.Text("BindHornLbl"));

        // The page is left while the Light row still waits for a key. If the wait outlived the
        // page, the next key pressed elsewhere would become the light's.
        _home.Press("BindLightBtn");
        _home.Press("ControlsBackBtn");

        Assert.Null(Controls.Listening);
        Assert.True(Controls.IsDefault);
    }

    [Fact]
    public void TheTriggersAndSticksShowOnTheirRowsAndAreReboundByMovingThemAndReset()
    {
        Assert.Equal("Pad: D-pad up / RT", _home.Text("BindThrottleUpPadLbl"));
        Assert.Equal("Pad: Right stick", _home.Text("BindLookPadLbl"));
        Assert.Equal("Driving keys", _home.Text("BindSteerLbl"));

        _home.Press("BindLookBtn");
        Assert.StartsWith("Move the stick", _home.Text("ControlsMessageLbl"));
        // The left stick was the steering's, so the two swap as keys do.
        Controls.AxisMoved("LeftStick");
        _home.Frames(1);

        Assert.Equal("Pad: Left stick", _home.Text("BindLookPadLbl"));
        Assert.Equal("Pad: Right stick", _home.Text("BindSteerPadLbl"));
        Assert.Contains("Steer the depot ball moved to RightStick", _home.Text("ControlsMessageLbl"));

        _home.Press("ControlsResetBtn");
        Assert.Equal("Pad: Right stick", _home.Text("BindLookPadLbl"));
        Assert.True(Controls.IsDefault);
    }

    [Fact]
    public void TheTwoColumnsKeepAGutterBetweenTheFirstsButtonsAndTheSecondsCaptions()
    {
        var actions = Engine.Settings.ControlActions.All;
        // Rounds up, so an odd count puts the extra row in the first column: 7 actions give 4 and
        // 3.
        int perColumn = (actions.Count + 1) / 2;
        Engine.UI.Rect Screen(string name) => _home.Object(name).GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        float firstEnds = actions.Take(perColumn).Max(a => Screen("Bind" + a.Id + "Btn").xMax);
        float secondStarts = actions.Skip(perColumn).Min(a => Screen("Bind" + a.Id + "_Caption").xMin);
        float pageWidth = Screen(Mainline.Game.Scenes.HomeSceneControls.PageName).width;
        // The gutter is held to 2% of the page's width, 20 px on a page of 1000.
        Assert.True(secondStarts - firstEnds >= pageWidth * 0.02f, $"gutter {secondStarts - firstEnds:0} px on a page {pageWidth:0} px wide");
    }
}
