using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Cameras;

/// <summary>
/// A picture that belongs to the cab, such as a wiper blade on the windscreen: it shows only while the cab
/// camera is the one in use, and is see-through (so not drawn) from every outside view.
/// </summary>
public sealed class CabOnlyGraphic : Behaviour
{
    public GameObject? cab;
    public Color shown = Color.white;

    Graphic? _graphic;

    protected override void Start() => _graphic = GetComponent<Graphic>();

    protected override void Update()
    {
        if (_graphic == null) return;
        bool inCab = cab != null && cab.activeInHierarchy;
        _graphic.color = inCab ? shown : shown.WithAlpha(0f);
    }
}
