using System.Text.Json.Nodes;
using Mainline.Engine.Core;
using Mainline.Engine.Storage;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// The window's frames can stall far beyond the game's clamp of a third of a second (a slow machine, a busy
/// disk). Game time is clamped, but the promise that nothing older than a second is lost is about real time.
/// </summary>
public sealed class SlowFrameSaveTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_change_reaches_the_file_within_a_real_second_when_frames_take_half_a_second()
    {
        var store = ProgressStore.Open(_folder.Dir, _ => { });
        var world = new World(new WorldServices { Store = store });
        store.SetInt("TOTAL_XP", 1);
        for (int frame = 0; frame < 10 && Saved() != 1; frame++) world.Frame(0.5f);
        store.SetInt("TOTAL_XP", 2);

        world.Frame(0.5f);
        world.Frame(0.5f);

        Assert.Equal(2, Saved());
    }

    int? Saved() => File.Exists(_folder.Progress) ? JsonNode.Parse(File.ReadAllText(_folder.Progress))!["ints"]!["TOTAL_XP"]!.GetValue<int>() : null;
}
