using Mainline.Engine.Core;

namespace Mainline.Game.Scenes;

/// <summary>On a rain effect object: while it is shown, rain also streaks the screen.</summary>
public sealed class ScreenRain : Behaviour
{
    protected override void OnEnable() => world.Render.rain = true;

    protected override void OnDisable() => world.Render.rain = false;
}
