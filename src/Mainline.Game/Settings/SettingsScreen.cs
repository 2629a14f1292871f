using Mainline.Engine.Core;

namespace Mainline.Game.Settings;

/// <summary>
/// The settings dialog's readouts: every frame it is shown, each row shows what its setting holds now, so a
/// change made anywhere (a key, the file, another row) is on screen at once.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    readonly List<Action> _rows = new();

    public void Add(Action refresh) => _rows.Add(refresh);

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        foreach (var row in _rows) row();
    }
}
