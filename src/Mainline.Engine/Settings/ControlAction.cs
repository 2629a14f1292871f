namespace Mainline.Engine.Settings;

/// <summary>What a control action does when its key or gamepad button goes down.</summary>
public enum ControlKind
{
    /// <summary>Presses the first of its on-screen buttons that is shown, and holds it while held.</summary>
    Button,
    /// <summary>Moves its slider up while held.</summary>
    SliderUp,
    /// <summary>Moves its slider down while held.</summary>
    SliderDown,
    /// <summary>The back key.</summary>
    Back,
    /// <summary>Windowed / fullscreen.</summary>
    Fullscreen,
    /// <summary>Turns the view as a drag on the screen would; a stick.</summary>
    Look,
    /// <summary>Pushes its directional pad; a stick (the driving keys push the pad too).</summary>
    Steer,
}

/// <summary>Which of the gamepad's analogue inputs an action can take.</summary>
public enum AxisUse
{
    None,
    /// <summary>A trigger by how far it is pulled, or a stick by how far it is pushed up.</summary>
    Pull,
    /// <summary>A whole stick.</summary>
    Stick,
}

/// <summary>The gamepad's analogue inputs as the bindings name them.</summary>
public static class PadAxes
{
    public const string LeftTrigger = "LeftTrigger", RightTrigger = "RightTrigger", LeftStick = "LeftStick", RightStick = "RightStick";

    public static readonly IReadOnlyList<string> All = [LeftTrigger, RightTrigger, LeftStick, RightStick];

    public static bool IsStick(string axis) => axis is LeftStick or RightStick;

    public static bool Fits(AxisUse use, string axis) => use switch
    {
        AxisUse.Pull => All.Contains(axis),
        AxisUse.Stick => IsStick(axis),
        _ => false,
    };
}

/// <summary>
/// One thing the keyboard and the gamepad can do, with the keys and buttons it has out of the box. Keys and
/// gamepad buttons are named as the desktop's input library names them ("H", "Space", "RightFaceDown").
/// <see cref="Id"/> names the controls page's row and its button ("Bind" + Id + "Btn"). <see cref="Axis"/> is the
/// analogue input it has out of the box (one of <see cref="PadAxes"/>), for the actions that take one.
/// </summary>
public sealed record ControlAction(string Id, string Caption, ControlKind Kind, string[] Targets, string[] Keys, string[] PadButtons, string? Axis = null)
{
    public AxisUse AxisUse => Kind switch
    {
        ControlKind.SliderUp or ControlKind.SliderDown => AxisUse.Pull,
        ControlKind.Look or ControlKind.Steer => AxisUse.Stick,
        _ => AxisUse.None,
    };
}

/// <summary>Every keyboard and gamepad action of the game, in the order the controls page lists them.</summary>
public static class ControlActions
{
    public const string Throttle = ControlNames.Throttle;

    public static readonly IReadOnlyList<ControlAction> All =
    [
        new("ThrottleUp", "Throttle up", ControlKind.SliderUp, [Throttle], ["W", "Up"], ["LeftFaceUp"], PadAxes.RightTrigger),
        new("ThrottleDown", "Throttle down", ControlKind.SliderDown, [Throttle], ["S", "Down"], ["LeftFaceDown"], PadAxes.LeftTrigger),
        new("Brake", "Brake (held)", ControlKind.Button, [ControlNames.Brake], ["Space", "B"], ["RightFaceRight"]),
        new("Horn", "Horn", ControlKind.Button, [ControlNames.Horn], ["H"], ["RightFaceDown"]),
        new("Wipers", "Wipers", ControlKind.Button, [ControlNames.Wiper], ["V"], ["RightFaceLeft"]),
        new("Camera", "Next camera", ControlKind.Button, [ControlNames.Camera], ["C"], ["RightFaceUp"]),
        new("CamReset", "Reset the cab view", ControlKind.Button, [ControlNames.CameraReset], ["R"], []),
        new("Look", "Turn the view", ControlKind.Look, [], [], [], PadAxes.RightStick),
        new("LeftBranch", "Take the left branch", ControlKind.Button, [ControlNames.TurnLeft], ["A", "Left"], ["LeftTrigger1"]),
        new("RightBranch", "Take the right branch", ControlKind.Button, [ControlNames.TurnRight], ["D", "Right"], ["RightTrigger1"]),
        new("LeverLeft", "Turn lever left", ControlKind.Button, [ControlNames.LeverLeft], ["Q"], ["LeftFaceLeft"]),
        new("LeverRight", "Turn lever right", ControlKind.Button, [ControlNames.LeverRight], ["E"], ["LeftFaceRight"]),
        new("Light", "Fog light", ControlKind.Button, [ControlNames.Light], ["L"], ["LeftThumb"]),
        new("Pause", "Pause / resume", ControlKind.Button, [ControlNames.Pause, ControlNames.Resume], ["P"], ["MiddleRight"]),
        new("Continue", "Continue / next level", ControlKind.Button, [ControlNames.Continue, ControlNames.Next], ["Enter", "KpEnter"], ["RightThumb"]),
        new("HudDetail", "Driving details on / off", ControlKind.Button, [ControlNames.HudDetail], ["I"], []),
        new("Steer", "Steer the depot ball", ControlKind.Steer, [ControlNames.DirectionalPad], [], [], PadAxes.LeftStick),
        new("Back", "Back", ControlKind.Back, [], ["Escape"], ["MiddleLeft"]),
        new("Fullscreen", "Fullscreen on / off", ControlKind.Fullscreen, [], ["F11"], []),
    ];

    /// <summary>The actions whose keys push the touch kit's directional pad: forward, left, back and right.</summary>
    public static readonly IReadOnlyList<string> PadSteering = ["ThrottleUp", "LeftBranch", "ThrottleDown", "RightBranch"];

    /// <summary>The key that stops listening for a new key; it cannot be given to another action.</summary>
    public const string CancelKey = "Escape";

    public static ControlAction? Find(string id)
    {
        foreach (var action in All) if (action.Id == id) return action;
        return null;
    }
}
