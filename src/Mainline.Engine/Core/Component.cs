namespace Mainline.Engine.Core;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>. Engine components (colliders, renderers, UI
/// elements) override the internal attach/activate hooks; game code derives from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public World world => gameObject.world;
    public string name => gameObject.name;

    /// <summary>A disabled component keeps its data but gets no callbacks and takes part in nothing.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (gameObject.Live && gameObject.activeInHierarchy)
            {
                if (value) Activate(); else Deactivate();
            }
        }
    }

    /// <summary>True when enabled on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && gameObject.Live;

    internal bool Destroyed { get; set; }
    internal bool AwakeDone { get; set; }
    internal bool Active { get; private set; }

    internal void Activate()
    {
        if (Active || Destroyed || !world.IsLive(gameObject)) return;
        if (!AwakeDone) { AwakeDone = true; OnAttachedInternal(); if (Destroyed || !gameObject.activeInHierarchy || !_enabled) return; }
        Active = true;
        OnActivatedInternal();
    }

    internal void Deactivate()
    {
        if (!Active) return;
        Active = false;
        OnDeactivatedInternal();
    }

    /// <summary>Once, the first time the component's object is live and active (awake).</summary>
    internal virtual void OnAttachedInternal() { }
    /// <summary>Each time the component becomes active and enabled.</summary>
    internal virtual void OnActivatedInternal() { }
    /// <summary>Each time the component stops being active and enabled.</summary>
    internal virtual void OnDeactivatedInternal() { }
    /// <summary>When the component or its object is destroyed.</summary>
    internal virtual void OnDestroyedInternal() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public override string ToString() => $"{gameObject?.name} ({GetType().Name})";
}
