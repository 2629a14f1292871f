namespace Mainline.Desktop.Automation;

/// <summary>A parsed automation script: the file it came from and its steps in order.</summary>
public sealed record Script(string Path, IReadOnlyList<ScriptStep> Steps);
