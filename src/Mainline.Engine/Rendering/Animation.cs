using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.Rendering;

/// <summary>
/// Plays named procedural clips on its object, one at a time. Clips move, turn and scale the object
/// relative to the pose it had when this animation first played, and fade every <see cref="IAnimatable"/>
/// on the object and its children. A clip drives only the channels it animates; the rest stay free for
/// other behaviours. Runs on game time unless <see cref="useUnscaledTime"/> is set (a pause dialog's own
/// animation must run while the game stands still).
/// </summary>
public sealed class Animation : Behaviour
{
    readonly List<AnimationClip> _clips = new();
    // Made with the animation: the first fade of a popup happens mid-journey.
    readonly List<IAnimatable> _sinks = new(4);
    AnimationClip? _defaultClip;
    AnimationClip? _current;
    float _elapsed;
    bool _sinksFound;
    bool _restTaken;
    Vector3 _restPosition;
    Quaternion _restRotation;
    Vector3 _restScale;

    /// <summary>Plays the default clip each time the object becomes active.</summary>
    public bool playAutomatically { get; set; }
    public bool useUnscaledTime { get; set; }

    /// <summary>The clip <see cref="Play()"/> plays: the one set here, else the first added.</summary>
    public AnimationClip? clip
    {
        get => _defaultClip ?? (_clips.Count > 0 ? _clips[0] : null);
        set
        {
            if (value != null && !_clips.Contains(value)) AddClip(value);
            _defaultClip = value;
        }
    }

    public int clipCount => _clips.Count;
    public bool isPlaying { get; private set; }
    /// <summary>The clip playing now, null when stopped.</summary>
    public AnimationClip? playingClip => isPlaying ? _current : null;
    /// <summary>Seconds since the playing clip started, wrapped to its current pass; set, it moves the playing clip to that moment.</summary>
    public float time
    {
        get => _elapsed;
        set
        {
            if (!isPlaying) return;
            _elapsed = Math.Clamp(value, 0f, _current!.length);
            Apply(_current, _current.Wrap(_elapsed));
        }
    }

    public void AddClip(AnimationClip added)
    {
        if (GetClip(added.name) != null)
            throw new ArgumentException($"'{gameObject.name}' already has a clip named '{added.name}'", nameof(added));
        _clips.Add(added);
    }

    public AnimationClip? GetClip(string clipName)
    {
        foreach (var c in _clips)
            if (c.name == clipName) return c;
        return null;
    }

    public bool IsPlaying(string clipName) => isPlaying && _current!.name == clipName;

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play()
    {
        var c = clip;
        if (c == null) return false;
        Begin(c);
        return true;
    }

    /// <summary>Plays the named clip from its start, stopping any other; false when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        var c = GetClip(clipName);
        if (c == null) return false;
        Begin(c);
        return true;
    }

    /// <summary>Stops the playing clip and puts the object back to the clip's first pose.</summary>
    public void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        _elapsed = 0f;
        Apply(_current!, 0f);
    }

    protected override void OnEnable()
    {
        if (playAutomatically) Play();
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        var c = _current!;
        _elapsed += useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        switch (c.wrapMode)
        {
            case WrapMode.Once when _elapsed >= c.length:
                _elapsed = c.length;
                isPlaying = false;
                break;
            case WrapMode.Loop:
                _elapsed %= c.length;
                break;
            case WrapMode.PingPong:
                _elapsed %= 2f * c.length;
                break;
        }
        Apply(c, c.Wrap(_elapsed));
    }

    void Begin(AnimationClip c)
    {
        if (!_restTaken)
        {
            var t = transform;
            _restPosition = t.localPosition;
            _restRotation = t.localRotation;
            _restScale = t.localScale;
            _restTaken = true;
        }
        _current = c;
        _elapsed = 0f;
        isPlaying = true;
        _sinksFound = false;
        Apply(c, 0f);
    }

    void Apply(AnimationClip c, float at)
    {
        var pose = AnimationPose.Rest;
        c.Sample(at, ref pose);
        var t = transform;
        if ((pose.channels & AnimatedChannels.Position) != 0) t.localPosition = _restPosition + pose.offset;
        if ((pose.channels & AnimatedChannels.Rotation) != 0) t.localRotation = _restRotation * pose.rotation;
        if ((pose.channels & AnimatedChannels.Scale) != 0) t.localScale = _restScale * pose.scale;
        if ((pose.channels & AnimatedChannels.Alpha) == 0) return;
        if (!_sinksFound)
        {
            _sinks.Clear();
            CollectSinks(t);
            _sinksFound = true;
        }
        foreach (var sink in _sinks) sink.SetAnimatedAlpha(pose.alpha);
    }

    void CollectSinks(Transform node)
    {
        var components = node.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IAnimatable sink) _sinks.Add(sink);
        for (int i = 0; i < node.childCount; i++) CollectSinks(node.GetChild(i));
    }
}
