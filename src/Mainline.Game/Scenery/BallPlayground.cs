using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Game.Cameras;

namespace Mainline.Game.Scenery;

/// <summary>
/// A ball to roll round the depot's apron while this object is shown. Showing it puts the ball down in front of
/// the turntable, makes the apron's floor, its edges, the turntable and the depot staff solid for it, and hands the
/// main camera to <see cref="BallMove"/>; hiding it takes all of that away again and gives the camera back to its
/// own behaviours where it was. Nothing of it stays in the scene while it is hidden.
/// </summary>
public sealed class BallPlayground : Behaviour
{
    public const string BallName = "ToyBall";
    const float BallRadius = 0.5f;
    /// <summary>Rolling resistance: a ball let go slows to a stop within a few seconds.</summary>
    const float BallDrag = 0.8f;
    const float CameraHeight = 5f;
    /// <summary>The camera looks this far past the ball, so the ball sits low in the picture with the depot beyond.</summary>
    const float LookAhead = 4f;
    /// <summary>Wider than the showroom's view, so the ground round the ball shows from 5 m behind it.</summary>
    const float FieldOfView = 62f;
    const float FenceHeight = 2f;
    const float TurntableBumper = 7.6f;
    /// <summary>Parts of the staff higher than this above the floor are out of the ball's reach.</summary>
    const float ReachHeight = 1f;

    /// <summary>Where the ball is put down: on the apron, before the turntable.</summary>
    public Vector3 StartAt = new(0f, BallRadius, -11.5f);
    /// <summary>The apron's open ground, x from −X to X and z between the siding's edge and the front.</summary>
    public float HalfWidth = 34.5f, NearZ = -13f, FarZ = 10.5f;
    /// <summary>The object whose figures and fittings the ball bumps into.</summary>
    public string Staff = "DepotStaff";

    static readonly Material BallMaterial = new("ToyBall", Rgba.FromHex("#E8483C")) { texture = "checker", textureScale = new Vector2(4f, 2f) };

    readonly List<GameObject> _made = new();
    Camera? _camera;
    Vector3 _cameraPosition;
    Quaternion _cameraRotation;
    float _cameraFieldOfView;

    public Rigidbody? Ball { get; private set; }

    protected override void OnEnable()
    {
        var root = Made(world.Create("BallPlaygroundSolids"));
        Floor(root.transform);
        Bumpers();
        Ball = MakeBall();
        TakeCamera();
    }

    protected override void OnDisable()
    {
        foreach (var go in _made)
            if (!go.IsDestroyed) world.Destroy(go);
        _made.Clear();
        Ball = null;
        world.Touch.DPad.Value = Vector2.Zero;
        GiveCameraBack();
    }

    void Floor(Transform root)
    {
        float depth = FarZ - NearZ;
        var middle = new Vector3(0f, 0f, (FarZ + NearZ) / 2f);
        Solid(root, "BallFloor", middle - new Vector3(0f, 0.5f, 0f), new Vector3(2f * HalfWidth + 2f, 1f, depth + 2f));
        var side = new Vector3(1f, FenceHeight, depth + 2f);
        var end = new Vector3(2f * HalfWidth + 2f, FenceHeight, 1f);
        Solid(root, "BallEdgeLeft", new Vector3(-HalfWidth - 0.5f - BallRadius, FenceHeight / 2f, middle.Z), side);
        Solid(root, "BallEdgeRight", new Vector3(HalfWidth + 0.5f + BallRadius, FenceHeight / 2f, middle.Z), side);
        Solid(root, "BallEdgeNear", new Vector3(0f, FenceHeight / 2f, NearZ - 0.5f - BallRadius), end);
        Solid(root, "BallEdgeFar", new Vector3(0f, FenceHeight / 2f, FarZ + 0.5f + BallRadius), end);
        var turntable = world.Create("BallTurntableBumper", root);
        turntable.isStatic = true;
        turntable.AddComponent<SphereCollider>().radius = TurntableBumper;
    }

    void Solid(Transform root, string name, Vector3 at, Vector3 size)
    {
        var go = world.Create(name, root);
        go.isStatic = true;
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>Every low part of the staff, their bench and the gantry's posts gets a solid copy of its own shape.</summary>
    void Bumpers()
    {
        if (world.Find(Staff) is not { } staff) return;
        foreach (var part in staff.GetComponentsInChildren<MeshRenderer>())
        {
            var t = part.transform;
            if (t.position.Y - Math.Abs(t.lossyScale.Y) / 2f > ReachHeight) continue;
            var bumper = Made(world.Create("BallBumper", t));
            if (part.primitive == PrimitiveType.Box) bumper.AddComponent<BoxCollider>();
            else bumper.AddComponent<SphereCollider>();
        }
    }

    Rigidbody MakeBall()
    {
        var ball = Made(world.Create(BallName));
        ball.transform.position = StartAt;
        ball.transform.localScale = new Vector3(2f * BallRadius);
        var look = ball.AddComponent<MeshRenderer>();
        look.primitive = PrimitiveType.Sphere;
        look.material = BallMaterial;
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();
        body.drag = BallDrag;
        ball.AddComponent<BallMove>();
        ball.AddComponent<GroundRoll>().Radius = BallRadius;
        return body;
    }

    /// <summary>The camera's own movers stop while the ball has it; it starts behind the ball looking past it.</summary>
    void TakeCamera()
    {
        _camera = Camera.Main(world);
        if (_camera == null) return;
        var eye = _camera.transform;
        _cameraPosition = eye.position;
        _cameraRotation = eye.rotation;
        _cameraFieldOfView = _camera.fieldOfView;
        SetMovers(_camera.gameObject, false);
        _camera.fieldOfView = FieldOfView;
        eye.position = new Vector3(StartAt.X, CameraHeight, StartAt.Z - BallMove.CameraBehind);
        eye.LookAt(StartAt + new Vector3(0f, 0f, LookAhead));
    }

    void GiveCameraBack()
    {
        if (_camera == null || _camera.gameObject.IsDestroyed) return;
        _camera.transform.position = _cameraPosition;
        _camera.transform.rotation = _cameraRotation;
        _camera.fieldOfView = _cameraFieldOfView;
        SetMovers(_camera.gameObject, true);
        _camera = null;
    }

    static void SetMovers(GameObject camera, bool on)
    {
        if (camera.GetComponent<Zelm_CameraOrbit>() is { } orbit) orbit.enabled = on;
        if (camera.GetComponent<DragLook>() is { } drag) drag.enabled = on;
    }

    GameObject Made(GameObject go)
    {
        _made.Add(go);
        return go;
    }
}
