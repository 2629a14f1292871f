namespace Mainline.Engine.Services;

/// <summary>The on-screen touch controls the game reads: a drag area, a directional pad and the device tilt.</summary>
public sealed class TouchKit
{
    public DragPad DragPad { get; } = new();
    public DirectionalPad DPad { get; } = new();
    public Tilt Tilt { get; } = new();

    /// <summary>Called by the host once every frame has been handled.</summary>
    public void EndFrame() => DragPad.EndFrame();
}
