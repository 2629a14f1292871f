using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// Coins thrown up and out from the element's centre, falling and fading over <see cref="duration"/> seconds:
/// the burst that greets coins arriving. The coin pictures are the scene's, children of this element, hidden
/// between bursts; a new burst restarts them.
/// </summary>
public sealed class CoinBurst : Behaviour
{
    const float Gravity = -2600f;
    const float MinSpeed = 900f, MaxSpeed = 1500f;

    public Image?[] coins = [];
    public float duration = 1.2f;

    Vector2[] _velocity = [];
    float _age = -1f;

    public bool isPlaying => _age >= 0f;

    public void Play()
    {
        if (_velocity.Length != coins.Length) _velocity = new Vector2[coins.Length];
        for (int i = 0; i < coins.Length; i++)
        {
            if (coins[i] is not { } coin) continue;
            // A fan from up-left to up-right, every other coin faster, so the burst looks thrown rather than drawn.
            float share = coins.Length == 1 ? 0.5f : i / (coins.Length - 1f);
            float angle = MathF.PI * (0.15f + 0.7f * share);
            float speed = i % 2 == 0 ? MaxSpeed : MinSpeed;
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            coin.rectTransform.anchoredPosition = Vector2.Zero;
            coin.SetAnimatedAlpha(1f);
            coin.gameObject.SetActive(true);
        }
        _age = 0f;
    }

    // A burst cut short by its screen closing must not come back half-flown when the screen opens again.
    protected override void OnDisable()
    {
        foreach (var coin in coins) coin?.gameObject.SetActive(false);
        _age = -1f;
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        _age += Time.deltaTime;
        bool done = _age >= duration;
        float t = MathF.Min(_age, duration);
        float fade = 1f - (t / duration) * (t / duration);
        for (int i = 0; i < coins.Length; i++)
        {
            if (coins[i] is not { } coin) continue;
            if (done)
            {
                coin.gameObject.SetActive(false);
                continue;
            }
            var v = _velocity[i];
            coin.rectTransform.anchoredPosition = new Vector2(v.X * t, v.Y * t + 0.5f * Gravity * t * t);
            coin.SetAnimatedAlpha(fade);
        }
        if (done) _age = -1f;
    }
}
