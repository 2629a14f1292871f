using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>The materials of one built line: the vertex-coloured surface of all generated geometry, and the lamp looks.</summary>
sealed class LineMaterials
{
    public readonly Material Surface = new("Line", Rgba.White);
    public readonly Material LampOff = new("LampOff", LineColours.LampOff);
    public readonly Material LampRed = new("LampRed", LineColours.LampRed) { emission = LineColours.LampRed };
    public readonly Material LampGreen = new("LampGreen", LineColours.LampGreen) { emission = LineColours.LampGreen };
    public readonly Material LampAmber = new("LampAmber", LineColours.LampAmber) { emission = LineColours.LampAmber };

    /// <summary>The three looks of a signal's blinking lamp: off, red, green.</summary>
    public Material[] SignalLooks => [LampOff, LampRed, LampGreen];
}
