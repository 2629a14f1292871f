using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.Rendering;

/// <summary>
/// A view of the world from its object, looking along the object's forward axis. Of all the live cameras
/// the one with the highest <see cref="depth"/> draws the world; see <see cref="Active"/>.
/// </summary>
public sealed class Camera : Component, ISetMember
{
    public const string MainTag = "MainCamera";

    int _setIndex = -1;
    long _activation;

    int ISetMember.SetIndex { get => _setIndex; set => _setIndex = value; }

    public float depth { get; set; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    /// <summary>The colour behind everything; null draws the sky of <see cref="RenderSettings"/>.</summary>
    public Rgba? clearColor { get; set; }
    /// <summary>
    /// Where this view sees the rain: a rectangle on the plane one unit ahead of the camera, x to the right and
    /// y up. Null sees it everywhere; a cab's camera sees it through the windscreen only.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? rainWindow { get; set; }

    /// <summary>
    /// The camera that draws the world: the highest depth among enabled cameras on active objects; on equal
    /// depth the one that became active last. Null when no camera is live.
    /// </summary>
    public static new Camera? Active(World world)
    {
        Camera? best = null;
        foreach (var camera in world.Renderables.Cameras)
        {
            if (best == null || camera.depth > best.depth || (camera.depth == best.depth && camera._activation > best._activation))
                best = camera;
        }
        return best;
    }

    /// <summary>The live camera whose object is tagged "MainCamera", else <see cref="Active"/>.</summary>
    public static Camera? Main(World world)
    {
        foreach (var camera in world.Renderables.Cameras)
            if (camera.gameObject.tag == MainTag) return camera;
        return Active(world);
    }

    internal override void OnActivatedInternal()
    {
        _activation = world.Renderables.NextActivation();
        world.Renderables.Cameras.Add(this);
    }

    internal override void OnDeactivatedInternal() => world.Renderables.Cameras.Remove(this);
}
