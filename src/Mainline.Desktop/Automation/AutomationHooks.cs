namespace Mainline.Desktop.Automation;

/// <summary>What a script may ask of the host beyond the world. A null hook means this run cannot do it.</summary>
public sealed record AutomationHooks
{
    /// <summary>Saves the last drawn frame as a PNG; false when it could not be written. Window runs only.</summary>
    public Func<string, bool>? SaveScreenshot { get; init; }

    /// <summary>Turns the autopilot on or off.</summary>
    public Action<bool>? Autopilot { get; init; }

    /// <summary>Writes one line to the run's standard output.</summary>
    public Action<string> Print { get; init; } = Console.Out.WriteLine;
}
