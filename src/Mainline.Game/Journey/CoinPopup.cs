using Mainline.Engine.Rendering;
using Mainline.Engine.UI;

namespace Mainline.Game.Journey;

/// <summary>The "COIN  +100" / "COIN  -100" popup of the bonus zones: a label and its animation on one object.</summary>
public static class CoinPopup
{
    public const string Credit = "COIN  +100";
    public const string Debit = "COIN  -100";

    /// <summary>Writes the text into the popup's label (on it or on its plate), then plays its default clip; an absent popup shows nothing.</summary>
    public static void Show(Animation? popup, string text)
    {
        if (popup == null) return;
        var label = popup.gameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = text;
        popup.Play();
    }
}
