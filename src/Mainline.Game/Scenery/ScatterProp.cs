using Mainline.Engine.Core;

namespace Mainline.Game.Scenery;

/// <summary>Marks an object as one of the scattered props, the group <see cref="Init"/> clears and refills.</summary>
public sealed class ScatterProp : Component
{
}
