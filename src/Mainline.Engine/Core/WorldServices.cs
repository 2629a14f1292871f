using Mainline.Engine.Services;
using Mainline.Engine.Settings;
using Mainline.Engine.Storage;

namespace Mainline.Engine.Core;

/// <summary>What a host hands a new world: where progress and settings live, what to log to, whose clock and seed.</summary>
public sealed class WorldServices
{
    public GameLog Log { get; init; } = new(null, null);
    public ProgressStore Store { get; init; } = ProgressStore.InMemory();
    public GameSettings Settings { get; init; } = GameSettings.InMemory();
    public GameClock Clock { get; init; } = new(null);
    public int Seed { get; init; }
    public IPlatformShell Shell { get; init; } = new RecordingShell();
    public AppIdentity Identity { get; init; } = new();
}
