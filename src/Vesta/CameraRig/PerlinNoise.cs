using System.Numerics;

namespace Vesta.CameraRig;

/// <summary>
/// The noise stage of a virtual camera: shakes its state with the octaves of <see cref="Profile"/>, scaled in size
/// by <see cref="AmplitudeGain"/> and in speed by <see cref="FrequencyGain"/>. Gains of 0 leave the camera still.
/// </summary>
public sealed class PerlinNoise
{
    private const int Axes = 6;
    private readonly float[] _axisOffsets = new float[Axes];
    private float _time;

    internal PerlinNoise(Random random)
    {
        // Each axis reads a different stretch of the noise so the axes do not move in step.
        for (var i = 0; i < Axes; i++) _axisOffsets[i] = (float)(random.NextDouble() * 1000.0);
    }

    public float AmplitudeGain { get; set; } = 1f;

    public float FrequencyGain { get; set; } = 1f;

    public NoiseProfile? Profile { get; set; }

    internal void Advance(float deltaTime) => _time += deltaTime * FrequencyGain;

    internal CameraState Apply(CameraState state)
    {
        if (Profile is null || AmplitudeGain == 0f) return state;
        var position = new Vector3(Sum(Profile.PositionX, 0), Sum(Profile.PositionY, 1), Sum(Profile.PositionZ, 2));
        var rotation = new Vector3(Sum(Profile.RotationX, 3), Sum(Profile.RotationY, 4), Sum(Profile.RotationZ, 5));
        return state with
        {
            Position = state.Position + Vector3.Transform(position, state.Rotation),
            Rotation = Quaternion.Normalize(state.Rotation * EulerMath.FromEuler(rotation)),
        };
    }

    private float Sum(IReadOnlyList<NoiseOctave> octaves, int axis)
    {
        var sum = 0f;
        for (var i = 0; i < octaves.Count; i++)
        {
            var octave = octaves[i];
            sum += octave.Amplitude * GradientNoise.Sample(_time * octave.Frequency + _axisOffsets[axis] + i * 17.3f);
        }
        return sum * AmplitudeGain;
    }
}
