using Mainline.Engine.Core;

namespace Mainline.Game.Cameras;

/// <summary>Shows the reset-view button exactly while the cab camera is the view, so it is there when the cab has been looked round.</summary>
public sealed class CabViewReset : Behaviour
{
    public GameObject? CabCamera;
    public GameObject? Button;

    protected override void Update()
    {
        if (Button == null || CabCamera == null) return;
        bool inCab = CabCamera.activeInHierarchy;
        if (Button.activeSelf != inCab) Button.SetActive(inCab);
    }
}
