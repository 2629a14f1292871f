using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Journey;

namespace Mainline.Game.Home;

// The train cameras: the camera button's cycle and the view forced inside tunnels.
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

    void NextTrainCamera()
    {
        HideTrainCameras();
        cameraCounter += 1;
        if (cameraCounter >= variousTrainCamera.Length) cameraCounter = 0;
        ShowTrainCamera(cameraCounter);
        if (cameraCounter < variousTrainCamera.Length && variousTrainCamera[cameraCounter] is { } camera)
            GamePlayManager.instance?.PointCharactersAt(camera);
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
