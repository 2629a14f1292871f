using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Journey.Hud;

namespace Mainline.Game.Scenes;

/// <summary>
/// The home screens' plain readouts: labels and badges that follow the store and the shared state every
/// frame (coins, spins, the loan owed, the selected journey, which rows are locked and pressable).
/// </summary>
public sealed class HomeSceneBindings : Behaviour
{
    readonly List<(Text Label, Func<string> Text)> _labels = new();
    readonly List<(Text Label, ILabelRow Row)> _rows = new();
    readonly List<(GameObject Target, Func<bool> Shown)> _shown = new();
    readonly List<(Button Button, Func<bool> Enabled)> _enabled = new();

    public void Label(Text label, Func<string> text) => _labels.Add((label, text));

    /// <summary>A label whose text is made from a value only when the value changes.</summary>
    public void Label(Text label, ILabelRow row) => _rows.Add((label, row));

    public void Shown(GameObject target, Func<bool> shown) => _shown.Add((target, shown));

    public void Enabled(Button button, Func<bool> enabled) => _enabled.Add((button, enabled));

    protected override void Update()
    {
        // A label out of sight keeps its text until it shows again: most of them sit on closed dialogs.
        foreach (var (label, text) in _labels)
            if (label.gameObject.activeInHierarchy) label.text = text();
        foreach (var (label, row) in _rows)
            if (label.gameObject.activeInHierarchy) row.Refresh(label);
        foreach (var (target, shown) in _shown)
        {
            bool show = shown();
            if (target.activeSelf != show) target.SetActive(show);
        }
        foreach (var (button, enabled) in _enabled) button.interactable = enabled();
    }
}
