/*
 * Carries the speaker and line CaptionTrack shows during its span.
 */
namespace Vesta.Timelines;

public readonly record struct CaptionClip(double Start, double End, string Speaker, string Line) : ITimedClip;
