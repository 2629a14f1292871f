using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Cameras;

namespace Mainline.Game.Scenes;

/// <summary>
/// The cameras of a driving scene: the train cameras riding with the locomotive — a chase view, a side view
/// from ahead of the train, the cab (entry 2, also the view inside tunnels) fitted to each engine and looked
/// round by dragging, and an orbit view the player turns by dragging — and the line's station cameras, one per stop.
/// </summary>
public static class DrivingSceneCameras
{
    public static readonly string[] TrainCameraNames = ["ChaseCamera", "SideCamera", "CabCamera", "OrbitCamera"];
    const float OrbitDistance = 26f;
    static readonly Vector3 OrbitCentre = new(0f, 4.5f, -4f);

    /// <summary>The driver's eye for each engine (trains 1 to 4) in the locomotive's frame: at the windscreen, looking over the nose.</summary>
    static readonly Vector3[] CabEyes =
    [
        new(0f, 3.9f, DrivingTrainModels.Nose + 0.3f),
        new(0f, 4.4f, DrivingTrainModels.Nose - 1.0f),
        new(0f, 3.8f, DrivingTrainModels.Nose + 0.3f),
        new(0f, 4.3f, DrivingTrainModels.Nose - 2.2f),
    ];
    const float CabPitch = 6f;

    public static void Build(DrivingSceneParts parts)
    {
        var world = parts.World;
        var mount = parts.Train.CameraMount;
        var chase = TrainCamera(world, mount, TrainCameraNames[0], 58f);
        Aim(chase.transform, new Vector3(0f, 11f, -24f), new Vector3(0f, 2f, 30f));

        var side = TrainCamera(world, mount, TrainCameraNames[1], 55f);
        Aim(side.transform, new Vector3(-13f, 4.5f, 26f), new Vector3(0f, 2.2f, -6f));

        var orbit = TrainCamera(world, mount, TrainCameraNames[3], 55f);
        var orbiting = orbit.gameObject.AddComponent<Zelm_CameraOrbit>();
        var centre = world.Create("OrbitCentre", parts.Train.Locomotive.transform).transform;
        centre.localPosition = OrbitCentre;
        orbiting.target = centre;
        orbiting.distance = OrbitDistance;
        orbiting.yMinLimit = -5f;
        orbit.gameObject.AddComponent<DragLook>();

        var cab = TrainCamera(world, mount, TrainCameraNames[2], 66f);
        cab.gameObject.AddComponent<TouchScreen_Control>();
        cab.gameObject.AddComponent<DragLook>();
        var fitting = parts.Train.Locomotive.AddComponent<Engine_Cam_POS_SET>();
        fitting.Internal_CAM_Obj = cab.gameObject;
        fitting.Int_CAM_POS = CabMarkers(world, parts.Train.Locomotive.transform);
        cab.transform.localPosition = CabEyes[0];
        cab.transform.localRotation = MathUtil.FromEuler(CabPitch, 0f, 0f);

        parts.Flow.variousTrainCamera = [chase, side, cab, orbit];
        parts.Journey.All_Camera_Obj = mount.gameObject;
        parts.Journey.cameraObject = parts.Line.Stops.Select(s => s.Camera.GetComponent<Camera>()).ToArray();
    }

    /// <summary>Where the cab camera goes for each engine: the driver's seat, looking down the line.</summary>
    static Transform?[] CabMarkers(World world, Transform locomotive)
    {
        var root = world.Create("CabSeats", locomotive).transform;
        var seats = new Transform?[CabEyes.Length];
        for (int train = 0; train < seats.Length; train++)
        {
            var seat = world.Create("CabSeat" + (train + 1), root).transform;
            seat.localPosition = CabEyes[train];
            seat.localRotation = MathUtil.FromEuler(CabPitch, 0f, 0f);
            seats[train] = seat;
        }
        return seats;
    }

    static void Aim(Transform camera, Vector3 at, Vector3 lookAt)
    {
        camera.localPosition = at;
        camera.localRotation = MathUtil.LookRotation(Vector3.Normalize(lookAt - at), Vector3.UnitY);
    }

    /// <summary>A camera riding with the locomotive, built switched off.</summary>
    static Camera TrainCamera(World world, Transform mount, string name, float fieldOfView)
    {
        var go = world.Create(name, mount);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.farClipPlane = 600f;
        go.SetActive(false);
        return camera;
    }
}
