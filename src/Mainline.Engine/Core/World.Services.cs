using Mainline.Engine.Services;
using Mainline.Engine.Settings;
using Mainline.Engine.Storage;

namespace Mainline.Engine.Core;

public sealed partial class World
{
    public World(WorldServices services) : this()
    {
        Log = services.Log;
        Store = services.Store;
        Settings = services.Settings;
        Clock = services.Clock;
        Random = new GameRandom(services.Seed);
        Shell = services.Shell;
        Identity = services.Identity;
        Share = new ShareService(Shell, Toasts);
    }

    public GameLog Log { get; } = new(null, null);
    public ProgressStore Store { get; } = ProgressStore.InMemory();
    /// <summary>The player's settings, kept apart from the progress.</summary>
    public GameSettings Settings { get; } = GameSettings.InMemory();
    public GameClock Clock { get; } = new(null);
    public GameRandom Random { get; } = new(0);
    public IPlatformShell Shell { get; } = new RecordingShell();
    public AppIdentity Identity { get; } = new();
    public ToastService Toasts { get; } = new();
    public ShareService Share { get; private set; } = null!;
    public TouchKit Touch { get; } = new();
    public ScreenSettings Screen { get; } = new();

    // Real seconds since the world began, not clamped for stalls: the store's write-behind interval is a promise
    // about real time (nothing older than a second is lost), however slowly frames come.
    double _realSeconds;

    partial void EndFrame(float realDelta)
    {
        Clock.Advance(realDelta);
        Toasts.Tick(Time.unscaledDeltaTime);
        Touch.EndFrame();
        _realSeconds += realDelta;
        Store.Tick(_realSeconds);
        Settings.Tick(_realSeconds);
    }

    partial void LogFault(string where, Exception ex) => Log.Error($"fault in {where}: {ex.Message}", ex);

    partial void ShutdownServices()
    {
        Store.Flush();
        Settings.Flush();
        Log.Dispose();
    }
}
