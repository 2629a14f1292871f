using System.Numerics;
using Mainline.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// The sky: a sphere around the camera coloured from the horizon to the top colour, with a sun where the light
/// comes from, and the cloud layer in front of it. It is drawn after the solid world at the back of the depth
/// range, so software rendering shades only the pixels left uncovered.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    // The gradient and the sun's wide glow are worked out per vertex of a fine sphere; per pixel they would
    // cost more in software rendering and look the same.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 towardSun;
        out vec3 direction;
        out vec3 skyColor;
        void main()
        {
            direction = vertexPosition;
            vec3 d = normalize(vertexPosition);
            float up = clamp(d.y, -1.0, 1.0);
            vec3 sky = up >= 0.0 ? mix(horizonColor, topColor, pow(up, 0.55)) : horizonColor * (1.0 - 0.15 * min(-up * 3.0, 1.0));
            skyColor = sky + vec3(1.0, 0.95, 0.8) * pow(max(dot(d, towardSun), 0.0), 32.0) * 0.18;
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            // On the far side of everything: only what nothing else covered is shaded.
            gl_Position = vec4(clip.xy, clip.w * 0.999999, clip.w);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 direction;
        in vec3 skyColor;
        uniform vec3 towardSun;
        out vec4 finalColor;
        void main()
        {
            // The sun's disc is too small to interpolate: its 1024th power by squaring, as pow() costs far more.
            float sun = max(dot(direction, towardSun) * inversesqrt(dot(direction, direction)), 0.0);
            float disc = sun * sun;
            for (int i = 0; i < 9; i++) disc *= disc;
            finalColor = vec4(skyColor + vec3(1.0, 0.95, 0.8) * disc * 1.2, 1.0);
        }
        """;

    readonly Shader _shader;
    readonly Raylib_cs.Mesh _sphere;
    readonly int _top, _horizon, _towardSun;
    readonly Material _material;
    readonly CloudLayer _clouds = new();

    public SkyDome()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _top = Raylib.GetShaderLocation(_shader, "topColor");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _towardSun = Raylib.GetShaderLocation(_shader, "towardSun");
        _sphere = SkySphere.Build(24, 48);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public void Draw(in ViewSetup view, RenderSettings settings, Vector3 glSunDirection)
    {
        Raylib.SetShaderValue(_shader, _top, Rgb(settings.skyTopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, Rgb(settings.skyBottomColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _towardSun, Vector3.Normalize(-glSunDirection), ShaderUniformDataType.Vec3);
        // From inside the sphere every face is a back face; the sky itself leaves no depth behind.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var placed = Matrix4x4.CreateScale(view.Near * 4f) * Matrix4x4.CreateTranslation(view.Position);
        Raylib.DrawMesh(_sphere, _material, GlSpace.ForRaylib(placed));
        _clouds.Draw(view, settings.skyRotation);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Unloading the material also unloads its shader.</summary>
    public void Dispose()
    {
        _clouds.Dispose();
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMesh(_sphere);
    }

    static Vector3 Rgb(Rgba c) => new(c.r, c.g, c.b);
}
