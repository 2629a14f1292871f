using Mainline.Engine.Rendering;
using Mainline.Game.Home;

namespace Mainline.Game.Scenery;

/// <summary>The body colours of the four trains, in train order, as the showroom paints them; a livery list for <see cref="Texture_Change"/>.</summary>
public static class TrainLiveries
{
    /// <summary>A new material per train ("Livery1" to "Livery4"), so a scene may tint or texture its own set.</summary>
    public static Material[] Bodies()
    {
        var liveries = new Material[TrainCatalogue.Count];
        for (int i = 0; i < liveries.Length; i++) liveries[i] = new Material("Livery" + (i + 1), Rgba.FromHex(TrainCatalogue.All[i].BodyColour));
        return liveries;
    }
}
