using System.Numerics;

namespace Vesta.Animation;

/// <summary>A transform's local position, rotation and scale, captured to be put back later.</summary>
public readonly record struct TransformPose(Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale)
{
    public static TransformPose Of(Transform transform) => new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public void ApplyTo(Transform transform)
    {
        transform.LocalPosition = LocalPosition;
        transform.LocalRotation = LocalRotation;
        transform.LocalScale = LocalScale;
    }
}
