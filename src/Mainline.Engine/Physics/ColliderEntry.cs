namespace Mainline.Engine.Physics;

/// <summary>Where a collider is filed in its physics world, and what the world last saw of it.</summary>
internal struct ColliderEntry
{
    /// <summary>Unique per registration, so a pair never outlives either of its colliders' registrations.</summary>
    public int Id;
    public int AllIndex;
    public ColliderPlace Place;
    public Rigidbody? Body;

    // Movement tracking of colliders that are checked every step.
    public int StepTransformVersion, StepShapeVersion;
    /// <summary>The step in which the collider last moved, appeared or changed shape.</summary>
    public int MovedStep;

    // Placement in the static grid.
    public int GridTransformVersion;
    public int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    public bool Oversized, Stale;

    public int QueryStamp;
}

internal enum ColliderPlace : byte
{
    None,
    /// <summary>Checked every step for movement.</summary>
    Moving,
    /// <summary>Static, waiting to be filed in the grid at the next step.</summary>
    Pending,
    /// <summary>Static, filed in the grid.</summary>
    Grid,
}
