using System.Numerics;

namespace Mainline.Engine.Rendering;

public enum WrapMode
{
    /// <summary>Plays to the end, holds the last pose and stops.</summary>
    Once,
    /// <summary>Starts again from the beginning at the end.</summary>
    Loop,
    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong,
}

[Flags]
public enum AnimatedChannels
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    Alpha = 8,
}

/// <summary>
/// One sample of a clip, relative to the object's pose when its animation first played: an offset added to
/// the local position, a turn applied in the object's own axes, a factor on the local scale, and an alpha.
/// Only the channels a clip writes are applied.
/// </summary>
public struct AnimationPose
{
    public Vector3 offset;
    public Quaternion rotation;
    public Vector3 scale;
    public float alpha;
    public AnimatedChannels channels;

    public static AnimationPose Rest => new() { rotation = Quaternion.Identity, scale = Vector3.One, alpha = 1f };

    public void Offset(Vector3 by) { offset += by; channels |= AnimatedChannels.Position; }
    public void Turn(Quaternion by) { rotation *= by; channels |= AnimatedChannels.Rotation; }
    public void Scale(Vector3 by) { scale *= by; channels |= AnimatedChannels.Scale; }
    public void Fade(float by) { alpha *= by; channels |= AnimatedChannels.Alpha; }
}

/// <summary>A named, procedural animation: a pose for every moment of its <see cref="length"/>.</summary>
public abstract class AnimationClip
{
    protected AnimationClip(string name, float length, WrapMode wrapMode)
    {
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"clip '{name}' needs a positive length");
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public string name { get; }
    /// <summary>Seconds of one pass through the clip.</summary>
    public float length { get; }
    public WrapMode wrapMode { get; set; }

    /// <summary>Adds this clip's pose at <paramref name="time"/> (0..<see cref="length"/>) to <paramref name="pose"/>.</summary>
    public abstract void Sample(float time, ref AnimationPose pose);

    /// <summary>Where in the clip a play that has run for <paramref name="elapsed"/> seconds is.</summary>
    public float Wrap(float elapsed) => wrapMode switch
    {
        WrapMode.Loop => elapsed % length,
        WrapMode.PingPong => PingPong(elapsed),
        _ => MathF.Min(elapsed, length),
    };

    float PingPong(float elapsed)
    {
        float t = elapsed % (2f * length);
        return t <= length ? t : 2f * length - t;
    }

    protected static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
