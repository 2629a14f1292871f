using Mainline.Engine.Settings;

namespace Mainline.Engine.Tests.Settings;

public sealed class ControlBindingsTests
{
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
        _controls.Listen("Horn");
        _controls.KeyPressed("V");

        Assert.Equal(["V"], _controls.KeysOf("Horn"));
        Assert.Equal(["H"], _controls.KeysOf("Wipers"));
        Assert.Equal("Horn: V. Wipers moved to H.", _controls.LastMessage);
    }

    [Fact]
    public void ASwapWithNothingToGiveIsRefusedAndChangesNothing()
    {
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
        _controls.KeyPressed("Escape");
        _controls.KeyPressed("J");

        Assert.Null(_controls.Listening);
        Assert.Equal(["H"], _controls.KeysOf("Horn"));
        Assert.Equal(["Escape"], _controls.KeysOf("Back"));
    }

    [Fact]
    public void ResetBringsBackEveryDefault()
    {
        _controls.Listen("Horn");
        _controls.KeyPressed("V");
        _controls.ResetAll();

        Assert.True(_controls.IsDefault);
    }

    [Fact]
    public void NoKeyOrButtonStartsWithTwoActions()
    {
        var keys = ControlActions.All.SelectMany(a => a.Keys).ToList();
        var pads = ControlActions.All.SelectMany(a => a.PadButtons).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pads.Count, pads.Distinct().Count());
    }
}
