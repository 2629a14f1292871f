using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Game.Journey;

namespace Mainline.Game.Cameras;

/// <summary>
/// A camera circling <see cref="target"/> at <see cref="distance"/>, 2 units up, turned by dragging. A drag step
/// becomes a rate that is applied again every frame until the next step, and fades out after the finger lifts.
/// In a driving scene an undragged camera is left alone to ride with the train; in the showroom
/// (<see cref="IS_TrainSelect"/>) it drifts round the train by itself.
/// </summary>
public sealed class Zelm_CameraOrbit : Behaviour
{
    const string DecayRoutine = "RotationDecay";
    const float DrivingStartYaw = -25f;
    const float IdleYawRate = -0.05f;
    const float DecayStep = 0.1f;
    const float DecayPause = 0.01f;
    static readonly Vector3 Lift = new(0f, 2f, 0f);

    public Transform? target;
    public float distance = 10f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public bool IS_TrainSelect;
    public bool IS_Rotat_180;
    public float IS_Rotat_180_yMinLimit = -70f;
    public float IS_Rotat_180_yMaxLimit = 70f;

    float x;
    float y;
    float rotation1;
    float rotation1_X;

    /// <summary>Current yaw in degrees (unbounded unless the half-turn clamp is on).</summary>
    public float Yaw => x;
    /// <summary>Current pitch in degrees, within the pitch limits.</summary>
    public float Pitch => y;
    public bool IsDecaying => IsRoutineRunning(DecayRoutine);

    protected override void Start()
    {
        x = IS_TrainSelect ? Signed(transform.eulerAngles.Y) : DrivingStartYaw;
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        ClampYaw();
        Place();
    }

    protected override void OnEnable()
    {
        rotation1 = 0f;
        rotation1_X = 0f;
    }

    /// <summary>One drag step: the vertical amount tilts, the horizontal amount turns three times as far.</summary>
    public void PlayerRotation(float horizontal, float vertical)
    {
        rotation1 = vertical;
        rotation1_X = 3f * horizontal;
        x += 3f * horizontal;
        y = ClampAngle(y - vertical, yMinLimit, yMaxLimit);
        ClampYaw();
        Place();
    }

    public void Touch_Down() => StopRoutine(DecayRoutine);

    public void Touch_UP()
    {
        var journey = GamePlayManager.instance;
        bool trainCamerasShown = journey != null && journey.All_Camera_Obj is { activeInHierarchy: true };
        if (!IS_TrainSelect && !trainCamerasShown) return;
        StopRoutine(DecayRoutine);
        StartRoutine(DecayRoutine, Decay());
    }

    /// <summary>Takes the camera's own angles as the orbit's, so the next drag goes on from the current view.</summary>
    public void Last_Rotation()
    {
        var angles = transform.eulerAngles;
        x = Signed(angles.Y);
        y = Signed(angles.X);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        bool resting = rotation1_X == 0f && rotation1 == 0f;
        x += rotation1_X;
        y = ClampAngle(y - rotation1, yMinLimit, yMaxLimit);
        ClampYaw();
        if (resting)
        {
            if (!IS_TrainSelect) return;
            rotation1_X = IdleYawRate;
        }
        Place();
    }

    IEnumerator<Wait> Decay()
    {
        do
        {
            yield return Wait.Seconds(DecayPause);
            rotation1 = TowardRest(rotation1);
            rotation1_X = TowardRest(rotation1_X);
        }
        while (rotation1 != 0f || rotation1_X != 0f);
    }

    static float TowardRest(float rate)
    {
        if (rate > 0f)
        {
            rate -= DecayStep;
            return rate <= DecayStep ? 0f : rate;
        }
        if (rate < 0f)
        {
            rate += DecayStep;
            return rate >= -DecayStep ? 0f : rate;
        }
        return 0f;
    }

    void ClampYaw()
    {
        if (!IS_TrainSelect && IS_Rotat_180) x = MathF.Min(MathF.Max(x, IS_Rotat_180_yMinLimit), IS_Rotat_180_yMaxLimit);
    }

    void Place()
    {
        if (target == null || target.gameObject.IsDestroyed) return;
        var turn = MathUtil.FromEuler(y, x, 0f);
        transform.rotation = turn;
        transform.position = target.position + Vector3.Transform(Lift - new Vector3(0f, 0f, distance), turn);
    }

    static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return MathF.Min(MathF.Max(angle, min), max);
    }

    /// <summary>Angles read back from a rotation come in [0, 360); the limits are written about 0.</summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
