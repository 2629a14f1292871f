/*
 * Checks typed reads and writes on an in-memory ProgressStore: defaults for missing keys, one kind
 * per key, the cleaning of odd values, and when the store counts as changed. Each test makes its
 * own store through InMemory, so nothing carries over between them. The tests about rewriting
 * known keys call Flush after their first writes, so that what follows starts from a clean store.
 */
using Mainline.Engine.Storage;

namespace Mainline.Engine.Tests.Storage;

public sealed class ProgressStoreValuesTests
{
    [Fact]
    public void CatalogueKeysReadTheirDefaultsFromAFreshStore()
    {
        var store = ProgressStore.InMemory();

        Assert.Equal(1, store.GetInt("backclick", 1));
        Assert.Equal(0, store.GetInt("RATE_CLICK", 0));
        Assert.Equal("", store.GetString("ACCEPT_DAY", ""));
        Assert.Equal(0, store.GetInt("TOTAL_XP"));
        Assert.Equal(0, store.GetInt("TOTAL_SPIN"));
        Assert.Equal(0f, store.GetFloat("FREECOIN_ENABLE_TIME"));
        // A read must not store its default: after the reads above the key is still absent and the
        // store still clean.
        Assert.False(store.HasKey("TOTAL_XP"));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void KeysAreCaseSensitiveAndWritesAreVisibleAtOnce()
    {
        var store = ProgressStore.InMemory();

        store.SetInt("TRAIN_2_COACH", 4);
        store.SetInt("train_2_coach", 9);

        Assert.Equal(4, store.GetInt("TRAIN_2_COACH"));
        Assert.Equal(9, store.GetInt("train_2_coach"));
        Assert.Equal(0, store.GetInt("Train_2_Coach"));
    }

    [Fact]
    public void AKeyReadAsTheWrongKindGivesTheDefault()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("i", 5);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "Monday");

        // Nothing is converted between kinds: the 5 written as an int gives the float default -1,
        // not 5.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
    }

    [Fact]
    public void WritingAKeyAsAnotherKindMovesIt()
    {
        var store = ProgressStore.InMemory();

        // A key holds one value of one kind, so each write below must also drop the value of the
        // former kind. The defaults -1 and "d" differ from what was written, which shows that it
        // is gone.
        store.SetInt("k", 5);
        store.SetFloat("k", 1.5f);
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(1.5f, store.GetFloat("k"));

        store.SetString("k", "x");
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("x", store.GetString("k"));

        store.SetInt("k", 7);
        Assert.Equal("d", store.GetString("k", "d"));
        Assert.Equal(7, store.GetInt("k"));
        Assert.True(store.HasKey("k"));
    }

    [Fact]
    public void WritingTheSameValueAgainLeavesTheStoreClean()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("i", 1);
        store.SetFloat("f", 0f);
        store.SetString("s", "a");
        store.Flush();

        store.SetInt("i", 1);
        store.SetFloat("f", 0f);
        store.SetString("s", "a");
        Assert.False(store.IsDirty);

        // The two zeros are equal by == but differ in their bits, and the change of sign has to
        // count as a change.
        store.SetFloat("f", -0f);
        Assert.True(store.IsDirty);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteFloatIsStoredAsZeroAndLoggedOncePerKey(float value)
    {
        var log = new List<string>();
        var store = ProgressStore.InMemory(log.Add);

        store.SetFloat("WATCH_VIDEO_CALL", value);
        store.SetFloat("WATCH_VIDEO_CALL", value);

        // The default of 9 shows that a zero was really stored, as a missing key would give 9.
        Assert.Equal(0f, store.GetFloat("WATCH_VIDEO_CALL", 9f));
        Assert.Single(log);
        Assert.Contains("WATCH_VIDEO_CALL", log[0]);
    }

    [Fact]
    public void ALoneSurrogateInAStringIsStoredAsItWillReadBack()
    {
        var store = ProgressStore.InMemory();

        // A surrogate without its partner has no UTF-8 form, so U+FFFD takes its place already on
        // writing. In a key the same mistake throws instead.
        store.SetString("s", "a\uD800b");

        Assert.Equal("a\uFFFDb", store.GetString("s"));
        Assert.Throws<ArgumentException>(() => store.SetInt("bad\uDC00", 1));
    }

    [Fact]
    public void ReadingAndRewritingExistingKeysDoesNotAllocate()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("TOTAL_XP", 0);
        store.SetFloat("FREECOIN_ENABLE_TIME", 0f);
        store.SetString("ACCEPT_DAY", "Monday");
        store.Flush();
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                store.SetInt("TOTAL_XP", store.GetInt("TOTAL_XP") + 1);
                store.SetFloat("FREECOIN_ENABLE_TIME", store.GetFloat("FREECOIN_ENABLE_TIME") - 0.02f);
                store.SetString("ACCEPT_DAY", "Monday");
                store.GetString("ACCEPT_DAY");
                store.HasKey("TOTAL_XP");
                store.Tick(i * 0.016);
            }
        }
        // Ten rounds run first so that one-time costs such as JIT compilation fall outside the
        // measurement. They still count in the total: 10 + 1000 = 1010.
        Frames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1010, store.GetInt("TOTAL_XP"));
    }
}
