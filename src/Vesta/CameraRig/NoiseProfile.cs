namespace Vesta.CameraRig;

/// <summary>
/// A noise pattern asset: a few octaves per axis of position (camera-local, world units) and rotation (degrees
/// about the camera's own axes). Axes without octaves stay still.
/// </summary>
public sealed class NoiseProfile
{
    public NoiseProfile(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<NoiseOctave> PositionX { get; init; } = [];

    public IReadOnlyList<NoiseOctave> PositionY { get; init; } = [];

    public IReadOnlyList<NoiseOctave> PositionZ { get; init; } = [];

    public IReadOnlyList<NoiseOctave> RotationX { get; init; } = [];

    public IReadOnlyList<NoiseOctave> RotationY { get; init; } = [];

    public IReadOnlyList<NoiseOctave> RotationZ { get; init; } = [];
}
