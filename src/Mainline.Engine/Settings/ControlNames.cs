namespace Mainline.Engine.Settings;

/// <summary>
/// The object names of the driving screen's controls, as the scene builder names them, the key and gamepad
/// bindings find them and the autopilot presses them, and of the touch kit's directional pad, which the steering
/// keys and the left stick push while it is on screen. Scripts rely on them too.
/// </summary>
public static class ControlNames
{
    public const string Throttle = "Throttle";
    public const string Brake = "BrakeBtn";
    public const string Horn = "HornBtn";
    public const string Wiper = "WiperBtn";
    public const string Camera = "CameraBtn";
    public const string CameraReset = "CamResetBtn";
    public const string Light = "lightBtn";
    public const string TurnLeft = "LBtn";
    public const string TurnRight = "RBtn";
    public const string LeverLeft = "LeverLeftBtn";
    public const string LeverRight = "LeverRightBtn";
    public const string Pause = "pauseBtn";
    public const string Resume = "resumeBtn";
    public const string Continue = "ContinueBtn";
    public const string Next = "nextBtn";
    public const string HudDetail = "HudDetailBtn";
    public const string DirectionalPad = "BallPad";
}
