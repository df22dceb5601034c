using System.Numerics;

namespace Vesta.Physics;

/// <summary>A contact between two colliders that the physics system is tracking, with the steps it was seen in.</summary>
internal struct ContactRecord
{
    public bool IsTrigger;
    public int FirstStep;
    public int LastStep;
    public Vector3 Point;

    /// <summary>Points towards the first collider of the pair.</summary>
    public Vector3 Normal;
}
