/*
 * Runs the real program as a child process on a prepared save folder, then judges it by its exit
 * code, its output and the files it leaves. The save that most cases start from is made by the
 * program itself, once, and the helpers then edit or damage that JSON. The table's cases and the
 * immutable folder go through StartsAndTells, which writes a script, runs the game to its end and
 * checks the result. The prize test runs a script of its own.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// The real program started on save folders that are broken or hostile. Every time it must reach its home
/// scene and quit cleanly, tell the player at once with one notice, say in the log what happened (once),
/// keep a bad file aside rather than lose it, and write nothing outside its save folder.
/// </summary>
public sealed class HostileSaveTests : IDisposable
{
    const string Restored = "Your saved progress was restored from the backup copy.";
    const string Lost = "Your saved progress could not be loaded; starting with fresh progress.";
    const string CannotSave = "Your progress cannot be saved: the save folder cannot be written.";
    /// <summary>
    /// Broken main files are mostly made with 1111 coins, so the balance saved at quit tells the
    /// source: 4321 came from the backup, 10000 from a fresh start.
    /// </summary>
    const int BackupCoins = 4321, FreshCoins = 10000;

    /// <summary>
    /// Lazy, because it costs a whole run of the program: the first case to need it pays, and the
    /// rest share the text. A failed run is remembered too, and fails each later user the same way.
    /// </summary>
    static readonly Lazy<string> FirstRunSave = new(MakeFirstRunSave);

    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <param name="Toast">The notice the player must see, or null for none.</param>
    /// <param name="Coins">The coins saved at quit, or null when nothing can be saved.</param>
    /// <param name="Aside">How many files must be kept aside as *.corrupt-*.</param>
    sealed record Case(Action<SaveFolder> Arrange, string? Toast, int? Coins, int Aside);

    /// <summary>
    /// Arrange is a delegate, so filling this table starts no program and touches no disk. The cuts
    /// and text replacements rely on the indented layout that Save writes, such as one space after
    /// a colon.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["truncated, with a good backup"] = new(f => { Write(f, "progress.json", Save(1111)[..1000]); Write(f, "progress.json.bak", Save(BackupCoins)); },
            Restored, BackupCoins, 1),
        ["truncated, no backup"] = new(f => Write(f, "progress.json", Save(1111)[..300]), Lost, FreshCoins, 1),
        ["binary garbage"] = new(f => WriteBytes(f, "progress.json", Garbage(4096)), Lost, FreshCoins, 1),
        ["binary garbage in the backup as well"] = new(f => { WriteBytes(f, "progress.json", Garbage(100)); WriteBytes(f, "progress.json.bak", Garbage(9000)); },
            Lost, FreshCoins, 2),
        ["an array at the top"] = new(f => Write(f, "progress.json", "[1, 2, 3]"), Lost, FreshCoins, 1),
        ["sections of the wrong type"] = new(f => Write(f, "progress.json", """{"version": 1, "ints": [], "floats": {}, "strings": {}}"""), Lost, FreshCoins, 1),
        ["a version from the future"] = new(f => Write(f, "progress.json", Save(1111).Replace("\"version\": 1", "\"version\": 2")), Lost, FreshCoins, 1),
        ["a key in two kinds"] = new(f => { Write(f, "progress.json", WithEntry(Save(1111), "floats", "TOTAL_XP", 1.5)); Write(f, "progress.json.bak", Save(BackupCoins)); },
            Restored, BackupCoins, 1),
        ["a whole number beyond 32 bits"] = new(f => Write(f, "progress.json", Save(1111).Replace("\"TOTAL_XP\": 1111", "\"TOTAL_XP\": 99999999999")), Lost, FreshCoins, 1),
        ["a number beyond any float"] = new(f => Write(f, "progress.json", WithRaw(Save(1111), "floats", "\"far\": 1e400")), Lost, FreshCoins, 1),
        ["NaN"] = new(f => Write(f, "progress.json", WithRaw(Save(1111), "floats", "\"nan\": NaN")), Lost, FreshCoins, 1),
        ["infinity as text"] = new(f => Write(f, "progress.json", WithEntry(Save(1111), "floats", "inf", "Infinity")), Lost, FreshCoins, 1),
        ["megabyte strings"] = new(f => Write(f, "progress.json", WithEntry(WithEntry(Save(BackupCoins), "strings", "ACCEPT_DAY", new string('M', 1 << 20)),
            "strings", new string('K', 1 << 20), "long key")), null, BackupCoins, 0),
        ["every whole number at its largest"] = new(f => Write(f, "progress.json", AllInts(int.MaxValue)), null, int.MaxValue, 0),
        ["every whole number at its smallest"] = new(f => Write(f, "progress.json", AllInts(int.MinValue)), null, int.MinValue, 0),
        ["a file of 100 MB"] = new(f => { Sized(f, "progress.json", 100L << 20); Write(f, "progress.json.bak", Save(BackupCoins)); }, Restored, BackupCoins, 1),
        ["a folder where the file should be"] = new(f => Directory.CreateDirectory(f.Progress), CannotSave, null, 0),
        ["a file where the save folder should be"] = new(f => { Directory.Delete(f.Dir); File.WriteAllText(f.Dir, "not a folder"); }, CannotSave, null, 0),
        ["links that lead out of the folder"] = new(f =>
        {
            Write(f, "progress.json", Save(BackupCoins));
            // The links take the place of files beside a good save. Their targets lie in Root,
            // outside the save folder, with known text that a write through a link would alter.
            foreach (string name in new[] { "progress.json.tmp", "progress.json.bak", "mainline.log" })
            {
                string outside = Path.Combine(f.Root, "outside-" + name);
                File.WriteAllText(outside, "must stay as it is");
                File.CreateSymbolicLink(f.File(name), outside);
            }
        }, null, BackupCoins, 0),
    };

    /// <summary>
    /// Only the names go to the test runner, which can list them one by one; the test looks up the
    /// record, whose delegate could not be serialized.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_game_starts_tells_once_keeps_the_bad_file_and_writes_only_in_its_folder(string name)
    {
        var hostile = Cases[name];
        // The folder must exist and be empty before Arrange: most cases write into it, and one
        // deletes it without recursion to put a file in its place.
        Directory.CreateDirectory(_folder.Dir);
        hostile.Arrange(_folder);
        StartsAndTells(hostile.Toast, hostile.Coins, hostile.Aside);
    }

    [Fact]
    public void An_immutable_save_folder_keeps_its_save_and_the_player_is_told()
    {
        Directory.CreateDirectory(_folder.Dir);
        // Written first, since nothing can be created in the folder once it is immutable.
        Write(_folder, "progress.json", Save(BackupCoins));
        if (!_folder.TryMakeImmutable(_folder.Dir)) return; // chattr is not available or not permitted here
        // Compared as bytes, so a rewrite with the same balance but another layout would fail as
        // well.
        byte[] before = File.ReadAllBytes(_folder.Progress);

        StartsAndTells(CannotSave, coins: null, aside: 0);

        Assert.Equal(before, File.ReadAllBytes(_folder.Progress));
    }

    /// <summary>
    /// Starts from 2147483647, where a plain int addition would wrap: 100 more would give
    /// -2147483549. The balance is checked in the running game by the script's expect line, and
    /// again in the file after quitting.
    /// </summary>
    [Fact]
    public void A_balance_at_the_top_of_the_range_stays_there_when_a_prize_is_paid()
    {
        Directory.CreateDirectory(_folder.Dir);
        Write(_folder, "progress.json", Save(int.MaxValue));
        string script = Path.Combine(_folder.Root, "gift.script");
        File.WriteAllText(script, "wait-scene HomeScene 10\nwait-active DailyClaimBtn 5\npress DailyClaimBtn\nwait 3\nexpect TOTAL_XP = 2147483647\nquit\n");

        var (code, _, errors) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--save-dir", _folder.Dir, "--seed", "1", "--now", "2026-01-05T10:00:00", "--script", script);

        Assert.True(code == 0, errors);
        Assert.Equal(int.MaxValue, SavedCoins());
    }

    void StartsAndTells(string? toast, int? coins, int aside)
    {
        string script = Path.Combine(_folder.Root, "start.script");
        File.WriteAllText(script, "wait-scene HomeScene 10\n" + (toast != null ? $"wait-text ToastLbl {toast} 1\n" : "") + "wait 3\nquit\n");
        // Taken after the script is written to Root, so that the script is there in both snapshots
        // and does not count as a change.
        var surroundings = _folder.Surroundings();

        var (code, output, errors) = GameProcess.Run(TimeSpan.FromSeconds(60),
            "--headless", "--save-dir", _folder.Dir, "--seed", "1", "--now", "2026-01-05T10:00:00", "--script", script);

        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Equal("", errors);
        // Stamps come off first: the same message logged at two moments would otherwise pass as
        // two different lines in the duplicate check.
        var lines = output.Split('\n').Select(Unstamped).ToList();
        Assert.DoesNotContain(lines, l => l.StartsWith("ERROR fault", StringComparison.Ordinal));
        var saveLines = lines.Where(l => l.Contains("progress", StringComparison.OrdinalIgnoreCase) && !l.StartsWith("Mainline starting", StringComparison.Ordinal)).ToList();
        if (toast != null) Assert.NotEmpty(saveLines);
        // Each message may appear once: two equal lines make one distinct against a count of two,
        // and fail.
        Assert.Equal(saveLines.Distinct().Count(), saveLines.Count);
        Assert.Equal(surroundings, _folder.Surroundings());
        Assert.Equal(aside, _folder.Names().Count(n => n.Contains(".corrupt-", StringComparison.Ordinal)));
        // With null coins there may be no readable file, as when progress.json is a folder, so the
        // balance is not read.
        if (coins is { } saved) Assert.Equal(saved, SavedCoins());
        Assert.DoesNotContain("progress.json.tmp", _folder.Names());
    }

    int SavedCoins() => JsonNode.Parse(File.ReadAllBytes(_folder.Progress))!["ints"]!["TOTAL_XP"]!.GetValue<int>();

    /// <summary>A log line without its time stamp.</summary>
    static string Unstamped(string line) => line.Length > 13 && line[2] == ':' && line[12] == ' ' ? line[13..] : line;

    /// <summary>The save file of a fresh installation after its first-run set-up, with the coins set.</summary>
    static string Save(int coins)
    {
        // Parsed anew on each call, so a caller changes its own tree and the shared text stays as
        // it was.
        var root = JsonNode.Parse(FirstRunSave.Value)!;
        root["ints"]!["TOTAL_XP"] = coins;
        return root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
    }

    static string AllInts(int value)
    {
        var root = JsonNode.Parse(FirstRunSave.Value)!;
        var ints = root["ints"]!.AsObject();
        // The keys are copied to a list first, because the loop writes to the object it would
        // otherwise be enumerating.
        foreach (string key in ints.Select(e => e.Key).ToList()) ints[key] = value;
        return root.ToJsonString();
    }

    static string MakeFirstRunSave()
    {
        // The random name keeps test runs at the same time out of each other's folder.
        string dir = Path.Combine(Path.GetTempPath(), "mainline-first-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, _, errors) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "30", "--save-dir", dir, "--seed", "1");
            Assert.True(code == 0, errors);
            return File.ReadAllText(Path.Combine(dir, "progress.json"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Sets or replaces one entry in one section only: TOTAL_XP put into floats leaves the one in
    /// ints, which gives a key in two kinds. The result is compact, so edits that search for
    /// indented text must come before it.
    /// </summary>
    static string WithEntry(string json, string kind, string key, JsonNode? value)
    {
        var root = JsonNode.Parse(json)!;
        root[kind]![key] = value;
        return root.ToJsonString();
    }

    /// <summary>Adds raw text as the first member of a section, for what JSON writers refuse to write.</summary>
    static string WithRaw(string json, string kind, string member)
    {
        // Matches the indented form only, with a space after the colon. The comma added below
        // expects the section to hold a member already.
        string opening = $"\"{kind}\": {{";
        int at = json.IndexOf(opening, StringComparison.Ordinal);
        Assert.True(at >= 0);
        return json.Insert(at + opening.Length, member + ",");
    }

    static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // Seeded with the length, so a case gets the same bytes on every run, while files of
        // different sizes get different ones.
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Written without a byte order mark, so the file begins with the given text itself.
    /// </summary>
    static void Write(SaveFolder folder, string name, string text) => File.WriteAllText(folder.File(name), text, new UTF8Encoding(false));

    static void WriteBytes(SaveFolder folder, string name, byte[] bytes) => File.WriteAllBytes(folder.File(name), bytes);

    static void Sized(SaveFolder folder, string name, long length)
    {
        using var stream = File.Create(folder.File(name));
        // Sets the size without writing the content: 100L << 20 gives 104857600 bytes.
        stream.SetLength(length);
    }
}
