using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>Where the world is seen from this frame, in GL space: the Raylib camera, the frustum and the reach.</summary>
internal readonly struct ViewSetup
{
    public ViewSetup(Camera camera, RenderSettings settings, float aspect)
    {
        var t = camera.transform;
        var position = GlSpace.Point(t.position);
        var forward = GlSpace.Point(t.forward);
        var up = GlSpace.Point(t.up);
        Near = Math.Max(0.01f, camera.nearClipPlane);
        Far = Math.Max(Near + 0.1f, camera.farClipPlane);
        // Fog grows with the depth in front of the camera; nothing deeper than its end can be seen, so nothing there is drawn.
        Reach = settings.fog ? Math.Min(Far, Math.Max(settings.fogEnd, Near)) : Far;
        Position = position;
        RayCamera = new Camera3D(position, position + forward, up, Math.Clamp(camera.fieldOfView, 1f, 179f), CameraProjection.Perspective);
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(RayCamera.FovY * MathUtil.Deg2Rad, aspect, Near, Reach);
        Frustum = new ViewFrustum(view * projection);
    }

    public Camera3D RayCamera { get; }
    public Vector3 Position { get; }
    public float Near { get; }
    public float Far { get; }
    public float Reach { get; }
    /// <summary>The far clipping plane: a little past the reach, so that the sky, kept at the back of the depth range, stays behind everything drawn.</summary>
    public float ClipFar => Reach * 1.1f;
    public ViewFrustum Frustum { get; }

    /// <summary>In view: inside the frustum, whose far plane lies at the reach (where the fog hides everything).</summary>
    public bool Sees(Vector3 min, Vector3 max) => Frustum.Intersects(min, max);
}
