using System.Numerics;

namespace Mainline.Engine.Services;

/// <summary>The device's acceleration in g. A desktop has no sensor: it lies flat at rest unless something sets it.</summary>
public sealed class Tilt
{
    public static readonly Vector3 Resting = new(0f, -1f, 0f);

    public Vector3 Acceleration { get; set; } = Resting;
}
