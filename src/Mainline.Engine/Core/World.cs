using Mainline.Engine.Services;

namespace Mainline.Engine.Core;

/// <summary>
/// One running game: its objects, scenes, clocks and services. A frame, in order: input →
/// physics steps (physics-step handlers, then contact detection and its events) → per-frame handlers →
/// frame systems → timed routines → late handlers → delayed destroys → a requested scene load.
/// </summary>
public sealed partial class World
{
    readonly List<(GameObject Target, double At)> _delayedDestroys = new();
    readonly Dictionary<Type, Behaviour> _firstOfKind = new();
    readonly List<GameObject> _findBuffer = new();
    float _fixedAccumulator;

    public World()
    {
        Time = new GameTime();
        Routines = new RoutineScheduler(this);
        Behaviours = new BehaviourRegistry(this);
        Registry = new ObjectRegistry();
        Scenes = new SceneManager(this);
        Scenes.Unloading += _ => Store.Flush();
        Share = new ShareService(Shell, Toasts);
    }

    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    internal BehaviourRegistry Behaviours { get; }
    internal ObjectRegistry Registry { get; }

    /// <summary>Behaviours with a per-frame handler right now (for benchmarks and diagnostics).</summary>
    public int UpdateHandlerCount => Behaviours.UpdateCount;

    /// <summary>When true a fault in a handler is thrown to the host (tests); otherwise it is logged and play goes on.</summary>
    public bool RethrowFaults { get; set; }

    /// <summary>Raised for every fault caught in game code, with where it happened.</summary>
    public event Action<string, Exception>? Fault;

    public bool QuitRequested { get; private set; }

    // ---- objects ----

    /// <summary>Creates an active object in the scene being built, the parent's scene, or the active scene.</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        var scene = parent?.gameObject.Scene ?? Scenes.Building ?? Scenes.Active;
        var go = new GameObject(this, name, scene);
        if (parent == null) scene.Roots.Add(go);
        else go.transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>The first active object of that name in the loaded or persistent scenes.</summary>
    public GameObject? Find(string name) => Registry.Find(name, includeInactive: false);
    public GameObject? FindIncludingInactive(string name) => Registry.Find(name, includeInactive: true);

    public List<GameObject> FindAll(string name, bool includeInactive = false)
    {
        var list = new List<GameObject>();
        Registry.FindAll(name, list, includeInactive);
        return list;
    }

    /// <summary>The first component of that type on an active object, searched over every live object.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        var all = Registry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go == null || !go.Live || !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Adds every component of that type on an active object, over every live object, to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        var all = Registry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go == null || !go.Live || !go.activeInHierarchy) continue;
            var components = go.Components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is T t && !components[c].Destroyed) results.Add(t);
        }
    }

    internal bool IsLive(GameObject go) => go.Live;

    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed) return;
        DestroyNow(target);
    }

    /// <summary>Destroys the object after that many seconds of game time.</summary>
    public void Destroy(GameObject target, float seconds) => _delayedDestroys.Add((target, Time.timeAsDouble + seconds));

    /// <summary>Moves a root object and its children into the persistent scene: it survives scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.transform;
        while (root.parent != null) root = root.parent;
        MoveToScene(root.gameObject, Scenes.Persistent);
        if (!Scenes.Persistent.Roots.Contains(root.gameObject)) Scenes.Persistent.Roots.Add(root.gameObject);
    }

    /// <summary>
    /// The guard of a persistent singleton: the first live behaviour of its type is kept and made persistent;
    /// a later copy destroys its own object. Returns whether <paramref name="candidate"/> is the one kept.
    /// </summary>
    public bool KeepFirst(Behaviour candidate)
    {
        var type = candidate.GetType();
        if (_firstOfKind.TryGetValue(type, out var first) && first != candidate && !first.gameObject.IsDestroyed)
        {
            Destroy(candidate.gameObject);
            return false;
        }
        _firstOfKind[type] = candidate;
        DontDestroyOnLoad(candidate.gameObject);
        return true;
    }

    internal void MoveToScene(GameObject go, Scene scene)
    {
        var old = go.Scene;
        if (old == scene) return;
        if (go.transform.parent == null) { old.Roots.Remove(go); if (!scene.Roots.Contains(go)) scene.Roots.Add(go); }
        SetSceneRecursive(go, scene);
        if (!old.IsLive && scene.IsLive) ActivateTree(go);
    }

    static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) SetSceneRecursive(children[i].gameObject, scene);
    }

    internal void ActivateTree(GameObject go)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        go.ActivateComponents();
        var children = go.transform.ChildList.ToArray();
        foreach (var child in children) ActivateTree(child.gameObject);
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var children = go.transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].gameObject);
        Routines.StopAllOf(go);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) components[i].Deactivate();
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Destroyed) continue;
            c.Destroyed = true;
            c.OnDestroyedInternal();
        }
        if (go.transform.parent != null) go.transform.DetachFromParent();
        else go.Scene.Roots.Remove(go);
        go.MarkDestroyed();
    }

    // ---- the frame ----

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        InputPhase();
        RunPhysics();
        Behaviours.RunUpdate();
        FramePhase(Time.deltaTime);
        Routines.ResumeAll();
        Behaviours.RunLate();
        RunDelayedDestroys();
        Scenes.ApplyPending();
        EndFrame(Time.RealDelta);
    }

    void RunPhysics()
    {
        _fixedAccumulator += Time.deltaTime;
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f)
        {
            _fixedAccumulator -= GameTime.FixedStep;
            Time.InFixedStep = true;
            try
            {
                Behaviours.RunFixed();
                PhysicsStep(GameTime.FixedStep);
            }
            finally { Time.InFixedStep = false; }
        }
        if (_fixedAccumulator < 0f) _fixedAccumulator = 0f;
    }

    void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        double now = Time.timeAsDouble;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (now < at) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Application quit: every live behaviour hears it, then the services shut down.</summary>
    public void Shutdown()
    {
        var all = Registry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go == null || !go.Live) continue;
            var components = go.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not Behaviour b || !b.AwakeDone || b.Destroyed) continue;
                try { b.OnApplicationQuit(); }
                catch (Exception ex) { ReportFault($"OnApplicationQuit of {b}", ex); }
            }
        }
        ShutdownServices();
    }

    /// <summary>The window lost or regained focus.</summary>
    public void SetPaused(bool paused)
    {
        Audio.SetApplicationPaused(paused);
        var all = Registry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go == null || !go.Live) continue;
            foreach (var component in go.Components)
            {
                if (component is not Behaviour b || !b.AwakeDone || b.Destroyed) continue;
                try { b.OnApplicationPause(paused); }
                catch (Exception ex) { ReportFault($"OnApplicationPause of {b}", ex); }
            }
        }
    }

    internal void ReportFault(string where, Exception ex)
    {
        LogFault(where, ex);
        Fault?.Invoke(where, ex);
        if (RethrowFaults) throw new GameFaultException(where, ex);
    }

    partial void InputPhase();
    partial void PhysicsStep(float dt);
    partial void FramePhase(float dt);
    partial void EndFrame(float realDelta);
    partial void LogFault(string where, Exception ex);
    partial void ShutdownServices();
}
