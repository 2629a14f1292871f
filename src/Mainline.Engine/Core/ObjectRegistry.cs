/*
 * Keeps two indexes of a world's objects: buckets by exact, case-sensitive name, and one flat list
 * in which each object knows its position. Add, Rename and Remove must keep both in step with the
 * object's name and RegistryIndex. Lookups skip objects that are not live, so objects of a scene
 * not yet activated are registered but not found.
 */
namespace Mainline.Engine.Core;

/// <summary>Every object of a world by name, for lookups that would otherwise walk the whole scene.</summary>
internal sealed class ObjectRegistry
{
    readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    readonly List<GameObject?> _all = new(1024);
    int _holes;

    /// <summary>Every registered object; destroyed ones leave null holes until squeezed.</summary>
    public IReadOnlyList<GameObject?> All => _all;

    public void Add(GameObject go)
    {
        Bucket(go.name).Add(go);
        go.RegistryIndex = _all.Count;
        _all.Add(go);
    }

    public void Rename(GameObject go, string oldName, string newName)
    {
        // A renamed object goes to the end of its new bucket, so Find prefers those already there.
        if (_byName.TryGetValue(oldName, out var list)) list.Remove(go);
        Bucket(newName).Add(go);
    }

    public void Remove(GameObject go)
    {
        if (_byName.TryGetValue(go.name, out var list)) list.Remove(go);
        if (go.RegistryIndex < 0) return;
        // A hole leaves the other objects' positions valid and makes removal from this list
        // constant-time.
        _all[go.RegistryIndex] = null;
        go.RegistryIndex = -1;
        // Squeezes only when holes pass 256 and fill over half the list: 300 holes in 500 entries
        // do, 300 in 1000 do not. Positions in All then shift, so none may be kept across a
        // Remove.
        if (++_holes > 256 && _holes * 2 > _all.Count) Squeeze();
    }

    /// <summary>The first live object of that name; active only unless asked otherwise.</summary>
    public GameObject? Find(string name, bool includeInactive)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go.Live && (includeInactive || go.activeInHierarchy)) return go;
        }
        return null;
    }

    public void FindAll(string name, List<GameObject> results, bool includeInactive)
    {
        // Matches are appended; clearing the list is up to the caller.
        if (!_byName.TryGetValue(name, out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go.Live && (includeInactive || go.activeInHierarchy)) results.Add(go);
        }
    }

    List<GameObject> Bucket(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) _byName[name] = list = new List<GameObject>(1);
        return list;
    }

    void Squeeze()
    {
        int write = 0;
        for (int read = 0; read < _all.Count; read++)
        {
            var go = _all[read];
            if (go == null) continue;
            go.RegistryIndex = write;
            _all[write++] = go;
        }
        _all.RemoveRange(write, _all.Count - write);
        _holes = 0;
    }
}
