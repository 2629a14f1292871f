using Mainline.Engine.Audio;

namespace Mainline.Engine.Core;

public sealed partial class World
{
    AudioSystem? _audio;

    /// <summary>Sound clips, sources and the master volume of this world.</summary>
    public AudioSystem Audio => _audio ??= new AudioSystem();

    // Sound plays on in real time whatever the time scale, so playback follows the unscaled clock.
    partial void FramePhase(float dt) => _audio?.Advance(Time.unscaledDeltaTime);
}
