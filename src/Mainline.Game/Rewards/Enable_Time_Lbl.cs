/*
 * Polls a countdown from Prefs in Update and rewrites the Text on its own object only when the
 * whole second changes.
 */
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Rewards;

/// <summary>Shows a free-reward wait as mm:ss; the label's object name picks the wait, and a ready one shows nothing.</summary>
public sealed class Enable_Time_Lbl : Behaviour
{
    public float minutes, seconds, secTimer;
    Text? _label;
    /// <summary>
    /// No computed second can equal this, so the first Update always writes the label.
    /// </summary>
    int _shownSeconds = int.MinValue;

    protected override void Awake() => _label = GetComponent<Text>();

    protected override void Update()
    {
        secTimer = name switch
        {
            "Spin_TIMER_TXT" => Prefs.GetFloat(Counter.FreeSpinKey),
            "FreeCoin_TIMER_TXT" => Prefs.GetFloat(Counter.FreeCoinKey),
            _ => secTimer,
        };
        minutes = MathF.Floor(secTimer / 60f);
        seconds = secTimer % 60f;
        if (_label == null) return;
        // Minus one marks a finished wait, apart from its last fraction: 0.4 gives 0 and shows
        // 00:00, while 0 gives -1 and clears the text.
        int whole = secTimer > 0f ? (int)MathF.Floor(secTimer) : -1;
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        _label.text = secTimer > 0f ? $"{minutes:00}:{MathF.Floor(seconds):00}" : "";
    }
}
