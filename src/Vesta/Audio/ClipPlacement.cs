namespace Vesta.Audio;

/// <summary>A clip placed at <paramref name="Offset"/> seconds with a gain, for <see cref="Synth.Mix"/>.</summary>
public readonly record struct ClipPlacement(AudioClip Clip, float Offset = 0f, float Gain = 1f);
