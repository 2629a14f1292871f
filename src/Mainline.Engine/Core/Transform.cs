/*
 * Turns a hierarchy of local positions, rotations and scales into world values on demand. Local
 * setters call Invalidate, which marks this transform and its descendants dirty; world getters
 * call Refresh, which pulls the parent's values first and then clears the mark. World setters
 * convert through the parent and end in the local setters. SetParent also keeps the child lists,
 * the scene's root list and the object's scene in step.
 */
using System.Numerics;

namespace Mainline.Engine.Core;

/// <summary>
/// Position, rotation and scale relative to the parent. Axes: +Y up, +Z forward, +X right.
/// World values are cached and recomputed only after this transform or an ancestor changed.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// A clean transform has only clean ancestors, because Refresh cleans the parent first;
    /// Invalidate relies on this when it stops at a dirty node.
    /// </summary>
    bool _dirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name => gameObject.name;
    public Transform? parent { get; private set; }
    internal List<Transform> ChildList => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> children => _children;

    /// <summary>Bumped on every change of this transform or an ancestor; lets renderers skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; Invalidate(); } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Invalidate(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; Invalidate(); } }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => localRotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _world; } }

    public Vector3 position
    {
        get { Refresh(); return _world.Translation; }
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        // World rotation is parent * local, so the parent's inverse goes on the left to isolate
        // the local part.
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    /// <summary>World scale along the local axes (exact for unrotated or uniformly scaled chains).</summary>
    public Vector3 lossyScale => parent == null ? _localScale : parent.lossyScale * _localScale;

    public Vector3 forward { get => Vector3.Transform(Vector3.UnitZ, rotation); set => rotation = MathUtil.LookRotation(value, Vector3.UnitY); }
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : Vector3.Transform(delta, rotation);

    /// <summary>Rotates by Euler degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathUtil.FromEuler(eulerDegrees);
        // The right-hand factor acts first: q on the left turns about world axes, q on the right
        // about the object's own.
        if (worldSpace) rotation = q * rotation; else localRotation = _localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        // Swings the offset from the pivot; 90 degrees about +Y around the origin takes (1,0,0) to
        // (0,0,-1). The axis may have any non-zero length.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathUtil.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // The walk starts at newParent itself, so self-parenting is refused too; it runs before
        // anything changes, so a throw leaves the hierarchy intact.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot be parented to its own descendant");
        // World values must be read while the old parent is still linked. Reading them also cleans
        // this transform, so the Invalidate below reaches the children instead of stopping here.
        var pos = position;
        var rot = rotation;
        var scale = lossyScale;
        if (parent != null) parent._children.Remove(this);
        else gameObject.Scene.Roots.Remove(gameObject);
        parent = newParent;
        if (newParent != null)
        {
            newParent._children.Add(this);
            // MoveToScene tests the parent to decide whether root lists need editing, so the link
            // has to be set first.
            if (newParent.gameObject.Scene != gameObject.Scene) gameObject.world.MoveToScene(gameObject, newParent.gameObject.Scene);
        }
        else gameObject.Scene.Roots.Add(gameObject);
        if (worldPositionStays)
        {
            _localPosition = newParent == null ? pos : newParent.InverseTransformPoint(pos);
            _localRotation = newParent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * rot);
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Invalidate();
        gameObject.RefreshHierarchyActive();
    }

    /// <summary>
    /// World scale 6 under parent scale 2 gives 3; a near-zero divisor returns the value undivided
    /// instead of infinity or NaN.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => parent?._children.IndexOf(this) ?? gameObject.Scene.Roots.IndexOf(gameObject);

    /// <summary>Moves this transform to that place among its siblings (clamped to their count).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent._children.Remove(this);
        // The count is taken after removal: with four siblings, index 9 clamps to 3, the last
        // place.
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
    }

    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent._children.Remove(this);
        parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent == null) return;
        parent._children.Remove(this);
        parent._children.Insert(0, this);
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first match in sibling order wins without backtracking: for "a/b" with two
            // children named a, only the first is searched.
            foreach (var c in current._children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// World.DestroyNow walks the child list backwards because this removes entries from it. No
    /// cache is marked dirty, and the object does not join the scene's roots.
    /// </summary>
    internal void DetachFromParent()
    {
        parent?._children.Remove(this);
        parent = null;
    }

    void Invalidate()
    {
        // Already dirty means the descendants are dirty too, so only this Version rises. A
        // descendant's Version moves again only after one of its world values has been read.
        if (_dirty) { Version++; return; }
        _dirty = true;
        Version++;
        for (int i = 0; i < _children.Count; i++) _children[i].Invalidate();
    }

    void Refresh()
    {
        if (!_dirty) return;
        // System.Numerics multiplies row vectors, so factors apply left to right: scale, rotation,
        // translation, then the parent's matrix. Unrotated, point (1,0,0) with scale 2 and offset
        // (5,0,0) lands at (7,0,0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * parent.localToWorldMatrix;
            // Tracked apart from the matrix, whose axes carry scale and may be sheared by a
            // non-uniformly scaled parent.
            _worldRotation = Quaternion.Normalize(parent.rotation * _localRotation);
        }
        _dirty = false;
    }
}
