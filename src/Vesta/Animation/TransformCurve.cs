using System.Numerics;
using Vesta.Tweens;

namespace Vesta.Animation;

/// <summary>
/// Keyframed local position, rotation and scale of one transform. A channel without keys is left alone, so a
/// curve that only moves an object does not fight whatever rotates it.
/// </summary>
public sealed class TransformCurve
{
    private readonly List<Keyframe<Vector3>> _positions = new();
    private readonly List<Keyframe<Quaternion>> _rotations = new();
    private readonly List<Keyframe<Vector3>> _scales = new();

    public IReadOnlyList<Keyframe<Vector3>> PositionKeys => _positions;

    public IReadOnlyList<Keyframe<Quaternion>> RotationKeys => _rotations;

    public IReadOnlyList<Keyframe<Vector3>> ScaleKeys => _scales;

    /// <summary>The time of the last key of any channel.</summary>
    public double Length => Math.Max(LastTime(_positions), Math.Max(LastTime(_rotations), LastTime(_scales)));

    public TransformCurve Position(double time, Vector3 localPosition, Ease ease = Ease.Linear)
    {
        Insert(_positions, new Keyframe<Vector3>(time, localPosition, ease));
        return this;
    }

    public TransformCurve Rotation(double time, Quaternion localRotation, Ease ease = Ease.Linear)
    {
        Insert(_rotations, new Keyframe<Quaternion>(time, Quaternion.Normalize(localRotation), ease));
        return this;
    }

    /// <summary>A rotation key given as local Euler angles in degrees.</summary>
    public TransformCurve Rotation(double time, Vector3 localEulerDegrees, Ease ease = Ease.Linear) =>
        Rotation(time, EulerMath.FromEuler(localEulerDegrees), ease);

    public TransformCurve Scale(double time, Vector3 localScale, Ease ease = Ease.Linear)
    {
        Insert(_scales, new Keyframe<Vector3>(time, localScale, ease));
        return this;
    }

    /// <summary>Poses <paramref name="target"/> at <paramref name="time"/>; before the first key and after the last the end keys hold.</summary>
    public void Apply(Transform target, double time)
    {
        if (_positions.Count > 0) target.LocalPosition = Sample(_positions, time, Vector3.Lerp);
        if (_rotations.Count > 0) target.LocalRotation = Sample(_rotations, time, Quaternion.Slerp);
        if (_scales.Count > 0) target.LocalScale = Sample(_scales, time, Vector3.Lerp);
    }

    private static T Sample<T>(List<Keyframe<T>> keys, double time, Func<T, T, float, T> interpolate)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var next = FirstAfter(keys, time);
        var from = keys[next - 1];
        var to = keys[next];
        var span = to.Time - from.Time;
        var progress = span <= 0 ? 1f : (float)((time - from.Time) / span);
        return interpolate(from.Value, to.Value, Eases.Evaluate(to.Ease, progress));
    }

    /// <summary>Index of the first key later than <paramref name="time"/>; keys at equal times keep their insertion order.</summary>
    private static int FirstAfter<T>(List<Keyframe<T>> keys, double time)
    {
        int low = 0, high = keys.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (keys[mid].Time <= time) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    private static void Insert<T>(List<Keyframe<T>> keys, Keyframe<T> key) => keys.Insert(FirstAfter(keys, key.Time), key);

    private static double LastTime<T>(List<Keyframe<T>> keys) => keys.Count == 0 ? 0 : keys[^1].Time;
}
