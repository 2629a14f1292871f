using Mainline.Engine.Core;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// Shows or hides the driving screen's extra rows as the player's setting says; the button it sits on flips
/// that setting, so the choice holds for the next journey too.
/// </summary>
public sealed class HudDetailSwitch : Behaviour
{
    public GameObject? rows;

    public void Flip() => world.Settings.HudDetail.Value = !world.Settings.HudDetail.Value;

    protected override void Update()
    {
        bool shown = world.Settings.HudDetail.Value;
        if (rows != null && rows.activeSelf != shown) rows.SetActive(shown);
    }
}
