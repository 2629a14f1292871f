using System.Numerics;
using Mainline.Engine.Rendering;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// The shader of the world: material colour × vertex colour (× texture), lit by one directional light
/// and an ambient that is a little brighter from above, plus emission, faded into distance fog. Everything in GL space.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Lighting is worked out per vertex: faces are flat and the light is parallel, so per pixel would give the
    // same colours at a higher price in software rendering. Fog follows the depth in front of the camera, which
    // interpolates exactly across long faces and costs no square root per pixel.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec2 uvScale;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        out float fragDepth;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvScale;
            fragColor = vertexColor;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Surfaces facing the sky get a little more ambient than those facing the ground.
            vec3 light = ambient * (0.8 + 0.2 * n.y) + sunColor * max(dot(n, -sunDirection), 0.0);
            // Light past full strength is squeezed rather than cut, so sunlit colours read as themselves.
            vec3 over = max(light - 0.8, 0.0);
            fragLight = min(light, 0.8) + over / (1.0 + over * 2.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // With a perspective projection, w is the depth in front of the camera.
            fragDepth = gl_Position.w;
        }
        """;

    // Two programs, with and without a texture: a branch on a uniform still pays for the texture lookup on every
    // pixel in software rendering, and most of the world is drawn without one.
    const string TexturedFragment = """
        #version 330
        in float fragDepth;
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor * texture(texture0, fragTexCoord);
            vec3 color = base.rgb * fragLight + emission;
            float fog = clamp((fragDepth - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    const string PlainFragment = """
        #version 330
        in float fragDepth;
        in vec3 fragLight;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            vec3 color = base.rgb * fragLight + emission;
            float fog = clamp((fragDepth - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    /// <summary>One compiled program with its uniforms, and the per-draw values last sent to it.</summary>
    sealed class Program
    {
        public readonly Shader Shader;
        readonly int _emission, _sunDirection, _sunColor, _ambient, _fogColor, _fogRange, _uvScale;
        Rgba _lastEmission;
        Vector2 _lastUvScale;

        public Program(string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
            if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the world shader did not compile (OpenGL 3.3 is needed)");
            _emission = Raylib.GetShaderLocation(Shader, "emission");
            _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
            _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
            _ambient = Raylib.GetShaderLocation(Shader, "ambient");
            _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
            _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
            _uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
        }

        public void SetFrame(Vector3 glSunDirection, Rgba sunColor, Rgba ambient, Rgba fogColor, Vector2 fogRange)
        {
            Set(_sunDirection, Vector3.Normalize(glSunDirection));
            Set(_sunColor, Rgb(sunColor));
            Set(_ambient, Rgb(ambient));
            Set(_fogColor, Rgb(fogColor));
            Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
            _lastEmission = Rgba.Black;
            _lastUvScale = Vector2.One;
            Set(_emission, Vector3.Zero);
            Raylib.SetShaderValue(Shader, _uvScale, Vector2.One, ShaderUniformDataType.Vec2);
        }

        public void SetSurface(Rgba emission, Vector2 uvScale)
        {
            if (emission != _lastEmission)
            {
                _lastEmission = emission;
                Set(_emission, Rgb(emission));
            }
            if (uvScale != _lastUvScale)
            {
                _lastUvScale = uvScale;
                Raylib.SetShaderValue(Shader, _uvScale, uvScale, ShaderUniformDataType.Vec2);
            }
        }

        void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    readonly Program _textured = new(TexturedFragment);
    readonly Program _plain = new(PlainFragment);

    /// <summary>
    /// The values shared by every draw of a frame: the sun's direction in GL space, and where fog starts and
    /// ends in front of the camera (none when null).
    /// </summary>
    public void SetFrame(Vector3 glSunDirection, Rgba sunColor, Rgba ambient, Rgba fogColor, (float Start, float End)? fog)
    {
        // The shader takes the start and one over the length, to multiply rather than divide per pixel; 0 is no fog.
        var fogRange = fog is { } f ? new Vector2(f.Start, 1f / Math.Max(f.End - f.Start, 0.001f)) : Vector2.Zero;
        _textured.SetFrame(glSunDirection, sunColor, ambient, fogColor, fogRange);
        _plain.SetFrame(glSunDirection, sunColor, ambient, fogColor, fogRange);
    }

    /// <summary>Per draw: the program for a textured or a plain surface, with its emission and texture repeat sent only when they change.</summary>
    public Shader SetSurface(bool textured, Rgba emission, Vector2 uvScale)
    {
        var program = textured ? _textured : _plain;
        program.SetSurface(emission, uvScale);
        return program.Shader;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_textured.Shader);
        Raylib.UnloadShader(_plain.Shader);
    }

    static Vector3 Rgb(Rgba c) => new(c.r, c.g, c.b);
}
