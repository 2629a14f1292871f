using Mainline.Engine.UI;

namespace Mainline.Engine.Core;

public sealed partial class World
{
    UiSystem? _ui;

    /// <summary>The world's UI: canvases, layout scale and pointer routing.</summary>
    public UiSystem UI => _ui ??= new UiSystem(this);

    partial void InputPhase() => _ui?.DispatchQueued();
}
