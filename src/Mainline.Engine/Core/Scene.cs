namespace Mainline.Engine.Core;

/// <summary>The objects built by one scene builder (or the persistent objects).</summary>
public sealed class Scene
{
    internal Scene(string name, bool persistent)
    {
        this.name = name;
        IsPersistent = persistent;
        IsLive = persistent;
    }

    public string name { get; }
    public bool IsPersistent { get; }

    /// <summary>Activated: its objects receive callbacks and can be found by name.</summary>
    internal bool IsLive { get; set; }
    internal List<GameObject> Roots { get; } = new();
    public IReadOnlyList<GameObject> RootObjects => Roots;
}
