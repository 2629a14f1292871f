using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Scenery.Figures;

/// <summary>
/// What the bystander figures share: when the scene starts the first pose flag that is set, in the class's
/// order, picks the clip the figure's <see cref="FigureRig"/> plays, else the class's default clip. A figure
/// whose chosen flag is the walking one walks to and fro along its own forward axis at 2 units a second,
/// turning back every 9 seconds and mirrored to face its way.
/// </summary>
public abstract class Bystander : Behaviour
{
    const string WalkRoutine = "WalkLeg";
    const float WalkSpeed = 2f;
    const float LegSeconds = 9f;

    public bool isForward = true;
    public float Get_Scale;

    bool _walking;
    bool _started;

    /// <summary>One pose flag of a figure class and the clip it plays.</summary>
    protected readonly record struct PoseFlag(bool Set, string Clip, bool Walks = false);

    protected abstract string DefaultClip { get; }

    /// <summary>The class's pose flags in priority order.</summary>
    protected abstract PoseFlag[] PoseFlags();

    /// <summary>Take the pose again each time the figure is activated (the showroom's figures).</summary>
    protected virtual bool ReposeOnActivation => false;

    public bool IsWalking => _walking;

    protected override void Start()
    {
        Get_Scale = transform.localScale.Z;
        _started = true;
        TakePose();
    }

    protected override void OnEnable()
    {
        if (_started && ReposeOnActivation) TakePose();
    }

    protected override void Update()
    {
        if (!_walking) return;
        float way = isForward ? 1f : -1f;
        transform.Translate(new Vector3(0f, 0f, way * WalkSpeed * Time.deltaTime));
        transform.localScale = new Vector3(Get_Scale, Get_Scale, way * Get_Scale);
    }

    void TakePose()
    {
        var chosen = Choose();
        gameObject.GetComponentInChildren<FigureRig>()?.Play(chosen.Clip);
        // Only a figure that took the walking pose walks: another flag set beside it would walk it away for good.
        _walking = chosen.Walks;
        StopRoutine(WalkRoutine);
        if (_walking) StartRoutine(WalkRoutine, TurnAround());
    }

    PoseFlag Choose()
    {
        foreach (var flag in PoseFlags())
            if (flag.Set) return flag;
        return new PoseFlag(true, DefaultClip);
    }

    IEnumerator<Wait> TurnAround()
    {
        while (true)
        {
            yield return Wait.Seconds(LegSeconds);
            isForward = !isForward;
        }
    }
}
