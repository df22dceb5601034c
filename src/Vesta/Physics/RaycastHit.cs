using System.Numerics;

namespace Vesta.Physics;

/// <summary>Where a ray first meets a collider.</summary>
public readonly record struct RaycastHit(ColliderBase Collider, Vector3 Point, Vector3 Normal, float Distance);
