using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.Rendering;

/// <summary>Grows from the rest size to <paramref name="peak"/> times it and back within one pass.</summary>
public sealed class ScalePulse(string name, float length, float peak, WrapMode wrapMode = WrapMode.Once)
    : AnimationClip(name, length, wrapMode)
{
    public override void Sample(float time, ref AnimationPose pose) =>
        pose.Scale(new Vector3(1f + (peak - 1f) * MathF.Sin(MathF.PI * time / this.length)));
}

/// <summary>Scales from <paramref name="from"/> to <paramref name="to"/> times the rest size, easing in and out (a panel opening or closing).</summary>
public sealed class ScaleFromTo(string name, float length, float from, float to, WrapMode wrapMode = WrapMode.Once)
    : AnimationClip(name, length, wrapMode)
{
    public override void Sample(float time, ref AnimationPose pose) =>
        pose.Scale(new Vector3(from + (to - from) * Smooth(time / this.length)));
}

/// <summary>Moves from the rest position plus <paramref name="from"/> to the rest position plus <paramref name="to"/>, easing in and out.</summary>
public sealed class Slide(string name, float length, Vector3 from, Vector3 to, WrapMode wrapMode = WrapMode.Once)
    : AnimationClip(name, length, wrapMode)
{
    public override void Sample(float time, ref AnimationPose pose) =>
        pose.Offset(Vector3.Lerp(from, to, Smooth(time / this.length)));
}

/// <summary>
/// Keeps the alpha at <paramref name="from"/> for <paramref name="hold"/> seconds, then takes it to
/// <paramref name="to"/> at an even pace by the clip's end.
/// </summary>
public sealed class Fade(string name, float length, float from, float to, float hold = 0f, WrapMode wrapMode = WrapMode.Once)
    : AnimationClip(name, length, wrapMode)
{
    public override void Sample(float time, ref AnimationPose pose)
    {
        float fading = this.length - hold;
        float t = fading <= 0f ? (time >= this.length ? 1f : 0f) : Math.Clamp((time - hold) / fading, 0f, 1f);
        pose.Fade(from + (to - from) * t);
    }
}

/// <summary>Turns about <c>axis</c> (own axes) at a steady rate; one pass is one full turn, so looping is seamless.</summary>
public sealed class Rotate : AnimationClip
{
    readonly Vector3 _axis;
    readonly float _degreesPerSecond;

    public Rotate(string name, Vector3 axis, float degreesPerSecond, WrapMode wrapMode = WrapMode.Loop)
        : base(name, 360f / MathF.Abs(degreesPerSecond), wrapMode)
    {
        _axis = Vector3.Normalize(axis);
        _degreesPerSecond = degreesPerSecond;
    }

    public override void Sample(float time, ref AnimationPose pose) =>
        pose.Turn(Quaternion.CreateFromAxisAngle(_axis, _degreesPerSecond * time * MathUtil.Deg2Rad));
}

/// <summary>Swings about <c>axis</c> from rest out to <c>angle</c> degrees and back within one pass, slowing at both ends (a wiper blade).</summary>
public sealed class WiperSweep(string name, float length, Vector3 axis, float angle, WrapMode wrapMode = WrapMode.Loop)
    : AnimationClip(name, length, wrapMode)
{
    readonly Vector3 _axis = Vector3.Normalize(axis);

    public override void Sample(float time, ref AnimationPose pose)
    {
        float swing = 0.5f - 0.5f * MathF.Cos(MathF.Tau * time / this.length);
        pose.Turn(Quaternion.CreateFromAxisAngle(_axis, angle * swing * MathUtil.Deg2Rad));
    }
}

/// <summary>
/// Turns about <c>axis</c> to <c>angle</c> degrees in <c>moveSeconds</c>, holds for <c>holdSeconds</c>, and
/// turns back in <c>moveSeconds</c> (a level-crossing barrier).
/// </summary>
public sealed class BarrierLift : AnimationClip
{
    readonly Vector3 _axis;
    readonly float _angle;
    readonly float _move;
    readonly float _hold;

    public BarrierLift(string name, Vector3 axis, float angle, float moveSeconds, float holdSeconds, WrapMode wrapMode = WrapMode.Once)
        : base(name, 2f * moveSeconds + holdSeconds, wrapMode)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(moveSeconds);
        ArgumentOutOfRangeException.ThrowIfNegative(holdSeconds);
        _axis = Vector3.Normalize(axis);
        _angle = angle;
        _move = moveSeconds;
        _hold = holdSeconds;
    }

    /// <summary>The last moment the barrier is still fully down, before it starts to rise.</summary>
    public float LastDown => _move + _hold;

    public override void Sample(float time, ref AnimationPose pose)
    {
        float reach = time < _move ? Smooth(time / _move)
            : time < _move + _hold ? 1f
            : 1f - Smooth((time - _move - _hold) / _move);
        pose.Turn(Quaternion.CreateFromAxisAngle(_axis, _angle * reach * MathUtil.Deg2Rad));
    }
}

/// <summary>Several clips at once under one name (a popup that rises while it fades); each part holds its end.</summary>
public sealed class ClipGroup : AnimationClip
{
    readonly AnimationClip[] _parts;

    public ClipGroup(string name, WrapMode wrapMode, params AnimationClip[] parts)
        : base(name, parts.Length == 0 ? 0f : parts.Max(p => p.length), wrapMode)
    {
        _parts = parts;
    }

    public override void Sample(float time, ref AnimationPose pose)
    {
        foreach (var part in _parts) part.Sample(MathF.Min(time, part.length), ref pose);
    }
}
