/*
 * Checks that GameLog sends each line to a console writer, a file, the Recent list and the
 * LineWritten event. Console and file get a time stamp, while Recent and the event get plain text.
 * The file also gets exception stack traces. Tests that read the file dispose the log first, and
 * the temporary folder is removed after each test.
 */
using Mainline.Engine.Services;

namespace Mainline.Engine.Tests.Services;

public sealed class GameLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a folder. It is only named
    /// here, not created.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "mainline-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that log without a file never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    static Exception Thrown()
    {
        // Thrown and caught for real, because an exception that was only constructed has no stack
        // trace. The trace names this method, which the file check looks for.
        try { throw new InvalidOperationException("wheel jammed"); }
        catch (InvalidOperationException ex) { return ex; }
    }

    [Fact]
    public void Lines_go_stamped_to_console_and_file_and_plain_to_the_recent_list()
    {
        // Neither folder exists yet, so the log has to create the whole path.
        string path = Path.Combine(_folder, "nested", "mainline.log");
        var console = new StringWriter();
        var raised = new List<string>();
        using (var log = new GameLog(path, console))
        {
            log.LineWritten += raised.Add;
            log.Info("Current Day :Monday");
            log.Error("Spin failed", Thrown());
            Assert.Equal(new[] { "Current Day :Monday", "ERROR Spin failed (InvalidOperationException: wheel jammed)" }, log.Recent);
            Assert.Equal(log.Recent, raised);
        }

        string[] consoleLines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Two lines for two calls: the stack trace stays out of the console.
        Assert.Equal(2, consoleLines.Length);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d Current Day :Monday$", consoleLines[0]);
        Assert.EndsWith(" ERROR Spin failed (InvalidOperationException: wheel jammed)", consoleLines[1]);

        string file = File.ReadAllText(path);
        Assert.Contains(consoleLines[0], file);
        Assert.Contains(consoleLines[1], file);
        Assert.Contains(nameof(Thrown), file);
    }

    [Fact]
    public void Only_the_last_200_lines_are_kept_and_each_stays_one_line()
    {
        using var log = new GameLog(null, null);
        for (int i = 0; i < 450; i++) log.Info("line " + i);
        log.Info("two\nparts");

        Assert.Equal(200, log.Recent.Count);
        Assert.Equal("line 251", log.Recent[0]);
        Assert.Equal("two parts", log.Recent[^1]);
    }

    [Fact]
    public void An_unwritable_file_leaves_the_console_and_says_so_once()
    {
        Directory.CreateDirectory(_folder);
        // A plain file stands where the log needs a folder, so the log file cannot be created.
        string blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var console = new StringWriter();

        using var log = new GameLog(Path.Combine(blocker, "mainline.log"), console);
        log.Info("Interstitial loaded");
        log.Error("still here", Thrown());

        Assert.Single(log.Recent, line => line.Contains("cannot be written"));
        // The notice about the file takes index 0, ahead of the first message. The second message
        // adds no further notice.
        Assert.Equal("Interstitial loaded", log.Recent[1]);
        Assert.Contains("Interstitial loaded", console.ToString());
        Assert.Contains("still here", console.ToString());
    }

    [Fact]
    public void Lines_from_many_threads_all_arrive_whole()
    {
        string path = Path.Combine(_folder, "mainline.log");
        using (var log = new GameLog(path, null))
        {
            Parallel.For(0, 8, thread =>
            {
                for (int i = 0; i < 100; i++) log.Info($"thread {thread} line {i}");
            });
            Assert.Equal(200, log.Recent.Count);
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(800, lines.Length);
        // Thread numbers run from 0 to 7, hence the single digit. Two lines mixed together would
        // fail the pattern, and a lost one would fail the count of 800.
        Assert.All(lines, line => Assert.Matches(@"^\S+ thread \d line \d+$", line));
    }
}
