using Mainline.Engine.Services;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Named textures made in code, for materials and raw images; mostly light grey so the colour they are
/// drawn with tints them. Names (any letter case): "checker", "stripes", "brick", "grass", "gravel",
/// "wood", "windows", "asphalt", "noise". An unknown name is logged once and drawn without a texture.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    const int Size = 128;

    static readonly Dictionary<string, Func<int, int, byte>> Makers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["checker"] = (x, y) => ((x / 16 + y / 16) & 1) == 0 ? (byte)255 : (byte)190,
        ["stripes"] = (x, y) => ((x + y) / 22 & 1) == 0 ? (byte)255 : (byte)40,
        ["brick"] = Brick,
        ["grass"] = (x, y) => Grey(0.72f + 0.28f * ValueNoise.Fractal(x / (float)Size, y / (float)Size, 16, 4, 11)),
        ["gravel"] = (x, y) => Grey(0.55f + 0.45f * ValueNoise.Fractal(x / (float)Size, y / (float)Size, 32, 3, 23)),
        ["wood"] = (x, y) => Grey(0.7f + 0.2f * MathF.Sin(y * 0.35f + 6f * ValueNoise.Fractal(x / (float)Size, y / (float)Size, 4, 2, 5))),
        ["windows"] = Windows,
        ["asphalt"] = (x, y) => Grey(0.8f + 0.2f * ValueNoise.Fractal(x / (float)Size, y / (float)Size, 64, 2, 31)),
        ["noise"] = (x, y) => Grey(0.6f + 0.4f * ValueNoise.Fractal(x / (float)Size, y / (float)Size, 8, 4, 41)),
    };

    readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> _unknown = new(StringComparer.OrdinalIgnoreCase);
    readonly GameLog _log;

    public TextureLibrary(GameLog log) => _log = log;

    public static IEnumerable<string> Names => Makers.Keys;

    /// <summary>The texture of that name, made on first use; false for an unknown name.</summary>
    public bool TryGet(string name, out Texture2D texture)
    {
        if (_loaded.TryGetValue(name, out texture)) return true;
        if (!Makers.TryGetValue(name, out var make))
        {
            if (_unknown.Add(name)) _log.Info($"render: no texture is made for the name '{name}'; drawn plain");
            return false;
        }
        var pixels = new uint[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                byte v = make(x, y);
                pixels[y * Size + x] = PixelTexture.Pack(v, v, v);
            }
        texture = PixelTexture.Load(pixels, Size, Size);
        _loaded[name] = texture;
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in _loaded.Values) Raylib.UnloadTexture(texture);
        _loaded.Clear();
    }

    static byte Grey(float v) => (byte)Math.Clamp(v * 255f, 0f, 255f);

    static byte Brick(int x, int y)
    {
        int row = y / 16;
        int offset = (row & 1) * 16;
        bool mortar = y % 16 < 2 || (x + offset) % 32 < 2;
        return mortar ? (byte)200 : Grey(0.78f + 0.12f * ValueNoise.Sample((x + offset) / 32, row, 8, 7));
    }

    static byte Windows(int x, int y)
    {
        bool pane = x % 32 is >= 6 and < 26 && y % 32 is >= 8 and < 26;
        return pane ? (byte)70 : (byte)235;
    }
}
