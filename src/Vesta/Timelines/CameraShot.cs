/*
 * Pairs a time span with the camera CameraTrack holds meanwhile.
 */
using Vesta.CameraRig;

namespace Vesta.Timelines;

public readonly record struct CameraShot(double Start, double End, VirtualCamera Camera) : ITimedClip;
