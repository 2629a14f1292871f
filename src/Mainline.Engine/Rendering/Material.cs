using System.Numerics;

namespace Mainline.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour (alpha below 1 draws blended), an emission colour added unlit
/// (lamps), and optionally a named texture that the host draws procedurally, repeated
/// <see cref="textureScale"/> times across each face. Materials are shared between renderers by reference.
/// </summary>
public sealed class Material
{
    Rgba _color;
    Rgba _emission = Rgba.Black;
    string? _texture;
    Vector2 _textureScale = Vector2.One;

    public Material(string name, Rgba color)
    {
        this.name = name;
        _color = color;
    }

    public string name { get; }

    public Rgba color { get => _color; set => Set(ref _color, value); }
    public Rgba emission { get => _emission; set => Set(ref _emission, value); }
    public string? texture { get => _texture; set { if (_texture == value) return; _texture = value; Version++; } }
    public Vector2 textureScale { get => _textureScale; set => Set(ref _textureScale, value); }

    public bool transparent => _color.a < 1f;

    /// <summary>Bumped on every change, so a host can re-read only the materials that changed.</summary>
    public int Version { get; private set; }

    public Material Clone(string cloneName) =>
        new(cloneName, _color) { _emission = _emission, _texture = _texture, _textureScale = _textureScale };

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }
}
