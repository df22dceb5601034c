/*
 * Drives one transform along its keyframed curve: binding snapshots the target's pose into a new
 * playback, evaluating applies the curve at the requested time, and releasing writes the snapshot
 * back.
 */
using Vesta.Animation;

namespace Vesta.Timelines;

/// <summary>Moves one transform along keyframed local position, rotation and scale.</summary>
public sealed class TransformTrack : TimelineTrack
{
    public TransformTrack(Transform target) => Target = target;

    public Transform Target { get; }

    /// <summary>The keys, in timeline seconds.</summary>
    public TransformCurve Curve { get; } = new();

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback : TrackPlayback
    {
        private readonly TransformTrack _track;
        private readonly TransformPose _before;

        public Playback(TransformTrack track)
        {
            _track = track;
            // Taken while binding, before this playback's first Evaluate can move the target;
            // captured later, Release would restore an already animated pose.
            _before = TransformPose.Of(track.Target);
        }

        public override void Evaluate(double time)
        {
            if (_track.Target.IsAlive()) _track.Curve.Apply(_track.Target, time);
        }

        public override void Release()
        {
            if (_track.Target.IsAlive()) _before.ApplyTo(_track.Target);
        }
    }
}
