namespace Mainline.Desktop.Automation;

public enum StepStatus { Pending, Done, Failed, EndOfScript }

/// <summary>What a step reports after a frame: still waiting, done, failed with a reason, or the script ends here.</summary>
public readonly record struct StepResult(StepStatus Status, string? Reason)
{
    public static readonly StepResult Pending = new(StepStatus.Pending, null);
    public static readonly StepResult Done = new(StepStatus.Done, null);
    public static readonly StepResult EndOfScript = new(StepStatus.EndOfScript, null);
    public static StepResult Fail(string reason) => new(StepStatus.Failed, reason);
}
