namespace Mainline.Desktop.Interface;

/// <summary>
/// The pictures an image can name, drawn from simple shapes; names in any letter case, underscores ignored. Surfaces: "Panel",
/// "Button", "SliderTrack", "SliderFill", "SliderHandle", "Pill", "Circle", "Ring", "Rounded", "Shadow".
/// Icons: "Horn", "Wiper", "Brake", "Camera", "Light", "Pause", "Play", "SignalLamp", "SignalRed",
/// "SignalYellow", "SignalGreen", "SignalOff", "ArrowLeft", "ArrowRight", "Close", "LeverNeutral",
/// "LeverLeft", "LeverRight", "Hand", "Coin", "Star", "StarEmpty", "Lock", "Gift", "Wheel", "Quest",
/// "Garage", "Upgrade", "Fuel", "Repair", "Wash", "Bank", "Train", "Clock", "Check", "Plus", "Settings",
/// "SoundOn", "SoundOff", "MusicOn", "MusicOff", "Info", "Share", "Rate". Any other name draws a plain
/// rounded rectangle in the image's colour.
/// </summary>
internal sealed class SpriteLibrary
{
    readonly Dictionary<string, Action<Painter, SpriteArea>> _sprites = new(SpriteNameComparer.Instance);

    public SpriteLibrary()
    {
        SurfaceSprites.Register(_sprites);
        DrivingIcons.Register(_sprites);
        EconomyIcons.Register(_sprites);
        MenuIcons.Register(_sprites);
    }

    public IEnumerable<string> Names => _sprites.Keys;

    public bool Has(string name) => _sprites.ContainsKey(name);

    /// <summary>Draws the named sprite; no name is a plain rectangle, an unknown one a rounded rectangle.</summary>
    public void Draw(string? name, Painter painter, SpriteArea area)
    {
        if (string.IsNullOrEmpty(name)) SurfaceSprites.Plain(painter, area);
        else if (_sprites.TryGetValue(name, out var draw)) draw(painter, area);
        else SurfaceSprites.Rounded(painter, area);
    }
}
