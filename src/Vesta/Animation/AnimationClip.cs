namespace Vesta.Animation;

/// <summary>Keyframed local poses of the animator's object ("" ) and of its children by path ("Arm/Hand"), over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    private readonly List<KeyValuePair<string, TransformCurve>> _curves = new();
    private double? _length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    /// <summary>Seconds; by default the time of the last key.</summary>
    public double Length
    {
        get
        {
            if (_length is { } length) return length;
            var last = 0.0;
            foreach (var pair in _curves) last = Math.Max(last, pair.Value.Length);
            return last;
        }
        set => _length = value;
    }

    public bool Loop { get; set; }

    public IReadOnlyList<KeyValuePair<string, TransformCurve>> Curves => _curves;

    /// <summary>The curve of the object at <paramref name="path"/> below the animator ("" for the animator's own object).</summary>
    public TransformCurve Curve(string path)
    {
        foreach (var pair in _curves)
        {
            if (pair.Key == path) return pair.Value;
        }
        var curve = new TransformCurve();
        _curves.Add(new KeyValuePair<string, TransformCurve>(path, curve));
        return curve;
    }

    /// <summary>The time inside the clip for <paramref name="stateTime"/> seconds in its state: wrapped when looping, else held at the end.</summary>
    public double ClipTime(double stateTime)
    {
        var length = Length;
        if (length <= 0) return 0;
        return Loop ? stateTime % length : Math.Min(stateTime, length);
    }
}
