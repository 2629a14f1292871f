using Mainline.Engine.Services;
using Raylib_cs;

namespace Mainline.Desktop.Interface;

/// <summary>
/// The UI's typeface in regular and bold, rasterised on demand at the pixel sizes the screen needs (in steps
/// of a few pixels), so text is drawn close to 1:1 and stays crisp at any window size. Layout measures with
/// one fixed face so that it does not change with the window. Without a TTF on the system, Raylib's
/// built-in font stands in.
/// </summary>
public sealed class FontSet : IDisposable
{
    const int MetricsSize = 64;
    const int LargestSize = 192;

    static readonly int[] Codepoints = MakeCodepoints();

    readonly string? _regular, _bold;
    readonly Dictionary<(int Size, bool Bold), FontFace> _faces = new();
    readonly FontFace? _builtIn;

    FontSet(string? regular, string? bold)
    {
        _regular = regular;
        _bold = bold;
        if (regular == null) _builtIn = new FontFace(Raylib.GetFontDefault(), owned: false);
        Metrics = Face(MetricsSize, bold: false);
        BoldMetrics = Face(MetricsSize, bold: true);
    }

    /// <summary>The regular face's file, or null when the built-in font is used.</summary>
    public string? RegularPath => _regular;

    internal FontFace Metrics { get; }
    internal FontFace BoldMetrics { get; }

    public static FontSet Load(GameLog log)
    {
        var (regular, bold) = FontLocator.Find();
        if (regular == null) log.Info("interface: no TrueType sans font was found; using the built-in font");
        return new FontSet(regular, bold);
    }

    /// <summary>The face to draw text of that many screen pixels with.</summary>
    internal FontFace Face(float pixels, bool bold)
    {
        if (_builtIn != null) return _builtIn;
        int size = Bucket(pixels);
        bool useBold = bold && _bold != null;
        if (_faces.TryGetValue((size, useBold), out var face)) return face;
        var font = Raylib.LoadFontEx(useBold ? _bold! : _regular!, size, Codepoints, Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        face = new FontFace(font, owned: true);
        _faces[(size, useBold)] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values) face.Dispose();
        _faces.Clear();
    }

    /// <summary>Sizes at or just above the request: every 2 px to 32, every 4 to 64, every 8 above.</summary>
    static int Bucket(float pixels)
    {
        int p = (int)MathF.Ceiling(Math.Clamp(pixels, 8f, LargestSize));
        int step = p <= 32 ? 2 : p <= 64 ? 4 : 8;
        return (p + step - 1) / step * step;
    }

    /// <summary>Printable ASCII, Latin-1, and the punctuation and symbols the game's texts use.</summary>
    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2605, 0x2606, 0x2713, 0x2715, 0x25B6, 0x25CF, 0x25CB, 0x266A, 0x00D7]);
        return list.Distinct().ToArray();
    }
}
