/*
 * Checks how actions are rebound to keys, pad buttons and analogue axes. A test calls Listen with
 * an action's name and then feeds one input, which is taken, swapped with the action that holds
 * it, refused or ignored. The outcome is read from the bindings, from Listening and from
 * LastMessage, the text meant for the player.
 */
using Mainline.Engine.Settings;

namespace Mainline.Engine.Tests.Settings;

public sealed class ControlBindingsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts from the
    /// default bindings and no rebind leaks into another.
    /// </summary>
    readonly ControlBindings _controls = GameSettings.InMemory().Controls;

    [Fact]
    public void AFreeKeyReplacesTheActionsKeys()
    {
        _controls.Listen("ThrottleUp");
        _controls.KeyPressed("T");

        Assert.Equal(["T"], _controls.KeysOf("ThrottleUp"));
        Assert.Null(_controls.Listening);
        Assert.Equal("Throttle up: T.", _controls.LastMessage);
    }

    [Fact]
    public void AKeyBoundElsewhereSwapsWithTheActionsOwnKey()
    {
        // V belongs to Wipers and H to Horn, so taking V hands H over in return and neither action
        // is left without a key.
        _controls.Listen("Horn");
        _controls.KeyPressed("V");

        Assert.Equal(["V"], _controls.KeysOf("Horn"));
        Assert.Equal(["H"], _controls.KeysOf("Wipers"));
        Assert.Equal("Horn: V. Wipers moved to H.", _controls.LastMessage);
    }

    [Fact]
    public void ASwapWithNothingToGiveIsRefusedAndChangesNothing()
    {
        // HudDetail has no pad button to offer, so taking RightFaceDown would leave Horn with
        // none. The refusal must leave both sides as they were.
        _controls.Listen("HudDetail");
        _controls.PadButtonPressed("RightFaceDown");

        Assert.Empty(_controls.PadButtonsOf("HudDetail"));
        Assert.Equal(["RightFaceDown"], _controls.PadButtonsOf("Horn"));
        Assert.Contains("already Horn", _controls.LastMessage);
        Assert.Contains("pick another", _controls.LastMessage);
    }

    [Fact]
    public void EscapeCancelsListeningAndAKeyWithoutListeningDoesNothing()
    {
        _controls.Listen("Horn");
        // Escape is itself bound to Back, yet while listening it only cancels. J then arrives with
        // nobody listening and must not reach Horn.
        _controls.KeyPressed("Escape");
        _controls.KeyPressed("J");

        Assert.Null(_controls.Listening);
        Assert.Equal(["H"], _controls.KeysOf("Horn"));
        Assert.Equal(["Escape"], _controls.KeysOf("Back"));
    }

    [Fact]
    public void ResetBringsBackEveryDefault()
    {
        // The swap changes two actions, Horn and Wipers, so the reset has to restore more than the
        // one that was listened for.
        _controls.Listen("Horn");
        _controls.KeyPressed("V");
        _controls.ResetAll();

        Assert.True(_controls.IsDefault);
    }

    [Fact]
    public void NoKeyOrButtonStartsWithTwoActions()
    {
        // An input shared by two actions would appear twice in the flattened list and make the
        // distinct count smaller.
        var keys = ControlActions.All.SelectMany(a => a.Keys).ToList();
        var pads = ControlActions.All.SelectMany(a => a.PadButtons).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pads.Count, pads.Distinct().Count());
    }

    [Fact]
    public void TriggersAndSticksRebindAndSwapOnlyWhereTheOtherActionCanTakeWhatIsGiven()
    {
        // ThrottleDown holds LeftTrigger and can take RightTrigger in exchange, so the two
        // triggers trade places.
        _controls.Listen("ThrottleUp");
        _controls.AxisMoved("LeftTrigger");
        Assert.Equal("LeftTrigger", _controls.AxisOf("ThrottleUp"));
        Assert.Equal("RightTrigger", _controls.AxisOf("ThrottleDown"));
        Assert.Equal("Throttle up: LeftTrigger. Throttle down moved to RightTrigger.", _controls.LastMessage);

        // The depot ball's stick cannot take the throttle's trigger in exchange.
        _controls.Listen("ThrottleUp");
        _controls.AxisMoved("LeftStick");
        Assert.Equal("LeftTrigger", _controls.AxisOf("ThrottleUp"));
        Assert.Equal("LeftStick", _controls.AxisOf("Steer"));
        Assert.Contains("pick another", _controls.LastMessage);

        // Look gives up RightStick here, and Steer can take a stick, so the same input that was
        // just refused now swaps.
        _controls.Listen("Look");
        _controls.AxisMoved("LeftStick");
        Assert.Equal("LeftStick", _controls.AxisOf("Look"));
        Assert.Equal("RightStick", _controls.AxisOf("Steer"));
    }

    [Fact]
    public void AStickActionGoesOnListeningThroughKeysAndTriggersAndAButtonActionIgnoresAxes()
    {
        // Look accepts only a stick. A key, a trigger and a pad button each leave it listening, so
        // the player can still move the right control.
        _controls.Listen("Look");
        _controls.KeyPressed("J");
        _controls.AxisMoved("RightTrigger");
        _controls.PadButtonPressed("RightFaceDown");
        Assert.Equal("Look", _controls.Listening);
        Assert.Contains("takes a stick", _controls.LastMessage);
        Assert.Empty(_controls.KeysOf("Look"));

        // Horn has no axis, so a stick movement is passed over without ending the listening or
        // disturbing Look, which holds that stick.
        _controls.Listen("Horn");
        _controls.AxisMoved("RightStick");
        Assert.Equal("Horn", _controls.Listening);
        Assert.Equal("RightStick", _controls.AxisOf("Look"));
        Assert.Null(_controls.AxisOf("Horn"));

        // Whatever this attempt does to the bindings, the reset must bring the axes back along
        // with the keys and buttons.
        _controls.Listen("ThrottleDown");
        _controls.AxisMoved("RightStick");
        _controls.ResetAll();
        Assert.True(_controls.IsDefault);
    }
}
