/*
 * Checks the progress store's file handling: exact round trips, delayed writes, backups, and
 * recovery when files are corrupt, missing or unwritable. A test usually prepares files in a
 * temporary SaveFolder, opens a store on it, and then inspects the store, the folder's files and
 * the shared Log. Loading tries the main file first and the backup after it, and a corrupt file is
 * renamed rather than deleted. Writes happen on Flush, or on Tick once a second has passed since
 * the last attempt; Tick is given the current time, not the time since the last call.
 */
using System.Text;
using System.Text.Json;
using Mainline.Engine.Storage;

namespace Mainline.Engine.Tests.Storage;

public sealed class ProgressFileTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AllThreeKindsRoundTripExactlyThroughTheFile()
    {
        // These values lose bits easily when written as text: thirds, the smallest and largest
        // magnitudes, and negative zero.
        float[] floats =
        [
            0.1f, 1f / 3f, -2.5e-7f, float.Epsilon, float.MaxValue, float.MinValue, -0f, 16777216f,
            BitConverter.Int32BitsToSingle(0x007FFFFF), 5.9604645E-08f,
        ];
        // Covers the empty string, characters JSON must escape, a NUL, and characters outside
        // ASCII, including one that takes two UTF-16 units.
        string[] texts =
            ["", "Monday", "日本語の駅", "emoji 🚆 ok", "quote \" backslash \\ slash /", "line\nbreak\ttab", "nul\u0000", "é"];
        var store = folder.Open();
        store.SetInt("TOTAL_XP", 10000);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("levelNo10totalStar", 3);
        for (int i = 0; i < floats.Length; i++)
        {
            store.SetFloat("f" + i, floats[i]);
        }
        for (int i = 0; i < texts.Length; i++)
        {
            store.SetString("s" + i, texts[i]);
        }
        store.SetString("ключ 🚉", "value");
        store.Flush();

        var reopened = folder.Open();

        Assert.Null(reopened.LoadProblem);
        Assert.Empty(folder.Log);
        Assert.Equal(10000, reopened.GetInt("TOTAL_XP"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(3, reopened.GetInt("levelNo10totalStar"));
        for (int i = 0; i < floats.Length; i++)
        {
            // Bits are compared because -0f equals 0f under ordinary comparison. The default 99f
            // makes a missing key fail instead of passing for a stored value.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 99f)));
        }
        for (int i = 0; i < texts.Length; i++)
        {
            Assert.Equal(texts[i], reopened.GetString("s" + i, "absent"));
        }
        Assert.Equal("value", reopened.GetString("ключ 🚉"));
    }

    [Fact]
    public void TheFileHasTheVersionedShapeWithEachKeyInOneKind()
    {
        var store = folder.Open();
        // Setting the same name with another type must remove the int, since the loader refuses a
        // file that has one key in two kinds.
        store.SetInt("moved", 1);
        store.SetString("moved", "now a string");
        // A whole number may look like an int in JSON, so it is the section that records its kind.
        store.SetFloat("WATCH_VIDEO_CALL", 2f);
        store.Flush();

        using var document = JsonDocument.Parse(File.ReadAllBytes(folder.Main));
        var root = document.RootElement;

        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(JsonValueKind.Object, root.GetProperty("ints").ValueKind);
        Assert.False(root.GetProperty("ints").TryGetProperty("moved", out _));
        Assert.Equal("now a string", root.GetProperty("strings").GetProperty("moved").GetString());
        Assert.Equal(2f, root.GetProperty("floats").GetProperty("WATCH_VIDEO_CALL").GetSingle());
    }

    [Fact]
    public void WritesAreBehindByAtMostASecondAndFlushWritesAtOnce()
    {
        var store = folder.Open();
        store.SetInt("TOTAL_XP", 1);

        // Half a second is too soon; at 1.0 the write is due. StoredXp reads the file itself, so
        // the store's memory cannot hide a missing write.
        store.Tick(0.5);
        Assert.False(File.Exists(folder.Main));
        Assert.True(store.IsDirty);

        store.Tick(1.0);
        Assert.Equal(1, StoredXp());
        Assert.False(store.IsDirty);

        store.SetInt("TOTAL_XP", 2);
        // The last write was at 1.0, so at 1.9 only 0.9 s has passed and the old value is still on
        // disk.
        store.Tick(1.9);
        Assert.Equal(1, StoredXp());

        store.Flush();
        Assert.Equal(2, StoredXp());
        Assert.False(store.IsDirty);

        // Flush restarted the wait at 1.9, the time of the last Tick. At 2.5 only 0.6 s has
        // passed; at 2.9 the full second is over.
        store.SetInt("TOTAL_XP", 3);
        store.Tick(2.5);
        Assert.Equal(2, StoredXp());
        store.Tick(2.9);
        Assert.Equal(3, StoredXp());
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileAsTheBackup()
    {
        var store = folder.Open();
        store.SetInt("TOTAL_XP", 1);
        store.Flush();
        // The first save has no earlier file to keep, so a backup appears only with the second.
        Assert.False(File.Exists(folder.Backup));

        store.SetInt("TOTAL_XP", 2);
        store.Flush();

        Assert.Equal(2, StoredXp());
        Assert.Equal(1, StoredXp(folder.Backup));
        Assert.False(File.Exists(folder.Temp));
    }

    [Fact]
    public void AHalfWrittenTempFileIsIgnoredAndTheNextSaveSucceeds()
    {
        var first = folder.Open();
        first.SetInt("TOTAL_XP", 500);
        first.Flush();
        // This is what a crash in the middle of a save would leave: the temp file is cut short
        // while the main file is whole. Loading must not look at it, and the next save must
        // overwrite it.
        File.WriteAllText(folder.Temp, "{\"version\": 1, \"ints\": {\"TOTAL_XP\": 99999");

        var store = folder.Open();

        Assert.Null(store.LoadProblem);
        Assert.Empty(folder.Log);
        Assert.Equal(500, store.GetInt("TOTAL_XP"));
        store.SetInt("TOTAL_XP", 600);
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal(600, folder.Open().GetInt("TOTAL_XP"));
        Assert.Empty(folder.Log);
    }

    /// <summary>
    /// Each row breaks one rule of the format, and its label names the case when an assertion
    /// fails. Unlike settings, progress is never mended in part: one bad entry rejects the whole
    /// file. 2147483648 is one more than int.MaxValue, and 1e40 is beyond float.MaxValue. The last
    /// row is built from bytes because a C# string cannot carry a broken UTF-8 sequence into the
    /// file.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles() => new()
    {
        { "garbage", [0x00, 0xFF, 0x13, 0x37, (byte)'{'] },
        { "empty file", [] },
        { "truncated", Utf8("{\"version\": 1, \"ints\": {\"TOTAL_XP\": 10") },
        { "top level is an array", Utf8("[1, 2, 3]") },
        { "version is a string", Utf8("{\"version\": \"1\", \"ints\": {}, \"floats\": {}, \"strings\": {}}") },
        { "unsupported version", Utf8("{\"version\": 2, \"ints\": {}, \"floats\": {}, \"strings\": {}}") },
        { "section missing", Utf8("{\"version\": 1, \"ints\": {}, \"floats\": {}}") },
        { "unknown member", Utf8("{\"version\": 1, \"ints\": {}, \"floats\": {}, \"strings\": {}, \"x\": 0}") },
        { "ints is an array", Utf8("{\"version\": 1, \"ints\": [], \"floats\": {}, \"strings\": {}}") },
        { "int with a fraction", Utf8("{\"version\": 1, \"ints\": {\"a\": 1.5}, \"floats\": {}, \"strings\": {}}") },
        { "int beyond 32 bits", Utf8("{\"version\": 1, \"ints\": {\"a\": 2147483648}, \"floats\": {}, \"strings\": {}}") },
        { "int as a string", Utf8("{\"version\": 1, \"ints\": {\"a\": \"1\"}, \"floats\": {}, \"strings\": {}}") },
        { "float as a string", Utf8("{\"version\": 1, \"ints\": {}, \"floats\": {\"a\": \"NaN\"}, \"strings\": {}}") },
        { "float beyond 32 bits", Utf8("{\"version\": 1, \"ints\": {}, \"floats\": {\"a\": 1e40}, \"strings\": {}}") },
        { "string as a number", Utf8("{\"version\": 1, \"ints\": {}, \"floats\": {}, \"strings\": {\"a\": 3}}") },
        { "key in two kinds", Utf8("{\"version\": 1, \"ints\": {\"a\": 1}, \"floats\": {}, \"strings\": {\"a\": \"x\"}}") },
        { "key twice in one kind", Utf8("{\"version\": 1, \"ints\": {\"a\": 1, \"a\": 2}, \"floats\": {}, \"strings\": {}}") },
        { "lone surrogate key", Utf8("{\"version\": 1, \"ints\": {\"\\uD800\": 1}, \"floats\": {}, \"strings\": {}}") },
        { "invalid UTF-8 in a key", [.. Utf8("{\"version\": 1, \"ints\": {\""), 0xC3, 0x28, .. Utf8("\": 1}, \"floats\": {}, \"strings\": {}}")] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void ACorruptFileIsSetAsideAndTheBackupIsUsed(string why, byte[] content)
    {
        // The value 123 exists only in the backup, so reading it back proves where the data came
        // from.
        WriteGoodBackup(xp: 123);
        File.WriteAllBytes(folder.Main, content);

        var store = folder.Open();

        Assert.True(store.GetInt("TOTAL_XP") == 123, why);
        Assert.NotNull(store.LoadProblem);
        string line = Assert.Single(folder.Log);
        string aside = Assert.Single(folder.FilesNamed("progress.json.corrupt-*"));
        // The name carries a timestamp of eight date digits, T, six time digits and Z. The log
        // line must mention this name so the file can be found.
        Assert.Matches(@"^progress\.json\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Contains(aside, line);
        Assert.Contains("backup", line);
        Assert.Equal(content, File.ReadAllBytes(folder.File(aside)));
        // The bad file is moved, not copied; otherwise the next save would turn it into the backup
        // and overwrite the good one.
        Assert.False(File.Exists(folder.Main));

        // Data taken from the backup counts as unsaved, so the next write restores a main file
        // even if the game changes nothing.
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.Equal(123, StoredXp());
        Assert.Single(folder.Log);
    }

    [Fact]
    public void AFileOverTheSizeCapIsSetAsideUnread()
    {
        WriteGoodBackup(xp: 7);
        // SetLength gives a file of 8,388,609 bytes, one over the cap, without writing them. The
        // inner block closes the stream before the store opens, so the file can be renamed.
        using (var stream = File.Create(folder.Main))
        {
            stream.SetLength(8 * 1024 * 1024 + 1);
        }

        var store = folder.Open();

        Assert.Equal(7, store.GetInt("TOTAL_XP"));
        Assert.Contains("8 MB", Assert.Single(folder.Log));
        Assert.Single(folder.FilesNamed("progress.json.corrupt-*"));
    }

    [Fact]
    public void ACorruptFileWithNoBackupStartsEmpty()
    {
        // With nothing to fall back on the store still opens, empty, and the unreadable file is
        // kept aside.
        File.WriteAllText(folder.Main, "not json");

        var store = folder.Open();

        Assert.NotNull(store.LoadProblem);
        Assert.False(store.HasKey("TOTAL_XP"));
        Assert.Contains("no backup", Assert.Single(folder.Log));
        Assert.Single(folder.FilesNamed("progress.json.corrupt-*"));
    }

    [Fact]
    public void ACorruptFileAndACorruptBackupAreBothSetAside()
    {
        File.WriteAllText(folder.Main, "{");
        File.WriteAllText(folder.Backup, "[]");

        var store = folder.Open();
        // Two saves are needed to see a backup: the first finds no main file to keep, and the
        // second turns the file holding 5 into the backup. The corrupt backup, already set aside,
        // is not overwritten by this.
        store.SetInt("TOTAL_XP", 5);
        store.Flush();
        store.SetInt("TOTAL_XP", 6);
        store.Flush();

        Assert.NotNull(store.LoadProblem);
        Assert.Single(folder.Log);
        Assert.Equal("{", File.ReadAllText(folder.File(Assert.Single(folder.FilesNamed("progress.json.corrupt-*")))));
        Assert.Equal("[]", File.ReadAllText(folder.File(Assert.Single(folder.FilesNamed("progress.json.bak.corrupt-*")))));
        Assert.Equal(5, StoredXp(folder.Backup));
    }

    [Fact]
    public void CorruptFilesSetAsideInTheSameSecondKeepDistinctNames()
    {
        // Both opens normally fall within one second, so the timestamp alone would give the same
        // name twice and the second file would replace the first.
        File.WriteAllText(folder.Main, "first");
        folder.Open();
        File.WriteAllText(folder.Main, "second");
        folder.Open();

        var contents = folder.FilesNamed("progress.json.corrupt-*").Select(name => File.ReadAllText(folder.File(name)));

        // Sorted by content, because the order in which the names are listed is not part of the
        // check.
        Assert.Equal(["first", "second"], contents.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AMissingFileWithAGoodBackupLoadsTheBackup()
    {
        WriteGoodBackup(xp: 42);

        var store = folder.Open();

        Assert.Equal(42, store.GetInt("TOTAL_XP"));
        // A missing main file beside a backup means something was lost, so it is reported, unlike
        // a fresh folder. There is nothing to set aside.
        Assert.NotNull(store.LoadProblem);
        Assert.Contains("missing", Assert.Single(folder.Log));
        Assert.Empty(folder.FilesNamed("*corrupt*"));
        store.Flush();
        Assert.Equal(42, StoredXp());
    }

    [Fact]
    public void AFreshFolderLoadsCleanAndEmpty()
    {
        // Neither directory exists yet. Opening creates the whole path and leaves the store
        // unmodified, so a first start reports nothing.
        var store = ProgressStore.Open(folder.File("new/nested"), folder.Log.Add);

        Assert.Null(store.LoadProblem);
        Assert.False(store.IsDirty);
        Assert.Empty(folder.Log);
        Assert.True(Directory.Exists(folder.File("new/nested")));
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeIsLeftAloneAndSavingFailsQuietly()
    {
        WriteGoodBackup(xp: 9);
        // A directory in the main file's place is not treated as a corrupt file: it is neither
        // renamed nor removed.
        Directory.CreateDirectory(folder.Main);

        var store = folder.Open();
        store.SetInt("TOTAL_XP", 10);
        // Flush and both ticks try to save and fail, but only the first failure is logged. With
        // the line from loading that makes two. The value stays in memory and the store stays
        // dirty.
        store.Flush();
        store.Tick(1.0);
        store.Tick(2.0);

        Assert.Equal(10, store.GetInt("TOTAL_XP"));
        Assert.NotNull(store.LoadProblem);
        Assert.True(store.IsDirty);
        Assert.True(Directory.Exists(folder.Main));
        Assert.Equal(2, folder.Log.Count);
        Assert.Contains("folder", folder.Log[0]);
        Assert.Contains("Could not save", folder.Log[1]);
    }

    [Fact]
    public void AnUnwritableFolderIsLoggedOnceAndTheSaveIsRetriedUntilItWorks()
    {
        // A plain file in the parent's place makes creating the save folder fail, whatever rights
        // the test runs with.
        string blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a file standing where the save folder's parent should be");
        string saveDir = Path.Combine(blocker, "save");

        var store = ProgressStore.Open(saveDir, folder.Log.Add);
        store.SetInt("TOTAL_XP", 77);
        store.Flush();
        store.Tick(1.0);
        store.Tick(2.0);

        Assert.Equal(77, store.GetInt("TOTAL_XP"));
        Assert.True(store.IsDirty);
        Assert.Contains("Could not save", Assert.Single(folder.Log));

        // The last failed attempt was at 2.0, so the retry is not due at 2.5 although the way is
        // now clear; it comes at 3.0. Failed attempts thus keep the same one-second spacing as
        // good ones.
        File.Delete(blocker);
        store.Tick(2.5);
        Assert.True(store.IsDirty);
        store.Tick(3.0);

        Assert.False(store.IsDirty);
        // The second line comes from the save that worked after the failures.
        Assert.Equal(2, folder.Log.Count);
        Assert.Equal(77, ProgressStore.Open(saveDir, folder.Log.Add).GetInt("TOTAL_XP"));
    }

    /// <summary>
    /// Parses the file directly instead of going through a store, and throws if the file or the key
    /// is missing. With no path it reads the main file.
    /// </summary>
    private int StoredXp(string? path = null)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path ?? folder.Main));
        return document.RootElement.GetProperty("ints").GetProperty("TOTAL_XP").GetInt32();
    }

    /// <summary>
    /// Writes a complete version 1 file, since a missing section would make the backup itself
    /// corrupt. Doubled braces become single ones in the interpolated string; only {xp} is
    /// replaced.
    /// </summary>
    private void WriteGoodBackup(int xp) =>
        File.WriteAllText(folder.Backup, $"{{\"version\": 1, \"ints\": {{\"TOTAL_XP\": {xp}}}, \"floats\": {{}}, \"strings\": {{}}}}");

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
