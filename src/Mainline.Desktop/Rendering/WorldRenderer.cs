/*
 * Turns the engine's cameras, renderers and render settings into one frame of Raylib calls. Draw
 * checks the camera, brings the merged scenery up to date, then runs the passes in an order that
 * depth relies on: solid things first, the sky behind them, blended things last. The passes share
 * one material, which Surface fills in just before a mesh is sent, and two counters that end up in
 * Stats. DrawMoving also collects the see-through renderers that DrawSeeThrough draws later in the
 * same frame. A scene activation only raises a flag; the merging waits for the next Draw that has
 * a camera.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Desktop.Interface;
using Raylib_cs;
using Mesh = Mainline.Engine.Rendering.Mesh;
using RayMaterial = Raylib_cs.Material;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Draws the world from the engine's data through the active camera: merged static scenery, moving
/// renderers, wires, the sky where they left room, see-through ones back to front, glows and particles, and rain
/// on top. Static scenery is merged on the first frame drawn after a scene was activated, when its objects
/// have started.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    readonly World _world;
    readonly TextureLibrary _textures;
    readonly LitShader _shader = new();
    readonly SkyDome _sky = new();
    readonly BillboardPass _billboards = new();
    readonly WirePass _wires = new();
    readonly MeshCache _meshes = new();
    readonly StaticBatches _static = new();
    readonly RasterPacing _pacing = new();
    readonly MovingBatch _moving = new();
    readonly List<(MeshRenderer Renderer, float Distance)> _seeThrough = new();
    readonly Texture2D _white;
    /// <summary>
    /// Kept in a field so that Dispose unsubscribes the very delegate that was subscribed.
    /// </summary>
    readonly Action<string> _onActivated;
    RayMaterial _material;
    /// <summary>Past this many vertices a frame, software rendering falls below its frame rate targets.</summary>
    const int VertexBudget = 40_000;

    bool _rebatch = true;
    bool _toldOverBudget;
    int _drawCalls, _vertices;

    internal WorldRenderer(World world, TextureLibrary textures)
    {
        _world = world;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        // Raylib's default material carries its plain white texture; multiplying by it leaves a
        // tint unchanged, so it stands in wherever a surface has no texture.
        unsafe { _white = _material.Maps[0].Texture; }
        _onActivated = _ => _rebatch = true;
        world.Scenes.Activated += _onActivated;
    }

    public RenderStats Stats { get; private set; }

    /// <summary>
    /// Draws the world into the current target, of <paramref name="width"/> × <paramref name="height"/> pixels, except
    /// in <paramref name="covered"/> (window pixels, the target being <paramref name="scale"/> times the window), which
    /// the interface hides.
    /// </summary>
    internal void Draw(int width, int height, IReadOnlyList<ScreenBox> covered, float scale)
    {
        var settings = _world.Render;
        var camera = Camera.Active(_world);
        if (camera == null)
        {
            Raylib.ClearBackground(ToColor(settings.skyBottomColor));
            // Returning here leaves the rebatch flag raised, so merging still happens on the first
            // frame that has a camera.
            Stats = default;
            return;
        }
        var view = new ViewSetup(camera, settings, width / (float)height);
        Raylib.ClearBackground(ToColor(camera.clearColor ?? settings.skyBottomColor));
        // Must follow the clear, which resets depth as well as colour.
        DepthCover.Cover(covered, scale);
        if (_rebatch) Rebatch();
        // Runs before the passes so that a member dropped now is no longer in the batches when
        // DrawMoving asks, and is drawn on its own this same frame.
        _static.Refresh();
        _drawCalls = _vertices = 0;

        var sun = _world.Renderables.Sun;
        var sunDirection = GlSpace.Point(settings.SunDirection(_world.Renderables));
        // BeginMode3D builds its projection from these planes, so they have to be set first.
        Rlgl.SetClipPlanes(view.Near, view.ClipFar);
        Raylib.BeginMode3D(view.RayCamera);
        var sunColor = sun == null ? new Rgba(0.95f, 0.92f, 0.85f) : sun.color * new Rgba(sun.intensity, sun.intensity, sun.intensity);
        var fog = settings.fog ? (settings.fogStart, settings.fogEnd) : ((float, float)?)null;
        _shader.SetFrame(sunDirection, sunColor, settings.ambientColor, settings.fogColor, fog);
        DrawStatic(view);
        DrawMoving(view);
        // The last argument is the width of a pixel at distance one: twice the tangent of half the
        // view angle, over the height. At 60 degrees and 1080 rows that is 2 × 0.577 / 1080, about
        // 0.00107.
        _wires.Draw(view, _world.Renderables, settings, 2f * MathF.Tan(view.RayCamera.FovY * MathF.PI / 360f) / height);
        _vertices += _wires.Vertices;
        if (camera.clearColor == null) _sky.Draw(view, settings, sunDirection);
        // Comes after the sky because these surfaces write no depth: a sky drawn later would paint
        // over them.
        DrawSeeThrough();
        _billboards.Draw(view, _world.Renderables);
        Raylib.EndMode3D();
        RainOverlay.Draw(settings, camera, _world.Time.time, width, height);
        // The world rasterises while the interface is sent.
        _pacing.Kick();
        // The vertex count covers meshes and wires, while draw calls count meshes alone; sky and
        // rain are in neither, and billboards have their own figure.
        Stats = new RenderStats(_drawCalls, _vertices, _static.ChunkCount, _static.MemberCount, _billboards.Drawn);
        // Told once in the renderer's lifetime, not once per scene.
        if (_vertices > VertexBudget && !_toldOverBudget)
        {
            _toldOverBudget = true;
            _world.Log.Info($"render: {_vertices} vertices in view in scene '{_world.Scenes.ActiveName}'; keep it under {VertexBudget} for the frame rate");
        }
    }

    public void Dispose()
    {
        _world.Scenes.Activated -= _onActivated;
        _static.Dispose();
        _moving.Dispose();
        _meshes.Dispose();
        _billboards.Dispose();
        _sky.Dispose();
        // The material's shader is one of the lit shader's, unloaded with it.
        _material.Shader = default;
        // Only the map array is freed. The texture in it belongs to Raylib or to the texture
        // library, which was passed in and is not disposed here.
        unsafe { Raylib.MemFree(_material.Maps); }
        _shader.Dispose();
    }

    void Rebatch()
    {
        _rebatch = false;
        var live = _world.Renderables.Renderers;
        _static.Build(live);
        var inUse = new HashSet<Mesh>();
        // Primitive meshes are listed even when no live renderer uses them.
        foreach (var type in Enum.GetValues<PrimitiveType>()) inUse.Add(PrimitiveMeshes.Get(type));
        foreach (var renderer in live) inUse.Add(renderer.SharedMesh);
        _meshes.KeepOnly(inUse);
    }

    void DrawStatic(in ViewSetup view)
    {
        foreach (var (mesh, texture) in _static.Meshes)
        {
            if (!view.Sees(mesh.Min, mesh.Max)) continue;
            // Colour and texture scale went into the vertices at baking, so neutral values here
            // keep them from applying twice. An empty name becomes null, or the library would log
            // it as unknown.
            Surface(Rgba.White, Rgba.Black, texture.Length == 0 ? null : texture, Vector2.One);
            Send(mesh, Matrix4x4.Identity);
        }
    }

    void DrawMoving(in ViewSetup view)
    {
        _seeThrough.Clear();
        foreach (var renderer in _world.Renderables.Renderers)
        {
            // Static objects can get past this too: see-through or glowing ones are never merged,
            // and changed ones have been taken out.
            if (_static.Contains(renderer)) continue;
            var bounds = renderer.WorldBounds;
            // Z changes sign on the way to GL space, so its ends are swapped to keep min below
            // max: 2..5 becomes -5..-2.
            var min = GlSpace.Point(new Vector3(bounds.min.X, bounds.min.Y, bounds.max.Z));
            var max = GlSpace.Point(new Vector3(bounds.max.X, bounds.max.Y, bounds.min.Z));
            if (!view.Sees(min, max)) continue;
            if (HasSeeThrough(renderer)) _seeThrough.Add((renderer, Vector3.DistanceSquared((min + max) * 0.5f, view.Position)));
            else if (!MovingBatch.Accepts(renderer)) DrawRenderer(renderer);
            else if (!_moving.Add(renderer))
            {
                // A refusal sends what has gathered so far, then the same renderer is offered
                // again.
                SendMoving();
                _moving.Add(renderer);
            }
        }
        // Sends what is left after the last renderer.
        SendMoving();
    }

    void SendMoving()
    {
        if (_moving.IsEmpty) return;
        // One surface serves the whole batch, so no single renderer's colour or texture can be set
        // here.
        Surface(Rgba.White, Rgba.Black, null, Vector2.One);
        var mesh = _moving.Take();
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        _drawCalls++;
        _vertices += mesh.VertexCount;
    }

    /// <summary>Furthest first, without writing depth, so nearer glass and smoke do not hide what lies behind.</summary>
    void DrawSeeThrough()
    {
        if (_seeThrough.Count == 0) return;
        _seeThrough.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (renderer, _) in _seeThrough) DrawRenderer(renderer);
        Rlgl.EnableDepthMask();
    }

    void DrawRenderer(MeshRenderer renderer)
    {
        var world = renderer.transform.localToWorldMatrix;
        var model = GlSpace.ForRaylib(GlSpace.Transform(world));
        // The cached mesh winds for an unmirrored placement; a mirroring one shows its other side.
        bool mirrored = world.GetDeterminant() < 0f;
        if (mirrored) Rlgl.DisableBackfaceCulling();
        var parts = _meshes.Get(renderer.SharedMesh);
        for (int s = 0; s < parts.Length; s++)
        {
            var material = Surfaces.For(renderer, s);
            Surface(material.color, material.emission, material.texture, material.textureScale);
            foreach (var part in parts[s]) Send(part, model);
        }
        if (mirrored) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// One transparent slot sends the whole renderer to the see-through pass, opaque submeshes
    /// included. No materials gives false.
    /// </summary>
    static bool HasSeeThrough(MeshRenderer renderer)
    {
        var materials = renderer.materials;
        for (int i = 0; i < materials.Count; i++)
            if (materials[i].transparent) return true;
        return false;
    }

    unsafe void Surface(Rgba color, Rgba emission, string? texture, Vector2 uvScale)
    {
        Texture2D named = _white;
        bool textured = texture != null && _textures.TryGet(texture, out named);
        _material.Maps[0].Color = ToColor(color);
        // Chosen by the flag, because a failed lookup has overwritten the local with an empty
        // texture.
        _material.Maps[0].Texture = textured ? named : _white;
        _material.Shader = _shader.SetSurface(textured, emission, uvScale);
    }

    void Send(GpuMesh mesh, Matrix4x4 raylibModel)
    {
        Raylib.DrawMesh(mesh.Mesh, _material, raylibModel);
        _drawCalls++;
        _vertices += mesh.VertexCount;
    }

    static Color ToColor(Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
