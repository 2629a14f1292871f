using Mainline.Engine.Core;

namespace Mainline.Game.Motion;

/// <summary>
/// The decorative train circling the train-selection scenery. Each time it is shown its speed ramps up by one
/// every 0.2 s until the top; the speed is never reset, so later showings find it at the top already.
/// </summary>
public sealed class TrainSelect_AITrain_Animation : Behaviour
{
    const float reachDistance = 5f;
    const float TurnSpeed = 3f;
    const float StepPerSpeed = 0.35f;
    const float RampStep = 0.2f;
    const float TrainSpeed_MAX = 50f;

    public Transform?[] path = [];
    public bool isAIStart;
    int currentPoint;
    public Transform? Look_Obj;
    float TrainSpeed;

    protected override void OnEnable()
    {
        // Re-enabling the behaviour on a shown object must not ramp twice as fast.
        StopRoutine("DelaySpeed_Increase");
        StartRoutine("DelaySpeed_Increase", DelaySpeed_Increase());
    }

    IEnumerator<Wait> DelaySpeed_Increase()
    {
        while (true)
        {
            yield return Wait.Seconds(RampStep);
            if (TrainSpeed >= TrainSpeed_MAX) yield break;
            TrainSpeed += 1f;
        }
    }

    protected override void Update()
    {
        if (!isAIStart) return;
        float distance = 0f;
        if (currentPoint < path.Length)
        {
            var waypoint = WaypointMotion.At(path, currentPoint);
            if (waypoint == null) return;
            var target = waypoint.position;
            float dt = Time.deltaTime;
            distance = WaypointMotion.Approach(transform, target, dt * TrainSpeed * StepPerSpeed);
            WaypointMotion.Steer(transform, Look_Obj, target, dt * TurnSpeed, turn: true);
        }
        // Past the last waypoint the index rests on the length for one frame, then the loop starts again.
        if (distance <= reachDistance) currentPoint = currentPoint < path.Length ? currentPoint + 1 : 0;
    }
}
