namespace Vesta.Rendering;

/// <summary>
/// The primitive shapes, at unit scale: a 1x1x1 box, a sphere 1 across, a cylinder and a capsule 1 across and
/// 2 tall (along Y), a 10x10 plane in XZ facing +Y, and a 1x1 quad in XY facing -Z; all centred on the origin.
/// </summary>
public enum MeshKind
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
