/*
 * Normalises the direction on construction, so the distance given to GetPoint is in world units.
 */
using System.Numerics;

namespace Vesta.Physics;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        var length = direction.Length();
        // Written as a negated comparison so that a NaN length is rejected along with zero.
        if (!(length > 0f) || float.IsInfinity(length)) throw new ArgumentException("A ray needs a direction.", nameof(direction));
        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
