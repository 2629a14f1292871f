namespace Mainline.Engine.Rendering;

/// <summary>
/// Built-in shapes, each of unit size centred on the object: a 1×1×1 box; a cylinder and a cone 1 high
/// with radius 0.5 along Y; a sphere of radius 0.5; a 1×1 plane lying in XZ facing +Y; a 1×1 quad in XY
/// facing −Z (towards a camera that looks along +Z).
/// </summary>
public enum PrimitiveType
{
    Box,
    Cylinder,
    Sphere,
    Plane,
    Cone,
    Quad,
}
