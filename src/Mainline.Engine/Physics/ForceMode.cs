namespace Mainline.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the step: divided by mass, times the step time.</summary>
    Force,
    /// <summary>Metres per second squared over the step; mass is ignored.</summary>
    Acceleration,
    /// <summary>Newton-seconds, applied at once: divided by mass.</summary>
    Impulse,
    /// <summary>Metres per second, applied at once; mass is ignored.</summary>
    VelocityChange,
}
