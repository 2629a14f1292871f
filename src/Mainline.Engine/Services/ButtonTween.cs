using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.Services;

/// <summary>
/// Pulses its object's scale around the scale it had when the scene started, on real time so that it
/// keeps going behind a paused game. Pausing freezes the pulse where it is and playing carries on from
/// there: a caller that toggles every frame gets a smooth pulse at half speed, not a flicker.
/// </summary>
public sealed class ButtonTween : Behaviour
{
    float _phaseSeconds;

    /// <summary>Largest growth, as a fraction of the base scale.</summary>
    public float Amplitude { get; set; } = 0.08f;

    /// <summary>Seconds for one grow-and-shrink cycle; zero or less holds the base scale.</summary>
    public float Period { get; set; } = 1f;

    public bool IsPlaying { get; private set; } = true;

    public Vector3 BaseScale { get; private set; } = Vector3.One;

    public void Play() => IsPlaying = true;
    public void Pause() => IsPlaying = false;
    public void Toggle() => IsPlaying = !IsPlaying;

    protected override void Start() => BaseScale = transform.localScale;

    protected override void Update()
    {
        if (!IsPlaying) return;
        _phaseSeconds += Time.unscaledDeltaTime;
        if (!(Period > 0f))
        {
            transform.localScale = BaseScale;
            return;
        }
        _phaseSeconds %= Period;
        float growth = Amplitude * 0.5f * (1f - MathF.Cos(MathF.Tau * _phaseSeconds / Period));
        transform.localScale = BaseScale * (1f + growth);
    }
}
