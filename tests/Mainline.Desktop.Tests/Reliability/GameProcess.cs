using System.Collections.Concurrent;
using System.Diagnostics;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// The real program in a child process: mainline.dll as built next to this test assembly, started through
/// the same dotnet host that runs the tests. Standard output is read as it comes, so a test can act on what
/// the game has just said.
/// </summary>
sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly ConcurrentQueue<string> _output = new();
    readonly ConcurrentQueue<string> _errors = new();

    GameProcess(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramPath);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) _output.Enqueue(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) _errors.Enqueue(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "mainline.dll");

    static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public static GameProcess Start(params string[] args) => new(args);

    /// <summary>Runs the program to its end; fails the test if it runs longer than the limit.</summary>
    public static (int Code, string Output, string Errors) Run(TimeSpan limit, params string[] args)
    {
        using var game = Start(args);
        Assert.True(game.WaitForExit(limit), $"the game did not end within {limit.TotalSeconds} s: {string.Join(' ', args)}");
        return (game.ExitCode, game.Output, game.Errors);
    }

    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;
    public string Output => string.Join('\n', _output);
    public string Errors => string.Join('\n', _errors);

    /// <summary>Waits for the end of the process and of its output.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit)) return false;
        _process.WaitForExit();
        return true;
    }

    /// <summary>Waits until the game has written that many lines that pass the test; false when it ended or the time ran out first.</summary>
    public bool WaitForLines(Func<string, bool> wanted, int count, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            bool ended = _process.HasExited;
            if (_output.Count(wanted) >= count) return true;
            if (ended) return false;
            Thread.Sleep(2);
        }
        return false;
    }

    /// <summary>SIGKILL: no handler runs, nothing is flushed.</summary>
    public void Kill()
    {
        try { _process.Kill(); }
        catch (InvalidOperationException) { }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
