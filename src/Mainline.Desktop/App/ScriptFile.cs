using Mainline.Desktop.Automation;
using Mainline.Desktop.CommandLine;

namespace Mainline.Desktop.App;

/// <summary>Reads and parses the script of --script before anything runs.</summary>
public static class ScriptFile
{
    /// <summary>Null when the script is ready; otherwise the exit status (messages already written).</summary>
    public static int? Load(string path, TextWriter errors, out Script? script)
    {
        script = null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"mainline: cannot read the script {path}: {ex.Message}");
            errors.WriteLine(Usage.Text);
            return Launcher.ExitBadArguments;
        }
        var (parsed, problems) = ScriptParser.Parse(path, text);
        if (problems.Count > 0)
        {
            foreach (var problem in problems) errors.WriteLine(problem.Describe(path));
            return Launcher.ExitFailed;
        }
        script = parsed;
        return null;
    }
}
