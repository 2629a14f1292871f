using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// A letter beside a signal lamp picture, so the aspect reads without telling red from green: R, Y or G as the
/// lamp shows. It follows the lamp (hidden while the lamp is) and the player's signal-letters setting.
/// </summary>
public sealed class SignalLetter : Behaviour
{
    public Image? lamp;
    public Text? letter;
    /// <summary>The backdrop the letter sits on, shown with it.</summary>
    public Image? badge;

    string? _shownSprite;

    protected override void LateUpdate()
    {
        if (lamp == null || letter == null) return;
        bool shown = world.Settings.SignalLetters.Value && lamp.isActiveAndEnabled;
        letter.enabled = shown;
        if (badge != null) badge.enabled = shown;
        if (!shown || lamp.sprite == _shownSprite) return;
        _shownSprite = lamp.sprite;
        letter.text = Of(lamp.sprite);
    }

    public static string Of(string? sprite) => sprite switch
    {
        "SignalRed" => "R",
        "SignalYellow" => "Y",
        "SignalGreen" => "G",
        _ => "",
    };
}
