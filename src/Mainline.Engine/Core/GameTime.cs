namespace Mainline.Engine.Core;

/// <summary>The world's clocks. Game time is scaled by <see cref="timeScale"/>; real time is not.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;
    /// <summary>A stalled frame never advances the game by more than this.</summary>
    public const float MaximumDelta = 1f / 3f;

    float _timeScale = 1f;
    float _frameDelta;
    double _time, _unscaledTime;

    /// <summary>Game seconds of this frame; inside a physics step, the fixed step.</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : _frameDelta;
    public float unscaledDeltaTime { get; private set; }
    public float fixedDeltaTime => FixedStep;
    public float time => (float)_time;
    public float unscaledTime => (float)_unscaledTime;
    public double timeAsDouble => _time;
    public double unscaledTimeAsDouble => _unscaledTime;
    public int frameCount { get; private set; }

    /// <summary>The frame's real length before the stall clamp; the local clock follows it.</summary>
    internal float RealDelta { get; private set; }

    /// <summary>0 pauses game time, physics and game-time routines; real-time routines go on.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal bool InFixedStep { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        RealDelta = realDelta;
        float clamped = Math.Min(realDelta, MaximumDelta);
        unscaledDeltaTime = clamped;
        _frameDelta = clamped * _timeScale;
        _time += _frameDelta;
        _unscaledTime += clamped;
        frameCount++;
    }
}
