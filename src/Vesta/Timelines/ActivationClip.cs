/*
 * Carries the span during which ActivationTrack keeps its target active.
 */
namespace Vesta.Timelines;

public readonly record struct ActivationClip(double Start, double End) : ITimedClip;
