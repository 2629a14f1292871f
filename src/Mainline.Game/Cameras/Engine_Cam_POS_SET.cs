using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Cameras;

/// <summary>
/// Fits the cab to the selected train when the scene starts: the cab camera, the two headlights and the two
/// wiper blades go to that train's markers (entry "SELECTED_TRAIN" - 1 of each marker list).
/// </summary>
public sealed class Engine_Cam_POS_SET : Behaviour
{
    public GameObject? Internal_CAM_Obj;
    public Transform?[] Int_CAM_POS = [];
    public GameObject? HeadLight_1;
    public GameObject? HeadLight_2;
    public Transform?[] HeadLight_1_POS = [];
    public Transform?[] HeadLight_2_POS = [];
    public GameObject? Wiper_1;
    public GameObject? Wiper_2;
    public Transform?[] Wiper_1_POS = [];
    public Transform?[] Wiper_2_POS = [];

    protected override void Start()
    {
        int n = SelectedIndex();
        Camera_Changes_Default_POS();
        MoveTo(HeadLight_1, HeadLight_1_POS, n);
        MoveTo(HeadLight_2, HeadLight_2_POS, n);
        Fit(Wiper_1, Wiper_1_POS, n);
        Fit(Wiper_2, Wiper_2_POS, n);
    }

    /// <summary>Puts the cab camera back to the selected train's cab view.</summary>
    public void Camera_Changes_Default_POS()
    {
        if (Internal_CAM_Obj == null || Marker(Int_CAM_POS, SelectedIndex()) is not { } marker) return;
        Internal_CAM_Obj.transform.SetPositionAndRotation(marker.position, marker.rotation);
    }

    static void MoveTo(GameObject? part, Transform?[] markers, int n)
    {
        if (part != null && Marker(markers, n) is { } marker) part.transform.position = marker.position;
    }

    static void Fit(GameObject? part, Transform?[] markers, int n)
    {
        if (part == null || Marker(markers, n) is not { } marker) return;
        part.transform.SetPositionAndRotation(marker.position, marker.rotation);
        part.transform.localScale = marker.localScale;
    }

    // A store without a selection yet reads 0: that is the first train.
    static int SelectedIndex() => Math.Max(Prefs.GetInt(StoreKeys.SELECTED_TRAIN), 1) - 1;

    static Transform? Marker(Transform?[] markers, int n) => n < markers.Length ? markers[n] : null;
}
