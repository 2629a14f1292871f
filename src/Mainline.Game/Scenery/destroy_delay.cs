using Mainline.Engine.Core;

namespace Mainline.Game.Scenery;

/// <summary>Removes its object 3 seconds after the scene starts.</summary>
public sealed class destroy_delay : Behaviour
{
    const float Seconds = 3f;

    protected override void Start() => Destroy(gameObject, Seconds);
}
