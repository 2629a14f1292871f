using Mainline.Engine.Core;

namespace Mainline.Game.Motion;

/// <summary>A coach of an AI train: runs its own path at a fixed pace while its locomotive has it running.</summary>
public sealed class AI_Coach : Behaviour
{
    const float reachDistance = 7f;
    const float TurnSpeed = 3f;
    const float Speed = 35f;

    public Transform?[] path = [];
    public bool isAIStart;
    int currentPoint;
    public Transform? Look_Obj;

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
            distance = WaypointMotion.Approach(transform, target, dt * Speed);
            WaypointMotion.Steer(transform, Look_Obj, target, dt * TurnSpeed, turn: true);
        }
        if (distance <= reachDistance && currentPoint < path.Length) currentPoint++;
    }
}
