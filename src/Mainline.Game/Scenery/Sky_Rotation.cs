using Mainline.Engine.Core;
using Mainline.Game.Audio;

namespace Mainline.Game.Scenery;

/// <summary>
/// Turns the sky 2 degrees for every second of game time, and starts the sound object's rain loop with a
/// scene that opens in rain. A scene that opens dry keeps its rain sound for its rain zones.
/// </summary>
public sealed class Sky_Rotation : Behaviour
{
    const double DegreesPerSecond = 2.0;

    protected override void Start()
    {
        if (world.Render.rain) Sound_Manager.Find(world)?.Rain_Sound_Start();
    }

    // Wrapped in double precision: a float angle would start to stutter after a few hours of play.
    protected override void Update() =>
        world.Render.skyRotation = (float)(DegreesPerSecond * Time.timeAsDouble % 360.0);
}
