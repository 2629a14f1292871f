using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Motion;

namespace Mainline.Game.Cameras;

/// <summary>
/// A trigger along the route that switches an extra lineside camera on (<see cref="START"/>) or off
/// (<see cref="STOP"/>) as the train passes, optionally hiding or showing the train cameras with it. Over its
/// stretch the camera button's cycle takes the camera in as well.
/// </summary>
public sealed class ExtraCamera_View : Behaviour
{
    public bool START;
    public bool STOP;
    public bool all_Cam_Stop;
    public bool all_Cam_Start;
    public GameObject? Camera_Obj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other) || Camera_Obj == null) return;
        if (START)
        {
            Camera_Obj.SetActive(true);
            if (all_Cam_Stop) ShowTrainCameras(false);
            GeneralFunctions.instance?.RouteCameraReached(Camera_Obj);
        }
        if (STOP)
        {
            Camera_Obj.SetActive(false);
            if (all_Cam_Start) ShowTrainCameras(true);
            GeneralFunctions.instance?.RouteCameraPassed(Camera_Obj);
        }
    }

    static void ShowTrainCameras(bool shown) => GamePlayManager.instance?.All_Camera_Obj?.SetActive(shown);
}
