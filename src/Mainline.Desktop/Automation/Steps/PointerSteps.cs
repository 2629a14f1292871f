using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Desktop.Automation.Steps;

/// <summary><c>press NAME</c>: a real press and release at the centre of the button, delivered next frame.</summary>
public sealed class PressStep(int line, string name) : ScriptStep(line)
{
    public string Name { get; } = name;

    public override bool ActsOnGame => true;

    public override StepResult Poll(ScriptContext context)
    {
        var button = UiTargets.FindPressable(context.World, Name, out string reason);
        if (button == null) return StepResult.Fail($"cannot press \"{Name}\": {reason}");
        context.World.UI.ClickCentre(button.gameObject);
        return StepResult.Done;
    }
}

/// <summary>
/// <c>down NAME</c>: the pointer goes down at the centre of the object, or <see cref="Offset"/> reference pixels
/// from it (y down), as a finger held off the centre of the touch pad. The centre must be reachable.
/// </summary>
public sealed class DownStep(int line, string name, Vector2 offset) : ScriptStep(line)
{
    public string Name { get; } = name;
    public Vector2 Offset { get; } = offset;

    public override bool ActsOnGame => true;

    public override StepResult Poll(ScriptContext context)
    {
        if (UiTargets.FindReachable(context.World, Name, out var centre, out string reason) == null)
            return StepResult.Fail($"cannot put the pointer down on \"{Name}\": {reason}");
        context.World.UI.PointerDown(centre + Offset * context.World.UI.scaleFactor);
        return StepResult.Done;
    }
}

/// <summary><c>up NAME</c>: the pointer comes up at the centre of the object, whatever lies on top.</summary>
public sealed class UpStep(int line, string name) : ScriptStep(line)
{
    public string Name { get; } = name;

    public override bool ActsOnGame => true;

    public override StepResult Poll(ScriptContext context)
    {
        if (UiTargets.FindCentre(context.World, Name, out string reason) is not { } centre)
            return StepResult.Fail($"cannot lift the pointer over \"{Name}\": {reason}");
        context.World.UI.PointerUp(centre);
        return StepResult.Done;
    }
}

/// <summary>
/// <c>close-ad</c>: when an advert is showing, wait until its close button takes a press and press it.
/// An advert is showing while "AdCloseBtn" or the sheet it sits on is shown: the interstitial's close
/// button appears only after a few seconds, and a rewarded video has none and goes by itself.
/// </summary>
public sealed class CloseAdStep(int line) : ScriptStep(line)
{
    public const string CloseButtonName = "AdCloseBtn";
    public const double LimitSeconds = 30;

    public override bool ActsOnGame => true;

    public override StepResult Poll(ScriptContext context)
    {
        World world = context.World;
        if (!AdvertShowing(world)) return StepResult.Done;
        var button = UiTargets.FindPressable(world, CloseButtonName, out string reason);
        if (button != null)
        {
            world.UI.ClickCentre(button.gameObject);
            return StepResult.Done;
        }
        return context.StepSeconds >= LimitSeconds
            ? StepResult.Fail($"the advert could not be closed within {ConditionWaitStep.Seconds(LimitSeconds)}: {reason}")
            : StepResult.Pending;
    }

    static bool AdvertShowing(World world)
    {
        var close = world.FindIncludingInactive(CloseButtonName);
        return close != null && (close.activeInHierarchy || close.transform.parent?.gameObject.activeInHierarchy == true);
    }
}
