using System.Numerics;

namespace Vesta.Physics;

/// <summary>Indexed access to the x, y and z axes, for the per-axis loops of the shape tests.</summary>
internal static class VectorAxis
{
    public static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    public static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => EulerMath.WorldUp, _ => Vector3.UnitZ };
}
