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
}

/// <summary>
/// One thing the keyboard and the gamepad can do, with the keys and buttons it has out of the box. Keys and
/// gamepad buttons are named as the desktop's input library names them ("H", "Space", "RightFaceDown").
/// <see cref="Id"/> names the controls page's row and its button ("Bind" + Id + "Btn").
/// </summary>
public sealed record ControlAction(string Id, string Caption, ControlKind Kind, string[] Targets, string[] Keys, string[] PadButtons);

/// <summary>Every keyboard and gamepad action of the game, in the order the controls page lists them.</summary>
public static class ControlActions
{
    public const string Throttle = ControlNames.Throttle;

    public static readonly IReadOnlyList<ControlAction> All =
    [
        new("ThrottleUp", "Throttle up", ControlKind.SliderUp, [Throttle], ["W", "Up"], ["LeftFaceUp"]),
        new("ThrottleDown", "Throttle down", ControlKind.SliderDown, [Throttle], ["S", "Down"], ["LeftFaceDown"]),
        new("Brake", "Brake (held)", ControlKind.Button, [ControlNames.Brake], ["Space", "B"], ["RightFaceRight"]),
        new("Horn", "Horn", ControlKind.Button, [ControlNames.Horn], ["H"], ["RightFaceDown"]),
        new("Wipers", "Wipers", ControlKind.Button, [ControlNames.Wiper], ["V"], ["RightFaceLeft"]),
        new("Camera", "Next camera", ControlKind.Button, [ControlNames.Camera], ["C"], ["RightFaceUp"]),
        new("CamReset", "Reset the cab view", ControlKind.Button, [ControlNames.CameraReset], ["R"], []),
        new("LeftBranch", "Take the left branch", ControlKind.Button, [ControlNames.TurnLeft], ["A", "Left"], ["LeftTrigger1"]),
        new("RightBranch", "Take the right branch", ControlKind.Button, [ControlNames.TurnRight], ["D", "Right"], ["RightTrigger1"]),
        new("LeverLeft", "Turn lever left", ControlKind.Button, [ControlNames.LeverLeft], ["Q"], ["LeftFaceLeft"]),
        new("LeverRight", "Turn lever right", ControlKind.Button, [ControlNames.LeverRight], ["E"], ["LeftFaceRight"]),
        new("Light", "Fog light", ControlKind.Button, [ControlNames.Light], ["L"], ["LeftThumb"]),
        new("Pause", "Pause / resume", ControlKind.Button, [ControlNames.Pause, ControlNames.Resume], ["P"], ["MiddleRight"]),
        new("Continue", "Continue / next level", ControlKind.Button, [ControlNames.Continue, ControlNames.Next], ["Enter", "KpEnter"], ["RightThumb"]),
        new("HudDetail", "Driving details on / off", ControlKind.Button, [ControlNames.HudDetail], ["I"], []),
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
