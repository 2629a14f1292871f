using Mainline.Engine.Rendering;
using Mainline.Game.Home;

namespace Mainline.Game.Journey;

// Station cameras while the train stands, train cameras while it runs; the figures face whichever is in use.
public sealed partial class GamePlayManager
{
    /// <summary>Points every scenery figure at that camera.</summary>
    public void PointCharactersAt(Camera camera)
    {
        var holder = camera.transform;
        foreach (var figure in L_Character)
            if (figure != null) figure.target = holder;
    }

    /// <summary>The train cameras take over from the station cameras.</summary>
    public void cameraReDeclaraction()
    {
        foreach (var camera in cameraObject) camera?.gameObject.SetActive(false);
        if (All_Camera_Obj == null) return;
        All_Camera_Obj.SetActive(true);
        var flow = GeneralFunctions.instance;
        if (flow != null && TrainCamera(flow, flow.cameraCounter) is { } inUse) PointCharactersAt(inUse);
    }

    /// <summary>Activates a station camera and points the figures at it; an index past the last camera does nothing.</summary>
    void ShowStationCamera(int index)
    {
        if ((uint)index >= (uint)cameraObject.Length || cameraObject[index] is not { } camera) return;
        camera.gameObject.SetActive(true);
        PointCharactersAt(camera);
    }

    /// <summary>
    /// The train sets off: the train cameras take over, from the chase view, unless the player already left the
    /// station's view for a camera of their own while the train stood.
    /// </summary>
    void SetOffCameras()
    {
        bool stationView = All_Camera_Obj is { activeSelf: false };
        cameraReDeclaraction();
        if (stationView) GeneralFunctions.instance?.ShowOnlyTrainCamera(0);
    }

    static Camera? TrainCamera(GeneralFunctions flow, int index) =>
        (uint)index < (uint)flow.variousTrainCamera.Length ? flow.variousTrainCamera[index] : null;
}
