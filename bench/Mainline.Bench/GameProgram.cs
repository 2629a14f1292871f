using System.Diagnostics;

namespace Mainline.Bench;

/// <summary>The game's own program, copied beside the bench by the project reference, started as a player would.</summary>
static class GameProgram
{
    public static ProcessStartInfo Start(params string[] args)
    {
        string folder = AppContext.BaseDirectory;
        string apphost = Path.Combine(folder, OperatingSystem.IsWindows() ? "mainline.exe" : "mainline");
        var start = File.Exists(apphost) ? new ProcessStartInfo(apphost) : new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(folder, "mainline.dll") } };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return start;
    }

    /// <summary>A new save folder, deleted when disposed.</summary>
    public sealed class SaveFolder : IDisposable
    {
        public string Dir { get; } = Path.Combine(Path.GetTempPath(), "mainline-bench-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            if (Directory.Exists(Dir)) Directory.Delete(Dir, recursive: true);
        }
    }
}
