using Mainline.Engine.Audio;
using Mainline.Game.Audio;
using Mainline.Game.Motion;

namespace Mainline.Game.Scenes;

/// <summary>
/// The driving scene's own sounds: horn, brake and explosion on the flow controller, the button click, the
/// wheels over the rail joints, and the AI trains' engines.
/// </summary>
public static class DrivingSceneSounds
{

    public static void Build(DrivingSceneParts parts)
    {
        var flow = parts.Flow;
        var scripts = parts.Scripts;
        flow.hornSound = GameClips.Source(scripts, GameClips.Horn);
        flow.breakSound = GameClips.Source(scripts, GameClips.Brake, volume: 0.8f);
        flow.trainBlastSound = GameClips.Source(scripts, GameClips.Explosion);
        flow.buttonClip = GameClips.Get(parts.World, GameClips.Click);
        // Button clicks are heard from the locomotive, where the player's attention is.
        parts.Journey.otherSoundEffect = parts.Train.Locomotive.AddComponent<AudioSource>();
        parts.Train.Locomotive.AddComponent<RailClatter>().joint = GameClips.Get(parts.World, GameClips.RailJoint);
        foreach (var signal in parts.Line.Signals)
        {
            var driver = signal.Train.Locomotive.GetComponent<AITrainScript>();
            if (driver != null) driver.trainSound = GameClips.Source(signal.Train.Locomotive, GameClips.EngineLoop, loop: true, volume: driver.trainSoundVolume);
        }
    }
}
