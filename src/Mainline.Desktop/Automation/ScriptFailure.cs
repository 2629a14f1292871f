namespace Mainline.Desktop.Automation;

/// <summary>Why a script line could not be read or its step failed.</summary>
public sealed record ScriptFailure(int Line, string Reason)
{
    /// <summary>The line written to standard error: <c>script FILE:LINE: reason</c>.</summary>
    public string Describe(string path) => $"script {path}:{Line}: {Reason}";
}
