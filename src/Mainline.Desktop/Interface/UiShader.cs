using Raylib_cs;

namespace Mainline.Desktop.Interface;

/// <summary>
/// One shader for all of the UI, so the whole UI stays in one batch. A vertex whose normal has x = 0 is a
/// plain textured vertex (glyphs, textures, hard-edged triangles). Any other vertex belongs to a smooth
/// shape, whose figures ride in attributes the 2D batch does not otherwise use: the texture coordinate is the
/// point's offset from the shape's centre in pixels; the batch keeps only the direction of a normal, so the
/// normal points along (half width, half height, corner radius) and the vertex's z — free in 2D, the shader
/// puts every vertex at depth 0 — carries that vector's length and one more figure p, packed by
/// <see cref="PackDepth"/>. p &gt; 0 draws only a rim p pixels wide; p &lt; 0 blurs the edge over −p pixels.
/// </summary>
internal sealed class UiShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 local;
        flat out vec4 shape;
        out vec4 tint;
        void main()
        {
            local = vertexTexCoord;
            tint = vertexColor;
            shape = vec4(0.0);
            if (vertexNormal.x > 0.0)
            {
                float code = floor(-vertexPosition.z * 16777216.0 + 0.5);
                float extra = floor(code / 65536.0);
                float reach = (code - extra * 65536.0) / 16.0;
                shape = vec4(vertexNormal * reach, extra - 128.0);
            }
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 local;
        flat in vec4 shape;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            if (shape.x <= 0.0)
            {
                finalColor = texture(texture0, local) * tint * colDiffuse;
                return;
            }
            float radius = shape.z;
            float extra = shape.w;
            vec2 q = abs(local) - shape.xy + radius;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
            if (extra > 0.0) d = abs(d + extra * 0.5) - extra * 0.5;
            float soft = extra < 0.0 ? -extra : 1.0;
            float coverage = 1.0 - smoothstep(-soft * 0.5, soft * 0.5, d);
            finalColor = vec4(tint.rgb, tint.a * coverage) * colDiffuse;
        }
        """;

    const float LengthSteps = 16f;
    const int MaxLength = 65535;

    public UiShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the interface shader did not compile (OpenGL 3.3 is needed)");
    }

    public Shader Shader { get; }

    /// <summary>
    /// The z of a shape's vertices: the length of its (half width, half height, radius) vector in 1/16 pixel
    /// and the rim or blur figure (−127..127), as a multiple of 2⁻²⁴, which a float holds exactly.
    /// </summary>
    public static float PackDepth(float length, int extra)
    {
        int steps = Math.Clamp((int)MathF.Round(length * LengthSteps), 0, MaxLength);
        int figure = Math.Clamp(extra, -127, 127) + 128;
        return -(figure * 65536 + steps) / 16777216f;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
