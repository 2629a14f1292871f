using System.Numerics;
using Mainline.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// The sky: a sphere around the camera coloured from the horizon to the top colour, with clouds that turn
/// with <see cref="RenderSettings.skyRotation"/> and a sun where the light comes from. It is drawn after the
/// solid world at the back of the depth range, so software rendering shades only the pixels left uncovered.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    // Clouds and the sun's wide glow are sampled per vertex of a fine sphere: texture reads per pixel are
    // what software rendering pays most for, and the sky is soft enough to be interpolated.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform sampler2D texture0;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 towardSun;
        uniform float turn;
        out vec3 direction;
        out vec3 skyColor;
        void main()
        {
            direction = vertexPosition;
            vec3 d = normalize(vertexPosition);
            float up = clamp(d.y, -1.0, 1.0);
            vec3 sky = up >= 0.0 ? mix(horizonColor, topColor, pow(up, 0.55)) : horizonColor * (1.0 - 0.15 * min(-up * 3.0, 1.0));
            // The sphere's own u runs once around it, its seam vertices doubled, so clouds wrap without a seam.
            vec2 cloudCoord = vec2(vertexTexCoord.x + turn, 1.0 - asin(max(up, 0.0)) / 1.5707963);
            float cloud = textureLod(texture0, cloudCoord, 0.0).a * smoothstep(0.0, 0.12, up);
            sky = mix(sky, vec3(1.0), cloud * 0.85);
            float sun = max(dot(d, towardSun), 0.0);
            skyColor = sky + vec3(1.0, 0.95, 0.8) * pow(sun, 32.0) * 0.18 * (1.0 - cloud);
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
            // The sun's disc is too small to interpolate: its power by squaring (the 1024th), pow() costs far more.
            float sun = max(dot(direction, towardSun) * inversesqrt(dot(direction, direction)), 0.0);
            float s4 = sun * sun * sun * sun, s32 = s4 * s4 * s4 * s4 * s4 * s4 * s4 * s4;
            float s1024 = s32 * s32;
            s1024 = s1024 * s1024;
            s1024 = s1024 * s1024;
            s1024 = s1024 * s1024;
            s1024 = s1024 * s1024;
            s1024 = s1024 * s1024;
            finalColor = vec4(skyColor + vec3(1.0, 0.95, 0.8) * s1024 * 1.2, 1.0);
        }
        """;

    const int CloudWidth = 512, CloudHeight = 128;

    readonly Shader _shader;
    readonly Raylib_cs.Mesh _sphere;
    readonly int _top, _horizon, _towardSun, _turn;
    readonly Material _material;

    public SkyDome()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _top = Raylib.GetShaderLocation(_shader, "topColor");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _towardSun = Raylib.GetShaderLocation(_shader, "towardSun");
        _turn = Raylib.GetShaderLocation(_shader, "turn");
        _sphere = Raylib.GenMeshSphere(1f, 32, 64);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        unsafe { _material.Maps[0].Texture = PixelTexture.Load(CloudPixels(), CloudWidth, CloudHeight); }
    }

    public void Draw(in ViewSetup view, RenderSettings settings, Vector3 glSunDirection)
    {
        Raylib.SetShaderValue(_shader, _top, Rgb(settings.skyTopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, Rgb(settings.skyBottomColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _towardSun, Vector3.Normalize(-glSunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _turn, settings.skyRotation / 360f, ShaderUniformDataType.Float);
        // From inside the sphere every face is a back face; the sky itself leaves no depth behind.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var placed = Matrix4x4.CreateScale(view.Near * 4f) * Matrix4x4.CreateTranslation(view.Position);
        Raylib.DrawMesh(_sphere, _material, GlSpace.ForRaylib(placed));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Unloading the material also unloads its shader and the cloud texture.</summary>
    public void Dispose()
    {
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMesh(_sphere);
    }

    /// <summary>Soft cumulus: fractal noise above a threshold, thinning towards the zenith. Wraps around the horizon.</summary>
    static uint[] CloudPixels()
    {
        var pixels = new uint[CloudWidth * CloudHeight];
        for (int y = 0; y < CloudHeight; y++)
        {
            float v = y / (float)CloudHeight;
            for (int x = 0; x < CloudWidth; x++)
            {
                float n = ValueNoise.Fractal(x / (float)CloudWidth, v * 0.25f, 8, 5, 4242);
                float density = Math.Clamp((n - 0.5f) * 3.2f, 0f, 1f) * (0.4f + 0.6f * v);
                pixels[y * CloudWidth + x] = PixelTexture.Pack(255, 255, 255, (byte)(density * 255f));
            }
        }
        return pixels;
    }

    static Vector3 Rgb(Rgba c) => new(c.r, c.g, c.b);
}
