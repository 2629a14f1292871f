using Mainline.Engine.Rendering;

namespace Mainline.Engine.Core;

public sealed partial class World
{
    RenderSettings? _render;
    RenderRegistry? _renderables;

    /// <summary>Sky, fog, ambient light and rain of this world.</summary>
    public RenderSettings Render => _render ??= new RenderSettings();

    /// <summary>The cameras, renderers, lights, glows and particle systems that are live now.</summary>
    public RenderRegistry Renderables => _renderables ??= new RenderRegistry();
}
