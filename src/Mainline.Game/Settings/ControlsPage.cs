using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Mainline.Engine.UI;
using Mainline.Game.Scenes;

namespace Mainline.Game.Settings;

/// <summary>
/// The controls page: one row per action with its keys, its gamepad buttons and a button that listens for a
/// new one. The rows are written again only when the bindings change. Leaving the page stops listening.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public sealed record Row(ControlAction Action, Text Keys, Text Pad, Button Bind);

    public List<Row> rows = new();
    public Text? message;

    int _shownVersion = -1;

    protected override void OnEnable() => _shownVersion = -1;

    protected override void OnDisable() => world.Settings.Controls.StopListening();

    protected override void Update()
    {
        var controls = world.Settings.Controls;
        if (controls.Version == _shownVersion) return;
        _shownVersion = controls.Version;
        foreach (var row in rows)
        {
            string id = row.Action.Id;
            row.Keys.text = ControlNames.Keys(controls, id);
            row.Pad.text = ControlNames.PadButtons(controls, id);
            bool listening = controls.Listening == id;
            row.Bind.GetComponent<Image>()!.color = listening ? Palette.Info : Palette.Amber;
            row.Bind.gameObject.GetComponentInChildren<Text>(includeInactive: true)!.text = listening ? "PRESS…" : "CHANGE";
        }
        if (message != null) message.text = controls.LastMessage;
    }
}
