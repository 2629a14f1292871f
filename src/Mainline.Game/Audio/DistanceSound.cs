using System.Numerics;
using Mainline.Engine.Audio;
using Mainline.Engine.Core;

namespace Mainline.Game.Audio;

/// <summary>Sets a source's volume and stereo place from where it is against the listener (the main camera).</summary>
public static class DistanceSound
{
    /// <summary>Within this many metres a sound is at its full volume; beyond, it falls with the distance.</summary>
    public const float NearDistance = 20f;
    /// <summary>How far to one side a sound is heard at most: never in one ear only.</summary>
    public const float MaxPan = 0.75f;

    public static void Place(AudioSource source, float volume, Vector3 at, Transform? listener)
    {
        if (listener == null)
        {
            source.volume = volume;
            source.panStereo = 0f;
            return;
        }
        var offset = at - listener.position;
        float distance = offset.Length();
        source.volume = volume * MathF.Min(1f, NearDistance / MathF.Max(distance, 1e-3f));
        source.panStereo = distance < 1e-3f ? 0f : MaxPan * Vector3.Dot(offset / distance, listener.right);
    }
}
