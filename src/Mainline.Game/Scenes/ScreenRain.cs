using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Lines;

namespace Mainline.Game.Scenes;

/// <summary>
/// On a rain effect object: while it is shown, rain also streaks the screen. Rain is not seen from inside a
/// tunnel's bore: there the streaks and the falling drops stop, though the object (the rain zone as the wipers
/// and the bonuses know it) stays shown.
/// </summary>
public sealed class ScreenRain : Behaviour
{
    public TunnelBores? Bores;
    ParticleSystem? _fall;

    protected override void Awake() => _fall = GetComponent<ParticleSystem>();

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    protected override void OnDisable() => world.Render.rain = false;

    void Show()
    {
        var camera = Camera.Active(world);
        bool sheltered = Bores != null && camera != null && Bores.Contains(camera.transform.position);
        world.Render.rain = !sheltered;
        if (_fall == null) return;
        if (sheltered && _fall.isPlaying)
        {
            _fall.Stop();
            _fall.Clear();
        }
        else if (!sheltered && !_fall.isPlaying) _fall.Play();
    }
}
