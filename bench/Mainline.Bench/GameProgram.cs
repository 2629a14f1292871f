using System.Diagnostics;

namespace Mainline.Bench;

/// <summary>The game's own program, started as a player would: the copy beside the bench (from the project reference) or a release folder.</summary>
static class GameProgram
{
    public static ProcessStartInfo Start(params string[] args) => StartIn(AppContext.BaseDirectory, args);

    public static ProcessStartInfo StartIn(string folder, params string[] args)
    {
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
