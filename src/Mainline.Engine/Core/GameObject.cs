/*
 * Holds an object's components and its active state, and passes changes of that state on to them.
 * SetActive and RefreshHierarchyActive recompute the cached activeInHierarchy flag down the tree,
 * and components are activated or deactivated only while the object is Live. Attach activates a
 * new component at once when the object is already live and active. The world's registry indexes
 * the object by name, so construction, renaming and destruction all report to it.
 */
namespace Mainline.Engine.Core;

/// <summary>A named node of the scene graph: a transform, a list of components, an active flag.</summary>
public sealed class GameObject
{
    readonly List<Component> _components = new(2);
    string _name;
    bool _activeSelf = true;

    /// <summary>Live routines owned by this object's behaviours; lets deactivation skip the routine scan.</summary>
    internal int RoutineCount;
    /// <summary>
    /// Position in the registry's full list, or -1 when not in it; the registry alone keeps it
    /// current.
    /// </summary>
    internal int RegistryIndex = -1;

    internal GameObject(World world, string name, Scene scene)
    {
        this.world = world;
        _name = name;
        Scene = scene;
        transform = new Transform(this);
        // Comes last because the registry files the object under its name, which must be set by
        // then.
        world.Registry.Add(this);
    }

    public World world { get; }
    public Transform transform { get; }
    internal Scene Scene { get; set; }

    public string name
    {
        get => _name;
        // The registry must hear of every change, since Remove later looks the object up under its
        // current name.
        set { if (_name == value) return; world.Registry.Rename(this, _name, value); _name = value; }
    }

    /// <summary>Free-form label scene builders use to group objects ("Player", "Marker").</summary>
    public string tag { get; set; } = "";

    /// <summary>Never moves after the scene is built; renderers may merge it into shared meshes.</summary>
    public bool isStatic { get; set; }

    public bool activeSelf => _activeSelf;
    /// <summary>
    /// Cached result of this object's flag and its ancestors' flags; RefreshHierarchyActive must
    /// run whenever either input changes.
    /// </summary>
    public bool activeInHierarchy { get; private set; } = true;
    public bool IsDestroyed { get; private set; }

    /// <summary>Built into a scene that has been activated (or the persistent scene) and not destroyed.</summary>
    internal bool Live => !IsDestroyed && Scene.IsLive;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        // Sets only the object's own wish: under an inactive parent it stays inactive in the
        // hierarchy until the parent is activated.
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshHierarchyActive();
    }

    internal void RefreshHierarchyActive()
    {
        var parent = transform.parent;
        bool now = _activeSelf && (parent == null || parent.gameObject.activeInHierarchy);
        // An unchanged result ends the descent, because the descendants depend on this object only
        // through this flag. Activating a parent thus stops at a child whose own flag is off.
        if (now == activeInHierarchy) return;
        // Stored before any handler runs, so handlers see the new state and a routine started from
        // OnDisable is refused.
        activeInHierarchy = now;
        if (Live)
        {
            if (now) ActivateComponents();
            else { DeactivateComponents(); world.Routines.StopAllOf(this); }
        }
        var children = transform.ChildList;
        // Each child reads its parent's flag afresh, so a handler above that switched this object
        // back is taken into account.
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshHierarchyActive();
    }

    internal void ActivateComponents()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            // Checked again for every component, because an earlier one's handler may have
            // deactivated or destroyed the object. A component added by such a handler was
            // activated by Attach, and Activate ignores the second call.
            if (c.enabled && activeInHierarchy && !IsDestroyed) c.Activate();
        }
    }

    void DeactivateComponents()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].Deactivate();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component built elsewhere (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{_name}' is destroyed");
        // Must precede activation, which reaches the world through gameObject.
        c.gameObject = this;
        _components.Add(c);
        // Awake and enable handlers can therefore run before AddComponent returns, ahead of
        // anything the caller sets on the result. On an object that is not live or active they
        // wait for its activation.
        if (Live && activeInHierarchy && c.enabled) c.Activate();
    }

    public T? GetComponent<T>() where T : class
    {
        // The first match in order of attachment wins; a component marked destroyed is passed over
        // even while still listed.
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null, although its type does not say so.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component or the first one found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole subtree, since nothing below it can be
        // active. A component's own enabled flag is not looked at.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) list.Add(t);
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and takes no account of active flags.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void MarkDestroyed()
    {
        // Only flags and unregisters the object; it runs no component callbacks and does not touch
        // the children.
        IsDestroyed = true;
        world.Registry.Remove(this);
    }

    public override string ToString() => _name;
}
