using Mainline.Engine.Core;
using Mainline.Game.Audio;

namespace Mainline.Game.Scenery;

/// <summary>Turns the sky 2 degrees for every second of game time, and starts the sound object's rain loop with the scene.</summary>
public sealed class Sky_Rotation : Behaviour
{
    const double DegreesPerSecond = 2.0;

    protected override void Start() => Sound_Manager.Find(world)?.Rain_Sound_Start();

    // Wrapped in double precision: a float angle would start to stutter after a few hours of play.
    protected override void Update() =>
        world.Render.skyRotation = (float)(DegreesPerSecond * Time.timeAsDouble % 360.0);
}
