using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>
/// The home screens' plain readouts: labels and badges that follow the store and the shared state every
/// frame (coins, spins, the loan owed, the selected journey, which rows are locked and pressable).
/// </summary>
public sealed class HomeSceneBindings : Behaviour
{
    readonly List<(Text Label, Func<string> Text)> _labels = new();
    readonly List<(GameObject Target, Func<bool> Shown)> _shown = new();
    readonly List<(Button Button, Func<bool> Enabled)> _enabled = new();

    public void Label(Text label, Func<string> text) => _labels.Add((label, text));

    public void Shown(GameObject target, Func<bool> shown) => _shown.Add((target, shown));

    public void Enabled(Button button, Func<bool> enabled) => _enabled.Add((button, enabled));

    protected override void Update()
    {
        foreach (var (label, text) in _labels) label.text = text();
        foreach (var (target, shown) in _shown)
        {
            bool show = shown();
            if (target.activeSelf != show) target.SetActive(show);
        }
        foreach (var (button, enabled) in _enabled) button.interactable = enabled();
    }
}
