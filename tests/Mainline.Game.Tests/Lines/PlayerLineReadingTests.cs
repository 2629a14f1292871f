/*
 * Fills a temporary folder with damaged, oversized and misnamed charts beside one good chart and
 * checks what PlayerLines.Read makes of them. The constructor creates the folder, collects the log
 * lines in a list and sets the static PlayerLines.Folders; Dispose clears that setting before it
 * deletes the folder.
 */
using Mainline.Engine.Services;
using Mainline.Game.Lines;

namespace Mainline.Game.Tests.Lines;

/// <summary>A player's lines are untrusted: whatever the folder holds, reading it never throws, and each refusal says why.</summary>
public sealed class PlayerLineReadingTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "mainline-player-lines-" + Guid.NewGuid().ToString("N"));
    readonly List<string> _logged = [];
    readonly GameLog _log;

    public PlayerLineReadingTests()
    {
        Directory.CreateDirectory(_folder);
        _log = new GameLog(null, null);
        _log.LineWritten += _logged.Add;
        // The second folder is never created, so reading also has to cope with a folder that does
        // not exist.
        PlayerLines.Folders = [_folder, Path.Combine(_folder, "missing")];
    }

    public void Dispose()
    {
        PlayerLines.Folders = [];
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    static string Example => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "examples", "riverside.json"));

    void Write(string name, string text) => File.WriteAllText(Path.Combine(_folder, name), text);

    [Fact]
    public void Hostile_files_are_refused_with_a_reason_and_the_good_one_is_listed_with_its_levels()
    {
        Write("b-good.json", Example);
        // Spaces take one byte each, so the file is exactly one byte over the limit.
        Write("a-huge.json", new string(' ', (int)ChartLoader.MaxFileBytes + 1));
        Write("c-deep.json", new string('[', 200) + new string(']', 200));
        Write("d-code.json", Example.Replace("\"routeCode\"", "\"script\": \"rm -rf /\", \"routeCode\""));
        Write("e-far.json", Example.Replace("\"straight\": 900", "\"straight\": 9000000"));
        // The content is the good example, which leaves the length of the name as the only ground
        // for refusal.
        Write(new string('x', PlayerLines.MaxFileName + 1) + ".json", Example);
        Write("notes.txt", "not a chart");
        // A directory with a chart's extension must be left out of the list, like the text file
        // above.
        Directory.CreateDirectory(Path.Combine(_folder, "sub.json"));

        var lines = PlayerLines.Read(_log);

        // The files come back in name order, not in the order they were written; the checks by
        // index below rely on it.
        Assert.Equal(["a-huge.json", "b-good.json", "c-deep.json", "d-code.json", "e-far.json", new string('x', PlayerLines.MaxFileName + 1) + ".json"],
            lines.Select(l => l.File));
        Assert.Equal([false, true, false, false, false, false], lines.Select(l => l.IsGood));
        Assert.Contains("larger than", lines[0].Fault!.Reason);
        Assert.Contains("script", lines[3].Fault!.Item + lines[3].Fault!.Reason);
        Assert.Contains("at most", lines[4].Fault!.Reason);
        Assert.Contains("longer than", lines[5].Fault!.Reason);
        Assert.Equal([0, 1], PlayerLines.Levels(lines).Select(l => l.Level.Level));

        // Reading again must not log the same refusals again: the count stays at five, not ten.
        PlayerLines.Read(_log);
        Assert.Equal(5, _logged.Count(l => l.Contains("refused:")));
    }
}
