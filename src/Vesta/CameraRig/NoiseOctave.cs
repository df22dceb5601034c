namespace Vesta.CameraRig;

/// <summary>One layer of noise on one axis: cycles per second and peak size (world units, or degrees for rotation).</summary>
public readonly record struct NoiseOctave(float Frequency, float Amplitude);
