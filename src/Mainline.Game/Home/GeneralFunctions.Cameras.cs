using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Journey;

namespace Mainline.Game.Home;

// The train cameras: the camera button's cycle, which takes in a route camera over its stretch, and the view forced inside tunnels.
public sealed partial class GeneralFunctions
{
    const int TunnelCamera = 2;

    /// <summary>The train enters a tunnel: its own view, and no camera button until it is out.</summary>
    public void Camera_Tunnel_Enter()
    {
        HideTrainCameras();
        ShowTrainCamera(TunnelCamera);
        SetCameraButtonPressable(false);
    }

    public void Camera_Tunnel_Exit()
    {
        HideTrainCameras();
        ShowTrainCamera(cameraCounter);
        SetCameraButtonPressable(true);
    }

    GameObject? _routeCamera;

    /// <summary>The train has reached a route camera's stretch: until it leaves, the camera button's cycle passes through that camera.</summary>
    public void RouteCameraReached(GameObject camera) => _routeCamera = camera;

    public void RouteCameraPassed(GameObject camera)
    {
        if (_routeCamera == camera) _routeCamera = null;
    }

    // The cycle: the train cameras in order and then, over a route camera's stretch, that camera. A route or station
    // camera that took the view by itself keeps the player's place: the next press goes on from the train camera they had.
    void NextTrainCamera()
    {
        var journey = GamePlayManager.instance;
        var group = journey?.All_Camera_Obj;
        // A station's camera shows while the train stands there; a press leaves it for the train cameras.
        if (_routeCamera == null && group is { activeSelf: false }) journey!.cameraReDeclaraction();
        if (_routeCamera is { } lineside && group != null)
        {
            if (lineside.activeSelf)
            {
                lineside.SetActive(false);
                group.SetActive(true);
            }
            else if (group.activeSelf && cameraCounter == variousTrainCamera.Length - 1)
            {
                lineside.SetActive(true);
                group.SetActive(false);
                return;
            }
        }
        if (variousTrainCamera.Length > 0) ShowOnlyTrainCamera((cameraCounter + 1) % variousTrainCamera.Length);
    }

    /// <summary>That train camera alone, and the cycle goes on from it.</summary>
    public void ShowOnlyTrainCamera(int index)
    {
        HideTrainCameras();
        cameraCounter = index;
        ShowTrainCamera(index);
        if (index < variousTrainCamera.Length && variousTrainCamera[index] is { } camera) GamePlayManager.instance?.PointCharactersAt(camera);
    }

    void HideTrainCameras()
    {
        foreach (var camera in variousTrainCamera) camera?.gameObject.SetActive(false);
    }

    void ShowTrainCamera(int index)
    {
        if (index < variousTrainCamera.Length) variousTrainCamera[index]?.gameObject.SetActive(true);
    }

    void SetCameraButtonPressable(bool pressable)
    {
        var button = world.FindIncludingInactive("CameraBtn")?.GetComponent<Button>();
        if (button != null) button.interactable = pressable;
    }
}
