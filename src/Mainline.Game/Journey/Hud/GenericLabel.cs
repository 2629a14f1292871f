using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// A label that shows the value its own object's name stands for. The name is looked up once, when the label
/// is created; every frame the row re-reads its value and rewrites the text only when the value changed.
/// A name that matches no row leaves the label alone and costs nothing per frame.
/// </summary>
public abstract class GenericLabel : Behaviour
{
    Text? _label;
    ILabelRow? _row;

    protected abstract ILabelRow? RowFor(string labelName);

    protected override void Awake() => _row = RowFor(name);

    // The text component may be added after this behaviour while the scene is being built.
    protected override void Start()
    {
        _label = gameObject.GetComponent<Text>();
        if (_label == null || _row == null) enabled = false;
    }

    protected override void Update() => _row!.Refresh(_label!);
}
