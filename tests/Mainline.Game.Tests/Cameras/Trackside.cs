using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;

namespace Mainline.Game.Tests.Cameras;

/// <summary>Trigger volumes beside the line and a visitor driven into them through real physics steps.</summary>
static class Trackside
{
    public static GameObject Trigger(World world, string name, Vector3 at)
    {
        var marker = world.Create(name);
        marker.isStatic = true;
        marker.transform.position = at;
        var box = marker.AddComponent<BoxCollider>();
        box.size = new Vector3(4f);
        box.isTrigger = true;
        return marker;
    }

    /// <summary>A trigger collider of that name, entering whatever lies at <paramref name="at"/> in the next physics step.</summary>
    public static GameObject Visitor(World world, string name, Vector3 at)
    {
        var visitor = world.Create(name);
        visitor.transform.position = at;
        var box = visitor.AddComponent<BoxCollider>();
        box.size = new Vector3(2f);
        box.isTrigger = true;
        return visitor;
    }
}
