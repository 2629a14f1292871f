namespace Mainline.Engine.Core;

/// <summary>Scenes by name. Every load takes effect at the end of the frame that asked for it.</summary>
public sealed class SceneManager
{
    readonly World _world;
    readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    string? _pendingName;
    SceneLoad? _background;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene("DontDestroyOnLoad", persistent: true);
        Active = new Scene("", persistent: false) { IsLive = true };
    }

    internal Scene Persistent { get; }
    internal Scene Active { get; private set; }
    /// <summary>The scene whose builder is running; new objects go there.</summary>
    internal Scene? Building { get; private set; }

    public string ActiveName => Active.name;
    public IReadOnlyCollection<string> Names => _builders.Keys;

    /// <summary>Raised after a new scene has been built and started its objects' activation.</summary>
    public event Action<string>? Activated;

    /// <summary>Raised before the old scene is torn down (the store flushes here).</summary>
    public event Action<string>? Unloading;

    public void Register(string name, Action<World> build) => _builders[name] = build;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Switches to the scene at the end of this frame; a later request in the same frame wins.</summary>
    public void Load(string name)
    {
        RequireKnown(name);
        _pendingName = name;
    }

    /// <summary>Builds the scene at the end of this frame, then switches once activation is allowed.</summary>
    public SceneLoad LoadAsync(string name)
    {
        RequireKnown(name);
        _background = new SceneLoad(name);
        return _background;
    }

    /// <summary>Runs pending loads; the world calls this after the late handlers of each frame.</summary>
    internal void ApplyPending()
    {
        if (_pendingName != null)
        {
            var name = _pendingName;
            _pendingName = null;
            if (_background != null) Discard(_background);
            _background = null;
            Switch(Build(name));
            return;
        }
        var bg = _background;
        if (bg == null) return;
        if (bg.Built == null)
        {
            bg.Built = Build(bg.sceneName);
            bg.progress = 0.9f;
        }
        if (!bg.allowSceneActivation) return;
        _background = null;
        Switch(bg.Built);
        bg.progress = 1f;
        bg.isDone = true;
    }

    Scene Build(string name)
    {
        var scene = new Scene(name, persistent: false);
        Building = scene;
        try { _builders[name](_world); }
        catch (Exception ex) { _world.ReportFault($"building scene '{name}'", ex); }
        finally { Building = null; }
        return scene;
    }

    void Switch(Scene next)
    {
        Unloading?.Invoke(Active.name);
        var old = Active;
        for (int i = old.Roots.Count - 1; i >= 0; i--) _world.DestroyNow(old.Roots[i]);
        old.IsLive = false;
        Active = next;
        next.IsLive = true;
        var roots = next.Roots.ToArray();
        foreach (var go in roots) _world.ActivateTree(go);
        Activated?.Invoke(next.name);
    }

    void Discard(SceneLoad load)
    {
        if (load.Built == null) return;
        for (int i = load.Built.Roots.Count - 1; i >= 0; i--) _world.DestroyNow(load.Built.Roots[i]);
    }

    void RequireKnown(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"no scene is registered as '{name}'", nameof(name));
    }
}
